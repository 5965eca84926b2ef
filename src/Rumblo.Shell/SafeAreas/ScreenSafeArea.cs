namespace Rumblo.Shell.SafeAreas;

/// <summary>Fits its box once, when it is created.</summary>
public sealed class ScreenSafeArea : SafeAreaFitter
{
    protected override void Update() { }

    protected override void ApplySafeArea(Rect area) => AnchorTo(area);
}
