namespace Rumblo.Coloring.Regions;

/// <summary>
/// A page's regions under its lines, as one picture. The screen gets one texture that follows every change, so a
/// page costs one quad however many regions it has.
/// </summary>
public sealed class RegionSheet
{
    private const byte Covered = 0;
    private const byte DarkestPaper = 100;

    private readonly List<Region> _regions = [];
    private readonly Picture _border;
    private readonly byte[] _shades;

    public RegionSheet(Picture lineArt, Picture border)
    {
        _border = border;
        _shades = new byte[lineArt.Pixels.Length];
        Shown = new Texture(lineArt.Copy());
        var shown = Shown.Picture.Pixels;
        for (var k = 0; k < shown.Length; k++)
        {
            _shades[k] = ShadeOf(shown[k], border.Pixels[k]);
            if (border.Pixels[k] != Color32.Clear)
                shown[k] = border.Pixels[k];
        }
    }

    public Texture Shown { get; }
    public IReadOnlyList<Region> Regions => _regions;

    public void Add(Region region)
    {
        _regions.Add(region);
        region.Layer.OnChanged.Add(area => Show(region, area));
        Show(region, region.Layer.Picture.Area);
    }

    /// <summary>The picture that is saved: the exact paint, the lines over it, and transparent elsewhere.</summary>
    public Picture Compose()
    {
        var page = new Picture(_border.Width, _border.Height);

        // Where two regions share a pixel, the first has it.
        for (var i = _regions.Count - 1; i >= 0; i--)
            _regions[i].CopyTo(page);
        for (var k = 0; k < page.Pixels.Length; k++)
            if (_border.Pixels[k] != Color32.Clear)
                page.Pixels[k] = _border.Pixels[k];
        return page;
    }

    /// <summary>On the screen the greys along a line darken the paint, which keeps the line as smooth as it was drawn.</summary>
    private static byte ShadeOf(Color32 art, Color32 border)
    {
        var grey = art.R == art.G && art.G == art.B;
        if (border == Color32.Clear)
            return grey ? art.R : byte.MaxValue;
        return grey && art.R < DarkestPaper ? art.R : Covered;
    }

    private static Color32 Shaded(Color32 paint, int shade) =>
        new((byte)(paint.R * shade / 255), (byte)(paint.G * shade / 255), (byte)(paint.B * shade / 255), paint.A);

    private void Show(Region region, PixelRect area)
    {
        var (bounds, page) = (region.Bounds, Shown.Picture);
        for (var y = area.Y; y < area.Top; y++)
        {
            var start = bounds.X + (bounds.Y + y) * page.Width;
            var paint = region.Layer.Picture.Row(y);
            var shown = page.Pixels.AsSpan(start, bounds.Width);
            var shades = _shades.AsSpan(start, bounds.Width);
            foreach (var inside in region.Layer.Mask.Row(y))
                if (inside.Within(area.X, area.Right) is { Length: > 0 } run)
                    ShowRun(paint[run.Start..run.End], shades[run.Start..run.End], shown[run.Start..run.End]);
        }
        Shown.Changed(area with { X = area.X + bounds.X, Y = area.Y + bounds.Y });
    }

    private static void ShowRun(ReadOnlySpan<Color32> paint, ReadOnlySpan<byte> shades, Span<Color32> shown)
    {
        for (var x = 0; x < paint.Length; x++)
        {
            var plain = shades[x..].IndexOfAnyExcept(byte.MaxValue) is >= 0 and var count ? count : paint.Length - x;
            paint.Slice(x, plain).CopyTo(shown[x..]);
            x += plain;
            if (x < paint.Length && shades[x] != Covered)
                shown[x] = Shaded(paint[x], shades[x]);
        }
    }
}
