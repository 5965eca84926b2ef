using Rumblo.Shell.Look;
using Rumblo.Shell.Sounds;

namespace Rumblo.Shell.Navigation;

/// <summary>Opens a scene that no road of the app leads to, with a way home: a back button unless it has its own.</summary>
public static class WayHome
{
    /// <summary>Opens it behind the curtain.</summary>
    public static void Open(Template scene) => SceneHandler.Current.SwitchScene(With(scene));

    /// <summary>Opens it at once, with no curtain, as one screen of a menu opens the next by its name.</summary>
    public static void OpenByName(Template scene) => SceneHandler.Current.LoadByName(With(scene));

    private static Template With(Template scene) =>
        new(
            scene.Name,
            root =>
            {
                SystemBackHandler.SetCurrentScene(SystemBackHandler.Scenes.Game, GoHome);
                scene.Build(root);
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
