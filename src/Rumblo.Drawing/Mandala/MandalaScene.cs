/*
 * Builds the mandala page: camera, history, the picture of finished strokes, hint, tools and the
 * handler that ties them together. The chosen category decides whether the view turns. Buttons
 * call straight into GameSceneHandler, which draws with the palette's colour and the count shown
 * on the symmetry button. The remaining helpers build that button's digits and the panels that
 * slide away.
 */
using Rumblo.Coloring.Desk;
using Rumblo.Coloring.Tools;
using Rumblo.Drawing.Lines;
using Rumblo.Kit.Physics;
using Rumblo.Shell.Pages;
using Rumblo.Shell.Selection;

namespace Rumblo.Drawing.Mandala;

/// <summary>A night sky to draw mandalas on, still or slowly turning.</summary>
public static class MandalaScene
{
    public static Template Template { get; } = new("Mandala", Build);

    private static void Build(SceneObject root)
    {
        // Trails lie in the world, so it is the view that turns.
        var spins = SubSelectionScreenHandler.currentCategory == Category.SpinMandala;
        var camera = root.AddMainCamera(NightSky.Dark);
        // Set before GlowPage.AddTo, which works out the size and resolution of its sheet from it
        // and narrows the camera to the wet layer.
        camera.HalfHeight = 8;
        camera.Object.Add(new WheelManager { Enabled = spins });

        // GlowPage, the hint and the handler all reach the history through UndoRedo.Current, so
        // the scene needs this one.
        root.Add(new UndoRedo());
        GlowPage.AddTo(root, camera, spins);
        FirstStrokeHint.AddTo(root, new Vector2(1, 0.5f), new Vector2(6, 3));

        var canvas = root.AddCanvas();
        var (bar, buttons) = (new ToolBar(canvas), new SideButtons(canvas));
        var palette = root.AddChild("Palette").Add(new PaletteController(bar));
        bar.HideTools(trayX: 178);
        var symmetry = buttons.AddExtra("Symmetry", "star", Palette.Teal);
        AddHiding(canvas, bar, top: [buttons.Undo, buttons.Redo, buttons.Delete], bottom: [symmetry, buttons.Camera]);

        // Keep other things out of this object: its children are taken for strokes when the page
        // is cleared or pictured. That is why LineManager sits beside it.
        var game = root.AddChild("Strokes")
            .Add(
                new GameSceneHandler
                {
                    Visit = root.Add(new PageVisit { WaitsForPicker = false }),
                    Photo = PhotoFlow.AddTo(canvas, buttons.Camera),
                    m_LineManager = root.AddChild("LineManager").Add(new LineManager()),
                    paletteController = palette,
                    m_NumberOfLines = AddNumbers(symmetry),
                }
            );
        game.Visit.OnLeaving.Add(() => game.Photo.Banner.EnableAds(false));
        buttons.Back.OnClicked.Add(game.Back);
        buttons.Undo.OnClicked.Add(game.Undo);
        buttons.Redo.OnClicked.Add(game.Redo);
        buttons.Delete.OnClicked.Add(game.Delete);
        buttons.Camera.OnClicked.Add(game.TakeScreenShot);
        symmetry.OnClicked.Add(game.SetNumberOfLines);
    }

    /// <summary>Takes the place of the button's icon: each digit in a ring of as many beads, for those who can't read it.</summary>
    private static SceneObject AddNumbers(Button button)
    {
        // Only the icon's image is switched off, not its object, because the digits hang below it.
        var numbers = button.Object.Children[0];
        numbers.Require<Image>().Enabled = false;
        for (var count = 1; count <= GameSceneHandler.MostLines; count++)
        {
            // The name must be the bare number, as ShowNumberOfLines compares it with the count to
            // pick the one to show.
            var number = numbers.AddBox($"{count}");
            number.AddTitle("Digit", $"{count}", 50);
            for (var bead = 0; bead < count; bead++)
            {
                // The beads start at 90 degrees and share the full turn: four of them stand at 90,
                // 180, 270 and 360.
                var place = 38 * Vector2.FromAngle(90 + 360f * bead / count);
                number
                    .AddImage("Bead", Shapes.Circle(18, Palette.Yellow, Palette.Ink, 3))
                    .Place(Anchor.Center, place.X, place.Y);
            }
        }
        return numbers;
    }

    /// <summary>The arrow rides on the palette and stays in view, as does the way back.</summary>
    private static void AddHiding(SceneObject canvas, ToolBar bar, Button[] top, Button[] bottom)
    {
        // As a child of the palette's panel it moves with it, 384 to the side, and its icon turns
        // half round to point the other way.
        var arrow = bar
            .Panel.Object.AddRoundButton("HidePalette", "next", Palette.Pink, size: 120)
            .Place(Anchor.BottomLeft, 40, 100);
        var panels = canvas.Add(
            new HidingPanels
            {
                m_ColorPalette = bar.Panel,
                m_TopPanel = Gather("TopPanel", top),
                m_BottomPanel = Gather("BottomPanel", bottom),
                m_HidePalette_Arrow = arrow.Object.Children[0].Transform,
            }
        );
        arrow.OnClicked.Add(panels.HidePalette);

        Box Gather(string name, Button[] buttons)
        {
            // HidingPanels brings a panel back by sliding it to 0, so the buttons get a common box
            // to be moved instead of losing their own places. The back button is in neither group
            // and doesn't move.
            var panel = canvas.AddBox(name);
            foreach (var button in buttons)
                button.Object.SetParent(panel, keepWorldPose: false);
            return panel.Transform.Box;
        }
    }
}
