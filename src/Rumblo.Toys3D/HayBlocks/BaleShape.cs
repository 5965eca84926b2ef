namespace Rumblo.Toys3D.HayBlocks;

/// <summary>A shape of hay bales on whole cells, tied with twine of its own colour. The first cell is the block's root.</summary>
public sealed record BaleShape(string Name, (int X, int Y)[] Cells, Color Twine)
{
    public static BaleShape Line { get; } = new("Line", [(0, 0), (-1, 0), (1, 0)], Palette.Red);
    public static BaleShape Ell { get; } = new("Ell", [(0, 0), (0, 1), (0, 2), (1, 0)], Palette.Blue);
    public static BaleShape Square { get; } = new("Square", [(0, 0), (1, 0), (0, 1), (1, 1)], Palette.Violet);
    public static BaleShape Tee { get; } = new("Tee", [(0, 0), (-1, 0), (1, 0), (0, 1)], Palette.Teal);
    public static BaleShape Pair { get; } = new("Pair", [(0, 0), (1, 0)], Palette.Pink);

    public int Width => Cells.Max(c => c.X) - Cells.Min(c => c.X) + 1;
    public int Height => Cells.Max(c => c.Y) - Cells.Min(c => c.Y) + 1;
}
