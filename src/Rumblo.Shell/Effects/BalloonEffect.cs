namespace Rumblo.Shell.Effects;

/// <summary>Sways an object along one axis of the world, and leaves the other to whatever else moves it.</summary>
public sealed class BalloonEffect : Component
{
    public enum EffectType
    {
        Vertical,
        Horizontal,
    }

    public EffectType Type { get; init; }
    public float Amplitude { get; init; } = 20;
    public float Speed { get; init; } = 2;

    private Vector3 _rest;
    private float _timeOffset;

    protected override void OnFirstFrame() => (_rest, _timeOffset) = (Transform.Position, Rng.Value);

    protected override void Update()
    {
        var sway = Amplitude * MathF.Sin(Speed * (Time.Now + _timeOffset));
        Transform.Position =
            Type == EffectType.Vertical
                ? new Vector3(Transform.Position.X, _rest.Y + sway, _rest.Z)
                : new Vector3(_rest.X + sway, Transform.Position.Y, _rest.Z);
    }
}
