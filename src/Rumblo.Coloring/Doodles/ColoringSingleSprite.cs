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

    private PaletteController? _palette;

    private static string FileName => GameName + "_thumbnail";

    /// <summary>The page, with the painting in its place wherever there is both page and paint.</summary>
    public static Picture GetClippedTexture(Picture page, Picture painting)
    {
        var clipped = page.Copy();
        for (var k = 0; k < clipped.Pixels.Length; k++)
            if (clipped.Pixels[k].A > Faintest && painting.Pixels[k].A > Faintest)
                clipped.Pixels[k] = painting.Pixels[k];
        return clipped;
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
        return true;
    }

    protected override Task Save() => PaintableScreenshot.SaveAsync(GetClippedTexture(), GameName, FileName);

    protected override Picture TakeScreenShot()
    {
        Save();
        return paintManager.Flattened();
    }

    private Picture GetClippedTexture()
    {
        _palette?.FinishFill();
        return GetClippedTexture(paintManager.Layers[0].Picture, paintManager.Layers[1].Picture);
    }
}
