namespace Rumblo.Shell.Pages;

/// <summary>
/// The pages that ship with the app. A page is one drawing, content/pages/Category/Category_n.svg, and one line in
/// content/Json/Category_Data.json. Drawings and line art can be made on any thread.
/// </summary>
public static class PageLibrary
{
    public const int PageSize = 1024;

    private const int DividerWidth = 10;

    /// <summary>Smaller areas are accidents where lines meet, and no finger could colour them.</summary>
    private const int SpeckArea = 64;

    /// <summary>The categories of the coloring screen, whose pages are split into regions.</summary>
    [field: KeptBetweenRuns("a constant table of categories")]
    public static IReadOnlyList<Category> RegionCategories { get; } =
    [
        Category.Princess,
        Category.Food,
        Category.Animal,
        Category.Vehicle,
        Category.SceneColoring1,
        Category.SceneColoring2,
        Category.PopIt,
        Category.Alien,
        Category.Educational,
        Category.Nail,
        Category.Toy,
        Category.Halloween,
        Category.Realistic,
        Category.Tshirt,
        Category.PurseAndShoes,
        Category.TapAndFill,
        Category.FruitsAndVeggies,
        Category.Kawaii,
    ];

    /// <summary>The template name of every page of the coloring screen.</summary>
    public static IEnumerable<string> RegionPages =>
        RegionCategories.SelectMany(ListOf).Select(page => page.prefabName);

    public static bool HasList(Category category) => Content.Exists(ListFile(category));

    /// <summary>The lines of a category's page list; none when it has no list.</summary>
    /// <exception cref="DamagedContentException">The list is damaged.</exception>
    public static IReadOnlyList<SpriteDataList.Entry> ListOf(Category category) =>
        HasList(category) ? Content.Read(ListFile(category), Json.Parse<SpriteDataList>).gameDataArray : [];

    /// <summary>The pages that the picker offers: those of the list or, without one, twelve numbered pages.</summary>
    public static IReadOnlyList<SpriteDataList.Entry> PagesOf(Category category) =>
        ListOf(category) is { Count: > 0 } listed
            ? listed
            :
            [
                .. Enumerable
                    .Range(1, CategoryInfo.NumberedPageCount)
                    .Select(number => new SpriteDataList.Entry($"{category}_{number}", $"{category}_{number}")),
            ];

    /// <summary>The name of a page's category.</summary>
    public static string FolderOf(string page) => page.Split('_')[0];

    public static bool HasDrawing(string page) => Content.Exists(DrawingName(page) + ".svg");

    /// <param name="page">Such as "Animal_3".</param>
    public static VectorDrawing DrawingOf(string page) => VectorDrawing.Load(DrawingName(page));

    /// <summary>
    /// A page as the child gets it: black, white and the greys between, with specks inked in. A TapAndFill page has
    /// its coloured model on the left and its line art on the right, with a black line between them.
    /// </summary>
    public static Picture LineArt(string page)
    {
        var drawing = DrawingOf(page);
        var lines = drawing.AsLineArt().Render();
        var picture = HasModel(page) ? SideBySide(drawing.Render(), lines) : lines;
        return WithoutSpecks(picture, FirstColumn(page, picture));
    }

    /// <summary>Inks in the specks of line art, in the picture itself.</summary>
    public static Picture WithoutSpecks(Picture lineArt, int firstColumn = 0)
    {
        new RegionMap(lineArt, firstColumn).InkSmallerThan(SpeckArea);
        return lineArt;
    }

    /// <summary>Where the part that the child colours begins.</summary>
    public static int FirstColumn(string page, Picture lineArt) => HasModel(page) ? lineArt.Width / 2 : 0;

    /// <summary>Whether the left half of the page is a coloured model.</summary>
    public static bool HasModel(string page) => FolderOf(page) == nameof(Category.TapAndFill);

    /// <summary>A pattern page from its one square tile: two rows of four.</summary>
    public static Picture Repeated(Picture tile, int height)
    {
        var (page, side) = (new Picture(2 * height, height), height / 2);
        var small = tile.Resized(side, side);
        for (var y = 0; y < page.Height; y += side)
        for (var x = 0; x < page.Width; x += side)
            page.Paste(small, x, y);
        return page;
    }

    internal static Picture SideBySide(Picture model, Picture lines)
    {
        var both = new Picture(model.Width + lines.Width, lines.Height);
        var divider = new Picture(Math.Max(2, DividerWidth * both.Height / PageSize), both.Height, Color32.Black);
        both.Paste(model, 0, 0);
        both.Paste(lines, model.Width, 0);
        both.Paste(divider, model.Width - divider.Width / 2, 0);
        return both;
    }

    private static string ListFile(Category category) => $"Json/{category}_Data.json";

    private static string DrawingName(string page) => $"pages/{FolderOf(page)}/{page}";
}
