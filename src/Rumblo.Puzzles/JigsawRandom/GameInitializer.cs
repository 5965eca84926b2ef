namespace Rumblo.Puzzles.JigsawRandom;

/// <summary>Helps with laying out a round: it tells the picture's regions apart by colour, and finds its pixels.</summary>
public sealed class GameInitializer : Component
{
    /// <summary>Shows the picture, which is square.</summary>
    public required SpriteRenderer _spriteRenderer { get; init; }

    /// <summary>The picture's width in pixels.</summary>
    public required int _width { get; init; }

    public IReadOnlyList<Color32> _regionColors { get; } =
    [
        new(255, 0, 0, 127),
        new(0, 255, 0, 127),
        new(0, 0, 255, 127),
        new(255, 255, 0, 127),
        new(143, 161, 255, 127),
        new(110, 207, 189, 127),
        new(183, 255, 114, 127),
        new(200, 101, 255, 127),
        new(219, 29, 165, 127),
        new(0, 168, 111, 127),
    ];

    /// <summary>The pixel under a point, with the middle of the picture as the world's origin.</summary>
    public (int X, int Y) WorldSpaceToTextureSpace(Vector2 point)
    {
        var pixels = point * (_width / _spriteRenderer.Rect.Width);
        return (Scalar.Round(pixels.X) + _width / 2, Scalar.Round(pixels.Y) + _width / 2);
    }
}
