namespace Rumblo.Arcade.ThreeLanes;

/// <summary>Turns the wheel pictures as far as the car has rolled.</summary>
public sealed class BusWheels : Component
{
    public required Transform[] _wheels { get; init; }
    public required float _radius { get; init; }

    private float _lastX;

    protected override void OnFirstFrame() => _lastX = Transform.Position.X;

    protected override void LateUpdate()
    {
        var x = Transform.Position.X;
        foreach (var wheel in _wheels)
            wheel.Rotate(0, 0, -(x - _lastX) / _radius * 180 / MathF.PI);
        _lastX = x;
    }
}
