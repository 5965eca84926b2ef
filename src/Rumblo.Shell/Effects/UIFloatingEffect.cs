namespace Rumblo.Shell.Effects;

/// <summary>Bobs a box up and down, out of step with its neighbours.</summary>
public sealed class UIFloatingEffect : Component
{
    public float Amplitude { get; init; } = 20;
    public float Speed { get; init; } = 2;

    private Vector2 _rest;
    private float _timeOffset;

    protected override void OnFirstFrame() => (_rest, _timeOffset) = (Transform.Box.AnchoredPosition, Rng.Value);

    protected override void Update() =>
        Transform.Box.AnchoredPosition =
            _rest + Vector2.UnitY * Amplitude * MathF.Sin(Speed * (Time.Now + _timeOffset));
}
