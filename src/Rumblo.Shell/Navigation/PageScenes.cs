using Rumblo.Shell.Pages;

namespace Rumblo.Shell.Navigation;

/// <summary>
/// The one list of page scenes, which the app gives at start. Routing, the scene table and the packed assets all read
/// it, so that a new kind of page scene is one entry here and its values in <see cref="GameScenes"/> and
/// <see cref="Category"/>.
/// </summary>
[KeptBetweenRuns("the catalogue of page scenes, which the program registers once and never changes")]
public static class PageScenes
{
    public static IReadOnlyList<PageScene> All { get; private set; } = [];

    /// <summary>The scene of the categories that no entry names: the coloring scene.</summary>
    public static GameScenes Usual => GameScenes.GameScene;

    public static void Register(IReadOnlyList<PageScene> scenes) => All = scenes;

    /// <summary>The entry whose categories hold this one; none for the usual scene's own categories.</summary>
    public static PageScene? Of(Category category) => All.FirstOrDefault(scene => scene.Categories.Contains(category));

    public static GameScenes SceneOf(Category category) => Of(category)?.Scene ?? Usual;

    /// <summary>The entry of a scene, the usual one's included.</summary>
    public static PageScene? Entry(GameScenes scene) => All.FirstOrDefault(entry => entry.Scene == scene);
}
