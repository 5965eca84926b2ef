/*
 * Builds a maze editor on a lawn, with three round buttons that switch one maze between drawing,
 * erasing and playing. Build makes the maze first, because the buttons and the completion handler
 * capture it. Draw and Erase just change the tool, while Play also marks the two ends.
 */
using Rumblo.Puzzles;
using Rumblo.Puzzles.Maze;

namespace Rumblo.Showrooms.Puzzles;

/// <summary>The maze designer: draw corridors from the bottom left tile, erase them, and trace them to the top right.</summary>
public static class MazeShowroom
{
    public static Template Template { get; } = new("MazeShowroom", Build);

    private static void Build(SceneObject root)
    {
        root.AddMainCamera();
        root.AddBackdrop("places/lawn");
        var ground = root.AddSprite("Ground", HouseArt.Panel(Palette.Teal), -1, -1, order: -1);
        // Seven by four tiles of size 2 cover 14 by 8, so the ground is 0.6 larger both ways and
        // shows as a border.
        ground.Size = new Vector2(14.6f, 8.6f);
        var maze = ground.Object.MakeMaze(width: 7, height: 4, tileSize: 2, Palette.Yellow);

        AddTool("Draw", "page", Palette.Orange, 150, () => maze.ChangeTool((int)MazeGenerator.Mode.Draw));
        AddTool("Erase", "trash", Palette.Violet, -90, () => maze.ChangeTool((int)MazeGenerator.Mode.Erase));
        AddTool("Play", "play", Palette.Green, -330, Play);
        maze.OnMazeComplete.Add(end => root.Sparkle(end.Transform.Position));

        void AddTool(string name, string icon, Color color, float y, Action choose) =>
            root.Hud().AddRoundButton(name, icon, color, choose).Place(Anchor.Right, -180, y);

        void Play()
        {
            // The ends are marked before the mode changes, so play begins with both set. Pressing
            // Play again sets the same two flags.
            maze._mazeTiles[0].IsStartTile = maze._mazeTiles[^1].IsEndTile = true;
            maze.ChangeTool((int)MazeGenerator.Mode.Play);
        }
    }
}
