namespace Rumblo.Toys3D.Runner;

/// <summary>
/// Runs the runner along the world's +z on its own. A swipe up, a tap or a short swipe jumps, in the air too; a swipe
/// down slides while it stands on ground.
/// </summary>
/// <remarks>
/// A jump in the air adds to the rising speed, but never beyond what carries the runner to the top of one jump from
/// where it last stood: a falling runner is lifted again, while a child tapping fast keeps it up there rather than
/// sending it ever faster out of the picture, with the road gone from under it.
/// </remarks>
public sealed class PlayerInput : Component
{
    /// <summary>The runner's own pull, in units a second squared; the world's gravity plays no part.</summary>
    public const float GRAVITY_VALUE = -9.81f;

    /// <summary>How far a finger must travel up or down, in pixels of the 1920 x 1080 screen, to be a swipe.</summary>
    public const float SwipeLength = 100;

    public required CharacterMover _characterController { get; init; }

    /// <summary>Forward running speed, in units a second.</summary>
    public required float _moveSpeed { get; init; }

    /// <summary>
    /// A jump adds √(<see cref="_jumpHeight"/> × −3 × <see cref="GRAVITY_VALUE"/>) to the rising speed, as far as the
    /// top of a jump from the ground allows.
    /// </summary>
    public required float _jumpHeight { get; init; }

    public EventList OnJump { get; } = new();
    public EventList OnSlide { get; } = new();

    private float _startY;
    private float _endY;
    private Vector3 _playerVelocity;
    private bool _groundedPlayer;
    private float _groundHeight;

    /// <summary>The rising speed now, negative while it falls.</summary>
    public float VerticalSpeed => _playerVelocity.Y;

    public bool IsGrounded => _groundedPlayer;

    protected override void OnFirstFrame() => _groundHeight = Transform.Position.Y;

    protected override void Update()
    {
        _groundedPlayer = _characterController.IsGrounded;
        if (_groundedPlayer && _playerVelocity.Y < 0)
            _playerVelocity.Y = 0;
        if (_groundedPlayer)
            _groundHeight = Transform.Position.Y;

        _characterController.Move(Vector3.UnitZ * _moveSpeed * Time.Delta);

        if (Touches.First is { } touch)
        {
            if (touch.Began)
                _startY = touch.Position.Y;
            else if (touch.Ended)
            {
                _endY = touch.Position.Y;
                Swiped();
            }
        }

        _playerVelocity.Y += GRAVITY_VALUE * Time.Delta;
        _characterController.Move(_playerVelocity * Time.Delta);
    }

    private void Swiped()
    {
        if (_endY - _startY > SwipeLength)
            Jump();
        else if (_startY - _endY > SwipeLength)
        {
            if (_groundedPlayer)
                OnSlide.Raise();
        }
        else
            Jump();
    }

    private void Jump()
    {
        var impulse = MathF.Sqrt(_jumpHeight * -3 * GRAVITY_VALUE);
        var top = _groundHeight + impulse * impulse / (2 * -GRAVITY_VALUE);
        var carriesToTop = MathF.Sqrt(2 * -GRAVITY_VALUE * MathF.Max(0, top - Transform.Position.Y));
        _playerVelocity.Y = MathF.Max(_playerVelocity.Y, MathF.Min(_playerVelocity.Y + impulse, carriesToTop));
        OnJump.Raise();
    }
}
