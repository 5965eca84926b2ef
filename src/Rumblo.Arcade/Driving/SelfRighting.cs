namespace Rumblo.Arcade.Driving;

/// <summary>Puts a car that has tipped over back on its wheels after a moment, so that no child is left stuck.</summary>
public sealed class SelfRighting : Component
{
    private const float TippedAngle = 75;
    private const float WaitSeconds = 1;

    public required Body2D _body { get; init; }

    /// <summary>The wheels, which go up with the body.</summary>
    public Body2D[] _wheels { get; init; } = [];

    public EventList OnRighted { get; } = new();

    private float _tippedFor;

    protected override void PhysicsStep()
    {
        var angle = _body.Transform.LocalAngle;
        var tipped = MathF.Abs(angle > 180 ? angle - 360 : angle) > TippedAngle;
        _tippedFor = tipped ? _tippedFor + Time.PhysicsStep : 0;
        if (_tippedFor < WaitSeconds)
            return;

        _tippedFor = 0;
        var lift = new Vector3(0, 1.2f, 0);
        var middle = _body.Transform.Position;
        _body.Transform.Rotation = Quaternion.Identity;
        _body.Transform.Position = middle + lift;
        (_body.Velocity, _body.AngularVelocity) = (Vector2.Zero, 0);
        foreach (var wheel in _wheels)
        {
            var offset = wheel.Transform.Position - middle;
            wheel.Transform.Position = middle + lift + new Vector3(MathF.Sign(offset.X) * 1.0f, -0.55f, 0);
            (wheel.Velocity, wheel.AngularVelocity) = (Vector2.Zero, 0);
        }
        OnRighted.Raise();
    }
}
