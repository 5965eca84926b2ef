/*
 * Builds the option tabs and item lists of the wardrobe and keeps one tab and its list chosen at a
 * time. BuildOptionUI comes first: it fills the two dictionaries, which share their keys, and
 * remembers the CustomizationManager that later choices go to. A tab's toggle leads to
 * OnOptionSelected, which swaps the visible list, and an item's button or toggle leads to
 * OnItemSelected, which changes the character's part. SetupColoringUI wires the room's own buttons
 * separately, so a rebuild leaves those handlers alone.
 */
using Rumblo.Coloring.DressUp;
using Rumblo.Shell;
using Rumblo.Shell.Look;
using Rumblo.Shell.Packs;
using Rumblo.Shell.Sounds;

namespace Rumblo.Coloring.CreateAndColor;

/// <summary>Fills the wardrobe from a configuration: a tab for each option, and behind it a list of items.</summary>
public sealed class UIManager(DressingRoom room)
{
    private readonly Dictionary<OptionIconSet, OptionButtonHandler> _optionButtons = [];
    private readonly Dictionary<OptionIconSet, ItemScrollHandler> _itemScrollViews = [];
    private readonly ToggleGroup optionsToggleGroup = new();
    private OptionIconSet? _currentOption;
    private CustomizationManager? _customizationManager;

    /// <summary>Replaces whatever it built before.</summary>
    public void BuildOptionUI(GameCategoryConfig config, CustomizationManager customizationManager)
    {
        // Destroys the old tabs and lists before the dictionaries are cleared, as they hold the
        // references needed to find them.
        foreach (var old in _optionButtons.Values.Concat<Component>(_itemScrollViews.Values))
            old.Object.DestroyNow();
        _optionButtons.Clear();
        _itemScrollViews.Clear();
        (_customizationManager, _currentOption) = (customizationManager, null);

        // The lists don't snap, so there is nothing for the ring to point at.
        room.Wardrobe.Ring.Object.Active = false;
        foreach (var option in config.iconMappings)
        {
            var button = _optionButtons[option] = AddOptionButton(option.name);
            button.SetToggleGroup(optionsToggleGroup);
            button.SetImage(config.optionsScrollIcons.GetSprite(option.iconName));
            button.AddListener(() => OnOptionSelected(option, button));
            Log.ToConsole("Added option " + option.name);

            var list = _itemScrollViews[option] = AddItemList(option.name);
            // Zip pairs by position and stops at the shorter list: three icons with two part names
            // give two cards.
            foreach (var (icon, part) in option.itemIconNames.Zip(option.partSpriteNames))
                AddItem(list, option, icon, part);
        }
        // The current option was reset to null above, so this call gets past the early return and
        // shows the first list. With no options, nothing is selected.
        if (config.iconMappings is [var first, ..])
            OnOptionSelected(first, _optionButtons[first]);
    }

    public void OnOptionSelected(OptionIconSet option, OptionButtonHandler button)
    {
        // Tab listeners run when a toggle goes off as well. The old tab is still the current
        // option at that moment, so its call ends here and can't select it again.
        if (option == _currentOption)
            return;

        if (_currentOption is { } previous)
        {
            _optionButtons[previous].ToggleSelection(false);
            _itemScrollViews[previous].Object.Active = false;
        }
        // Set before the new tab is lit, so that a listener run by lighting it finds its option
        // already current and returns.
        _currentOption = option;
        button.ToggleSelection(true);
        _itemScrollViews[option].Object.Active = true;
    }

    /// <summary>
    /// This runs for an item that goes off, too. The mark lit here is then put out by the toggle's
    /// own listener, which sets it to the toggle's state after the action.
    /// </summary>
    public void OnItemSelected(ItemButtonHandler item, string optionName, string partName, SpriteAtlas partAtlas)
    {
        item.ToggleSelection(true);
        _customizationManager?.SetPart(optionName, partName, partAtlas);
    }

    public void PlayTransition(bool customizing) => room.PlayTransition(customizing);

    public void SetupColoringUI(GameCategoryManager gameManager, ColoringManager coloringManager)
    {
        room.ColorButton.OnClicked.Add(gameManager.StartColoring);
        room.ChangeDressButton.OnClicked.Add(gameManager.ChangeDress);
        room.Desk.Buttons.Undo.OnClicked.Add(coloringManager.Undo);
    }

    private static void Click(SceneObject button) =>
        button.Require<Button>().OnClicked.Add(static () => PluginManager.Instance.PlaySound(CommonSound.PencilPick));

    private OptionButtonHandler AddOptionButton(string name)
    {
        var tab = room.Wardrobe.AddTab(name + "Tab", Shapes.Square);
        Click(tab.Object);
        return tab.Object.Add(
            new OptionButtonHandler { toggle = tab, buttonImage = tab.Object.Require<Tools.ToolButton>().Icon }
        );
    }

    private ItemScrollHandler AddItemList(string name)
    {
        var view = room.Wardrobe.Tray.Object.AddScrollView(name + "List", vertical: true);
        view.Transform.Box.Fill(16, 16, 120, 16);
        view.Content.Object.Add(
            new StackLayout
            {
                Vertical = true,
                Spacing = 20,
                FitsHeight = true,
            }
        );
        // Lists start hidden, and OnOptionSelected shows the one that is chosen.
        view.Object.Active = false;
        return view.Object.Add(new ItemScrollHandler { scrollContent = view.Content.Object });
    }

    private void AddItem(ItemScrollHandler list, OptionIconSet option, string icon, string part)
    {
        var picture = list.scrollContent.AddGarmentCard(icon);
        // The call above returns the card's picture, not the card, so the card is fetched as the
        // last child. Nothing may be added to the content between these two lines.
        var card = list.scrollContent.Children[^1];
        var item = card.Add(
            new ItemButtonHandler
            {
                button = card.Require<Button>(),
                toggle = card.Add(new Toggle()),
                buttonImage = picture,
                selectionIndicator = card.AddWornMark(),
            }
        );
        Click(card);
        item.ToggleSelection(false);
        if (option.itemsIconsSize != Vector2.Zero)
            item.SetButtonSize(option.itemsIconsSize.X, option.itemsIconsSize.Y);
        item.SetToggleGroup(list.toggleGroup);
        item.SetImage(option.itemsScrollIconsAtlas.GetSprite(icon));
        item.AddListener(() => OnItemSelected(item, option.name, part, option.partAtlas));
        Log.ToConsole("Added item " + icon);
    }
}
