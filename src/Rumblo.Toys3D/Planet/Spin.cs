namespace Rumblo.Toys3D.Planet;

/// <summary>Turns slowly about its own up, so that a flat thing shows its face from every side.</summary>
internal sealed class Spin : Component
{
    public float DegreesPerSecond { get; init; } = 90;

    protected override void Update() => Transform.Rotate(0, DegreesPerSecond * Time.Delta, 0);
}
