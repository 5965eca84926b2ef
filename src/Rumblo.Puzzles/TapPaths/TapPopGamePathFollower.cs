/*
 * Carries one bubble from its spawning to its pop. TapPopGameHandler hands it a picture and a way
 * through SetUpThePathFollower, and OnFirstFrame finds the running handler, without which OnTap
 * does nothing. OnTap counts up to _maxTaps: earlier taps flash the fading copy, and the last
 * destroys the bubble.
 */
namespace Rumblo.Puzzles.TapPaths;

/// <summary>A soap bubble that glimmers at each tap and pops at the last, with a sound.</summary>
public sealed class TapPopGamePathFollower : PathFollower
{
    public required SpriteRenderer _spriteRenderer { get; init; }

    /// <summary>A copy of the picture that fades at each tap. It alone is in the traveller's sprite group.</summary>
    public SpriteRenderer? _fadeSpriteRenderer { get; init; }

    public float _fadeDuration { get; init; } = 0.25f;
    public required int _maxTaps { get; init; }
    public required float _splineSpeed { get; init; }
    public Sound? _audioOnDestroy { get; init; }
    public SortingGroup? sortingGroup { get; init; }

    public int TapsCount => _tapsCount;

    private int _tapsCount;
    private SpriteRendererGroup? _spriteRendererGroup;
    private TappingGameHandler? _tappingGameHandler;

    public void SetUpThePathFollower(Sprite sprite, Spline way)
    {
        SetUpTheFollower(way);
        _spriteRenderer.Sprite = sprite;
    }

    /// <summary>
    /// Setting the speed here also covers StartWithTheFirstWaiting, which calls this method
    /// directly to give the bubble a second way.
    /// </summary>
    public override void SetUpTheFollower(Spline way)
    {
        base.SetUpTheFollower(way);
        spline.Speed = _splineSpeed;
    }

    public void OnTap(SpriteRenderer tapped)
    {
        if (_tappingGameHandler is not { } handler)
            return;

        // With _maxTaps at 3, taps one and two go on to the fade below and the third pops.
        if (++_tapsCount == _maxTaps)
        {
            // The sound plays through the handler's object, which is not destroyed with the
            // bubble.
            if (_audioOnDestroy is { } pop)
                handler.Object.Get<MiniGame>()?.PlaySound(pop);
            handler.PlayDestroyParticle(tapped.Transform);
            Object.Destroy();
            return;
        }

        handler.PlayLightParticle(tapped.Transform);
        if (_fadeSpriteRenderer is not { } fade || _spriteRendererGroup is not { } group)
        {
            EngineLog.Error("Error: fadeSprite renderer is missing");
            return;
        }
        // The copy takes the picture just tapped, and full alpha lets a quick second tap glimmer
        // from the start again.
        fade.Sprite = tapped.Sprite;
        group.Alpha = 1;
        group.FadeOut(_fadeDuration);
        handler.onTapOnTheFollower.Raise();
    }

    public void OnReachedEnd() => Object.Destroy();

    protected override void OnFirstFrame()
    {
        _tappingGameHandler = PathFollowGameHandler.Instance as TappingGameHandler;
        _spriteRendererGroup = Object.Get<SpriteRendererGroup>();
        if (_tappingGameHandler is { } handler && sortingGroup is { } group)
            group.SortingOrder = handler.GetSortingOrder();
    }
}
