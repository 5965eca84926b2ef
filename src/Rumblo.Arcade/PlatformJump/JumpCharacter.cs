namespace Rumblo.Arcade.PlatformJump;

/// <summary>Climbs from pad to pad: a tapped pad is jumped onto when it lies in another column, near enough and free.</summary>
public sealed class JumpCharacter : Component
{
    private const float JumpSeconds = 1;

    /// <summary>The picture that jumps and turns to face the way it goes.</summary>
    public required Transform _characterTransform { get; init; }
    public required Animator _characterAnimator { get; init; }
    public float _jumpHeight { get; init; } = 2;
    public float _jumpAnimDuration { get; init; } = 1;

    /// <summary>From the floor under the left column.</summary>
    public Vector3 StartOffset { get; init; }

    public string _jumpAnimState { get; init; } = "Jump";
    public string _idleAnimState { get; init; } = "Idle";
    public string _victoryAnimState { get; init; } = "Victory";

    public EventList OnJumpEvent { get; } = new();
    public EventList OnRefusedEvent { get; } = new();

    public (int Row, int Column) CurrentCoords { get; set; }

    public bool IsJumping => _isJumping;

    private bool _isJumping;
    private IJumpPlatform? _currentPlatform;

    private static JumpOnPlatformManager Manager => JumpOnPlatformManager.Current;

    protected override void OnFirstFrame() =>
        Manager.OnGameOverEvent.Add(() => _characterAnimator.Play(_victoryAnimState));

    /// <returns>Whether a jump has begun.</returns>
    public bool TryJumpCharacter(IJumpPlatform platform)
    {
        if (Manager._isGameOver || _isJumping)
            return false;
        if (!IsAllowed(platform))
        {
            _characterTransform.ShakeNo();
            OnRefusedEvent.Raise();
            return false;
        }

        var (row, column) = platform.RowColumnValues;
        var toRight = column > CurrentCoords.Column;
        var scale = _characterTransform.Scale;
        _characterTransform.Scale = scale with { X = toRight ? MathF.Abs(scale.X) : -MathF.Abs(scale.X) };
        Log.ToConsole("Jumped");

        var offset = platform.PlatformOffset;
        var landing = platform.Position + (toRight ? offset : offset with { X = -offset.X });

        // Taken at once, so that a second tap in this frame or the next one finds the character in the air.
        _isJumping = true;
        _characterTransform
            .JumpTo(landing, _jumpHeight, JumpSeconds)
            .Ease(Ease.InOutQuart)
            .OnStart(() => TakeOff())
            .Then(() => Land(platform, row, column));
        return true;
    }

    private bool IsAllowed(IJumpPlatform platform)
    {
        var (row, column) = platform.RowColumnValues;
        if (platform.IsOccupied)
            return false;
        if (column == CurrentCoords.Column)
        {
            Log.ToConsole("Column Error");
            return false;
        }
        if (Math.Abs(row - CurrentCoords.Row) > platform.ValidJumpRange)
        {
            Log.ToConsole("Row Error");
            return false;
        }
        return true;
    }

    private void TakeOff()
    {
        _characterAnimator.Play(_jumpAnimState);
        _characterAnimator.Speed = 1 / _jumpAnimDuration;
        _currentPlatform?.OnPlatformLeave(this);
        OnJumpEvent.Raise();
    }

    private void Land(IJumpPlatform platform, int row, int column)
    {
        _characterAnimator.Play(_idleAnimState);
        _characterAnimator.Speed = 1;
        _isJumping = false;
        CurrentCoords = (row, column);

        // The field, and one raise: setting the property would raise a second time.
        if (row < 1)
        {
            Manager._isGameOver = true;
            Manager.OnGameOverEvent.Raise();
        }
        _currentPlatform = platform;
        platform.OnPlatformReached(this);
    }
}
