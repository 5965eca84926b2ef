/*
 * Builds the pottery's menus in code. Each Template pairs a name with a build method, which gets
 * the menu's root object, lays out the parts and adds the components that answer its buttons.
 * Where buttons take a manager's methods as handlers, the manager is added first; where a manager
 * holds the controls as init properties, they are made before it or inside its initialiser. The
 * level and saved-pot menus also hand over a method that makes one row item, which their managers
 * call once the saves are loaded.
 */
using Rumblo.Shell.Dialogs;
using static Rumblo.Pottery.Dialogs.DialogParts;

namespace Rumblo.Pottery.Menus;

public static class MenuTemplates
{
    /// <summary>
    /// The quoted name is separate from the property's: LoadLevel is "LoadLevelMenu", while
    /// LevelCreator has no suffix. Renaming a property leaves the template's name as it was.
    /// </summary>
    public static Template Pause { get; } = new("PauseMenu", BuildPause);
    public static Template GameOver { get; } = new("GameOverMenu", BuildGameOver);
    public static Template PlayModes { get; } = new("PlayModesMenu", BuildPlayModes);
    public static Template Settings { get; } = new("SettingsMenu", BuildSettings);
    public static Template LoadLevel { get; } = new("LoadLevelMenu", BuildLoadLevel);
    public static Template MyPots { get; } = new("MyPotsMenu", BuildMyPots);
    public static Template LevelCreator { get; } = new("LevelCreator", BuildLevelCreator);

    private static void BuildPause(SceneObject menu)
    {
        var card = menu.MakeDialog(980, 620);
        // Added ahead of the buttons, since their handlers are methods of this component.
        var pause = menu.Add(new PauseMenuUIManager());
        card.AddDrawing("vase").Place(Anchor.Top, 0, -30, 340, 340);
        card.AddPotteryButton("Resume", HouseArt.Icon("play"), Palette.Green, pause.ResumeButtonPressed, 280)
            .Place(Anchor.Center, 0, -85);
        // Wrapped in a lambda because the handler needs the menu object, which it passes to
        // ShowMainMenu when there is no GameScreenManager.
        card.AddRoundButton("MainMenu", "home", Palette.Blue, () => pause.ShowMainMenuButtonPressed(menu), 150)
            .Place(Anchor.Center, -310, -85);
        card.AddPotteryButton(
                "NewPot",
                Drawn("new-pot"),
                Palette.Yellow,
                pause.RestartButtonPressed,
                150,
                SoundState.UndoRedo
            )
            .Place(Anchor.Center, 310, -85);
    }

    private static void BuildGameOver(SceneObject menu)
    {
        var card = menu.MakeDialog(980, 700);
        // The variable is needed below: two buttons take its methods directly, and the third has
        // to pass the menu along with the call.
        var over = menu.Add(new GameOverUIManager());
        card.AddHeading(PotteryUIManager.Congratulation, Palette.Pink, 860);
        card.AddDrawing("vase").Place(Anchor.Center, 0, 80, 340, 340);
        card.AddPotteryButton("Leave", HouseArt.Icon("back"), Palette.Red, over.GoBack).Place(Anchor.Bottom, -220, 130);
        card.AddPotteryButton("Keep", HouseArt.Icon("tick"), Palette.Green, over.SaveToMyPotsPressed)
            .Place(Anchor.Bottom, 0, 130);
        card.AddPotteryButton("MainMenu", HouseArt.Icon("home"), Palette.Blue, () => over.ShowMainMenuPressed(menu))
            .Place(Anchor.Bottom, 220, 130);
    }

