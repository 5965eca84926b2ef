/*
 * Runs one racer along x: each frame Update checks the finish, lets Advance move the racer by its
 * speed or along a jump, then tests the head of the obstacle queue for a jump and for a bump. The
 * queue is filled in order of x on the first frame, and an obstacle leaves it when it is jumped or
 * hit. Penalty and Tutorial stop the racer by setting _characterSpeed to 0 while Update goes on.
 * Without a manager there is no tutorial and a computer's racer does not jump, so
 * SetCharacterManager comes before StartRace.
 */
namespace Rumblo.Arcade.Racing;

/// <summary>
/// A racer that runs to the right over a course and jumps its obstacles. The child's racer jumps while the screen is
/// touched; a computer's racer jumps only to keep level with the child's, and so misses when the child does.
/// </summary>
public sealed class CharacterController : Component
{
    public const string IDLE_ANIMATION = "Idle";
    public const string HIT_ANIMATION = "Hit";
    public const string RUN_ANIMATION = "Run";
    public const string VICTORY_ANIMATION = "Victory";
    public const string JUMP_TRIGGER_NAME = "Jump";

    public required Animator _characterAnim { get; init; }
    public float _obstacleCollisionPenaltyTime { get; init; } = 1;
    public bool IsPlayer { get; init; }
    public float _characterSpeed { get; set; } = 10;
    public float _distanceToTravel { get; init; } = 180;
    public float _jumpDelay { get; init; } = 0.05f;
    public float _jumpDuration { get; init; } = 0.45f;

    /// <summary>The picture that rises over an obstacle.</summary>
    public Transform? _jumpPicture { get; init; }
    public float _jumpHeight { get; init; } = 1.4f;

    public EventList OnJumpEvent { get; } = new();
    public EventList OnContactEvent { get; } = new();
    public EventList OnFinishEvent { get; } = new();

    public int JumpCount => _jumpCount;
    public bool IsMoving => _isMoving;
    public bool HasJumped => _hasJumped;
    public bool IsTutorialComplete => _isTutorialComplete;
    public float Finish => _initialPosition.X + _distanceToTravel;

    private Vector3 _initialPosition;
    private bool _isMoving;
    /// <summary>
    /// True means that no jump is open: it starts so, turns false once the racer is inside an
    /// obstacle's jump range, and turns true again on a jump or a bump.
    /// </summary>
    private bool _hasJumped = true;
    private bool _isTutorialComplete;
    private CharacterRacingManager? _characterRacingManager;
    private float _initialCharacterSpeed;
    private int _jumpCount;
    private readonly Queue<RacingObstacle> _racingObstacles = new();

    // The jump in the air: it moves x itself, in place of the run, from where it took off to where it lands.
    private (float Since, float FromX, float ToX)? _jump;

    private bool ShowsTutorial => _characterRacingManager?.ShowTutorial == true;

    protected override void OnFirstFrame()
    {
        _initialPosition = Transform.Position;
        // Penalty and Tutorial put this value back, so a change made to _characterSpeed after the
        // first frame lasts only until one of them ends.
        _initialCharacterSpeed = _characterSpeed;
        _characterAnim.Play(IDLE_ANIMATION);
        foreach (
            var obstacle in Scene
                .FindAll<RacingObstacle>()
                .Where(obstacle => obstacle.CharacterList.Contains(this))
                .OrderBy(obstacle => obstacle.Transform.Position.X)
        )
            _racingObstacles.Enqueue(obstacle);
    }

    public void SetCharacterManager(CharacterRacingManager manager) => _characterRacingManager = manager;

    public void StartRace()
    {
        _characterAnim.Play(RUN_ANIMATION);
        _isMoving = true;
        if (ShowsTutorial)
            StartRoutine(Tutorial());
    }

    /// <summary>Stands still for the penalty, without an obstacle.</summary>
    public void CharacterSpeedPenalty()
    {
        StartRoutine(Penalty(_obstacleCollisionPenaltyTime));
        OnContactEvent.Raise();
    }

