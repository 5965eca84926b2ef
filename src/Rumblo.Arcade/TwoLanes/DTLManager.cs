/*
 * Carries a side-scrolling vehicle from start to finish: the vehicle object moves along X, its
 * first child, the motor, along Y, and three background pieces leap ahead in turn. SetUp begins on
 * the first frame, stores the cruising speed and sets the current one to 0; StartVehicle eases
 * back to the stored speed, so it must come after that. Update drives each frame and, near the end
 * position, calls StopVehicle, whose SlowDown routine brakes and raises OnGameOver. Until SetUp is
 * through, the input methods do nothing.
 */
namespace Rumblo.Arcade.TwoLanes;

/// <summary>
/// Drives a vehicle to the right, between a bottom and a top lane, until it rolls to a stop at the finish. Taps switch
/// lanes; in the other control a held finger climbs and a lifted one sinks, and the vehicle tilts as it goes.
/// </summary>
public sealed class DTLManager : Component
{
    public const float Width = 25.6f;
    public const float EaseDuration = 0.5f;
    /// <summary>
    /// With the given piece at 0, the others stand at -25.6 and 25.6. The left one is more than
    /// 50.2 away once the camera passes 24.6, and a leap of 3 * 25.6 = 76.8 takes it to 51.2, right
    /// beside the last.
    /// </summary>
    private const float LeapfrogDistance = 50.2f;
    private const float SetUpSeconds = 0.5f;

    public required Transform _vehicleTransform { get; init; }
    public Transform[] _tires { get; init; } = [];

    /// <summary>One piece of the background, placed in the scene.</summary>
    public required SceneObject _background { get; init; }

    /// <summary>The cruising speed, until the vehicle starts; then the speed it goes at.</summary>
    public required float _currentSpeed { get; set; }
    public required float _minY { get; init; }
    public required float _maxY { get; init; }
    public required Transform _endTransform { get; init; }
    public required Vector3 _endPosition { get; init; }
    public bool _stopInstantlyOnGameOver { get; init; }
    public bool _useAlternateControl { get; init; }
    public float _angleChange { get; init; } = 40;
    public float _maxAngle { get; init; } = 15;
    public float _ySpeedMultiplier { get; init; } = 0.5f;

    public EventList OnPickObject { get; } = new();
    public EventList OnHitObject { get; } = new();
    public EventList OnGameOver { get; } = new();

    public Transform[] Backgrounds => _backgrounds;
    public Transform Motor => _motor;
    public bool IsInBottomLane => _isInBottomLane;
    public bool IsStopped => _carStopped;

    private readonly Transform[] _backgrounds = new Transform[3];
    private Transform _mainCameraTransform = null!;
    private Transform _motor = null!;
    private bool _isInBottomLane;
    private bool _acceptInput = true;
    private bool _carStopped;
    /// <summary>
    /// Holds the cruising speed from SetUp on: the goal of StartVehicle and the upper limit while
    /// braking.
    /// </summary>
    private float _currentSpeedBackup;
    /// <summary>
    /// This and _moveDown are both false until the first touch, so the vehicle keeps its height;
    /// after that exactly one of them is true.
    /// </summary>
    private bool _moveUp;
    private bool _moveDown;
    private float _yChange;

    // Input waits for the set-up, which puts the vehicle on its lane: a tap before that would leave it between lanes.
    private bool _isSetUp;

    protected override void OnCreated()
    {
        // The vehicle must already have the motor as its first child when this component is
        // created.
        _motor = _vehicleTransform.Object.Children[0].Transform;
        _yChange = MathF.Abs(_maxY - _minY);
    }

    protected override void OnFirstFrame() => StartRoutine(SetUp());

    public void OnTap()
    {
        if (!_isSetUp || !_acceptInput || _carStopped)
            return;

        // Locked until the move ends, because the goal is worked out from the present height: a
        // tap halfway would add a whole lane step to a height between the lanes.
        _acceptInput = false;
        var to = _motor.LocalPosition.Y + (_isInBottomLane ? _yChange : -_yChange);
        _isInBottomLane = !_isInBottomLane;
        _motor.LocalMoveYTo(to, EaseDuration).Ease(Ease.InOutSine).Then(() => _acceptInput = true);
    }

    public void OnPointerDown()
    {
        if (_isSetUp)
            (_moveUp, _moveDown) = (true, false);
    }

    public void OnPointerUp()
    {
        if (_isSetUp)
            (_moveUp, _moveDown) = (false, true);
    }

    public void StartVehicle()
    {
        this.TweenValue(_currentSpeed, _currentSpeedBackup, EaseDuration, speed => _currentSpeed = speed)
            .Ease(Ease.InSine);
        _carStopped = false;
    }

    public void StopVehicle(float targetX, bool gameOver)
    {
        // Ends a speed-up still under way, which would otherwise write its own speed over the
        // braking.
        this.KillTweens();
        StartRoutine(SlowDown(targetX, gameOver));
        // Set as braking begins, not at standstill: it keeps Update from calling this again each
        // frame and shuts out further taps.
        _carStopped = true;
    }

    /// <summary>The obstacle blink, on the vehicle's pictures: it belongs to no object that may be hidden meanwhile.</summary>
    public void Blink(SpriteRendererGroup group) => StartRoutine(BlinkOnce(group));

