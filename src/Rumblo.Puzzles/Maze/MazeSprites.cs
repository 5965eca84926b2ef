using static Rumblo.Puzzles.Maze.MazeGenerator.Orientation;

namespace Rumblo.Puzzles.Maze;

/// <summary>The pieces of a path. A corner is named after the corner of a rounded square that it looks like.</summary>
public sealed record MazeSprites(
    Sprite TopLeft,
    Sprite TopRight,
    Sprite BottomLeft,
    Sprite BottomRight,
    Sprite Horizontal,
    Sprite Vertical
)
{
    /// <summary>The piece for a tile, by the steps into it and out of it; null for a step straight back.</summary>
    public Sprite? Joining(MazeGenerator.Orientation entered, MazeGenerator.Orientation left) =>
        (entered, left) switch
        {
            (Top, Top) or (Bottom, Bottom) => Vertical,
            (Left, Left) or (Right, Right) => Horizontal,
            (Top, Right) or (Left, Bottom) => TopLeft,
            (Top, Left) or (Right, Bottom) => TopRight,
            (Bottom, Right) or (Left, Top) => BottomLeft,
            (Bottom, Left) or (Right, Top) => BottomRight,
            _ => null,
        };
}
