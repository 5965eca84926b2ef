namespace Rumblo.Arcade.ThreeLanes;

/// <summary>A swipe up or down anywhere, or a tap above or below the car, moves it one lane that way.</summary>
public sealed class LaneInput : Component
{
    /// <summary>In pixels of the view: a shorter way is a tap.</summary>
    private const float SwipeLength = 60;

    public required MultiLaneCarController _car { get; init; }

    /// <summary>How far from the car's middle a tap must land to count, in units.</summary>
    public float _deadZone { get; init; } = 0.4f;

    private Vector2? _from;

    protected override void Update()
    {
        if (Touches.Pressed)
            _from = Touches.Position;
        else if (Touches.Released && _from is { } from)
        {
            _from = null;
            var way = Touches.Position - from;
            if (way.Length() >= SwipeLength)
            {
                if (MathF.Abs(way.Y) > MathF.Abs(way.X))
                    Move(way.Y > 0);
                return;
            }

            var tapped = Camera.Main.ScreenToWorld(Touches.Position).Y - _car._vehicle.Position.Y;
            if (MathF.Abs(tapped) > _deadZone)
                Move(tapped > 0);
        }
    }

    private void Move(bool up)
    {
        if (up)
            _car.MoveUp();
        else
            _car.MoveDown();
    }
}
