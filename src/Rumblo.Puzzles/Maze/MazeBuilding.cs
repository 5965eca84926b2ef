/*
 * Turns an object into a maze, either with just a configured generator or complete from a
 * MazePlan. The second form draws the hedge, calls the first, has the generator make its tiles,
 * and then writes the plan's start, end, solution and corridors onto them.
 */
namespace Rumblo.Puzzles.Maze;

public static class MazeBuilding
{
    private static readonly Template Tile = new(
        "Tile",
        tile =>
        {
            tile.Add(new SpriteRenderer { Sprite = Shapes.Circle(90) });
            tile.Add(new BoxCollider2D());
            tile.Add(new MazeTile());
        }
    );

    /// <summary>Makes this object a maze, as yet without tiles.</summary>
    public static MazeGenerator MakeMaze(this SceneObject maze, int width, int height, float tileSize, Color trail) =>
        maze.Add(
            new MazeGenerator
            {
                _mazeTileTextures = MazeArt.Trail,
                _startTileTexture = MazeArt.BigDot,
                _endTileTexture = MazeArt.BigDot,
                _mazeTileColor = trail,
                _width = width,
                _height = height,
                _size = tileSize,
                _mazeParent = maze.AddChild("Tiles").Transform,
                _mazeTileTemplate = Tile,
            }
        );

    /// <summary>Makes this object a hedge maze that is ready to be played.</summary>
    public static MazeGenerator MakeMaze(this SceneObject maze, MazePlan plan, float tileSize, Color trail)
    {
        // Order -1 keeps the hedge behind the trail.
        maze.AddSprite("Hedge", MazeArt.Hedge(plan, tileSize), order: -1);
        var generator = maze.MakeMaze(plan.Width, plan.Height, tileSize, trail);
        generator._currentMode = MazeGenerator.Mode.Play;
        generator.GenerateMaze();
        generator.ResetMaze();

        // Read after GenerateMaze, and indexed by the plan's tile numbers, so generator and plan
        // must have the same width and height.
        var tiles = generator._mazeTiles;
        tiles[plan.Start].IsStartTile = tiles[plan.End].IsEndTile = true;
        foreach (var tile in plan.WayBack())
            tiles[tile].IsCorrectTile = true;
        // Corridors have a direction. Outlets lead on and inlets lead back, and the hints in
        // MazeGame depend on that to find the way out of a dead end.
        foreach (var (from, to) in plan.Corridors)
        {
            tiles[from].AddOutlets(tiles[to]);
            tiles[to].AddInlets(tiles[from]);
        }
        return generator;
    }
}
