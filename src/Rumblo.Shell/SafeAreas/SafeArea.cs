namespace Rumblo.Shell.SafeAreas;

/// <summary>Keeps its box inside the safe area.</summary>
public sealed class SafeArea : SafeAreaFitter
{
    public Action<Rect>? OnSafeAreaChanged { get; set; }

    protected override void ApplySafeArea(Rect area)
    {
        OnSafeAreaChanged?.Invoke(area);
        AnchorTo(area);
    }
}
