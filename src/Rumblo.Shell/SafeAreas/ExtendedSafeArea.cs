namespace Rumblo.Shell.SafeAreas;

/// <summary>Keeps its box inside the safe area along one axis or both.</summary>
public sealed class ExtendedSafeArea : SafeAreaFitter
{
    public enum SafeAreaType
    {
        FullScreen,
        Width,
        Height,
    }

    public SafeAreaType safeAreaType { get; init; }

    protected override void ApplySafeArea(Rect area)
    {
        AnchorTo(area, width: safeAreaType != SafeAreaType.Height, height: safeAreaType != SafeAreaType.Width);
        LogApplied(area);
    }
}
