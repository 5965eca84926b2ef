using Rumblo.Pottery;
using Rumblo.Pottery.Clay;
using Rumblo.Pottery.Common;
using Rumblo.Pottery.Dialogs;
using Rumblo.Pottery.Flow;
using Rumblo.Pottery.Hud;
using Rumblo.Pottery.Paint;
using Rumblo.Pottery.Saves;
using Rumblo.Pottery.Screens;
using Rumblo.Pottery.Shop;
using Rumblo.Pottery.Studio;
using Rumblo.Pottery.Wheel;
using Rumblo.Shell.Pages;

namespace Rumblo.Showrooms.Pottery;

/// <summary>What the pottery has and no page shows.</summary>
public static class PotteryShowrooms
{
    /// <summary>The page whose pot both rooms keep.</summary>
    public const string ShowroomPage = "Showroom_1";

    /// <summary>The main menu, the settings, the shop and the dialogs.</summary>
    public static Template Menus { get; } = MenusAt(UIState.MainMenu);

    /// <summary>The wheel, with every paint tool and a pot to match.</summary>
    public static Template Tools { get; } = new("PotteryTools", root => BuildTools(root, level: null, cameFrom: null));

    /// <summary>The menus, showing one of their lists.</summary>
    public static Template MenusAt(UIState list) => new("PotteryMenus", root => BuildMenus(root, list));

    /// <summary>
    /// The wheel for a pot chosen in one of the menus' lists: a level to copy, or else the page's pot. The way back
    /// leads to that list.
    /// </summary>
    public static Template ToolsFrom(UIState list, LevelToPlay? level) =>
        new("PotteryTools", root => BuildTools(root, level, cameFrom: list));

    private static void BuildMenus(SceneObject root, UIState list)
    {
        (SubSelectionManager.GameName, SubSelectionManager.pageIndex) = (ShowroomPage, 1);
        AddHomePot(root.AddStudio());
        root.AddPotteryManagers(messageOrder: PotteryScene.MenuOrder + 1, illustration: "vase");
        root.Find("Services")?.Add(new SavedPotsManager());
        var home = root.AddChild("HomeScreen").Add(new HomeScreenManager());
        // The back key closes an open panel first, as the panel's own back button does, and leaves from the main menu.
        var leave = SystemBackHandler.OnSceneBack;
        SystemBackHandler.SetCurrentScene(
            SystemBackHandler.Scenes.Game,
            () =>
            {
                if (GameManager.Current.CurrentUI is var state and not (UIState.MainMenu or UIState.GameMode))
                {
                    home.PlayBackSound();
                    home.EscapedPressed(state);
                }
                else
                    leave?.Invoke();
            }
        );
        var ui = root.Find("UI") ?? root;
        root.AddChild("Guide").Add(new MenuGuide { Shop = root.AddShop(ui), OpensAt = list });

        var shelf = ui.AddPanel("Dialogs", Palette.Violet).Place(Anchor.Bottom, 0, 170, 860, 180).Object;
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

    /// <summary>A vase of our own turning on the wheel, small enough to stand below the menu's buttons.</summary>
    public static SceneObject AddHomePot(SceneObject wheel)
    {
        var pot = wheel.AddChild("HomePot");
        (pot.Layer, pot.Tag, pot.Transform.Scale) = (AppLayer.Pot, RotateAround.RotateTag, new Vector3(0.55f));
        pot.Add(new MeshRenderer { Look = Clays.All[3].material with { } });
        pot.Add(new MeshCollider());
        var inside = pot.AddChild("Inside");
        inside.Add(
            new MeshRenderer
            {
                TwoSided = true,
                SmoothsEdges = false,
                SortingOrder = 1,
            }
        );
        inside.Add(new PotteryInnerPotSideHomeScreen());
        var belly = Enumerable.Range(0, 30).Select(ring => 0.42f + 0.36f * MathF.Sin(MathF.PI * ring / 26) + Lip(ring));
        pot.Add(
            new PotteryShaperHomeScreen
            {
                meshData = new MeshData
                {
                    height = 0.05f,
                    heightSegments = 30,
                    faces = 49,
                    radius = [.. belly.Select(RingProfile.ClampRadius)],
                },
            }
        );
        pot.Add(new HomePotRotate());
        pot.AddShadow(1, new Vector3(0, -0.001f, 0), strength: 1);
        return pot;

        static float Lip(int ring) => ring > 25 ? 0.06f * (ring - 25) : 0;
    }

    private static void AskToDelete(SceneObject ui)
    {
        var dialog = DialogTemplates.DeletePot.Instantiate(ui);
        dialog.Require<DeletePotUI>().PopUpYesNo(DialogParts.Drawn("vase").Texture, Discard, Discard);

        void Discard() => dialog.DestroyAfter(1);
    }

    private static void BuildTools(SceneObject root, LevelToPlay? level, UIState? cameFrom)
    {
        (SubSelectionManager.GameName, SubSelectionManager.pageIndex) = (ShowroomPage, 1);
        BuildConfigMethods.LevelEditorOverride = true;
        PotteryScene.Build(root, withLayeredTools: true, level);
        if (cameFrom is { } list)
            root.Find("GameScreen")!.Require<PageVisit>().ReturnTo = () => Showroom.Open(MenusAt(list));
        root.AddChild("Guide").Add(new ToolGuide());
        root.AddChild("PaintFeeder").Add(new PotPaintFeeder());
        AddUndoRedo(root);
    }

    /// <summary>Beside the tools of layered painting, which is all that they undo.</summary>
    private static void AddUndoRedo(SceneObject root)
    {
        var row = root.Find("LayeredTools")!.AddBox("UndoRedo").Place(Anchor.TopLeft, 790, 76, 300, 132);
        row.Add(new StackLayout { Spacing = 20 });
        var painter = root.Find("LayeredPainter")!.Require<PotPaint>();
        painter.undoButton = Add("Undo", "undo", () => PotPaint.Current.Undo());
        painter.redoButton = Add("Redo", "redo", () => PotPaint.Current.Redo());
        // Nothing to undo or redo yet; an empty list leaves them as they are.
        PotPaint.SetUsable(painter.undoButton, false);
        PotPaint.SetUsable(painter.redoButton, false);
        painter.UpdateUndoRedoUI();

        Button Add(string name, string icon, Action act) =>
            row.AddPotteryButton(name, HouseArt.Icon(icon), Palette.Orange, act, 120, SoundState.UndoRedo);
    }
}
