namespace Rumblo.Shell.Effects;

/// <summary>Bobs up and down after everything else has moved, and so has the last word on its object's place.</summary>
public abstract class LateFloatingEffect(float usualAmplitude) : Component
{
    public float amplitude { get; set; } = usualAmplitude;
    public float speed { get; set; } = 1;
    public float startTime { get; set; }

    private Vector3 _rest;

    protected abstract Vector3 Position { get; set; }

    protected override void OnCreated() => _rest = Position;

    protected override void LateUpdate() =>
        Position = _rest + Vector3.UnitY * amplitude * MathF.Sin(startTime + amplitude + speed * Time.Now);
}
