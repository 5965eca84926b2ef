using Rumblo.Shell;
using Rumblo.Shell.Ads;
using Rumblo.Shell.Look;

namespace Rumblo.Coloring.Desk;

/// <summary>The banner of a painting screen, and the strip behind it. With no banner the strip is a thin trim.</summary>
public sealed class BannerStrip : Component
{
    private const float Trim = 10;

    public required Box m_AdCover { get; init; }

    public static BannerStrip AddTo(SceneObject canvas)
    {
        var strip = canvas.AddBox("Banner");
        var cover = strip.AddImage("AdCover", null, Palette.Violet).Box;
        (cover.Pivot, cover.Object.Active) = (Anchor.Top, false);
        return strip.Add(new BannerStrip { m_AdCover = cover.Place(Anchor.Top, 0, 0, View.Width, Trim) });
    }

    /// <summary>Shows the banner after a moment, as a page does when it opens.</summary>
    public void ShowBannerAd()
    {
        Log.ToConsole("Show banner ad");
        this.Invoke(() => EnableAds(true), 0.2f);
    }

    public void EnableAds(bool show)
    {
        StopAllRoutines();
        if (show)
            AdsHandler.Instance.ShowBannerAd();
        else
            AdsHandler.Instance.HideBannerAd();
        m_AdCover.Object.Active = show;
        m_AdCover.Size = new Vector2(View.Width, PluginManager.Instance.GetAdHeightInPixels() + Trim);
    }
}
