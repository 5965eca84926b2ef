namespace Rumblo.Puzzles.ScratchCard;

/// <summary>
/// Rubs the cover off a card under the finger, one piece a frame at most, and shows the picture in full once the last
/// piece has gone. It reads the touches itself.
/// </summary>
public sealed class ScratchCardManager : Component
{
    /// <summary>Its children are the cover pieces, each with a collider. Nothing else on the card may have one.</summary>
    public required Transform _colliderParent { get; init; }

    /// <summary>The hidden picture, whose position is the card's middle.</summary>
    public required SpriteRenderer _finalImageSpriteRenderer { get; init; }

    /// <summary>The hand hint, on an object with a <see cref="HandTutorialHandler"/>.</summary>
    public Transform? _handTransform { get; init; }

    /// <summary>Half the card's width and half its height.</summary>
    public required Vector2 _cardSize { get; init; }

    /// <summary>Where the hand shows the rub, from and to.</summary>
    public (Transform From, Transform To)? _handRub { get; init; }

    public EventList OnPointerDownEvent { get; } = new();
    public EventList OnColliderHit { get; } = new();
    public EventList OnPointerUpEvent { get; } = new();
    public EventList OnGameComplete { get; } = new();

    public IReadOnlyList<Collider2D> Pieces => _colliders;

    private readonly List<Collider2D> _colliders = [];
    private Camera? _mainCamera;
    private bool _isPointerDown;
    private Vector2 _cardCenter;

    public void InitializeHand()
    {
        if (Hand is { } hand && _handRub is var (from, to))
            hand.PlayTutorial(HandAnimation.Drag(from, to, duration: 1.2f));
    }

    public void PointerDown()
    {
        if (_isPointerDown)
            return;

        _isPointerDown = true;
        if (Hand is { IsShowing: true } hand)
            hand.HideTutorial();
        OnPointerDownEvent.Raise();
    }

    public void PointerUp()
    {
        _isPointerDown = false;
        OnPointerUpEvent.Raise();
    }

    public void EndGame()
    {
        _finalImageSpriteRenderer.FadeTo(1, seconds: 1);
        OnGameComplete.Raise();
    }

    protected override void OnFirstFrame()
    {
        _mainCamera = Camera.Main;
        foreach (var piece in _colliderParent.Object.Children)
            if (piece.Get<Collider2D>() is { } collider)
                _colliders.Add(collider);
        _cardCenter = _finalImageSpriteRenderer.Transform.Position.XY;
    }

    protected override void Update()
    {
        if (Touches.First is not { } touch)
        {
            if (_isPointerDown)
                PointerUp();
            return;
        }

        var point = (_mainCamera ?? Camera.Main).ScreenToWorld(touch.Position);
        var away = Vector2.Abs(point - _cardCenter);
        if (away.X < _cardSize.X && away.Y < _cardSize.Y)
            PointerDown();

        // Only what lies on top counts, and a piece goes wherever it is touched.
        if (Query2D.Point(point) is [var top, ..] && _colliders.Remove(top))
        {
            top.Object.Destroy();
            OnColliderHit.Raise();
            if (_colliders.Count == 0)
                EndGame();
        }
    }

    private HandTutorialHandler? Hand => _handTransform?.Object.Get<HandTutorialHandler>();
}
