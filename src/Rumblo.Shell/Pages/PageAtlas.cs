using Rumblo.Shell.Packs;

namespace Rumblo.Shell.Pages;

/// <summary>
/// The small pictures of a category's pages: line art for pages that are coloured in, and colour for those that
/// stand for a game. A picture is drawn when its texture is preloaded or first shown.
/// </summary>
public static class PageAtlas
{
    private const int ViewPixels = 280;

    /// <summary>The share of a button that lies inside the edge of its sheet.</summary>
    private const float InsideSheet = 0.89f;

    /// <summary>The height of a picture, an even number: no more than a page button shows.</summary>
    public static int PictureHeight => 2 * Scalar.Round(ViewPixels / 2f * Art.Density);

    /// <summary>The atlas's address among the packed assets.</summary>
    public static string NameOf(Category category) => "SubSelection_" + category;

    public static SpriteAtlas Of(Category category) =>
        new(page =>
            PageLibrary.FolderOf(page) == category.ToString() && PageLibrary.HasDrawing(page)
                ? new Sprite(TextureOf(category, PageLibrary.DrawingOf(page), PictureHeight)) { Name = page }
                : null
        );

    private static Texture TextureOf(Category category, VectorDrawing drawing, int height)
    {
        var width = Scalar.Round(height * drawing.Size.X / drawing.Size.Y);
        return category switch
        {
            Category.Pottery or Category.DoodlePage or Category.HalfAndHalf => Made(width, Color),
            Category.ColoringLab or Category.StampColoring => Made(height, () => OnSheet(drawing, height)),
            Category.TapAndFill => Made(2 * width, () => PageLibrary.SideBySide(Color(), Lines())),

            Category.PatternColoring => Made(2 * height, () => PageLibrary.Repeated(Lines(), height)),
            _ => Made(width, Lines),
        };

        Picture Color() => drawing.Render(width, height);
        Picture Lines() => drawing.AsLineArt().Render(width, height);
        Texture Made(int across, Func<Picture> make) => new(across, height, make) { ShrinksSmoothly = false };
    }

    /// <summary>A picture that is the whole button brings its own sheet.</summary>
    private static Picture OnSheet(VectorDrawing drawing, int side) =>
        Centered(
            drawing.Render(InsideSheet * side / MathF.Max(drawing.Size.X, drawing.Size.Y)),
            VectorDrawing.Load("art/picker/sheet").Render(side, side)
        );

    private static Picture Centered(Picture picture, Picture ground)
    {
        ground.Overlay(picture, (ground.Width - picture.Width) / 2, (ground.Height - picture.Height) / 2);
        return ground;
    }
}