    protected override void Update()
    {
        var x = _vehicleTransform.Position.X;
        if (!_carStopped && MathF.Abs(_endPosition.X - x) < 10)
            StopVehicle(_endTransform.Position.X, gameOver: true);

        // The entries are null until SetUp has run, and so is the camera's transform, which the
        // null test keeps from being read.
        foreach (var piece in _backgrounds)
            if (piece is not null && MathF.Abs(piece.Position.X - _mainCameraTransform.Position.X) > LeapfrogDistance)
                piece.Position += new Vector3(3 * Width, 0, 0);

        // A standing vehicle skips Fly too, so it neither climbs nor tilts.
        if (_currentSpeed == 0)
            return;

        var step = _currentSpeed * Time.Delta;
        _vehicleTransform.Position += new Vector3(step, 0, 0);
        // A quarter turn for each unit driven, clockwise as the vehicle goes right.
        foreach (var tire in _tires)
            tire.Rotate(0, 0, -step * 90);
        if (_useAlternateControl)
            Fly();
    }

    private IEnumerator<Wait> SetUp()
    {
        _backgrounds[0] = _background.Transform;
        _backgrounds[1] = Copy(-Width);
        _backgrounds[2] = Copy(Width);
        _endTransform.Position = _endPosition;
        _mainCameraTransform = Camera.Main.Transform;
        (_currentSpeedBackup, _currentSpeed) = (_currentSpeed, 0);

        yield return Wait.Seconds(SetUpSeconds);
        if (!_useAlternateControl)
        {
            // Tap control starts from the bottom lane; the held control keeps the height at which
            // the motor was placed.
            _motor.Position = _motor.Position with { Y = _minY };
            _isInBottomLane = true;
        }
        _isSetUp = true;

        Transform Copy(float x)
        {
            var copy = _background.Copy(Object);
            copy.Transform.Position = new Vector3(x, 0, -1);
            copy.Transform.Rotation = Quaternion.Identity;
            return copy.Transform;
        }
    }

    private IEnumerator<Wait> SlowDown(float targetX, bool gameOver)
    {
        if (gameOver && _stopInstantlyOnGameOver)
        {
            _currentSpeed = 0;
            OnGameOver.Raise();
            yield break;
        }

        while (true)
        {
            if (_currentSpeed <= 0.1f)
            {
                _currentSpeed = 0;
                if (gameOver)
                    OnGameOver.Raise();
                yield break;
            }
            // The speed equals the distance left, up to the cruising speed: at a cruise of 6 it
            // stays 6 until 6 units remain, and is 2 with 2 left. The goal is neared ever more
            // slowly, hence the cut at 0.1. Past the goal the clamp gives 0, and the next pass
            // ends the routine.
            _currentSpeed = Math.Clamp(targetX - _vehicleTransform.Position.X, 0, _currentSpeedBackup);
            yield return Wait.Frame;
        }
    }

    private IEnumerator<Wait> BlinkOnce(SpriteRendererGroup group)
    {
        // Ends on white so that the tint does not stay; four colours with three waits take about
        // 0.3 seconds.
        Color[] colors = [new(1, 0, 0), Color.White, new(1, 0, 0), Color.White];
        for (var i = 0; i < colors.Length; i++)
        {
            if (group.IsDestroyed)
                yield break;
            group.Color = colors[i];
            if (i < colors.Length - 1)
                yield return Wait.Seconds(0.1f);
        }
    }

    // Climbing noses up and sinking noses down; pressed against the top or the bottom lane, the nose comes back level.
    private void Fly()
    {
        var y = _motor.Position.Y;
        var a = Normalised(_motor.LocalAngle);
        var turn = _angleChange * Time.Delta;
        var climb = _currentSpeed * _ySpeedMultiplier * Time.Delta;
        if (_moveUp)
        {
            y = Math.Clamp(y + climb, _minY, _maxY);
            // Uses the height just clamped. At the top the angle runs back to 0 and no further,
            // elsewhere it grows to _maxAngle; sinking mirrors this. At 30 degrees a second and a
            // limit of 12, full tilt takes 0.4 seconds.
            a =
                MathF.Abs(_maxY - y) < 0.0001f
                    ? Math.Clamp(Normalised(a - turn), 0, _maxAngle)
                    : Math.Clamp(Normalised(a + turn), -_maxAngle, _maxAngle);
        }
        else if (_moveDown)
        {
            y = Math.Clamp(y - climb, _minY, _maxY);
            a =
                MathF.Abs(y - _minY) < 0.0001f
                    ? Math.Clamp(Normalised(a + turn), -_maxAngle, 0)
                    : Math.Clamp(Normalised(a - turn), -_maxAngle, _maxAngle);
        }
        _motor.LocalAngle = a;
        _motor.Position = _motor.Position with { Y = y };
    }

    /// <summary>
    /// Brings an angle above -180 and up to 180, so that the clamps in Fly see nose-down as
    /// negative: 350 gives -10, and -190 gives 170.
    /// </summary>
    private static float Normalised(float degrees)
    {
        degrees %= 360;
        if (degrees < 0)
            degrees += 360;
        return degrees > 180 ? degrees - 360 : degrees;
    }
}
