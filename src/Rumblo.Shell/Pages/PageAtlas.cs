namespace Rumblo.Shell.Pages;

/// <summary>The small pictures of a category's pages, each made from its drawing when it is first shown.</summary>
public sealed class PageAtlas(Category category)
{
    /// <summary>The longer side of a picture, in pixels of the view.</summary>
    public const int PictureSize = 340;

    /// <summary>The atlas's name among the packed assets.</summary>
    public static string NameOf(Category category) => "SubSelection_" + category;

    /// <summary>The pictures of these categories stand for a game, and are not pages to colour in.</summary>
    private bool InColor => category is Category.ColoringLab or Category.StampColoring or Category.Pottery;

    /// <summary>Null when there is no such drawing. Preload the texture to keep the drawing off the main thread.</summary>
    public Sprite? GetSprite(string page) =>
        PageLibrary.HasDrawing(page) ? Art.Cached((nameof(PageAtlas), page), () => Make(page)) : null;

    private Sprite Make(string page)
    {
        var drawing = PageLibrary.DrawingOf(page);
        var scale = PictureSize / MathF.Max(drawing.Size.X, drawing.Size.Y);
        if (!PageLibrary.HasModel(page))
            return Art.FromDrawing(InColor ? drawing : drawing.AsLineArt(), page, scale);

        var side = Scalar.Round(PictureSize * Art.Density);
        return new Sprite(new Texture(side, side, () => PageLibrary.LineArt(page).Resized(side, side))) { Name = page };
    }
}
