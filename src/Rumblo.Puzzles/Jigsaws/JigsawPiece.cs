namespace Rumblo.Puzzles.Jigsaws;

/// <summary>The shape of one piece.</summary>
/// <param name="Center">Where it belongs, from the middle of the picture.</param>
/// <param name="Outline">Its edge, counter-clockwise around <paramref name="Center"/> as the origin.</param>
public sealed record JigsawPiece(Vector2 Center, Vector2[] Outline)
{
    /// <summary>The box around the outline, knobs included.</summary>
    public Rect Bounds { get; } = Rect.Between(Outline.Aggregate(Vector2.Min), Outline.Aggregate(Vector2.Max));
}
