namespace Rumblo.Puzzles.DragAndBounce;

/// <summary>
/// A creature of the bouncy castle. It pulls a face every few seconds, dances when tapped, and says ouch when it
/// strikes something fast enough.
/// </summary>
public sealed class DragAndBounce_Object : Component
{
    /// <summary>Units a second at which a contact is a hit.</summary>
    public const float HitSpeed = 10;

    /// <summary>Its velocity at the last physics step, which a contact has already changed by the time it is heard.</summary>
    public Vector3 VelocityBeforeImpact => _velocityBeforeImpact;

    private DragAndBounceGameHandler? _gameHandler;
    private Body2D? _rb;
    private Vector3 _velocityBeforeImpact;

    public void OnTap()
    {
        if (_gameHandler is not { } handler)
            return;
        handler.PlayMovingAnimation(Transform);
        handler.onTapEvent.Raise();
    }

    public void OnHit()
    {
        if (_gameHandler is not { } handler || _velocityBeforeImpact.Length() < HitSpeed)
            return;
        handler.PlayHitAnimation(Transform);
        handler.onHitEvent.Raise();
    }

    protected override void OnFirstFrame()
    {
        _gameHandler = DragAndBounceGameHandler.Instance;
        StartRoutine(Idle());
        _rb = Object.Get<Body2D>();
    }

    protected override void PhysicsStep()
    {
        if (_rb is { } body)
            _velocityBeforeImpact = body.Velocity.WithZ();
    }

    private IEnumerator<Wait> Idle()
    {
        var seconds = Rng.Range(5, 8);
        while (true)
        {
            _gameHandler?.PlayRandomExpressionAnimation(Transform);
            yield return Wait.Seconds(seconds);
        }
    }
}