    private static void BuildPlayModes(SceneObject menu)
    {
        menu.Fill().AddTitle("Title", "Pottery", 130).Place(Anchor.Top, 0, -130, 900, 180);
        var row = menu.AddBox("Modes").Place(Anchor.Center, 0, 130, 1500, 280);
        // The layout positions the row's buttons, 50 apart, so they get no Place. The settings
        // button hangs on the menu itself and has to be placed.
        row.Add(new StackLayout { Spacing = 50 });
        // No handlers are given here, as PlayModesMenuManager binds them in OnCreated. The
        // initialiser has set the buttons before Add receives the component, so they are there
        // when that runs. adPanel is left unset, which makes ShowAdPanel and CloseAdPanel do
        // nothing in this menu.
        menu.Add(
            new PlayModesMenuManager
            {
                levelModeButton = row.AddRoundButton("Levels", "star", Palette.Orange, size: 190),
                creativeButton = row.AddRoundButton("Creative", Drawn("clay"), Palette.Green, size: 250),
                myPotsButton = row.AddRoundButton("MyPots", Drawn("vase"), Palette.Blue, size: 190),
                shopButton = row.AddRoundButton("Shop", Drawn("coin"), Palette.Pink, size: 190),
                levelCreatorButton = row.AddRoundButton("LevelCreator", "puzzle", Palette.Teal, size: 190),
                settingsButton = menu.AddRoundButton("Settings", "gear", Palette.Violet)
                    .Place(Anchor.TopRight, -116, -112),
            }
        );
    }

    private static void BuildLoadLevel(SceneObject menu)
    {
        menu.Fill().AddTitle("Title", "Levels", 110).Place(Anchor.Top, 0, -110, 900, 160);
        AddBack(menu, UIState.LoadLevelMenu);
        var shelf = menu.AddPanel("Shelf", Palette.Paper, 56).Place(Anchor.Center, 0, 120, 1600, 480).Object;
        var row = shelf.AddBox("Levels").Place(Anchor.Center, 0, 0, 1540, 420);
        row.Add(new StackLayout { Spacing = 36 });
        var bar = menu.AddBox("ButtonBar").Place(Anchor.Bottom, 0, 335, 700, 170);
        bar.Add(new StackLayout { Spacing = 80 });
        // The row starts empty, and the manager fills it by calling AddLevelButton for each level.
        // A rebuild destroys all children of levelBtnsParent, so nothing lasting may be put in the
        // row. The load and delete buttons get their handlers in the manager's OnFirstFrame.
        menu.Add(
            new LevelMenuUIManager
            {
                levelItemTemplate = AddLevelButton,
                levelBtnsParent = row,
                loadButton = bar.AddPotteryButton("Load", HouseArt.Icon("play"), Palette.Green, size: 150),
                deleteButton = bar.AddPotteryButton("Delete", HouseArt.Icon("trash"), Palette.Red, size: 150),
            }
        );
    }

    /// <summary>
    /// Makes one level button with an empty label and the placeholder picture; SetLevelInfo then
    /// supplies the number, stars and thumbnail. The parts are handed to LevelItem directly, so
    /// their object names play no role in its lookups.
    /// </summary>
    private static LevelItem AddLevelButton(SceneObject row)
    {
        var button = row.AddPanel("LevelButton", Color.White, 40).Place(Anchor.Center, 0, 0, 300, 400).Object;
        // This inner image is what gets tinted to mark the chosen level; the panel around it stays
        // white.
        var border = button
            .AddPanel("BorderImage", Color.White, 40)
            .Transform.Box.Fill(8, 8, 8, 8)
            .Object.Require<Image>();
        var thumb = button.AddImage("ThumbImage", LevelMenuUIManager.NoThumb).Place(Anchor.Top, 0, -135, 250, 250);
        thumb.Fit = Image.Fitting.Contain;
        var label = button.AddLabel("Label", "", 34, Palette.Ink).Place(Anchor.Bottom, 0, 100, 280, 50);
        var stars = button.AddBox("Stars").Place(Anchor.Bottom, 0, 40, 260, 70);
        stars.Add(new StackLayout { Spacing = 6 });
        // LevelItem takes each child of this box that has an Image as a star, in order, so other
        // images don't belong here. Three children let it show 0 to 3 lit stars.
        for (var i = 0; i < 3; i++)
            stars.AddImage("Star", HouseArt.Icon("star")).Place(Anchor.Center, 0, 0, 64, 64);
        // LevelItem requires a Button on its own object and asks for it in UpdateUI, which can run
        // as soon as the item is enabled. The button therefore has to exist before the item is
        // added.
        button.MakeButton();
        return button.Add(
            new LevelItem
            {
                levelText = label,
                levelThumb = thumb,
                borderImage = border,
                starsImageParent = stars,
            }
        );
    }

