namespace Rumblo.Arcade.ThreeLanes;

/// <summary>
/// A car that drives on by itself along stacked lanes and changes lane one at a time. It also carries the effects that
/// its pick-ups start (a damage flash, a shield), so that they end with it and never outlive a round.
/// </summary>
public sealed class MultiLaneCarController : SingletonComponent<MultiLaneCarController>
{
    public const float ACCELERATION = 5;

    public enum MoveDirection
    {
        Left = -1,
        Right = 1,
    }

    /// <summary>The picture and body, moved up and down between lanes.</summary>
    public required Transform _vehicle { get; init; }
    public required Collider2D _carCollider { get; init; }

    /// <summary>The top lane first.</summary>
    public required Transform[] _laneTransforms { get; init; }
    public float _laneSwitchDuration { get; init; } = 0.3f;
    public required float _baseCarSpeed { get; init; }
    public MoveDirection Direction { get; init; } = MoveDirection.Right;
    public SceneObject[] PowerUpVisuals { get; init; } = [];

    public EventList<int> OnLaneSwitched { get; } = new();
    public EventList OnCarStart { get; } = new();
    public EventList OnCarStop { get; } = new();

    public bool IsVulnerable { get; set; } = true;
    public float CurrentSpeed => _currentSpeed;
    public int CurrentLaneIndex => _currentLaneIndex;
    public bool IsShielded => _shieldVisual >= 0;
    public bool IsFlashing => _flashLeft > 0;

    public bool CanCollide
    {
        get => _canCollide;
        set => (_canCollide, _carCollider.Enabled) = (value, value);
    }

    private bool _canSwap = true;
    private bool _canMove;
    private bool _canCollide;
    private float _currentSpeed;
    private int _currentLaneIndex;
    private Routine? _speedRamp;

    private float _shieldLeft;
    private int _shieldVisual = -1;
    private SpriteRendererGroup? _flashed;
    private (Color Color, float Interval, float Length) _flash;
    private float _flashLeft;

    protected override void OnCreated()
    {
        base.OnCreated();
        MoveToLane(_laneTransforms.Length / 2);
    }

    public void InitCar()
    {
        CanCollide = true;
        _canMove = true;
        IsVulnerable = true;
        StartCar();
    }

    public void StartCar() => SetSpeedSmooth(_baseCarSpeed, OnCarStart.Raise);

    public void HaltCar() => SetSpeedSmooth(0, OnCarStop.Raise);

    /// <summary>Ramps the speed to a target, one physics step at a time; a later ramp takes over from this one.</summary>
    public Routine SetSpeedSmooth(float target, Action? reached = null)
    {
        _speedRamp?.Stop();
        return _speedRamp = StartRoutine(Ramp(target, reached));
    }

    public void MoveUp() => MoveToLane(_currentLaneIndex - 1);

    public void MoveDown() => MoveToLane(_currentLaneIndex + 1);

    public void MoveToLane(int index)
    {
        if (index < 0 || index >= _laneTransforms.Length || index == _currentLaneIndex || !_canSwap)
            return;

        _canSwap = false;
        _currentLaneIndex = index;
        _vehicle
            .MoveYTo(_laneTransforms[index].Position.Y, _laneSwitchDuration)
            .Ease(Ease.OutQuart)
            .Then(() =>
            {
                OnLaneSwitched.Raise(index);
                _canSwap = true;
            });
    }

    /// <summary>Flashes the car in a colour, unless it is shielded or already flashing.</summary>
    public void Flash(Color color, int count, float interval)
    {
        if (!IsVulnerable || IsFlashing)
            return;

        _flashed = Object.GetInChildren<SpriteRendererGroup>();
        _flash = (color, interval, count * 4 * interval);
        _flashLeft = _flash.Length;
    }

    /// <summary>Shows a shield for a while, in which nothing harms the car; another one starts the time again.</summary>
    public void RaiseShield(int visual, float seconds)
    {
        if (visual < PowerUpVisuals.Length)
            PowerUpVisuals[visual].Active = true;
        IsVulnerable = false;
        _shieldLeft = seconds;
        if (!IsShielded)
            _shieldVisual = visual;
    }

    protected override void Update()
    {
        if (_canMove)
            Transform.Position += new Vector3(_currentSpeed * (int)Direction * Time.Delta, 0, 0);
        if (IsFlashing)
            ShowFlash();
    }

    protected override void LateUpdate()
    {
        if (!IsShielded)
            return;

        _shieldLeft = Scalar.MoveTowards(_shieldLeft, 0, Time.Delta);
        if (_shieldLeft <= 0)
            DropShield();
    }

    protected override void OnDisabled()
    {
        _flashLeft = 0;
        if (_flashed is { IsDestroyed: false })
            _flashed.Color = Color.White;
        if (IsShielded)
            DropShield();
    }

    private IEnumerator<Wait> Ramp(float target, Action? reached)
    {
        while (!Scalar.Approximately(_currentSpeed, target))
        {
            _currentSpeed = Scalar.MoveTowards(_currentSpeed, target, ACCELERATION * Time.PhysicsStep);
            yield return Wait.PhysicsStep;
        }
        reached?.Invoke();
    }

    // To the colour, held, back to white, held: once for every flash.
    private void ShowFlash()
    {
        _flashLeft = MathF.Max(0, _flashLeft - Time.Delta);
        var (color, interval, length) = _flash;
        var phase = (length - _flashLeft) % (4 * interval) / interval;
        var toColor = phase switch
        {
            < 1 => phase,
            < 2 => 1,
            < 3 => 3 - phase,
            _ => 0,
        };
        if (_flashed is { IsDestroyed: false } group)
            group.Color = _flashLeft <= 0 ? Color.White : Color.Lerp(Color.White, color, toColor);
    }

    private void DropShield()
    {
        if (_shieldVisual < PowerUpVisuals.Length && !PowerUpVisuals[_shieldVisual].IsDestroyed)
            PowerUpVisuals[_shieldVisual].Active = false;
        (_shieldVisual, _shieldLeft, IsVulnerable) = (-1, 0, true);
    }
}
