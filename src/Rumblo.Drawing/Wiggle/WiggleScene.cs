/*
 * Builds the wiggle page's scene and connects its parts. Build lays down the camera, paper, finger
 * trail and tools, then the history and the saver, which GameManager reaches through their
 * Current. The game comes next, since WigglePage, the loader and the colour selector are handed
 * it. Wire then ties the side buttons to the game's methods.
 */
using Rumblo.Coloring.Desk;
using Rumblo.Coloring.Tools;
using Rumblo.Coloring.Trail;
using Rumblo.Drawing.Lines;
using Rumblo.Shell.Pages;

namespace Rumblo.Drawing.Wiggle;

/// <summary>A sheet of dotted paper in the worms' garden, with a tray of crayons.</summary>
public static class WiggleScene
{
    public static Template Template { get; } = new("Wiggle", Build);

    /// <summary>
    /// GameManager makes each line from this template, whether drawn or loaded. The line starts
    /// with the rippling material, and WigglePage swaps that for the still one when it paints the
    /// finished line into its picture.
    /// </summary>
    private static Template Line { get; } =
        new(
            "Line",
            line =>
                line.Add(
                    new LineRenderer
                    {
                        Material = Ripples.Rippling,
                        LegLength = 0.22f,
                        Tolerance = 0.02f,
                    }
                )
        );

    private static void Build(SceneObject root)
    {
        var camera = root.AddMainCamera();
        root.AddBackdrop("places/worm-garden");
        root.AddChild("Paper").Add(new BoxCollider2D { Size = camera.Visible.Size });
        var stars = root.AddFingerTrail();
        stars.hasPaintable = false;

        var canvas = root.AddCanvas();
        var (bar, buttons) = (new ToolBar(canvas), new SideButtons(canvas));
        bar.HideTools(trayX: 178);
        // No gradients are offered, as GameManager.SetColor takes a single colour.
        bar.Show(bar.AddColors(gradients: false));

        root.Add(new UndoRedo());
        root.Add(new MultiPageLineRendererSaver());
        var game = root.Add(
            new GameManager
            {
                Visit = root.Add(new PageVisit { WaitsForPicker = false }),
                Photo = PhotoFlow.AddTo(canvas, buttons.Camera),
                _trailController = stars,
                gamePlay = FirstStrokeHint.AddTo(root, new Vector2(-5, 0), new Vector2(3, 0)),
                LinePref = Line,
                LineParent = root.AddChild("Lines"),
            }
        );
        WigglePage.AddTo(root, camera, game.LineParent, game);
        // The loader can come after the game, because the game asks for it only in its first
        // frame, through Visit.Load.
        root.Add(new MultiPageLineRendererLoader { Game = game });
        bar.Lens.Add(new WiggleLineColorSelector { gameManager = game });
        Wire(buttons, game);
    }

    private static void Wire(SideButtons buttons, GameManager game)
    {
        game.Visit.OnLeaving.Add(() => game.Photo.Banner.EnableAds(false));
        buttons.Back.OnClicked.Add(game.GoBack);
        buttons.Undo.OnClicked.Add(game.UndoLine);
        buttons.Redo.OnClicked.Add(game.RedoLine);
        buttons.Delete.OnClicked.Add(game.Deletealllines);
        buttons.Camera.OnClicked.Add(game.TakeScreenShot_func);
        // Back is left out, so it gets no click sound here.
        foreach (var button in (Button[])[buttons.Undo, buttons.Redo, buttons.Delete, buttons.Camera])
            button.OnClicked.Add(static () => PluginManager.Instance.PlaySound(CommonSound.ParentalNumClick));
    }
}
