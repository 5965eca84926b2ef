using Rumblo.Shell.Promotion.Feeds;

namespace Rumblo.Shell.Promotion.MoreApps;

/// <summary>The home screen's floating buttons. They never pop up under a finger: a list that is late waits for the next visit.</summary>
public sealed class FloatingMoreAppsHandler : Component
{
    public required MoreAppsPanel Panel { get; init; }

    protected override void OnFirstFrame()
    {
        Panel.Hide();
        if (MoreAppsHandler.Instance is { CanShowMoreApps: true } feeds)
            Panel.Fill(feeds.GetMoreApps());
        else
            EngineLog.Info("More apps not ready!");
    }
}
