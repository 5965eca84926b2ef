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

    /// <summary>
    /// The painting that <see cref="GetClippedTexture(Picture, Picture)"/> saved, taken back from under the page's
    /// lines, so that saving it again gives the same picture rather than lines laid over their own shadow.
    /// </summary>
    public static Picture PaintingOf(Picture page, Picture saved)
    {
        var painting = new Picture(saved.Width, saved.Height);
        for (var k = 0; k < painting.Pixels.Length; k++)
            if (page.Pixels[k] is var paper && paper.A > Faintest && saved.Pixels[k] != paper)
                painting.Pixels[k] = Under(InkOf(paper), saved.Pixels[k]);
        return painting;
    }

    /// <summary>The paint that, with the ink over it, shows as seen: the nearest where none shows exactly so.</summary>
    private static Color32 Under(Color32 ink, Color32 seen)
    {
        // No ink leaves the paint as it is, and full ink hides it.
        if (ink.A is 0 or 255)
            return seen;

        var (best, miss) = (seen, int.MaxValue);
        var guess = (int)MathF.Round((seen.A - ink.A) * 255f / (255 - ink.A));
        for (var alpha = Math.Max(Faintest + 1, guess - 1); alpha <= Math.Min(255, guess + 1); alpha++)
        {
            var paint = new Color32(
                Channel(ink.R, seen.R),
                Channel(ink.G, seen.G),
                Channel(ink.B, seen.B),
                (byte)alpha
            );
            var shown = ink.Over(paint);
            var off =
                Math.Abs(shown.R - seen.R)
                + Math.Abs(shown.G - seen.G)
                + Math.Abs(shown.B - seen.B)
                + 4 * Math.Abs(shown.A - seen.A);
            if (off < miss)
                (best, miss) = (paint, off);

            // The channel below that shows through this alpha as the one seen, or the nearest.
            byte Channel(byte top, byte wanted)
            {
                var (mine, theirs) = (ink.A * 255f, alpha * (255f - ink.A));
                var exact = (wanted * (mine + theirs) - top * mine) / theirs;
                var (nearest, nearestOff) = ((byte)0, int.MaxValue);
                for (var c = (int)MathF.Floor(exact) - 1; c <= (int)MathF.Ceiling(exact) + 1; c++)
                {
                    var below = (byte)Math.Clamp(c, 0, 255);
                    var through = new Color32(top, top, top, ink.A).Over(new Color32(below, below, below, (byte)alpha));
                    if (Math.Abs(through.R - wanted) < nearestOff)
                        (nearest, nearestOff) = (below, Math.Abs(through.R - wanted));
                }
                return nearest;
            }
        }
        return best;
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
            PaintableScreenshot.LoadPictureOfSize(
                GameName,
                FileName,
                painting.Picture.Width,
                painting.Picture.Height
            ) is
            { } saved
        )
            painting.Load(PaintingOf(paintManager.Layers[0].Picture, saved));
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
