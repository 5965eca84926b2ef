/*
 * Builds the three screens of the lab's menu: a title whose play button opens the modes, a
 * carousel of modes, and the levels of the chosen mode. Each builder begins with Stage, which
 * gives the screen its camera, backdrop, canvas, back button and mode holder. The chosen mode
 * passes between screens in DataManager.current_category, which the level screen reads while it is
 * being built, so it must be set before that screen opens. LevelScreenManager then makes the level
 * buttons by calling back into LevelButton.
 */
using Rumblo.Shell.Navigation;

namespace Rumblo.Lab.Menu;

/// <summary>The lab's own menu, which no page leads to: its title, its modes and the levels of a mode.</summary>
public static class LabMenuScenes
{
    /// <summary>
    /// Open(string) looks the three screens up by these names, so a changed name must also change
    /// wherever a screen is asked for by string.
    /// </summary>
    public static Template Title { get; } = new("LabTitle", BuildTitle);
    public static Template Categories { get; } = new("CategorySelectionScreen", BuildCategories);
    public static Template Levels { get; } = new("LevelSelection", BuildLevels);

    /// <summary>Opens one of the menu's screens by name, as its buttons do.</summary>
    public static void Open(string name)
    {
        // The match is exact, case included. A name that fits none of the three opens nothing and
        // makes no sound, while a match goes through the private overload, which plays the click.
        if (new[] { Title, Categories, Levels }.FirstOrDefault(room => room.Name == name) is { } room)
            Open(room);
    }

    private static void BuildTitle(SceneObject root)
    {
        var ui = Stage(root);
        // It stands 1.6 units above the usual top edge of the view, out of sight.
        root.AddChild("Spawner", 0, Camera.UsualHalfHeight + 1.6f)
            .Add(new HomeScreen_DynamicObjectSpawner { spawnTemplate = FallingKitten.Template });
        ui.AddTitle("Title", "Drawing Lab", 130).Place(Anchor.Top, 0, -200, 1100, 200);
        // On the root, this component lives as long as the title does, so the frame rate it sets
        // is put back when the title goes. Its onclickplay makes the click sound itself.
        var play = root.Add(new OnClickPlay { Next = Categories });
        ui.AddRoundButton("Play", "play", Palette.Green, play.onclickplay, 240).Place(Anchor.Center, 0, -80);
        // The canvas is what gets hidden during a capture, so the title and buttons stay out of
        // the picture. Adding the component takes no picture; that needs a call to CaptureScreen.
        root.Add(new testScreenshot { can = ui, pathtofile = "lab-title.png" });
    }

    /// <summary>The modes on an endless carousel, which the child drags up and down; a tap centres one and opens it.</summary>
    private static void BuildCategories(SceneObject root)
    {
        var ui = Stage(root);
        ui.AddTitle("Title", "Modes", 110).Place(Anchor.Top, 0, -110, 900, 160);
        var frame = ui.AddPanel("Frame", Palette.Violet, 64).Place(Anchor.Center, 0, -60, 760, 820).Object;
        var window = frame.AddImage("Window", Shapes.RoundedBox(44, Palette.Paper)).Fill(22).Object;
        window.Add(new Mask { Shaped = true });
        // Marks the place of the centred mode, for the scroll manager and for each ButtonScroller.
        // At 176 high against a button's 150, its glow shows 13 above and below the button.
        var middle = window.AddBox("Middle").Place(Anchor.Center, 0, 0, 700, 176);
        middle.AddImage("Glow", HouseArt.Panel(Palette.Yellow.WithAlpha(0.45f), 40)).Fill();

        var carousel = window.AddBox("Carousel").Fill();
        // A second's drag goes past four or five modes: at a speed that ignores the finger's, less is a crawl.
        carousel.Add(
            new CustomScrollManager
            {
                ObjectSpacing = ModeSpacing,
                dragSpeed = 12,
                Middle = middle.Transform,
            }
        );
        // Pairs each button with its mode, so that CategorySceneManager can tell which mode a
        // button stands for.
        List<CategorySceneManager.ButtonDataHolder> buttons = [];
        foreach (var category in LevelScreenManager.defaultLevelCategories)
        {
            // The carousel stacks them below the first, which stands two places above the middle.
            var button = ModeButton(carousel, category);
            // Each button gets the same starting place, 2 * (150 + 14) = 328 above the middle.
            // Stacked 164 apart from there, the third mode, squishCar, comes out at 328 - 2 * 164
            // = 0, in the middle.
            button.Transform.Box.Place(Anchor.Center, 0, 2 * (ModeHeight + ModeSpacing), 600, ModeHeight);
            button.Object.Add(new ButtonScroller { centerObj = middle.Transform });
            buttons.Add(new(button, category));
        }
        root.Add(new CategorySceneManager { ButtonsInScene = buttons });
    }

    /// <summary>
    /// With ModeSpacing this makes the 164 from one mode to the next. The starting place and the
    /// carousel's ObjectSpacing both rest on these constants, so change them here and not at one of
    /// their uses.
    /// </summary>
    private const float ModeHeight = 150;
    private const float ModeSpacing = 14;

    /// <summary>A mode's picture for the child, and its name for the parent.</summary>
    private static Button ModeButton(SceneObject carousel, AvailableCategories category)
    {
        // The object is named after the enum value, while the label shows the readable name.
        var button = carousel.AddTextButton(
            category.ToString(),
            ModeName(category),
            Colour(category),
            width: 600,
            height: ModeHeight
        );
        // Icon and label are raised by the same share of the button's height, so they stay level
        // with each other if ModeHeight changes.
        var lift = ModeHeight * HouseArt.FaceLift;
        button.Object.AddImage("Icon", Art.Sprite(ModeArt(category))).Place(Anchor.Left, 100, lift, 110, 110).Fit =
            Image.Fitting.Contain;
        // Shifted 60 to the right and 380 wide, the label spans -130 to 250 about the button's
        // middle, which leaves the left end to the icon.
        button.Object.Find("Label")?.Place(Anchor.Center, 60, lift, 380, 90);
        return button;
    }

