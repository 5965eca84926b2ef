namespace Rumblo.Toys3D.Builder;

/// <summary>Turns the model being built by sideways drags, one way over the top half of the screen and the other below.</summary>
public sealed class InputHandler : Component
{
    public required Transform _rotator { get; init; }

    /// <summary>Degrees a pixel.</summary>
    public float _rotationSpeed { get; init; } = 0.3f;

    private static readonly RunLocal<PerRun> Runs = new(static () => new());
    private static PerRun Ours => Runs.Value;

    /// <summary>Shared by every builder: a part in the hand or in flight clears it.</summary>
    public static bool RotateObject
    {
        get => Ours.RotateObject;
        set => Ours.RotateObject = value;
    }

    private Vector2 _lastTouchPosition;
    private ObjectCreatorTypeA? _objectCreatorTypeA;

    protected override void OnCreated()
    {
        // A round that ended with a part in the hand must not leave the next one unable to turn.
        RotateObject = true;
        _objectCreatorTypeA = Scene.Find<ObjectCreatorTypeA>();
    }

    protected override void Update()
    {
        if (!RotateObject || Touches.First is not { } touch)
            return;

        if (touch.Began)
            _lastTouchPosition = touch.Position;
        else if (touch.Moved)
        {
            var dx = touch.Position.X - _lastTouchPosition.X;
            var turn = touch.Position.Y > View.Height / 2 ? dx * _rotationSpeed : -dx * _rotationSpeed;
            Turn(_rotator, turn);
            if (_objectCreatorTypeA is { IsDestroyed: false } creator)
                foreach (var part in creator.ActivePartsList)
                    Turn(part.Transform, turn);
            _lastTouchPosition = touch.Position;
        }
    }

    private static void Turn(Transform transform, float degrees)
    {
        var angles = transform.LocalAngles;
        transform.LocalAngles = angles with { Y = angles.Y + degrees };
    }

    private sealed class PerRun
    {
        public bool RotateObject = true;
    }
}
