namespace Rumblo.Puzzles.TapPaths;

/// <summary>A traveller that changes its picture at every tap, and pops at its third or fourth.</summary>
public class TappingGamePathFollower : PathFollower
{
    public SpriteRenderer? spriteRenderer { get; init; }
    public TrailRenderer? trail { get; init; }
    public SortingGroup? sortingGroup { get; init; }

    /// <summary>Kept over the whole picture and a margin around it: small fingers tap where it was a moment ago.</summary>
    public BoxCollider2D? touchArea { get; init; }

    public const float TouchMargin = 0.4f;

    /// <summary>The picture, drawn facing right, turns to face the way that it goes.</summary>
    public bool faceTheWay { get; init; }

    public int MaxTaps => _maxTaps;
    public int TapsCount => _tapsCount;

    private TappingGameHandler? _tappingGameHandler;
    private int _maxTaps;
    private int _tapsCount;

    public void SetUpThePathFollower(Sprite sprite, Spline way, Gradient trailGradient)
    {
        SetUpTheFollower(way);
        spriteRenderer?.Sprite = sprite;
        trail?.Gradient = trailGradient;
        FitTheTouchArea();
    }

    public virtual void OnTap(SpriteRenderer tapped)
    {
        if (_tappingGameHandler is not { } handler)
            return;

        handler.ChangeTheSprite(tapped);
        FitTheTouchArea();
        handler.onTapOnTheFollower.Raise();
        if (++_tapsCount < _maxTaps)
            handler.PlayLightParticle(tapped.Transform);
        else
        {
            handler.PlayDestroyParticle(tapped.Transform);
            Object.Destroy();
        }
    }

    /// <summary>It has gone off the screen, and the spawner keeps making more: it goes for good.</summary>
    public virtual void OnReachedEnd() => Object.Destroy();

    protected override void Update()
    {
        if (faceTheWay && spriteRenderer is { } picture && spline.Spline is { } way)
        {
            picture.FlipX = way.TangentAtDistance(spline.Distance).X < 0;
            FitTheTouchArea();
        }
    }

    private void FitTheTouchArea()
    {
        if (touchArea is not { } box || spriteRenderer is not { Sprite: not null } picture)
            return;
        var rect = picture.Rect;
        var centre = rect.Center * new Vector2(picture.FlipX ? -1 : 1, 1);
        box.Offset = picture.Transform.LocalPosition.XY + centre;
        box.Size = rect.Size + new Vector2(2 * TouchMargin);
    }

    protected override void OnFirstFrame()
    {
        _maxTaps = Rng.Range(3, 5);
        _tappingGameHandler = PathFollowGameHandler.Instance as TappingGameHandler;
        if (_tappingGameHandler is { } handler && sortingGroup is { } group)
            group.SortingOrder = handler.GetSortingOrder();
    }
}
