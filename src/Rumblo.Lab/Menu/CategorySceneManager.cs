namespace Rumblo.Lab.Menu;

/// <summary>The modes screen: each of its buttons chooses a mode and opens that mode's levels.</summary>
public sealed class CategorySceneManager : Component
{
    public sealed record ButtonDataHolder(Button ButtonObj, AvailableCategories ButtonCategory);

    public string loadSceneName { get; init; } = "LevelSelection";
    public required IReadOnlyList<ButtonDataHolder> ButtonsInScene { get; init; }

    protected override void OnFirstFrame()
    {
        foreach (var entry in ButtonsInScene)
            entry.ButtonObj.OnClicked.Add(() =>
            {
                LoadScene(loadSceneName);
                // The level screen's own holder takes the mode from here.
                DataManager.current_category = entry.ButtonCategory;
            });
    }

    public static void LoadScene(string name) => LabMenuScenes.Open(name);
}
