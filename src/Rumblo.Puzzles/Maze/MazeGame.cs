/*
 * Sets up three hedge mazes in which a trail is drawn from an animal's home to its treat. Each
 * Garden holds a plan, its size and its figures, and Build turns the chosen one into a scene with
 * a MazeGameManager. The manager makes the maze from the template at the same index, and Build
 * then widens the start and connects sounds, sparkles, the ending and hints to the manager's
 * events. In a garden with WalksAfterwards a star leads the trail in place of the animal.
 */
namespace Rumblo.Puzzles.Maze;

/// <summary>An animal has to get through the garden's hedge maze to its treat.</summary>
public static class MazeGame
{
    /// <summary>
    /// Shifts the maze in Grow and the figures in PlaceOf alike; if only one of them used it, the
    /// figures would stand beside their tiles.
    /// </summary>
    private const float MiddleY = -1;

    /// <summary>
    /// In a plan the letters are tiles and the strokes between them open corridors, while a blank
    /// is hedge. S has to be in the first column and E in the last, because the hedge opens to the
    /// left and right there. In the first plan the way goes right, down, right, up, right twice and
    /// down to E.
    /// </summary>
    private static readonly Garden[] Gardens =
    [
        new(
            new(
                """
                S-o o-o-o
                  | |   |
                o-o-o-o E
                |   |
                o-o o-o-o
                """
            ),
            TileSize: 2.4f,
            Palette.Orange,
            Home: "maze/burrow",
            Animal: () => Pictures.DrawingOf("Animal_4").Only("subject").Without("carrot"),
            Treat: () => Pictures.DrawingOf("Animal_4").Only("carrot")
        ),
        new(
            new(
                """
                o-o-o o-o-o-o
                |   | |   |
                o o-o-o o o-E
                |     | |
                S-o-o o-o-o-o
                    |       |
                o-o-o-o-o o-o
                """
            ),
            TileSize: 1.95f,
            Palette.Red,
            Home: "maze/leaf",
            Animal: () => VectorDrawing.Load("art/maze/ladybird"),
            Treat: () => VectorDrawing.Load("art/maze/flower"),
            WalksAfterwards: true
        ),
        new(
            new(
                """
                o-o-o o-o-o-o o-o
                |   | |     | | |
                S o o-o-o o-o-o o
                | |     | |     |
                o-o-o o-o o-o o-o
                    | |     | |
                o-o-o o-o-o o o-o
                |   |     |     |
                o-o o-o o-o-o o-E
                """
            ),
            TileSize: 1.62f,
            Palette.Blue,
            Home: "maze/kennel",
            Animal: () => Pictures.DrawingOf("Animal_8").Only("subject"),
            Treat: () => VectorDrawing.Load("art/maze/bone")
        ),
    ];

    /// <summary>
    /// Must come after Gardens, as static fields are initialised from the top down. The order is
    /// the same too, so one index picks both garden and maze.
    /// </summary>
    private static readonly Template[] Mazes = [.. Gardens.Select(garden => new Template("Maze", garden.Grow))];

    public static Game Game { get; } = Game.Of("Maze", icon: "maze/icon", Build, 0, 1, 2);

