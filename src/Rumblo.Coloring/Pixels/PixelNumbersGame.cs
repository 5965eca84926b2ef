/*
 * Builds a colour-by-number puzzle from a ten by ten PixelPicture. Game.Of receives Build together
 * with the four pictures, and Build lays out a grid, then hands its renderer and cell painter to a
 * PixelColorByNumber. Sound, cheer and ending hang on that component's events, while the hint and
 * the cheer both read its WaitingCells.
 */
using Rumblo.Coloring.Numbers;
using Rumblo.Kit.Effects;
using Rumblo.Kit.Games;
using Rumblo.Kit.Hints;
using Rumblo.Shell.Look;

namespace Rumblo.Coloring.Pixels;

/// <summary>Numbered tiles lie on the playroom rug, to be coloured one number after the other.</summary>
public static class PixelNumbersGame
{
    /// <summary>
    /// The grid takes this as it stands, and the result sprite adds one border to it for its pitch,
    /// so both follow a change made here.
    /// </summary>
    private const int CellSize = 78;

    private static readonly Template CellNumber = new("Cell Number", cell => cell.AddNumber("", fontSize: 46));

    public static Game Game { get; } =
        Game.Of(
            "PixelNumbers",
            icon: "pixels/numbers-icon",
            Build,
            PixelPicture.Heart,
            PixelPicture.Flower,
            PixelPicture.Duck,
            PixelPicture.Rocket
        );

    private static void Build(SceneObject root, PixelPicture picture)
    {
        var game = root.AddMiniGame("places/playroom-rug");
        var board = root.AddChild("Board", -0.6f, -0.85f);
        var grid = board.AddPixelGrid(PixelPicture.Side, PixelPicture.Side, CellSize, isFull: false);
        var numbers = board.AddChild("Numbers").Add(new Canvas { InWorld = true, SortingOrder = 3 });
        var fader = numbers.Object.Add(new Fader());
        // Labels come from i + 1 because the digits in PixelPicture.Cells count from 1: for Heart,
        // red is "1" and pink is "2".
        var pixels = board.Add(
            new PixelColorByNumber
            {
                _canvasSpriteRenderer = grid._canvasSpriteRenderer,
                _paintManager = grid.AddCellPainter(),
                _brushSprite = PixelBuilding.CellStamp,
                _colorCollider = board.Add(new BoxCollider2D()),
                _resultSprite = picture.ToSprite(CellSize + PixelBuilding.Border, PixelBuilding.Border),
                _colorNumbers =
                [
                    .. picture.Colors.Select((color, i) => new PixelColorByNumber.Data(color, $"{i + 1}")),
                ],
                _buttonPanel = root.AddNumberPalette(),
                _colorButton = NumberBuilding.ColorButton,
                _highlightColor = Color.Hex(0xB9B4C7),
                _numberCanvas = numbers,
                _numberText = CellNumber,
            }
        );

        var (tile, sounds) = (Sound.Named("pixels/Tile"), root.Require<MiniGameAudioHandler>());
        pixels.OnPixelColored.Add(() => sounds.PlaySoundWithVariation(tile));
        pixels.OnPixelColored.Add(CheerFinishedColor);
        pixels.OnGameComplete.Add(game.EndOnce);
        // The numbers go entirely but the grid keeps a trace at 0.08, both over the same 0.6
        // seconds.
        pixels.OnGameComplete.Add(() => fader.FadeTo(0, seconds: 0.6f));
        pixels.OnGameComplete.Add(() => grid._gridSpriteRenderer.FadeTo(0.08f, seconds: 0.6f));

        var hinted = board.AddChild("Hinted Cell").Transform;
        root.AddHint(() =>
        {
            // Takes the last waiting cell; an empty list fails the pattern, so there is no hint.
            if (pixels.WaitingCells is not [.., var cell])
                return null;
            hinted.Position = pixels.WorldPositionOf(cell);
            return HandAnimation.Tap(hinted);
        });

        // Runs after each coloured pixel, so it must leave early while cells wait. It relies on
        // the cell just coloured having left WaitingCells before the event is raised.
        void CheerFinishedColor()
        {
            if (pixels.WaitingCells.Count > 0)
                return;
            sounds.PlaySound(Sound.Named("kit/Star"));
            root.Sparkle(Camera.Main.ScreenToWorld(Touches.Position).WithZ());
        }
    }
}
