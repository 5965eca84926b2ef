/*
 * Sets up free painting on a grid of 17 by 11 cells. Build makes one cell painter and gives it to
 * both the PixelColoring, which takes the strokes and answers Undo and Redo, and the
 * PixelColoringGameManager, which links it with the palette. No picture is compared with a goal,
 * so the game ends through the Done button.
 */
using Rumblo.Kit.Games;
using Rumblo.Kit.Hints;
using Rumblo.Shell.Look;

namespace Rumblo.Coloring.Pixels;

/// <summary>Squared paper on the art desk, to be painted freely until the child presses the tick.</summary>
public static class PixelPaintingGame
{
    /// <summary>
    /// Sets both the circles' size and the strip's panel size, which therefore stay equal. The
    /// "Chosen" ring has its own 164, which leaves (164 - 124) / 2 = 20 around a swatch, so adjust
    /// it as well.
    /// </summary>
    private const float SwatchSize = 124;

    /// <summary>
    /// The order here is the order of the swatches on the strip.
    /// </summary>
    private static readonly Color[] Colors = [.. Palette.Bright, Color.Hex(0xB9794B), Palette.Ink, Color.White];

    public static Game Game { get; } =
        new("PixelPainting", "pixels/painting-icon", [new Template("PixelPainting_1", Build)]);

    private static void Build(SceneObject root)
    {
        var game = root.AddMiniGame("places/art-desk");
        var board = root.AddChild("Board", 0, -1);
        var grid = board.AddPixelGrid(columns: 17, rows: 11, cellSize: 74, isFull: true);
        board.AddFrame(grid.Size);
        // Kept in a variable because the colouring component and the manager must share this one
        // painter; a second one would part the palette from the strokes.
        var painter = grid.AddCellPainter();
        var pixels = board.Add(
            new PixelColoring
            {
                _canvasSpriteRenderer = grid._canvasSpriteRenderer,
                _paintManager = painter,
                _brushSprite = PixelBuilding.CellStamp,
                _colorCollider = board.Add(new BoxCollider2D()),
            }
        );
        root.Add(new PixelColoringGameManager { _paintManager = painter, _colorPalette = AddPalette(root) });

        var (tile, sounds) = (Sound.Named("pixels/Tile"), root.Require<MiniGameAudioHandler>());
        pixels.OnPixelColored.Add(() => sounds.PlaySoundWithVariation(tile));
        AddButton("Undo", "undo", Palette.Blue, 130, pixels.Undo);
        AddButton("Redo", "redo", Palette.Violet, -50, pixels.Redo);
        AddButton("Done", "tick", Palette.Green, -380, Finish);

        var (from, to) = (
            board.AddChild("Hint From", -2.3f, 0).Transform,
            board.AddChild("Hint To", 2.3f, 0).Transform
        );
        // IsBlank is read at each call, so the drag is shown only while nothing is painted.
        root.AddHint(() => pixels.IsBlank ? HandAnimation.Drag(from, to) : null);

        // The joined actions run from left to right, so the click sounds before the button's own
        // work starts.
        void AddButton(string name, string icon, Color color, float y, Action press) =>
            root.Hud()
                .AddRoundButton(name, icon, color, root.Playing("common/ButtonClick") + press)
                .Place(Anchor.Left, 140, y);

        // The game is ended at once, without waiting for the half second in which the grid lines
        // fade.
        void Finish()
        {
            grid._gridSpriteRenderer.FadeTo(0, seconds: 0.5f);
            game.EndOnce();
        }
    }

    /// <summary>
    /// Adds 0.4 to both width and height, so a centred frame shows 0.2 on each side.
    /// </summary>
    private static void AddFrame(this SceneObject board, Vector2 size) =>
        board.AddSprite("Frame", HouseArt.Panel(Color.White, 24)).Size = size + new Vector2(0.4f);

    private static SceneObject AddPalette(SceneObject root)
    {
        var palette = root.Hud().AddPanel("Palette", Palette.Paper, 60).Place(Anchor.Right, -150, -94, 190, 846).Object;
        palette.AddImage("Chosen", Shapes.Circle(164, Color.White, Palette.Ink, 12));

        var strip = palette.AddBox("Swatches").Fill(HouseArt.Outline);
        strip.Add(new Mask());
        strip.Add(
            new SnapStrip
            {
                Vertical = true,
                Endless = true,
                PanelSize = new Vector2(SwatchSize),
                Spacing = 0.22f,
            }
        );
        // The index starts at 0 and the names at 1. Each circle is drawn white and gets its colour
        // separately.
        foreach (var (i, color) in Colors.Index())
            strip
                .AddImage(
                    $"Swatch {i + 1}",
                    Shapes.Circle(SwatchSize, Color.White, Palette.Ink, HouseArt.Outline),
                    color
                )
                .Object.MakeButton(root.Playing("common/PencilPick"));
        return palette;
    }
}
