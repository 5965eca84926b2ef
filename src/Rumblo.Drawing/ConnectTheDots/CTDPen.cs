using Rumblo.Kit.Hovering;

namespace Rumblo.Drawing.ConnectTheDots;

/// <summary>The pen that is dragged from dot to dot. It owns the line so far, and the one that stretches to its tip.</summary>
public sealed class CTDPen : Draggable
{
    private const float FadeSeconds = 0.6f;

    public required LineRenderer completedLineRenderer { get; init; }
    public required LineRenderer currentLineRenderer { get; init; }
    public required IReadOnlyList<Template> _shineForLinerendererLst { get; init; }

    public TimerHoverAction hoverAction => Object.Require<TimerHoverAction>();
    public IReadOnlyList<Vector3> completedPositions => completedLineRenderer.Points;

    /// <summary>Moves each point that fraction of the way to the other; beyond a half they pass each other.</summary>
    public static void DecreaseDistanceBetweenVectorsByPercentage(ref Vector3 a, ref Vector3 b, float fraction) =>
        (a, b) = (Vector3.Lerp(a, b, fraction), Vector3.Lerp(b, a, fraction));

    public void AddCompletedPosition(Vector3 position)
    {
        completedLineRenderer.AddPoint(position);
        if (completedPositions.Count > 1)
            AddShineBetweenPositions(position, completedPositions[^2]);
    }

    public void AddShineBetweenPositions(Vector3 newest, Vector3 previous)
    {
        DecreaseDistanceBetweenVectorsByPercentage(ref newest, ref previous, 0.7f);
        var band = Vector3.Distance(newest, previous);
        if (band > 4)
            for (int i = 0, count = (int)(band / 2.5f); i < count; i++)
                Shine((float)i / count);
        else if (band >= 0.5f)
            Shine(Rng.Value);

        void Shine(float along) =>
            _shineForLinerendererLst
                .GetRandomElement()
                .Instantiate(Vector3.Lerp(previous, newest, along), Object.Parent);
    }

    /// <summary>Hides both lines, and fades them in after a delay.</summary>
    public void RendererInit(float initialDelay)
    {
        foreach (var line in (LineRenderer[])[completedLineRenderer, currentLineRenderer])
        {
            var shown = line.Color;
            line.Color = Color.Clear;
            line.ColorTo(shown, FadeSeconds).Delay(initialDelay);
        }
    }

    public void FadeAway()
    {
        currentLineRenderer.ColorTo(Color.Clear, FadeSeconds);
        completedLineRenderer.ColorTo(Color.Clear, FadeSeconds);
        SpriteRendererGroup.FadeOut(FadeSeconds);
    }

    protected override void Setup()
    {
        base.Setup();
        currentLineRenderer.Points = [Transform.Position, Transform.Position];
        onCorrectHandledEvent.Add(LandOnDot);
    }

    protected override void Update()
    {
        // The pen trails the finger, so it may reach the dot after the last drag step.
        if (IsHeld)
            WatchDot();
        if (completedPositions.Count == 0)
            return;

        currentLineRenderer.SetPoint(0, completedPositions[^1]);
        currentLineRenderer.SetPoint(1, Transform.Position);
    }

    private void WatchDot()
    {
        foreach (var collider in Overlapping())
            if (Container.Owning(collider) is { } dot && dot.tagToCompare == tagToCompare)
                hoverAction.OnDrag(this, dot);
    }

    /// <summary>It was let go just as it got to the dot: that counts, and it then settles there.</summary>
    private void LandOnDot()
    {
        Transform.KillTweens();
        WatchDot();
        this.Invoke(Settle, hoverAction.TimeInSeconds + 0.05f);

        void Settle()
        {
            if (isDraggable && !IsHeld)
                ResetPosition(resetDuration);
        }
    }
}
