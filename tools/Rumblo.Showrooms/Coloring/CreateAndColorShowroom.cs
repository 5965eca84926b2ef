/*
 * Wires a dressing desk to the managers that run it. Build creates the UI and coloring managers
 * first, hands them to the GameCategoryManager, and then connects the desk's buttons to the
 * manager and the coloring. Configuration supplies the registry's one category, whose pictures are
 * looked up by name through WardrobeBuilding.
 */
using Rumblo.Coloring;
using Rumblo.Coloring.Characters;
using Rumblo.Coloring.CreateAndColor;
using Rumblo.Coloring.DressUp;
using Rumblo.Shell.Packs;
using Rumblo.Shell.Pages;

namespace Rumblo.Showrooms.Coloring;

/// <summary>Dressing up from a configuration, with a small wardrobe for a party.</summary>
public static class CreateAndColorShowroom
{
    private const string Wardrobe = "party";

    public static Template Template { get; } = new("CreateAndColorShowroom", Build);

    private static void Build(SceneObject root)
    {
        var desk = new CharacterDesk(root, new PageVisit { WaitsForPicker = false }, halfHeight: 3.75f);
        desk.Buttons.Camera.Object.Active = false;
        var (ui, coloring) = (new UIManager(new DressingRoom(desk)), new ColoringManager());
        var manager = root.Add(
            new GameCategoryManager
            {
                Desk = desk,
                registry = new GameCategoryRegistry([Configuration()]),
                characterParent = root.AddChild("Character", -1.25f, -0.56f),
                uiManager = ui,
                coloringManager = coloring,
                LoadDelay = 0,
            }
        );
        // The manager takes the UI in its initializer and the UI needs the manager in turn, so
        // this second half of the link can only be made once both exist.
        ui.SetupColoringUI(manager, coloring);
        desk.Buttons.Back.OnClicked.Add(manager.OnBack);
        desk.Buttons.Redo.OnClicked.Add(coloring.Redo);
        desk.Buttons.Delete.OnClicked.Add(coloring.Delete);
    }

    private static GameCategoryConfig Configuration()
    {
        // One atlas serves all the option sets, both for the items' icons and for the parts that
        // are worn.
        var parts = new SpriteAtlas(name => WardrobeBuilding.Garment(Wardrobe, name)) { Name = Wardrobe };
        return new GameCategoryConfig
        {
            categoryName = Category.DressUpAndColor,
            optionsScrollIcons = new SpriteAtlas(name => WardrobeBuilding.Icon(Wardrobe, name)),
            iconMappings = [Option("Hat"), Option("Glasses", new Vector2(290, 170)), Option("Neck")],
        };

        // "Hat" gives Hat_1 to Hat_3, with Hat_2 as the option's own icon. Icons and parts share
        // one array, so they keep the same order. A size left out is passed on as (0, 0).
        OptionIconSet Option(string name, Vector2 size = default)
        {
            string[] items = [name + "_1", name + "_2", name + "_3"];
            return new OptionIconSet
            {
                name = name,
                iconName = items[1],
                itemsScrollIconsAtlas = parts,
                itemIconNames = items,
                itemsIconsSize = size,
                partAtlas = parts,
                partSpriteNames = items,
            };
        }
    }
}
