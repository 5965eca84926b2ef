/*
 * Builds a round in which the pieces of a wooden shape are dragged onto a pale outline of it.
 * Build cuts the shape and hangs the pieces, their slots and the hidden finished picture under the
 * outline. JigsawPuzzlePartsManager then pairs pieces with slots, grows the pieces into their
 * waiting poses when the game starts, and raises OnGameOver, which plays a sound and ends the
 * game.
 */
using Rumblo.Puzzles.Jigsaws;

namespace Rumblo.Puzzles.JigsawParts;

/// <summary>A wooden toy has come apart in the workshop; its parts go back together on the plan.</summary>
public static class PartsJigsawGame
{
    private const float ToySize = 7.8f;

    private static readonly Vector2 Plan = new(-4.48f, -0.7f);
    private static readonly Rect Tray = new(1.1f, -4.9f, 8.1f, 8.1f);

    public static Game Game { get; } =
        Game.Of(
            "PartsJigsaw",
            icon: "jigsaw/parts-icon",
            Build,
            new JigsawRound("Toy_2", Columns: 1, Rows: 3),
            new JigsawRound("Vehicle_3", Columns: 2, Rows: 2),
            new JigsawRound("Vehicle_10", Columns: 3, Rows: 2)
        );

    private static void Build(SceneObject root, JigsawRound round)
    {
        var (page, columns, rows) = round;
        var game = root.AddMiniGame("places/toy-workshop");
        var toy = new WoodenShape(Pictures.DrawingOf(page).Only("subject").Trimmed(), ToySize);
        var shapes = JigsawCutter.Cut(toy.Size, columns, rows);

        var outline = root.AddSprite(
            "Outline",
            JigsawArt.Board(toy.DrawOn, toy.Size, shapes),
            Plan.X,
            Plan.Y,
            order: -1
        ).Object;
        var parts = outline.AddChild("Parts");
        foreach (var shape in shapes)
        {
            // The manager tells pieces from slots by even and odd child index, so each piece must
            // be followed directly by its own slot. It also sets their tags. The zero scale hides
            // a piece until OnGameInit.
            parts.AddSprite("Piece", shape.CutFrom(toy.DrawOn)).Object.MakePiece(shape).Transform.Scale = Vector3.Zero;
            parts.AddSlot(shape);
        }

        var finalImage = outline.AddSprite("Final Image", PuzzleArt.Sprite(toy.Size, toy.DrawOn)).Object;
        finalImage.Active = false;

        var manager = root.Add(
            new JigsawPuzzlePartsManager
            {
                _splitArea = parts.Transform,
                _partsData = Scattered(new JigsawTray(shapes, JigsawTray.Grid(Tray, columns, rows))),
                _dottedLine = outline.Transform,
                _finalImage = finalImage.Transform,
                _partsEnterClip = Sound.Named("puzzles/Arrive"),
            }
        );
        game.onGameInit.Add(manager.OnGameInit);
        manager.OnGameOver.Add(root.Playing("puzzles/Solved"));
        manager.OnGameOver.Add(game.EndOnce);
        root.AddJigsawHint();
    }

    /// <summary>
    /// The poses keep the order of the shapes, as tray.Places does. They are local to Parts, which
    /// sits at Plan, so Plan is subtracted: a place at x 2.45 becomes 6.93.
    /// </summary>
    private static LocalPositionRotationAndScale[] Scattered(JigsawTray tray) =>
        [
            .. tray.Places.Select(place => new LocalPositionRotationAndScale(
                (place - Plan).WithZ(),
                new Vector3(0, 0, Rng.Range(-6f, 6f)),
                new Vector3(tray.Scale)
            )),
        ];
}