    private static void BuildMyPots(SceneObject menu)
    {
        menu.Fill().AddTitle("Title", "My Pots", 110).Place(Anchor.Top, 0, -110, 900, 160);
        AddBack(menu, UIState.SavedPotsMenu);
        var shelf = menu.AddPanel("Shelf", Palette.Paper, 56).Place(Anchor.Center, 0, 120, 1600, 480).Object;
        var row = shelf.AddBox("Slots").Place(Anchor.Center, 0, 0, 1540, 420);
        row.Add(new StackLayout { Spacing = 36 });
        // Shares the shelf with the row. SavedPotsUIManager shows one and hides the other by the
        // number of slots, and having drawing and text in one box lets both vanish together.
        var notice = shelf.AddBox("NoPots").Fill();
        notice.AddDrawing("clay").Place(Anchor.Center, 0, 40, 260, 260);
        notice.AddLabel("Text", "No pots yet", 44, Palette.Ink).Place(Anchor.Center, 0, -150, 700, 70);
        var bar = menu.AddBox("ButtonBar").Place(Anchor.Bottom, 0, 335, 700, 170);
        bar.Add(new StackLayout { Spacing = 80 });
        // The row is both the parent of the slots and the object hidden when there are none. The
        // variable is kept because the two buttons below call the manager's methods.
        var pots = menu.Add(
            new SavedPotsUIManager
            {
                slotButtonTemplate = AddSlotButton,
                slotsBtnsParent = row,
                slotsBtnsScrollView = row,
                noPotsText = notice,
            }
        );
        bar.AddPotteryButton("Edit", Drawn("clay"), Palette.Green, pots.EditSaved, 150);
        bar.AddPotteryButton("DeletePot", HouseArt.Icon("trash"), Palette.Red, pots.Delete, 150);
    }

    /// <summary>
    /// SavedPotsUIManager finds the parts by name: BorderImage for the tint, MaskImage and then
    /// ThumbImage for the picture, Label for the number. A name changed only here would raise no
    /// error, since a part that isn't found is skipped.
    /// </summary>
    private static Button AddSlotButton(SceneObject row)
    {
        var button = row.AddPanel("Slot", Color.White, 40).Place(Anchor.Center, 0, 0, 300, 360).Object;
        button.AddPanel("BorderImage", Color.White, 40).Transform.Box.Fill(8, 8, 8, 8).Object.Require<Image>();
        // The vase is a placeholder: BuildSlots either puts the pot's thumbnail in its place or
        // destroys this whole box.
        var mask = button.AddBox("MaskImage").Place(Anchor.Top, 0, -135, 250, 250);
        mask.AddImage("ThumbImage", Drawn("vase")).Fill().Fit = Image.Fitting.Contain;
        button.AddLabel("Label", "", 44, Palette.Ink).Place(Anchor.Bottom, 0, 55, 280, 60);
        return button.MakeButton();
    }

