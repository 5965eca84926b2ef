/*
 * Runs one round of joining dots, from the dots flying out to the whole picture showing. On the
 * first frame the children of dotsParent are named, made tappable and given their looks, and play
 * opens after the intro. A drag reports through the pen's hover timer and a tap through OnTap;
 * both end in OnPenHover, which alone moves _currentDotIndex on. The pen's tag has to name the dot
 * at that index, since drags and taps are both matched against it. Joining the last dot leads to
 * GameCompleted a second later.
 */
namespace Rumblo.Drawing.ConnectTheDots;

/// <summary>Sets out the numbered dots, lets them be joined in order by pen or by tap, and then reveals the picture.</summary>
public sealed class CTDHandler : SingletonComponent<CTDHandler>
{
    private const float GlideSeconds = 0.5f;
    private const float DotInterval = 0.15f;

    private static readonly Color Joined = new(0, 1, 0);

    public Sound? dotConnectSound { get; init; }
    public Sound? gameCompletedSound { get; init; }
    public float circleColliderRadius { get; init; } = 0.7f;
    public Color finalImageStartColor { get; init; } = Color.Black.WithAlpha(0.4f);

    /// <summary>What each dot looks like. The sprite on an instance's root is the one that turns green.</summary>
    public required IReadOnlyList<Template> dotsRenderLst { get; init; }
    public float dotScale { get; init; } = 0.85f;
    public required SpriteRendererGroup _finalImage { get; init; }
    public required SpriteRendererGroup _dotsImage { get; init; }

    /// <summary>Its children, in their order, are the dots.</summary>
    public required Transform dotsParent { get; init; }

    /// <summary>Raised for every dot but the last.</summary>
    public EventList onDotConnected { get; } = new();
    public EventList onAllDotsConnected { get; } = new();

    /// <summary>Null once all are joined.</summary>
    public Transform? NextDot => _dotsPositionTransforms.ElementAtOrDefault(_currentDotIndex);

    private CTDPen _pen => field ??= Object.GetAllInChildren<CTDPen>()[0];
    private int _dotsCount => _dotsPositionTransforms.Length;

    /// <summary>
    /// Empty until the first frame, so before then NextDot is null and OnPenHover does nothing.
    /// </summary>
    private Transform[] _dotsPositionTransforms = [];
    private SpriteRenderer[] _dotsRenderTransforms = [];
    /// <summary>
    /// Starts at 1 because the pen already rests on dot 0. With seven dots it runs up to 7, where
    /// NextDot turns null.
    /// </summary>
    private int _currentDotIndex = 1;
    /// <summary>
    /// Scale is the size from before the pulse, kept because a killed tween leaves its target at
    /// whatever size it had reached.
    /// </summary>
    private (Tween Pulse, Transform Target, Vector3 Scale)? _nextDotTween;

    public void OnPenHover()
    {
        if (NextDot is not { Position: var position })
            return;

        // A reset after a drag then brings the pen back to the dot just joined. The position is in
        // the parent's space, or the world's if there is no parent.
        _pen.InitialPos = _pen.Transform.Parent?.ToLocal(position) ?? position;
        _pen.AddCompletedPosition(position);
        _currentDotIndex++;
        HandleHighlights();
        if (NextDot is { } next)
        {
            _pen.tagToCompare = next.Object.Name;
            Play(dotConnectSound);
            onDotConnected.Raise();
        }
        else
        {
            // This glide turns isDraggable off and nothing turns it on again, so the pen stays put
            // from here. The wait is 0.5 + 0.5 = 1 second, which lets the glide end first.
            Glide(position).Ease(Ease.InOutBack);
            this.Invoke(GameCompleted, GlideSeconds + 0.5f);
        }
    }

    public void GameCompleted()
    {
        _pen.FadeAway();
        _dotsImage.PopulateSpriteRenderersWithChildren();
        _dotsImage.FadeOut(0.6f);
        _finalImage.DoColor(Color.White, 2);
        _finalImage.Transform.ScaleTo(0.92f, seconds: 1).Ease(Ease.InOutBack).Delay(0.5f);
        EngineLog.Info("All Dots Connected");
        onAllDotsConnected.Raise();
        Play(gameCompletedSound);
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        (_pen.tagToCompare, _pen.isDraggable) = (NameOfDot(_currentDotIndex), false);
        (_finalImage.Color, _finalImage.SortingLayer) = (finalImageStartColor, SortingLayer.Background);
    }

