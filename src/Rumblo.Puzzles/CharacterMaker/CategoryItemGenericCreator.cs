/*
 * Shows a category's icon and a mark for whether it is selected. The last button chosen is kept
 * for the whole run in a shared SelectedCategory, while each button holds its own lit state.
 */
namespace Rumblo.Puzzles.CharacterMaker;

/// <summary>A category button: it shows a part's icon, and lights up while its options are out.</summary>
public sealed class CategoryItemGenericCreator : Component
{
    public required Image iconImage { get; init; }
    public required SceneObject selectedIndicator { get; init; }
    public string UniqueID { get; set; } = "";

    private static readonly RunLocal<PerRun> Runs = new(static () => new());
    private static PerRun Ours => Runs.Value;

    /// <summary>The category button chosen last.</summary>
    public static CategoryItemGenericCreator? SelectedCategory
    {
        get => Ours.SelectedCategory;
        private set => Ours.SelectedCategory = value;
    }

    public bool _isSelected { get; private set; }
    public Button Button => Object.Require<Button>();

    public void SetIcon(Sprite? icon) => iconImage.Sprite = icon;

    public void UpdateSelection(bool selected)
    {
        _isSelected = selected;
        selectedIndicator.Active = selected;
    }

    /// <summary>
    /// Does not unlight the button chosen before. A caller that wants one lit at a time must
    /// deselect that one, reading SelectedCategory before this replaces it.
    /// </summary>
    public void SelectCategory()
    {
        SelectedCategory = this;
        UpdateSelection(true);
    }

    /// <summary>
    /// SelectedCategory still points to this button afterwards.
    /// </summary>
    public void DeSelectCategory() => UpdateSelection(false);

    private sealed class PerRun
    {
        public CategoryItemGenericCreator? SelectedCategory;
    }
}
