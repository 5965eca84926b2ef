using Rumblo.Coloring.Desk;
using Rumblo.Coloring.Sheets;
using Rumblo.Shell.Files;
using Rumblo.Shell.Pages;

namespace Rumblo.Coloring.Doodles;

/// <summary>A doodle or a half-and-half page: layer 0 is the page, and layer 1 the child's painting.</summary>
public sealed class ColoringSingleSprite(SheetBar bar, PhotoFlow photo, PageVisit visit) : SheetPage(bar, photo, visit)
{
    // An alpha of 0.01 or less counts as nothing.
    private const byte Faintest = 2;

    // The page's lines lie above the paint: fully where they are this dark, not at all from this light on.
    private const float InkLightness = 0.25f;
    private const float PaperLightness = 0.4f;

    private Picture? _ink;

    private PaletteController? _palette;

    private static string FileName => GameName + "_thumbnail";

    /// <summary>
    /// The page, with the painting in its place wherever there is both page and paint, and the page's lines over it.
    /// </summary>
    public static Picture GetClippedTexture(Picture page, Picture painting)
    {
        var clipped = page.Copy();
        for (var k = 0; k < clipped.Pixels.Length; k++)
            if (clipped.Pixels[k].A > Faintest && painting.Pixels[k].A > Faintest)
                clipped.Pixels[k] = InkOf(page.Pixels[k]).Over(painting.Pixels[k]);
        return clipped;
    }

    /// <summary>The page's lines alone: its dark pixels, the paler the fainter.</summary>
    public static Picture InkOf(Picture page)
    {
        var ink = page.Copy();
        for (var k = 0; k < ink.Pixels.Length; k++)
            ink.Pixels[k] = InkOf(ink.Pixels[k]);
        return ink;
    }

    private static Color32 InkOf(Color32 page)
    {
        var lightness = (0.299f * page.R + 0.587f * page.G + 0.114f * page.B) / 255;
        var cover = Math.Clamp((PaperLightness - lightness) / (PaperLightness - InkLightness), 0, 1);
        return page with { A = (byte)MathF.Round(page.A * cover) };
    }

    protected override bool Open()
    {
        if (!LoadGameTemplate())
            return false;

        var painting = paintManager.ActiveLayer;
        if (
            PaintableScreenshot.LoadPicture(GameName, FileName, painting.Picture.Width, painting.Picture.Height) is
            { } saved
        )
            painting.Load(saved);
        _palette = paintManager.Object.Add(new PaletteController(Bar, paintManager));

        // A bucket's flood covers the page's lines too, so they are shown again above all the paint.
        _ink = InkOf(paintManager.Layers[0].Picture);
        var renderer = paintManager.Object.Get<Renderer>();
        var lines = paintManager.Object.AddSprite("Ink", new Sprite(_ink), order: (renderer?.SortingOrder ?? 0) + 1);
        lines.SortingLayer = renderer?.SortingLayer ?? lines.SortingLayer;
        return true;
    }

    protected override Task Save() => PaintableScreenshot.SaveAsync(GetClippedTexture(), GameName, FileName);

    protected override Picture TakeScreenShot()
    {
        Save();
        var photo = paintManager.Flattened();
        if (_ink is not null)
            photo.Overlay(_ink);
        return photo;
    }

    private Picture GetClippedTexture()
    {
        _palette?.FinishFill();
        return GetClippedTexture(paintManager.Layers[0].Picture, paintManager.Layers[1].Picture);
    }
}
