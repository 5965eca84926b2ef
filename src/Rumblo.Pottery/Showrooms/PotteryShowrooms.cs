/*
 * Defines two rooms as templates, each of which sets the same page in SubSelectionManager before
 * adding its parts. The menu room puts together the studio, the managers, the home screen and the
 * shop, then a shelf of buttons that open dialogs. The tool room builds the whole pottery scene
 * and then adds a guide, a paint feeder and undo and redo to the objects which that scene made.
 */
using Rumblo.Shell.Pages;

namespace Rumblo.Pottery.Showrooms;

/// <summary>What the pottery has and no page shows.</summary>
public static class PotteryShowrooms
{
    /// <summary>The page whose pot both rooms keep.</summary>
    public const string ShowroomPage = "Showroom_1";

    /// <summary>The main menu, the settings, the shop and the dialogs.</summary>
    public static Template Menus { get; } = new("PotteryMenus", BuildMenus);

    /// <summary>The wheel, with every paint tool and a pot to match.</summary>
    public static Template Tools { get; } = new("PotteryTools", BuildTools);

    private static void BuildMenus(SceneObject root)
    {
        (SubSelectionManager.GameName, SubSelectionManager.pageIndex) = (ShowroomPage, 1);
        root.AddStudio();
        // This makes the order 21, above the UI canvas at 20 and below the fade at 22, so messages
        // lie over the menus; a pottery page uses 10. The call also creates the "Services" and
        // "UI" objects looked up below, so it has to come first.
        root.AddPotteryManagers(messageOrder: PotteryScene.MenuOrder + 1, illustration: "vase");
        root.Find("Services")?.Add(new SavedPotsManager());
        var home = root.AddChild("HomeScreen").Add(new HomeScreenManager());
        var ui = root.Find("UI") ?? root;
        root.AddChild("Guide").Add(new MenuGuide { Shop = root.AddShop(ui) });

        var shelf = ui.AddPanel("Dialogs", Palette.Violet).Place(Anchor.Bottom, 0, 170, 860, 180).Object;
        // First among the UI's children, so that dialogs instantiated there come after the shelf.
        shelf.SiblingIndex = 0;
        shelf.Add(new DraggableUI());
        shelf.Add(new StackLayout { Spacing = 24 });
        Show("AskToQuit", HouseArt.Icon("door"), () => home.EscapedPressed(UIState.MainMenu));
        Show("AskConsent", HouseArt.Icon("shield"), () => DialogTemplates.Consent.Instantiate(ui));
        Show("AskToDelete", HouseArt.Icon("trash"), () => AskToDelete(ui));
        Show(
            "AskWithPicture",
            DialogParts.Drawn("flame"),
            () => MessageUIManager.Current.PopUpYesNo(DialogParts.Drawn("kiln"), "YES")
        );
        Show("EarnCoins", DialogParts.Drawn("coin"), () => ShopManager.Current.AddMoney(50));

        void Show(string name, Sprite icon, Action open) => shelf.AddPotteryButton(name, icon, Palette.Blue, open);
    }

    private static void AskToDelete(SceneObject ui)
    {
        var dialog = DialogTemplates.DeletePot.Instantiate(ui);
        // Both callbacks are Discard, which removes the dialog and touches no saved pot.
        dialog.Require<DeletePotUI>().PopUpYesNo(DialogParts.Drawn("vase").Texture, Discard, Discard);

        void Discard() => dialog.DestroyAfter(1);
    }

    private static void BuildTools(SceneObject root)
    {
        (SubSelectionManager.GameName, SubSelectionManager.pageIndex) = (ShowroomPage, 1);
        // Set ahead of Build, so that components waking during it already find it.
        BuildConfigMethods.LevelEditorOverride = true;
        PotteryScene.Build(root, withLayeredTools: true);
        root.AddChild("Guide").Add(new ToolGuide());
        root.AddChild("PaintFeeder").Add(new PotPaintFeeder());
        AddUndoRedo(root);
    }

    /// <summary>Beside the tools of layered painting, which is all that they undo.</summary>
    private static void AddUndoRedo(SceneObject root)
    {
        // Both lookups go by name and throw if nothing is found, so this must run after
        // PotteryScene.Build and the names must match those given there and in
        // LayeredToolsBuilder.
        var row = root.Find("LayeredTools")!.AddBox("UndoRedo").Place(Anchor.TopLeft, 1000, 76, 300, 132);
        row.Add(new StackLayout { Spacing = 20 });
        var painter = root.Find("LayeredPainter")!.Require<PotPaint>();
        painter.undoButton = Add("Undo", "undo", () => PotPaint.Current.Undo());
        painter.redoButton = Add("Redo", "redo", () => PotPaint.Current.Redo());
        // Comes after both buttons are assigned, so that they start out matching what can be
        // undone.
        painter.UpdateUndoRedoUI();

        Button Add(string name, string icon, Action act) =>
            row.AddPotteryButton(name, HouseArt.Icon(icon), Palette.Orange, act, 120, SoundState.UndoRedo);
    }
}
