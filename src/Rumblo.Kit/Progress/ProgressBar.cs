namespace Rumblo.Kit.Progress;

/// <summary>An upright bar that fills toward a fraction, with a marker riding on top. A full bar takes 2 s.</summary>
public sealed class ProgressBar : Component, IProgress<float>
{
    private const float Sliver = 0.0001f;

    public sealed record ProgressBarSprites(
        SpriteRenderer BarBackground,
        SpriteRenderer ProgressRenderer,
        SpriteRenderer? MaskRenderer = null,
        SpriteRenderer? CoverRenderer = null
    );

    /// <param name="SeekOffset">How far the marker keeps from both ends.</param>
    public sealed record SeekData(Transform SeekTransform, float SeekOffset);

    public required ProgressBarSprites _progressBarSprites { get; init; }
    public float _barHeight { get; init; } = 5.12f;
    public required SeekData _seekData { get; init; }

    /// <summary>What it follows. The events then come on every frame in which the bar has caught up.</summary>
    public FloatValue? _floatValue { get; set; }

    public EventList<float> OnFillPercentChangedEvent { get; } = new();
    public EventList OnBarFilledEvent { get; } = new();

    private float? _goal;

    private SpriteRenderer Fill => _progressBarSprites.ProgressRenderer;

    public void SetFillProgress(float value) => _goal = Scalar.Clamp01(value);

    public void Report(float value) => SetFillProgress(value);

    /// <summary>The same, for a routine that waits until the bar is there.</summary>
    public IEnumerator<Wait> SetFillProgressAsync(float percentage)
    {
        SetFillProgress(percentage);
        yield return Wait.Until(() => _goal is null);
    }

    /// <summary>Resizes the bar at once.</summary>
    public void AdjustBarHeight(float height, float progressPercent)
    {
        var (background, _, mask, cover) = _progressBarSprites;
        var width = background.Rect.Width;
        foreach (var part in new[] { background, mask, cover })
            part?.Size = new Vector2(width, height);
        ShowFill(width, height * progressPercent + Sliver);
    }

    protected override void Update()
    {
        if (_floatValue is { } shared)
            SetFillProgress(shared.CurrentValue);
        if (_goal is not { } goal)
            return;

        var target = goal * _barHeight + Sliver;
        var height = Scalar.MoveTowards(Fill.Size?.Y ?? 0, target, _barHeight * 0.5f * Time.Delta);
        ShowFill(Fill.Rect.Width, height);
        if (height != target)
            return;

        _goal = null;
        OnFillPercentChangedEvent.Raise(goal);
        if (Scalar.Approximately(goal, 1))
            OnBarFilledEvent.Raise();
    }

    private void ShowFill(float width, float height)
    {
        var (marker, margin) = _seekData;
        Fill.Size = new Vector2(width, height);
        marker.LocalPosition = marker.LocalPosition with { Y = Scalar.Clamp(height, margin, _barHeight - margin) };
    }
}
