namespace Rumblo.Kit.Games;

/// <summary>The coloring library's drawings, in colour, as sprites for games. A page is named like "Animal_5".</summary>
public static class Pictures
{
    /// <summary>The page's subject without its scenery, on a canvas whose longer side has that many pixels.</summary>
    public static Sprite Subject(string page, int pixels) => Make(page, pixels, "subject");

    /// <summary>The whole page, with that many pixels along its longer side.</summary>
    public static Sprite Whole(string page, int pixels) => Make(page, pixels, part: null);

    public static VectorDrawing DrawingOf(string page) =>
        VectorDrawing.Load($"pages/{page[..page.LastIndexOf('_')]}/{page}");

    private static Sprite Make(string page, int pixels, string? part)
    {
        var sprite = Art.Cached(
            (nameof(Pictures), page, pixels, part),
            () =>
            {
                var drawing = part is null ? DrawingOf(page) : DrawingOf(page).Only(part);
                return Art.FromDrawing(drawing, page, pixels / MathF.Max(drawing.Size.X, drawing.Size.Y));
            }
        );

        // A page takes longer than a frame to draw, and may first show in the middle of play.
        _ = sprite.Texture.Preload();
        return sprite;
    }
}
