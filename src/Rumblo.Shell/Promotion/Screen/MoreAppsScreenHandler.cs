using Rumblo.Shell.Navigation;

namespace Rumblo.Shell.Promotion.Screen;

/// <summary>Fits the play button into the room that the panel of apps leaves on its right.</summary>
public sealed class MoreAppsScreenHandler : Component
{
    public required Box canvas { get; init; }

    /// <summary>Placed by its left edge.</summary>
    public required Box moreAppsPanel { get; init; }
    public required Box playButton { get; init; }

    public static void GoToHomeScreen()
    {
        PromotionWidgets.PlayClick();
        PluginManager.Instance.SwitchScene(GameScenes.HomeScene);
    }

    protected override void OnFirstFrame()
    {
        var (screen, position, width) = (canvas.Size, moreAppsPanel.AnchoredPosition.X, moreAppsPanel.Size.X);
        EngineLog.Info($"screen width: {screen.X}, position: {position}, width: {width}");
        var free = screen.X - position - width;
        playButton.Size = new Vector2(free > screen.Y ? screen.Y / 2 : free * 2 / 3);
        playButton.AnchoredPosition = new Vector2((screen.X - free) / 2, 0);
    }
}
