/*
 * Chooses on the first frame between the apps of the feed and the built-in grid. The feed's panel
 * is hidden first and filled only if MoreAppsHandler can show its apps; otherwise the built-in
 * grid stays on. The choice is made once, so a feed that becomes ready later does not replace the
 * grid.
 */
using Rumblo.Shell.Promotion.Feeds;
using Rumblo.Shell.Promotion.MoreApps;

namespace Rumblo.Shell.Promotion.Screen;

/// <summary>The more-apps screen's buttons: those of its feed, or else the built-in ones.</summary>
public sealed class FloatingMoreAppsHandler : Component
{
    public required MoreAppsPanel Panel { get; init; }
    public required SceneObject m_DefaultMoreAppPanel { get; init; }
    public required IReadOnlyList<SceneObject> m_GPDefaultMoreApps { get; init; }
    public IReadOnlyList<SceneObject> m_iOSDefaultMoreApps { get; init; } = [];

    /// <summary>Opens the app's address in "DefaultMoreApps", if it has one.</summary>
    public static void ClickedOnDefaultMoreApp(string appName)
    {
        PromotionWidgets.PlayClick();
        if (PromotedLinks.Table("DefaultMoreApps").FirstOrDefault(app => app.Name == appName).Address is { } address)
            PromotedLinks.Open(address);
    }

    protected override void OnFirstFrame()
    {
        Panel.Hide();
        foreach (var app in m_GPDefaultMoreApps)
            app.Active = true;
        foreach (var app in m_iOSDefaultMoreApps)
            app.Active = false;

        // The negated pattern also holds when Instance is null, so a missing handler leads to the
        // built-in grid as well.
        m_DefaultMoreAppPanel.Active = MoreAppsHandler.Instance is not { CanShowMoreAppScreen: true };
        if (m_DefaultMoreAppPanel.Active)
            EngineLog.Info("More apps not ready!");
        else
            Panel.Fill(MoreAppsHandler.Current.GetMoreAppScreenMoreApps());
    }
}
