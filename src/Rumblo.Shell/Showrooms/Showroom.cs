using Rumblo.Shell.Look;
using Rumblo.Shell.Navigation;
using Rumblo.Shell.Sounds;

namespace Rumblo.Shell.Showrooms;

/// <summary>The way into a showroom and home again.</summary>
public static class Showroom
{
    /// <summary>Opens it behind the curtain, with a back button unless it has its own.</summary>
    public static void Open(Template room) => SceneHandler.Current.SwitchScene(WithWayHome(room));

    /// <summary>Opens it at once, with no curtain, as one screen of a menu opens the next by its name.</summary>
    public static void OpenByName(Template room) => SceneHandler.Current.LoadByName(WithWayHome(room));

    private static Template WithWayHome(Template room) =>
        new(
            room.Name,
            root =>
            {
                SystemBackHandler.SetCurrentScene(SystemBackHandler.Scenes.Game, GoHome);
                room.Build(root);
                if (root.Find("Back") is null)
                    root.AddCanvas("WayHome", order: 100).AddBackButton(GoHome);
            }
        );

    private static void GoHome()
    {
        PluginManager.Instance.PlaySound(CommonSound.ButtonClick);
        PluginManager.Instance.SwitchScene(GameScenes.HomeScene);
    }
}
