namespace Rumblo.Toys3D.Washing;

/// <summary>Turns the toy on its turntable with sideways swipes: one way over the top half of the screen, the other below.</summary>
public sealed class InputHandler : Component
{
    public required Transform _rotator { get; init; }

    /// <summary>Degrees a pixel.</summary>
    public float _rotationSpeed { get; init; } = 0.25f;

    /// <summary>Swipes turn the toy only while it is set; a tool in the hand clears it.</summary>
    public bool RotateObject { get; set; } = true;

    private Vector2 _lastTouchPosition;

    protected override void Update()
    {
        if (!RotateObject || Touches.First is not { } touch)
            return;

        if (touch.Began)
            _lastTouchPosition = touch.Position;
        else if (touch.Moved)
        {
            // The screen's y counts from the bottom.
            var dx = touch.Position.X - _lastTouchPosition.X;
            var turn = touch.Position.Y > View.Height / 2 ? dx * _rotationSpeed : -dx * _rotationSpeed;
            var angles = _rotator.LocalAngles;
            _rotator.LocalAngles = angles with { Y = angles.Y + turn };
            _lastTouchPosition = touch.Position;
        }
    }
}
