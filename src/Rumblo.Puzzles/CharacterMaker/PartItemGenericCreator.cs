/*
 * Keeps an option button's selected flag and its ring in step by changing both in UpdateSelection;
 * GenericCreator deselects the buttons through OnPartChanged before selecting the tapped one, and
 * the hint reads the flag.
 */
namespace Rumblo.Puzzles.CharacterMaker;

/// <summary>An option button of the category that is open.</summary>
public sealed class PartItemGenericCreator : Component
{
    public required Image iconImage { get; init; }
    public required SceneObject selectedIndicator { get; init; }

    public bool _isSelected { get; private set; }
    public Button Button => Object.Require<Button>();

    public void SetIcon(Sprite? icon) => iconImage.Sprite = icon;

    public void UpdateSelection(bool selected)
    {
        _isSelected = selected;
        selectedIndicator.Active = selected;
    }

    public void SelectPart() => UpdateSelection(true);

    public void DeSelectPart() => UpdateSelection(false);
}
