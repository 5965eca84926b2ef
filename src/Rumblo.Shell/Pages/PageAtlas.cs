namespace Rumblo.Shell.Pages;

/// <summary>The small pictures of a category's pages. Each is made from its drawing when asked for, on any thread.</summary>
public sealed class PageAtlas(Category category)
{
    private const int ViewPixels = 280;

    /// <summary>The share of a button that lies inside the edge of its sheet.</summary>
    private const float InsideSheet = 0.89f;

    /// <summary>The height of a picture: no more than a page button shows.</summary>
    public static int PictureHeight => Scalar.Round(ViewPixels * Art.Density);

    /// <summary>The atlas's name among the packed assets.</summary>
    public static string NameOf(Category category) => "SubSelection_" + category;

    /// <summary>
    /// Line art for a page that is coloured in, and colour for one that stands for a game. Null when the category
    /// has no such drawing.
    /// </summary>
    public Sprite? GetSprite(string page) =>
        page.StartsWith(category + "_", StringComparison.Ordinal) && PageLibrary.HasDrawing(page)
            ? new Sprite(Draw(PageLibrary.DrawingOf(page))) { Name = page }
            : null;

    private Picture Draw(Drawing drawing) =>
        category switch
        {
            Category.Pottery => Small(drawing),
            Category.ColoringLab or Category.StampColoring => OnSheet(drawing),
            Category.TapAndFill => PageLibrary.SideBySide(Small(drawing), Small(drawing.AsLineArt())),

            // Its saved pictures are twice as wide as high, and the button frames both alike.
            Category.PatternColoring => Centered(
                Small(drawing.AsLineArt()),
                new Picture(2 * PictureHeight, PictureHeight)
            ),
            _ => Small(drawing.AsLineArt()),
        };

    private static Picture Small(Drawing drawing) => drawing.Render(PictureHeight / drawing.Size.Y);

    /// <summary>A picture that is the whole button brings its own sheet.</summary>
    private static Picture OnSheet(Drawing drawing) =>
        Centered(
            drawing.Render(InsideSheet * PictureHeight / MathF.Max(drawing.Size.X, drawing.Size.Y)),
            Small(Drawing.Load("art/picker/sheet"))
        );

    private static Picture Centered(Picture picture, Picture ground)
    {
        ground.Overlay(picture, (ground.Width - picture.Width) / 2, (ground.Height - picture.Height) / 2);
        return ground;
    }
}
