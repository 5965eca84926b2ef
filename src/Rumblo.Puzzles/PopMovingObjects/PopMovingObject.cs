namespace Rumblo.Puzzles.PopMovingObjects;

/// <summary>Drifts about until it is tapped, and then pops. When it slows down, it gets a fresh push.</summary>
public sealed class PopMovingObject : Tappable
{
    public EventList OnPopped { get; } = new();

    private Body2D? _rigidbody2D;
    private PopMovingObjectsHandler? _popMovingObjectsHandler;

    public void OnTap()
    {
        OnPopped.Raise();
        SelfDestroy();
        _popMovingObjectsHandler?.starProgressPanel.IncreaseProgress();
    }

    /// <summary>Sets it going.</summary>
    public void Initialize(float speed, Vector2 direction) => _rigidbody2D?.Velocity = direction * speed;

    protected override void Setup()
    {
        base.Setup();
        _rigidbody2D = Object.Get<Body2D>();
        _popMovingObjectsHandler = Object.GetInParents<PopMovingObjectsHandler>();
        onTap.Add(OnTap);
    }

    protected override void Update()
    {
        if (
            _rigidbody2D is { } body
            && _popMovingObjectsHandler is { } handler
            && body.Velocity.Length() < handler.minMaxSpeed.X
        )
            handler.Push(body);
    }
}