    private static void Build(SceneObject root, int index)
    {
        var game = root.AddMiniGame("places/lawn");
        var garden = Gardens[index];
        // Comes to exactly one tile, 0.95 + 0.05, so home and treat stand one tile outside the
        // start and the end.
        var porch = (MazeArt.Porch + 0.05f) * garden.TileSize * Vector2.UnitX;
        var (start, goal) = (garden.PlaceOf(garden.Plan.Start), garden.PlaceOf(garden.Plan.End) + porch);

        // Order 3 puts the animal in front of the home and the treat, which are at 2.
        var animal = Show(root.AddChild("Animal"), garden.Animal(), start, garden.TileSize, order: 3);
        // The indicator is what a press makes wobble: a smaller star if the animal is to walk
        // later, otherwise the animal itself.
        var indicator = garden.WalksAfterwards
            ? Show(root.AddChild("Marker"), VectorDrawing.Load("art/kit/star"), start, garden.TileSize * 0.6f)
            : animal;
        var sparkles = SparkleBurst.Template.Instantiate(goal.WithZ(), root).Require<ParticleEmitter>();
        sparkles.PlayOnEnable = false;

        var manager = root.Add(
            new MazeGameManager
            {
                _mazeObjects = Mazes,
                _mazeIndex = index,
                _startObject = new Template(
                    "Home",
                    home => Show(home, VectorDrawing.Load("art/" + garden.Home), start - porch, garden.TileSize)
                ),
                _endObject = new Template("Treat", treat => Show(treat, garden.Treat(), goal, garden.TileSize)),
                _sparkleParticle = sparkles,
                _gameOverSound = Sound.Named("puzzles/Solved"),
                _indicator = indicator,
                _moveObjectOnMaze = garden.WalksAfterwards,
                _objectToMoveTemplate = animal,
                _moveStartDelay = 0.3f,
                _moveSpeed = 8,
                _rotateObject = true,
            }
        );
        // Needs the maze's tiles, so it has to wait until the manager has been added.
        ReachToTheHome(manager.Maze, porch.X / garden.TileSize);
        var (lift, step, stray) = (
            root.Playing("puzzles/Lift"),
            root.Playing("puzzles/Step"),
            root.Playing("puzzles/StrayStep")
        );
        manager.OnCorrectTileEnter.Add(_ => step());
        manager.OnIncorrectTileEnter.Add(_ => stray());
        manager.OnPointerDown.Add(_ => lift());
        manager.OnPointerDown.Add(_ => Beckon(indicator));
        manager._onMovementStart.Add(root.Playing("puzzles/Scurry"));
        manager._onMovementStart.Add(() => indicator.Object.Active = false);
        manager._onMovementEnd.Add(root.Playing("puzzles/Solved"));
        manager._onMovementEnd.Add(sparkles.Play);
        manager._onMovementEnd.Add(game.EndOnce);
        // The head is looked up anew for each hint. On the right way the hint goes to the next
        // correct tile, and on the last one there is none. On a wrong tile it goes back through
        // the first inlet: in the first garden, a trail that ran straight on in the middle row is
        // led back one tile to the left, where the way turns up.
        root.AddHint(() => NextMove(manager.Maze.Head));
    }

    /// <summary>
    /// The start takes in the porch and the animal's home beside it, where a child sees the way begin: a finger that
    /// sets off from the home starts the path, a first one or a new one, as a finger on the first square does.
    /// </summary>
    /// <param name="porch">From the start's middle to the home's, in tiles.</param>
    private static void ReachToTheHome(MazeGenerator maze, float porch)
    {
        // Expects exactly one start tile and throws otherwise. For a porch of 1 the width is 2 and
        // the offset -0.5, so the collider reaches from -1.5 to 0.5: the right edge stays where a
        // tile one unit wide ends, and only the left side grows, over the home.
        var start = maze._mazeTiles.Single(tile => tile.IsStartTile).Object.Require<BoxCollider2D>();
        var width = porch + 1;
        (start.Size, start.Offset) = (new Vector2(width, 1), new Vector2(0.5f - width / 2, 0));
    }

    private static Transform Show(SceneObject figure, VectorDrawing drawing, Vector2 place, float size, int order = 2)
    {
        figure.Transform.Position2D = place;
        // Trimmed before it is fitted, so that empty margins don't make the figure smaller than
        // its size.
        figure.Add(new SpriteRenderer { Sprite = drawing.Trimmed().Fitted(size), SortingOrder = order });
        return figure.Add(new PopIn { Delay = 0.7f }).Transform;
    }

    /// <summary>Wherever the child presses, the end of the trail shows where to carry on.</summary>
    private static void Beckon(Transform head)
    {
        // A head that is still moving or wobbling is left alone, so quick presses don't pile up
        // turns.
        if (!head.IsTweening)
            head.PunchRotation(14, seconds: 0.4f);
    }

    /// <summary>On toward the treat, or back out of a dead end.</summary>
    private static HandAnimation? NextMove(MazeTile head) =>
        (head.IsCorrectTile ? head.GetOutlets().FirstOrDefault(tile => tile.IsCorrectTile) : head.GetInlets()[0])
            is { } next
            ? HandAnimation.Drag(head.Transform, next.Transform, duration: 0.7f)
            : null;

    /// <param name="WalksAfterwards">The child marks the way first, and then the animal walks it.</param>
    private sealed record Garden(
        MazePlan Plan,
        float TileSize,
        Color Trail,
        string Home,
        Func<VectorDrawing> Animal,
        Func<VectorDrawing> Treat,
        bool WalksAfterwards = false
    )
    {
        /// <summary>
        /// From the plan's tile units to world units, for figures that hang from the root and not
        /// from the maze.
        /// </summary>
        public Vector2 PlaceOf(int tile) => Plan.PlaceOf(tile) * TileSize + new Vector2(0, MiddleY);

        public void Grow(SceneObject maze) =>
            maze.MakeMaze(Plan, TileSize, Trail).Transform.LocalPosition = new Vector3(0, MiddleY, 0);
    }
}
