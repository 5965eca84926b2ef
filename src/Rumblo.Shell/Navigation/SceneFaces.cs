namespace Rumblo.Shell.Navigation;

/// <summary>
/// The selection, sub-selection and game scenes each have two faces, one for coloring and one for the mini-games.
/// The button pressed on the home screen chooses.
/// </summary>
public static class SceneFaces
{
    public static bool ShowGames { get; set; }

    public static Template WithGamesFace(this Template coloring, Action<SceneObject> games) =>
        coloring with
        {
            Build = root => (ShowGames ? games : coloring.Build)(root),
        };
}