    protected override void OnFirstFrame()
    {
        InitializeDots();
        _pen.Transform.Position = _dotsPositionTransforms[0].Position;
        // The last dot goes in before the first, so the closing side of the outline is there from
        // the start and joining the last dot completes the loop.
        _pen.AddCompletedPosition(_dotsPositionTransforms[^1].Position);
        _pen.AddCompletedPosition(_dotsPositionTransforms[0].Position);
        _pen.hoverAction.OnTimerEnd.Add(OnPenHover);

        _finalImage.FadeIn(0.75f, from: 0, to: _finalImage.Alpha);
        foreach (var (i, dot) in _dotsPositionTransforms.Index())
        {
            dot.LocalMoveTo(dot.LocalPosition, seconds: 1.3f)
                .From(Vector3.Zero)
                .Ease(Ease.OutBack)
                .Delay(i * DotInterval);
            dot.ScaleTo(dot.Scale, seconds: 1.3f).From(0).Ease(Ease.OutBack).Delay(i * DotInterval);
        }

        // Seven dots give 0.5 + 7 * 0.15 = 1.55 seconds.
        var intro = 0.5f + _dotsCount * DotInterval;
        HandleNextDotTween(_dotsRenderTransforms[_currentDotIndex].Transform, intro);
        _pen.RendererInit(intro);
        this.Invoke(BeginPlay, intro);
    }

    private static string NameOfDot(int index) => $"DOT {index + 1}";

    private static void Play(Sound? sound)
    {
        if (PluginManager.Exists)
            PluginManager.Instance.PlaySound(sound);
    }

    private void InitializeDots()
    {
        _dotsPositionTransforms = dotsParent.GetChildren(includeInactive: true);
        foreach (var (i, place) in _dotsPositionTransforms.Index())
        {
            var dot = place.Object;
            dot.Name = NameOfDot(i);
            var collider = dot.GetOrAddComponent<CircleCollider2D>();
            (collider.Radius, collider.IsTrigger) = (circleColliderRadius, false);
            dot.GetOrAddComponent<Container>().tagToCompare = dot.Name;

            var tappable = dot.Get<Tappable>() ?? dot.Add(new Tappable { LongestTap = 2 });
            (tappable.tagToCompare, tappable.isTappable) = (dot.Name, false);
            tappable.onTap.Add(() => OnTap(tappable));
        }

        _dotsRenderTransforms = [.. _dotsPositionTransforms.Select(AddRenderDot)];
        _dotsImage.PopulateSpriteRenderersWithChildren();
    }

    private SpriteRenderer AddRenderDot(Transform dot, int index)
    {
        // ToList notes the children down first, as destroying them changes the collection being
        // walked. The interaction collider is kept.
        foreach (
            var marker in dot.Object.Children.Where(child => child.Name != Entity.InteractionColliderName).ToList()
        )
            marker.DestroyNow();

        // There has to be a template for each dot, or this index is out of range.
        var shown = dotsRenderLst[index].Instantiate(dot.Position, dot.Object);
        dot.Scale = new Vector3(dotScale);
        // Earlier dots lie on top: of seven, the first gets order 7 and the last 1. The group
        // keeps a dot's number together with its own disc where dots overlap.
        var group = dot.Object.GetOrAddComponent<SortingGroup>();
        (group.SortingLayer, group.SortingOrder) = (SortingLayer.Midground, _dotsCount - index);
        return shown.Require<SpriteRenderer>();
    }

    private void BeginPlay()
    {
        _pen.isDraggable = true;
        _dotsRenderTransforms[0].ColorTo(Joined, seconds: 0.5f);
        foreach (var dot in _dotsPositionTransforms)
            dot.Object.Require<Tappable>().isTappable = true;
    }

    private void OnTap(Tappable dot)
    {
        if (dot.tagToCompare != _pen.tagToCompare)
            return;

        OnPenHover();
        // After the last dot, OnPenHover has started its own glide, and this one would hand the
        // pen back as it ends.
        if (NextDot is not null)
            Glide(dot.Transform.Position).Then(() => _pen.isDraggable = true);
    }

    private Tween Glide(Vector3 position)
    {
        // An earlier glide, or the way back from a drag, would hand the pen over as it ends.
        _pen.Transform.KillTweens();
        _pen.isDraggable = false;
        return _pen.Transform.MoveTo(position, GlideSeconds);
    }

    private void HandleHighlights()
    {
        _dotsRenderTransforms[_currentDotIndex - 1].Color = Joined;
        if (_currentDotIndex < _dotsCount)
            HandleNextDotTween(_dotsRenderTransforms[_currentDotIndex].Transform, delay: 0);
        else
            _nextDotTween?.Pulse.Kill();
    }

    private void HandleNextDotTween(Transform target, float delay)
    {
        if (_nextDotTween is var (running, before, scale))
        {
            running.Kill();
            before.Scale = scale;
        }

        // The pulse scales the shown sprite, a child of the dot, so it doesn't compete with the
        // entry tween on the dot itself.
        var pulse = target.ScaleTo(1.1f, seconds: 0.3f).Ease(Ease.InOutSine).Forever(LoopStyle.YoYo).Delay(delay);
        _nextDotTween = (pulse, target, target.Scale);
    }
}
