namespace Rumblo.Shell.SafeAreas;

/// <summary>Keeps its box inside the safe area along one axis, and tells of the margin below that area.</summary>
public abstract class SafeAxisArea(bool vertical) : SafeAreaFitter
{
    private float _bottomMargin;

    /// <summary>Called every frame, changed or not.</summary>
    public Action<float>? OnBottomMarginChanged { get; set; }

    public override void Refresh()
    {
        base.Refresh();
        OnBottomMarginChanged?.Invoke(_bottomMargin);
    }

    protected override void ApplySafeArea(Rect area)
    {
        AnchorTo(area, width: !vertical, height: vertical);
        _bottomMargin = area.Y;
        LogApplied(area);
    }
}
