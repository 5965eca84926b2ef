namespace Rumblo.Coloring.Regions;

/// <summary>
/// All that a page's set-up works out before it builds an object: the regions of its line art, each with the paint
/// it was left with, and the sheet that shows them under the lines. It needs no scene, so a worker makes it, and a
/// page can have it made before its scene is there.
/// </summary>
public sealed class PageRegions
{
    /// <summary>The lowest alpha of a pixel that paint may fill, after the light filter.</summary>
    public const int FillableAlpha = 254;

    private PageRegions(Picture lineArt, Picture border, string savedAs, RegionSheet sheet) =>
        (LineArt, Border, SavedAs, Sheet) = (lineArt, border, savedAs, sheet);

    public Picture LineArt { get; }
    public Picture Border { get; }

    /// <summary>The path of the saved picture that was looked for, or "" when none was.</summary>
    public string SavedAs { get; }

    public RegionSheet Sheet { get; }

    /// <summary>Splits the whole of the line art.</summary>
    /// <param name="savedAs">The path of the picture the page was left as; it may be missing or damaged.</param>
    public static PageRegions Split(Picture lineArt, Picture border, string savedAs = "") =>
        Of(lineArt, border, LightAreas(lineArt).SplitAll(), savedAs);

    /// <summary>Takes regions that have already been found, such as from seed points.</summary>
    public static PageRegions Of(Picture lineArt, Picture border, IEnumerable<int[]> areas, string savedAs = "")
    {
        var saved = ReadSaved(savedAs, lineArt.Width, lineArt.Height);
        var sheet = new RegionSheet(lineArt, border);
        foreach (var area in areas)
            sheet.Add(new Region(area, lineArt.Width, saved));
        return new PageRegions(lineArt, border, savedAs, sheet);
    }

    /// <summary>The split of the paper between the lines, which finds the regions.</summary>
    public static SplitTexture LightAreas(Picture lineArt) =>
        new(FilterTexture.Light(lineArt).GetTexture(), FillableAlpha);

    /// <summary>The saved picture, or null. One that is damaged or of another size is set aside.</summary>
    /// <param name="path">With "", there is none.</param>
    public static Picture? ReadSaved(string path, int width, int height) =>
        path.Length == 0
            ? null
            : SafeFile.Read(
                path,
                bytes =>
                    PictureFormats.Decode(bytes) is var saved && saved.Area == new PixelRect(0, 0, width, height)
                        ? saved
                        : null
            );
}
