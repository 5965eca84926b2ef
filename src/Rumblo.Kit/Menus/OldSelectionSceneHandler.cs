/*
 * Parses its JSON on the first frame and makes one button per entry, in the document's order,
 * under the given parent. A tap stores the whole entry as the current category and opens the
 * second screen.
 */
using Rumblo.Shell.Analytics;
using Rumblo.Shell.Packs;

namespace Rumblo.Kit.Menus;

/// <summary>A selection screen of titled buttons, built from a JSON document.</summary>
public class OldSelectionSceneHandler : Component
{
    public required TextAsset _selectionSceneJson { get; init; }

    /// <summary>Its root carries a <see cref="SelectionButtonHandler"/>.</summary>
    public required Template selectionButtonTemplate { get; init; }
    public required Transform selectionButtonsParentTransform { get; init; }

    public void OnBackButtonClicked()
    {
        PluginManager.Instance.SwitchScene(GameScenes.HomeScene);
        MenuReports.Back("selection_screen");
    }

    protected override void OnFirstFrame() => BuildButtons(Json.Parse<SelectionSceneData>(_selectionSceneJson.Text));

    /// <summary>
    /// A subclass may override this to lay the same entries out in its own way.
    /// </summary>
    protected virtual void BuildButtons(SelectionSceneData data)
    {
        foreach (var entry in data.categoryDataArray)
        {
            var button = selectionButtonTemplate
                .Instantiate(selectionButtonsParentTransform.Object)
                .Require<SelectionButtonHandler>();
            // Null also disables the image, so no blank picture covers the button.
            button.SetThumbnail(null);
            button.SetTitle(entry.categoryName);
            button.SetAction(() => Choose(entry));
        }
    }

    private static void Choose(SelectionSceneData.CategoryData entry)
    {
        AnalyticsHandler.LogEvent("category_selected", ("category_name", entry.categoryJsonName));
        // Stored before the switch, because the next screen reads its group from here.
        SelectionScenePreference.CategoryData = entry;
        PluginManager.Instance.SwitchScene(GameScenes.SubSelectionScene);
    }
}
