namespace Rumblo.Puzzles.CharacterMaker;

/// <summary>Turns a head's eyes toward the finger, and can make them look at something for a while.</summary>
public sealed class CharacterEyeFollow : Component
{
    public required Transform _leftIris { get; init; }
    public required Transform _rightIris { get; init; }

    /// <summary>How far an iris may move from where it rests.</summary>
    public required float _irisFreeMoveRadius { get; init; }
    public float _irisMoveDuration { get; init; } = 0.1f;

    /// <summary>Seconds in which the finger is not followed after a forced look.</summary>
    public float _forceLookLockout { get; init; } = 1;

    public bool _blind { get; private set; }

    private Camera? _camera;
    private Vector3 _leftIrisCenterPosition;
    private Vector3 _rightIrisCenterPosition;

    public void LookAt(float x, float y, float z = 0)
    {
        var middle = (_leftIris.Position.XY + _rightIris.Position.XY) / 2;
        var toward = new Vector2(x, y) - middle;
        var distance = toward.Length();
        var reach = MathF.Min(_irisFreeMoveRadius, distance);
        var direction = distance > 0.00001f ? toward / distance : Vector2.Zero;
        var offset = (reach * direction).WithZ();
        _leftIris.LocalMoveTo(_leftIrisCenterPosition + offset, _irisMoveDuration);
        _rightIris.LocalMoveTo(_rightIrisCenterPosition + offset, _irisMoveDuration);
    }

    public void ForceLookAt(Transform target)
    {
        _blind = true;
        LookAt(target.Position.X, target.Position.Y);
        this.Invoke(() => _blind = false, _irisMoveDuration + _forceLookLockout);
    }

    protected override void OnCreated()
    {
        _camera = Camera.Main;
        (_leftIrisCenterPosition, _rightIrisCenterPosition) = (_leftIris.LocalPosition, _rightIris.LocalPosition);
    }

    protected override void Update()
    {
        if (Touches.First is { } touch && !_blind)
        {
            var point = (_camera ?? Camera.Main).ScreenToWorld(touch.Position);
            LookAt(point.X, point.Y);
        }
    }
}
