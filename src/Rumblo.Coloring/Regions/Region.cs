namespace Rumblo.Coloring.Regions;

/// <summary>One enclosed area of a page and its paint. It keeps pixels only for the box around it.</summary>
public sealed class Region
{
    /// <param name="pixels">Indices into a page that is <paramref name="pageWidth"/> wide.</param>
    /// <param name="saved">The page as it was left; without it the region is white.</param>
    public Region(int[] pixels, int pageWidth, Picture? saved)
    {
        Bounds = BoundsOf(pixels, pageWidth);
        var (left, bottom, width, height) = Bounds;
        var paint = new Picture(width, height);
        var inside = new bool[paint.Pixels.Length];
        foreach (var k in pixels)
        {
            var (y, x) = Math.DivRem(k, pageWidth);
            var own = x - left + (y - bottom) * width;
            inside[own] = true;
            paint.Pixels[own] = saved?.Pixels[k].Over(Color32.White) ?? Color32.White;
        }
        Layer = new PaintLayer(paint, new PaintMask(width, height, inside))
        {
            PatternOrigin = new Vector2(left, bottom),
        };
    }

    /// <summary>In the page's pixels.</summary>
    public PixelRect Bounds { get; }

    public PaintLayer Layer { get; }

    /// <summary>The page pixel at which the region's object stands.</summary>
    public Vector2 Center => new(Bounds.X + Bounds.Width / 2, Bounds.Y + Bounds.Height / 2);

    /// <summary>The square around the region, with a power of two for its side, by which a fill measures its way.</summary>
    public PixelRect Square
    {
        get
        {
            var side = (int)BitOperations.RoundUpToPowerOf2((uint)Math.Max(Bounds.Width, Bounds.Height));
            return new PixelRect((int)Center.X - side / 2, (int)Center.Y - side / 2, side, side);
        }
    }

    /// <summary>Writes the region's own pixels into a picture of the page.</summary>
    public void CopyTo(Picture page)
    {
        for (var y = 0; y < Bounds.Height; y++)
            foreach (var run in Layer.Mask.Row(y))
                Layer.Picture.Row(y)[run.Start..run.End].CopyTo(page.Row(Bounds.Y + y)[(Bounds.X + run.Start)..]);
    }

    private static PixelRect BoundsOf(int[] pixels, int pageWidth)
    {
        var (left, bottom, right, top) = (int.MaxValue, int.MaxValue, 0, 0);
        foreach (var k in pixels)
        {
            var (y, x) = Math.DivRem(k, pageWidth);
            (left, right) = (Math.Min(left, x), Math.Max(right, x));
            (bottom, top) = (Math.Min(bottom, y), Math.Max(top, y));
        }
        return PixelRect.Between(left, bottom, right + 1, top + 1);
    }
}