    /// <summary>What a parent reads on a mode's button and above its levels.</summary>
    public static string ModeName(AvailableCategories category) =>
        category switch
        {
            AvailableCategories.PhysicsDraw => "Draw and Drop",
            AvailableCategories.Swirlet => "Spinning Gears",
            AvailableCategories.squishCar => "Squishy Car",
            AvailableCategories.SoftBody => "Wobbly Jelly",
            AvailableCategories.MarbleGame => "Marble Run",
            AvailableCategories.Coloring3D => "Round Shapes",
            AvailableCategories.FoodMonster => "Hungry Monster",
            AvailableCategories.Ragdoll => "Floppy Friend",
            AvailableCategories.Water => "Water",
            AvailableCategories.Gravity => "Up and Down",
            AvailableCategories.WeighingScale => "Scales",
            AvailableCategories.ConveyorBelt => "Conveyor Belt",
            AvailableCategories.Magnet => "Magnets",
            AvailableCategories.FluidTap => "Taps",
            _ => category.ToString(),
        };

    /// <summary>
    /// Water has no case of its own and takes the waves of the last one, as would a mode added to
    /// the enum without a picture here.
    /// </summary>
    private static string ModeArt(AvailableCategories category) =>
        category switch
        {
            AvailableCategories.PhysicsDraw => "lab/pens/wall",
            AvailableCategories.Swirlet => "lab/gear",
            AvailableCategories.squishCar => "lab/car",
            AvailableCategories.SoftBody => "lab/pens/water_jelly",
            AvailableCategories.MarbleGame => "lab/ball",
            AvailableCategories.Coloring3D => "lab/pens/circle",
            AvailableCategories.FoodMonster => "lab/monster",
            AvailableCategories.Ragdoll => "lab/pens/ragdoll",
            AvailableCategories.Gravity => "lab/pens/gravity",
            AvailableCategories.WeighingScale => "lab/weight",
            AvailableCategories.ConveyorBelt => "lab/roller",
            AvailableCategories.Magnet => "lab/magnet",
            AvailableCategories.FluidTap => "lab/tap",
            _ => "lab/waves",
        };

    /// <summary>
    /// The title and the placeholder icons follow the mode current at build time. The lab is opened
    /// with a way back that opens this screen again.
    /// </summary>
    private static void BuildLevels(SceneObject root)
    {
        var ui = Stage(root, () => Open(Categories));
        ui.AddTitle("Title", ModeName(DataManager.current_category), 100).Place(Anchor.Top, 0, -110, 1100, 160);
        var shelf = ui.AddPanel("Shelf", Palette.Paper, 56).Place(Anchor.Center, 0, -20, 1700, 420).Object;
        var row = shelf.AddBox("Buttons").Place(Anchor.Center, 0, 0, 1640, 380);
        row.Add(new StackLayout { Spacing = 30 });
        var add = row.AddRoundButton("AddLevel", "page", Palette.Orange, size: 200);
        // Made before there are any level buttons, yet it ends up last: LevelScreenManager moves
        // it to the end of the row each time it adds one.
        var manager = root.AddChild("Levels")
            .Add(
                new LevelScreenManager
                {
                    buttonsContainer = row,
                    extraButton = add.Object,
                    buttonTemplate = LevelButton,
                    OpenLab = () => WayHome.Open(LabScene.OpenedFrom(() => WayHome.Open(Levels))),
                }
            );
        // Hooked up only now because the manager needs the button's object first. Until the
        // manager has loaded its index, on its first frame, a click does nothing.
        add.OnClicked.Add(manager.OnExtraButtonClicked);
    }

    /// <summary>A level that has no icon yet shows the place of its mode's page.</summary>
    private static Button LevelButton(SceneObject row)
    {
        // LevelScreenManager swaps this picture for the level's saved icon when one can be read.
        // It finds the image by the name "Icon", so that name must stay.
        var place = Art.Sprite("places/lab-" + LabPage.Of(DataManager.current_category).Place);
        var face = row.AddPanel("Level", Color.White, 40).Place(Anchor.Center, 0, 0, 240, 240).Object;
        face.AddImage("Icon", place).Place(Anchor.Center, 0, 0, 210, 210).Fit = Image.Fitting.Contain;
        return face.MakeButton();
    }

    /// <summary>Each screen of the menu has the mode for whatever in it asks.</summary>
    private static SceneObject Stage(SceneObject root, Action? back = null)
    {
        // LevelScreenManager takes its active mode from the holder in the scene before it falls
        // back on the shared instance.
        root.Add(new CategoryDataHolder());
        root.AddMainCamera();
        root.AddBackdrop("places/lab-playroom");
        var ui = root.AddCanvas();
        // Of these screens, only the levels pass an action, which leads back to the modes; the
        // others pass null.
        ui.AddBox("BackHolder").AddBackButton(back);
        return ui;
    }

    private static void Open(Template room)
    {
        PluginManager.Instance.PlaySound(CommonSound.ButtonClick);
        WayHome.OpenByName(room);
    }

    /// <summary>
    /// The remainder by four picks the colour, so modes with successive enum values differ and
    /// values four apart match: 5 gives 1, green, as 1 does.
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
