namespace Rumblo.Shell.Ads;

/// <summary>A banner viewer that shows nothing and takes no room.</summary>
public sealed class StubBannerAdViewer : BannerAdViewer
{
    public override void ReloadAd() { }

    public override void DestroyAd() { }

    public override void SetAdVisibility(bool visible) { }

    public override float GetWidthInPixels() => 0;

    public override float GetHeightInPixels() => 0;
}
