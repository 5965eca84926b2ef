namespace Rumblo.Shell.Navigation;

/// <summary>
/// The selection, sub-selection and game scenes each have two faces, one for coloring and one for the mini-games.
/// The button pressed on the home screen chooses.
/// </summary>
public static class SceneFaces
{
    private static readonly RunLocal<PerRun> Runs = new(static () => new());
    private static PerRun Ours => Runs.Value;

    public static bool ShowGames
    {
        get => Ours.ShowGames;
        set => Ours.ShowGames = value;
    }

    public static Template WithGamesFace(this Template coloring, Action<SceneObject> games) =>
        coloring with
        {
            Build = root => (ShowGames ? games : coloring.Build)(root),
        };

    private sealed class PerRun
    {
        public bool ShowGames;
    }
}