    protected override void Update()
    {
        if (!_isMoving)
            return;

        var x = Transform.Position.X;
        if (x > Finish)
            EndRace();

        Advance();
        if (!_racingObstacles.TryPeek(out var obstacle))
            return;

        x = Transform.Position.X;
        // For an obstacle at 22 with the default ranges, jumping opens past 19, a racer that has
        // not jumped bumps past 22.3, and a jump lands at 24.5.
        if (x > obstacle.Transform.Position.X + obstacle.JumpRange)
            _hasJumped = false;
        TryJump();

        // TryJump sets _hasJumped as it takes this obstacle off the queue, so a jump in the same
        // frame cannot also count as a bump and remove the next obstacle.
        if (!_hasJumped && Transform.Position.X > obstacle.Transform.Position.X + obstacle.HitRange)
        {
            _racingObstacles.Dequeue();
            _hasJumped = true;
            StartRoutine(Penalty(_obstacleCollisionPenaltyTime));
            obstacle.OnBumped.Raise();
            OnContactEvent.Raise();
        }
    }

    private void Advance()
    {
        if (_jump is not { } jump)
        {
            Transform.Position += new Vector3(_characterSpeed * Time.Delta, 0, 0);
            return;
        }

        var t = (Time.Now - jump.Since) / _jumpDuration;
        // Since lies _jumpDelay ahead, so t is negative until take-off. The racer keeps running
        // meanwhile and FromX follows it, or the arc would begin by pulling it back: at speed 10,
        // a delay of 0.05 seconds covers about 0.5.
        if (t < 0)
        {
            Transform.Position += new Vector3(_characterSpeed * Time.Delta, 0, 0);
            jump = jump with { FromX = Transform.Position.X };
            _jump = jump;
            return;
        }

        // The clamp makes the last step land exactly on ToX with the picture back at about height
        // 0, however long the frame was. Halfway, the sine is 1 and the picture is at _jumpHeight.
        var along = Math.Clamp(t, 0, 1);
        Transform.Position = Transform.Position with { X = float.Lerp(jump.FromX, jump.ToX, along) };
        if (_jumpPicture is not null)
            _jumpPicture.LocalPosition = _jumpPicture.LocalPosition with
            {
                Y = _jumpHeight * MathF.Sin(along * MathF.PI),
            };
        if (t >= 1)
            _jump = null;
    }

    private void TryJump()
    {
        // A computer's racer may jump only while it has fewer jumps than the child's. If the child
        // misses the first obstacle, both counts are 0 and the rival runs into it too.
        var allowed = IsPlayer
            ? Touches.Count > 0
            : _characterRacingManager?.PlayerCharacter is { } player && _jumpCount < player._jumpCount;
        // Asking for the run state keeps a racer from jumping during its hit or jump animation,
        // even while the screen is still touched.
        if (!allowed || _characterAnim.State?.Name != RUN_ANIMATION || _hasJumped || _jump is not null)
            return;

        _hasJumped = true;
        _characterAnim.SetTrigger(JUMP_TRIGGER_NAME);
        _jumpCount++;
        var obstacle = _racingObstacles.Dequeue();
        var x = Transform.Position.X;
        _jump = (Time.Now + _jumpDelay, x, obstacle.Transform.Position.X + obstacle.EndRange);
        OnJumpEvent.Raise();
    }

    private void EndRace()
    {
        _isMoving = false;
        _characterAnim.Play(VICTORY_ANIMATION);
        OnFinishEvent.Raise();
        if (IsPlayer)
            _characterRacingManager?.OnGameComplete.Raise();
    }

    private IEnumerator<Wait> Penalty(float seconds)
    {
        _characterSpeed = 0;
        _characterAnim.Play(HIT_ANIMATION);
        yield return Wait.Seconds(seconds);
        // During the tutorial a bumped racer waits for the touch as well, since restoring the
        // speed here would break the hold that Tutorial has on it.
        if (ShowsTutorial)
            yield return Wait.Until(() => _isTutorialComplete);
        _characterSpeed = _initialCharacterSpeed;
    }

    private IEnumerator<Wait> Tutorial()
    {
        var player = _characterRacingManager!.PlayerCharacter;
        // Each racer's routine watches the child's racer and not its own, so they all stop
        // together when that one enters its jump range.
        yield return Wait.Until(() => player is null || !player._hasJumped);

        _characterAnim.Speed = 0;
        _characterSpeed = 0;
        if (IsPlayer)
            _characterRacingManager.HandTutorial?.PlayNextTutorial();

        // _hasJumped of the child's racer is still false during this wait, so the touch that ends
        // it can also make that racer jump.
        yield return Wait.Until(() => Touches.Count > 0);
        _isTutorialComplete = true;
        _characterAnim.Speed = 1;
        _characterSpeed = _initialCharacterSpeed;
        _characterRacingManager.HandTutorial?.HideTutorial();
    }
}
