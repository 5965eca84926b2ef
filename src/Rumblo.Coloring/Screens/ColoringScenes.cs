/*
 * Builds the two scenes in which a page is painted, one for line art and one for a blank sheet.
 * Both begin with AddWorkplace, which sets up the camera, desk, tool bar, buttons, manager and
 * page visit that their loaders are then given. The line-art scene holds no page yet, because its
 * loader instantiates the chosen one later, whereas the blank scene builds its sheet at once. Each
 * scene connects its own loader to the back button, and only the line-art scene gets a zoom
 * toggle.
 */
using Rumblo.Coloring.Brushes;
using Rumblo.Coloring.Desk;
using Rumblo.Coloring.Tools;
using Rumblo.Coloring.Trail;
using Rumblo.Shell;
using Rumblo.Shell.Look;
using Rumblo.Shell.Pages;
using Rumblo.Shell.Sounds;

namespace Rumblo.Coloring.Screens;

/// <summary>The coloring screen, for a page of line art or for a blank sheet.</summary>
public static class ColoringScenes
{
    public static Template GameScene { get; } = new("GameScene", BuildGameScene);
    public static Template BlankPage { get; } = new("BlankPage", BuildBlankPage);

    private static void BuildGameScene(SceneObject root)
    {
        // It looks a little to the right, which centres the page between the buttons and the tools.
        const float cameraX = 0.9f;
        var (camera, visit, manager) = AddWorkplace(root, cameraX);
        var (toggle, face) = AddZoomToggle(manager.Buttons);

        // The loader needs an object of its own: the page is instantiated under it, DragPan sits
        // on it, and Reveal lowers it with the page. Reveal also sets the camera box's Y centre
        // and height, so only the X values given here last.
        var holder = root.AddChild("GameLoader");
        var loader = holder.Add(
            new GameLoader
            {
                Visit = visit,
                _coloringGameManager = manager,
                m_DragTranslate = holder.Add(new DragPan { Camera = camera, Enabled = false }),
                m_PinchCamera = camera.Object.Add(new PinchZoom { MaxZoom = 7, Enabled = false }),
                m_ConstrainToBox = camera.Object.Add(
                    new CameraBox { Center = new Vector2(cameraX, 0), Size = new Vector2(3, 0) }
                ),
                m_ToggleDragImage = face,
            }
        );
        manager.Buttons.Back.OnClicked.Add(loader.OnBackButtonPressed);
        toggle.OnClicked.Add(loader.OnToggleDragButtonPressed);
    }

    private static void BuildBlankPage(SceneObject root)
    {
        const float side = 9.45f;
        var (camera, visit, manager) = AddWorkplace(root, cameraX: 0.46f);
        var sheet = root.AddChild("Sheet", BlankPageColorinManager.SheetX, -0.41f);
        sheet.AddPaperEdge(new Vector2(side), line: 0.092f);

        var paper = new Sprite(new Picture(PageLibrary.PageSize, PageLibrary.PageSize, Color32.White));
        var page = sheet.AddSprite("Page", paper);
        page.Enabled = false;
        // In blank-page mode OnLoaded enlarges the page's children by BlankPageScale, so it is
        // divided out here and the sheet ends up 9.45 wide. With a half height of 5 and an aspect
        // of 1.5 the factor is 10 * 1.5 / 10 = 1.5, and dividing by 1.5 here cancels the 1.5
        // there. Both must see the same camera size and aspect.
        page.Transform.Scale = new Vector3(side / paper.Size.X / ColoringMultipleSprites.BlankPageScale(camera));
        // BlankPageColorinManager calls Initialize itself once the page has its folder and file
        // names, so the page must not start on its own.
        page.Object.Add(new ColoringMultipleSprites { InitializeOnStart = false });

        var loader = root.Add(
            new BlankPageColorinManager
            {
                Visit = visit,
                _coloringGameManager = manager,
                blankPageObj = page.Object,
            }
        );
        manager.Buttons.Back.OnClicked.Add(loader.OnBackButtonPressed);
    }

    private static (Camera, PageVisit, ColoringGameManager) AddWorkplace(SceneObject root, float cameraX)
    {
        var camera = root.AddMainCamera();
        camera.Transform.Position2D = new Vector2(cameraX, 0);
        root.AddDesk(camera);

        var canvas = root.AddCanvas();
        var (bar, buttons) = (new ToolBar(canvas), new SideButtons(canvas));
        var home = root.AddChild("GameManager");
        var manager = home.Add(
            new ColoringGameManager
            {
                Bar = bar,
                Buttons = buttons,
                _currentSelected = AddChoiceBadge(bar),
                Photo = PhotoFlow.AddTo(canvas, buttons.Camera),
                _trailController = root.AddFingerTrail(),
            }
        );
        home.Add(new BrushController());
        home.Add(new ColoringOverDistance { _coloringGameManager = manager });

        var visit = root.Add(new PageVisit());
        // The loaders show the banner once a page is open, and this turns it off again on the way
        // out.
        visit.OnLeaving.Add(() => manager.Photo.Banner.EnableAds(false));
        return (camera, visit, manager);
    }

    /// <summary>A dab of the chosen paint, on the rim above the tray.</summary>
    internal static Image AddChoiceBadge(ToolBar bar)
    {
        var badge = bar.Tray.Object.AddImage("Choice", Shapes.Circle(64)).Place(Anchor.TopLeft, 22, -6).Object;
        badge.Add(new Mask { Shaped = true });
        // The rim is a sibling of the badge, not a child, so the badge's mask can't clip it, and
        // its clear middle lets the paint show through.
        bar.Tray.Object.AddImage("ChoiceRim", Shapes.Circle(72, Color.Clear, Palette.Ink, HouseArt.Outline))
            .Place(Anchor.TopLeft, 22, -6);
        // The paint fills the whole badge and the mask cuts it round. This inner image is
        // returned, as it is the one that takes the chosen paint.
        return badge.AddImage("Paint", null).Fill();
    }

    /// <summary>Its face lies over a yellow one, so that fading it lights the button up.</summary>
    internal static (Button, Image Face) AddZoomToggle(SideButtons buttons)
    {
        var toggle = buttons.AddExtra("Zoom", "zoom", Palette.Yellow);
        toggle.OnClicked.Add(static () => PluginManager.Instance.PlaySound(CommonSound.ButtonClick));
        // The face takes the button's own size, so that it hides the yellow completely until it is
        // faded.
        var size = toggle.Transform.Box.Size.X;
        var face = toggle.Object.AddImage("Face", HouseArt.ButtonFace(Palette.Teal, size, size));
        // First among the children, the face lies beneath the button's other children instead of
        // covering them.
        face.Object.SiblingIndex = 0;
        return (toggle, face);
    }
}
