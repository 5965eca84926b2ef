namespace Rumblo.Shell.Pages;

/// <summary>What a page of the coloring screen must be like for a child to colour it and for its picture to be saved whole.</summary>
public static class PageRules
{
    private const int FewestRegions = 12;
    private const int MostRegions = 80;
    private const int SmallestRegion = 150;

    /// <summary>The rules that a page's line art breaks, in words. Places are counted from the top left, as in a drawing.</summary>
    public static IEnumerable<string> BrokenBy(string page, Picture lineArt)
    {
        if (lineArt is not { Width: PageLibrary.PageSize, Height: PageLibrary.PageSize })
            yield return $"is {lineArt.Width} x {lineArt.Height}, not {PageLibrary.PageSize} square";

        if (Array.Exists(lineArt.Pixels, static pixel => pixel.A < 255))
            yield return "is not opaque to its edges";

        var firstColumn = PageLibrary.FirstColumn(page, lineArt);
        if (Enumerable.Range(0, lineArt.Height).Any(y => HasColor(lineArt.Row(y)[firstColumn..])))
            yield return "has colour in its line art";

        var regions = new RegionMap(lineArt, firstColumn).Regions.ToList();
        if (regions.Count is < FewestRegions or > MostRegions)
            yield return $"has {regions.Count} regions, not {FewestRegions} to {MostRegions}";

        foreach (var (area, x, y) in regions.Where(region => region.Area < SmallestRegion))
            yield return $"has a region of only {area} pixels at ({x - firstColumn}, {lineArt.Height - 1 - y})";
    }

    private static bool HasColor(ReadOnlySpan<Color32> pixels)
    {
        foreach (var pixel in pixels)
            if (pixel.R != pixel.G || pixel.G != pixel.B)
                return true;
        return false;
    }
}