    private static void BuildLevelCreator(SceneObject overlay)
    {
        overlay.Fill();
        var game = overlay.AddBox("GamePanel").Fill();
        var save = overlay.AddBox("SavePanel").Fill();
        // The manager gets both panels while they are still empty, because the buttons put into
        // them next need its methods as handlers.
        var creator = overlay.Add(
            new LevelCreatorUIManager { levelCreatorGameUIPanel = game, levelCreatorSaveUIPanel = save }
        );
        game.AddPotteryButton("SaveAsLevel", HouseArt.Icon("download"), Palette.Teal, creator.ShowLCSaveUIPanel, 150)
            .Place(Anchor.Top, 0, -110);

        // A translucent sheet across the panel that takes touches itself, so a tap beside the card
        // doesn't reach what lies behind.
        save.Fill().Add(new Image { Color = Palette.Ink.WithAlpha(0.45f), TakesTouches = true });
        var card = save.AddCard(1240, 820);
        card.AddHeading("Save as a level", Palette.Teal);
        var slot = card.AddPanel("NameField", Palette.Paper, 36).Place(Anchor.Top, 0, -230, 520, 130).Object;
        // The title is the field's display: setting text writes through to it, so typing, erasing
        // and the reset after a save need no separate redraw.
        var field = slot.Add(new LevelNameField { display = slot.AddTitle("Name", "", 80).Fill() });
        var pad = card.AddBox("Digits").Place(Anchor.Center, 0, -40, 1100, 260);
        // Eleven keys in six columns make two rows: 1 to 6, then 7, 8, 9, 0 and Erase. They need 6
        // * 150 + 5 * 24 = 1020 by 2 * 120 + 20 = 260, which fits the box of 1100 by 260.
        pad.Add(
            new GridLayout
            {
                CellSize = new(150, 120),
                Spacing = new(24, 20),
                Columns = 6,
            }
        );
        // Each pass has its own digit variable, so each lambda keeps the digit of its key. Type
        // plays the click and ignores digits beyond the longest name.
        foreach (var digit in "1234567890")
            pad.AddTextButton("Digit" + digit, digit.ToString(), Palette.Blue, () => field.Type(digit), 150, 120);
        pad.AddRoundButton("Erase", "backspace", Palette.Orange, field.Erase, 120);
        card.AddRoundButton("Close", "close", Palette.Red, creator.ShowLCGameUIPanel, 144)
            .Place(Anchor.Bottom, -220, 116);
        card.AddPotteryButton("SaveLevel", HouseArt.Icon("tick"), Palette.Green, Save, 144)
            .Place(Anchor.Bottom, 220, 116);

        // The name is emptied only when SaveToLevel returns true; otherwise it stays in the field
        // for another try. The game panel is asked for in both cases.
        void Save()
        {
            if (creator.SaveToLevel(field))
                field.text = "";
            creator.ShowLCGameUIPanel();
        }
    }

    /// <summary>
    /// The instance is looked up at each tap, not while the menu is built, so the HomeScreenManager
    /// of that moment answers; with none the tap does nothing. The state names the screen the call
    /// is made for.
    /// </summary>
    private static void AddBack(SceneObject menu, UIState state) =>
        menu.AddBox("BackHolder").AddBackButton(() => HomeScreenManager.Instance?.EscapedPressed(state));

    private static void BuildSettings(SceneObject menu)
    {
        var card = menu.MakeDialog(1240, 740);
        card.AddHeading("Settings", Palette.Violet);
        // The switches get their positions and handlers in the manager's OnFirstFrame, so none are
        // set here.
        menu.Add(
            new PotterySoundUIManager
            {
                musicToggle = AddSetting(card, "Music", "music", -440),
                soundsToggle = AddSetting(card, "Sounds", "sound", -180),
            }
        );

        // Shared by the two ad switches, which makes them alternatives. Music and sounds pass no
        // group and switch independently. The four stand at x -440, -180, 180 and 440, so the
        // middle gap of 360 against 260 sets the pairs apart.
        var ads = new ToggleGroup();
        var settings = menu.Add(
            new SettingsUIManager
            {
                closeBtn = card.AddRoundButton("Close", "close", Palette.Red).Place(Anchor.TopRight, -24, -24),
                personalizedAdsButton = AddSetting(card, "Personal ads", "star", 180, ads),
                nonPersonalizedAdsButton = AddSetting(card, "General ads", "shield", 440, ads),
            }
        );
        card.AddLabelledButton("Clear", "trash", "Clear data", Palette.Orange, settings.ResetStoredSettings)
            .Place(Anchor.Bottom, -260, 130);
        card.AddLabelledButton("Privacy", "page", "Privacy", Palette.Blue, ConsentDialogPottery.OpenPrivacyPolicyLink)
            .Place(Anchor.Bottom, 260, 130);
    }

    /// <summary>
    /// The name serves twice, as the caption's text and as the switch's name. Both parts share x,
    /// with the caption at -20 and the switch at 110. A null group leaves the switch on its own.
    /// </summary>
    private static Toggle AddSetting(SceneObject card, string name, string icon, float x, ToggleGroup? group = null)
    {
        card.AddLabel("Caption", name, 36, Palette.Ink).Place(Anchor.Center, x, -20, 250, 60);
        return card.AddSwitch(name, HouseArt.Icon(icon), Palette.Teal, group).Place(Anchor.Center, x, 110);
    }
}
