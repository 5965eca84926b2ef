/*
 * Assembles the scene in which pattern pages are coloured: camera and desk, tool bar and buttons,
 * and the loader that opens a page. Build makes the parts in order of need, as the desk and the
 * gestures take the camera and the loader takes the tools. The buttons are wired to the loader at
 * the end, once it exists.
 */
using Rumblo.Coloring.Brushes;
using Rumblo.Coloring.Desk;
using Rumblo.Coloring.Screens;
using Rumblo.Coloring.Tools;
using Rumblo.Coloring.Trail;
using Rumblo.Kit.Hints;
using Rumblo.Shell.Look;
using Rumblo.Shell.Pages;

namespace Rumblo.Coloring.Patterns;

/// <summary>A sheet of repeating tiles on the art desk. The camera glides onto the one that is tapped.</summary>
public static class PatternScene
{
    /// <summary>Where the tool bar waits, with its arrow out of view too.</summary>
    public const float ParkedX = ToolBar.Width + 140;

    // A picked tile lies between the buttons and the tools, below the banner's strip.
    private static readonly Vector3 CameraOffset = new(0.85f, 0.15f, -10);
    /// <summary>
    /// Used both as the origin of the loaded page and as the centre of the camera's box, so that
    /// the two stay together when it is moved.
    /// </summary>
    private static readonly Vector2 SheetCenter = new(1.7f, -0.3f);

    public static Template Template { get; } = new("PatternColoring", Build);

    private static void Build(SceneObject root)
    {
        var camera = AddCamera(root);
        root.AddDesk(camera);
        var tools = AddTools(root);
        // The toggle's button is wired to the loader below, while its image is handed over for the
        // loader to change.
        var (toggle, face) = ColoringScenes.AddZoomToggle(tools.Buttons);

        var holder = root.AddChild("GameLoader");
        // Dragging and pinching both start disabled, and the loader holds them together with the
        // toggle's image.
        var loader = holder.Add(
            new GameLoader
            {
                Visit = root.Add(new PageVisit()),
                _coloringGameManager = tools,
                Hand = root.AddHand(),
                _originPoint = SheetCenter.WithZ(),
                m_DragTranslate = holder.Add(new DragPan { Camera = camera, Enabled = false }),
                m_PinchCamera = camera.Object.Add(
                    new PinchZoom
                    {
                        MinZoom = 1.2f,
                        MaxZoom = Camera.UsualHalfHeight,
                        Enabled = false,
                    }
                ),
                m_ToggleDragImage = face,
            }
        );
        loader.Visit.OnLeaving.Add(() => tools.Photo.Banner.EnableAds(false));
        tools.Buttons.Back.OnClicked.Add(loader.OnBackButtonPressed);
        toggle.OnClicked.Add(loader.OnToggleDragButtonPressed);
    }

    /// <summary>
    /// The camera starts at the x and y of CameraOffset, the same offset that its controller is
    /// given for focusing.
    /// </summary>
    private static Camera AddCamera(SceneObject root)
    {
        var camera = root.AddMainCamera();
        camera.Transform.Position2D = CameraOffset.XY;
        camera.Object.Add(new CameraBox { Center = SheetCenter, Size = new Vector2(14, 5) });
        // baseSize equals the MaxZoom of the pinch in Build. Change the two together, or the
        // controller and the pinch would disagree on the widest view.
        camera.Object.Add(
            new OrthoCameraController
            {
                useSpriteBounds = true,
                padding = 0.22f,
                baseSize = Camera.UsualHalfHeight,
                offset = CameraOffset,
            }
        );
        return camera;
    }

    /// <summary>
    /// Builds the tool bar and buttons in the state for no picked copy, and returns the manager so
    /// that Build can wire the buttons to the loader.
    /// </summary>
    private static ColoringGameManager AddTools(SceneObject root)
    {
        var canvas = root.AddCanvas();
        var (bar, buttons) = (new ToolBar(canvas), new SideButtons(canvas));
        // The same place that ColoringGameManager.ShowTools slides the bar back to; x = 0 is its
        // place in view.
        bar.Panel.AnchoredPosition = new Vector2(ParkedX, 0);

        // Done takes the back button's corner: it is the way out of a tile.
        var corner = buttons.Back.Transform.Box.AnchoredPosition;
        var done = canvas
            .AddRoundButton("ButtonDone", "tick", Palette.Green, size: 144)
            .Place(Anchor.TopLeft, corner.X, corner.Y);
        // Hidden at first, since it shares its corner with the back button. ShowTools then swaps
        // the two on each change of selection.
        done.Object.Active = false;

        var home = root.AddChild("GameManager");
        var tools = home.Add(
            new ColoringGameManager
            {
                Bar = bar,
                Buttons = buttons,
                ButtonDone = done,
                Arrow = new PaletteArrow(bar),
                _currentSelected = ColoringScenes.AddChoiceBadge(bar),
                Photo = PhotoFlow.AddTo(canvas, buttons.Camera),
                _trailController = root.AddFingerTrail(),
            }
        );
        home.Add(new BrushController());
        home.Add(new ColoringOverDistance { _coloringGameManager = tools });
        return tools;
    }
}
