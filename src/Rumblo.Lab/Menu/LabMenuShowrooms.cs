/*
 * Builds the same three menu screens for the showroom: a title, a grid of modes and the levels of
 * the chosen mode. Choosing a mode stores it in DataManager.current_category and then opens the
 * level screen, whose builder reads it. LevelScreenManager fills that screen with buttons made by
 * LevelButton, and screens are opened through Showroom.
 */
using Rumblo.Shell.Showrooms;

namespace Rumblo.Lab.Menu;

/// <summary>The lab's own menu, which no page leads to: its title, its modes and the levels of a mode.</summary>
public static class LabMenuShowrooms
{
    public static Template Title { get; } = new("LabTitle", BuildTitle);
    public static Template Categories { get; } = new("CategorySelectionScreen", BuildCategories);
    public static Template Levels { get; } = new("LevelSelection", BuildLevels);

    private static void BuildTitle(SceneObject root)
    {
        var ui = Stage(root);
        ui.AddTitle("Title", "Drawing Lab", 130).Place(Anchor.Top, 0, -200, 1100, 200);
        ui.AddImage("Kitten", Art.Sprite("lab/monster")).Place(Anchor.Center, -420, -40, 260, 260).Fit = Image
            .Fitting
            .Contain;
        ui.AddRoundButton("Play", "play", Palette.Green, () => Open(Categories), 220).Place(Anchor.Center, 0, -60);
    }

    private static void BuildCategories(SceneObject root)
    {
        var ui = Stage(root);
        ui.AddTitle("Title", "Modes", 110).Place(Anchor.Top, 0, -110, 900, 160);
        var index = 0;
        // Five modes to a row: the thirteen default modes make rows of 5, 5 and 3.
        foreach (var row in LevelScreenManager.defaultLevelCategories.Chunk(5))
        {
            // The index goes up as it is used, so the rows stand at 200, -30 and -260. With rows
            // 200 high, that leaves 30 between them.
            var line = ui.AddBox("Row").Place(Anchor.Center, 0, 200 - 230 * index++, 1700, 200);
            line.Add(new StackLayout { Spacing = 40 });
            // Each pass has a category variable of its own, so each button's action keeps the mode
            // it was made for.
            foreach (var category in row)
                line.AddLabelledButton(
                    category.ToString(),
                    "play",
                    category.ToString(),
                    Colour(category),
                    () => Choose(category),
                    300,
                    150
                );
        }
    }

    private static void BuildLevels(SceneObject root)
    {
        var ui = Stage(root, () => Open(Categories));
        // Only this screen needs the holder, since LevelScreenManager asks it for the mode whose
        // levels to list.
        root.Add(new CategoryDataHolder());
        ui.AddTitle("Title", DataManager.current_category.ToString(), 100).Place(Anchor.Top, 0, -110, 1100, 160);
        var shelf = ui.AddPanel("Shelf", Palette.Paper, 56).Place(Anchor.Center, 0, -20, 1700, 420).Object;
        var row = shelf.AddBox("Buttons").Place(Anchor.Center, 0, 0, 1640, 380);
        row.Add(new StackLayout { Spacing = 30 });
        // The manager keeps this button behind the level buttons, moving it to the end of the row
        // whenever it adds one.
        var add = row.AddRoundButton("AddLevel", "page", Palette.Orange, size: 200);
        var manager = root.AddChild("Levels")
            .Add(
                new LevelScreenManager
                {
                    buttonsContainer = row,
                    extraButton = add.Object,
                    buttonTemplate = LevelButton,
                    OpenLab = () => Showroom.Open(LabScene.Template),
                }
            );
        // A click before the manager's first frame does nothing, as its index is not loaded yet.
        add.OnClicked.Add(manager.OnExtraButtonClicked);
    }

    /// <summary>
    /// Each level starts with the same picture. LevelScreenManager looks for the image named "Icon"
    /// and replaces its sprite when the level has a readable saved icon.
    /// </summary>
    private static Button LevelButton(SceneObject row)
    {
        var face = row.AddPanel("Level", Color.White, 40).Place(Anchor.Center, 0, 0, 240, 240).Object;
        face.AddImage("Icon", Art.Sprite("lab/levels/LevelIcon_0")).Place(Anchor.Center, 0, 0, 210, 210).Fit = Image
            .Fitting
            .Contain;
        return face.MakeButton();
    }

    private static SceneObject Stage(SceneObject root, Action? back = null)
    {
        root.AddMainCamera();
        root.AddBackdrop("places/lab-playroom");
        var ui = root.AddCanvas();
        ui.AddBox("BackHolder").AddBackButton(back);
        return ui;
    }

    /// <summary>
    /// The mode must be stored before Open, because BuildLevels reads it for the title. Open adds
    /// the usual click to the sound played here.
    /// </summary>
    private static void Choose(AvailableCategories category)
    {
        PluginManager.Instance.PlaySound(CommonSound.ParentalNumClick);
        DataManager.current_category = category;
        Open(Levels);
    }

    private static void Open(Template room)
    {
        PluginManager.Instance.PlaySound(CommonSound.ButtonClick);
        Showroom.Open(room);
    }

    /// <summary>
    /// Enum values four apart share a colour; a remainder of 3 falls to the last case, pink.
    /// </summary>
    private static Color Colour(AvailableCategories category) =>
        ((int)category % 4) switch
        {
            0 => Palette.Blue,
            1 => Palette.Green,
            2 => Palette.Orange,
            _ => Palette.Pink,
        };
}
