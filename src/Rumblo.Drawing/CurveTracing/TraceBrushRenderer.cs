/*
 * Keeps the mask texture and draws on it by raising its red channel where a stamp falls.
 * TracePainter calls Update, which wipes the mask if a clear is pending and then runs OnUpdate,
 * and that calls back into DrawLines or DrawLine. Both end in DrawHole, which centres the cached
 * stamp on a position and clips it to the mask. MakeMask must come before drawing, since until
 * then the mask is a single pixel.
 */
namespace Rumblo.Drawing.CurveTracing;

/// <summary>Stamps the brush into the mask, a mask pixel apart. Positions are in the picture's pixels.</summary>
public sealed class TraceBrushRenderer(TracePainter.Quality quality, TraceBrush brush)
{
    /// <summary>The rest of a polyline that needs more is not drawn.</summary>
    private const int MaxStamps = 16384;

    private static readonly Color32 Revealed = new(255, 0, 0);

    private readonly int renderTextureQuality = (int)quality;
    private Texture _mask = new(new Picture(1, 1));
    private (Texture Source, Vector2 Scale, Picture Pixels)? _stamp;
    private bool isFirstFrame = true;
    private int lastFrameId = -1;

    public required Action OnUpdate { get; init; }
    public Vector2 BrushScale { get; set; } = Vector2.One;

    /// <summary>The brush texture at the size it has in the mask.</summary>
    private Picture Stamp
    {
        get
        {
            var source = brush.BrushTexture;
            // Resized anew when the texture or the scale differs from the cached one, rather than
            // for each stamp.
            if (_stamp is not { } stamp || stamp.Source != source || stamp.Scale != BrushScale)
            {
                // A texture 64 wide at scale 0.5 and quality 4 takes 8 mask pixels; the lower
                // bound keeps a tiny brush at one pixel.
                var size = Vector2.Max(
                    Vector2.One,
                    BrushScale * new Vector2(source.Width, source.Height) / renderTextureQuality
                );
                _stamp = stamp = (
                    source,
                    BrushScale,
                    source.Picture.Resized(Scalar.Round(size.X), Scalar.Round(size.Y))
                );
            }
            return stamp.Pixels;
        }
    }

    public Texture MakeMask(Vector2 imageSize) =>
        _mask = new Texture(
            new Picture((int)imageSize.X / renderTextureQuality, (int)imageSize.Y / renderTextureQuality)
        );

    public void Update()
    {
        if (lastFrameId == Time.Frame)
            return;

        // Wiping before OnUpdate keeps what is drawn in the same pass.
        if (isFirstFrame)
            SetAll(Color32.Clear);
        (isFirstFrame, lastFrameId) = (false, Time.Frame);
        OnUpdate();
    }

    public void Fill() => SetAll(Revealed);

    public void Clear() => isFirstFrame = true;

    public void DrawHole(Vector2 position)
    {
        var (stamp, mask) = (Stamp, _mask.Picture);
        var corner = position / renderTextureQuality - new Vector2(stamp.Width, stamp.Height) / 2;
        var (left, bottom) = (Scalar.Round(corner.X), Scalar.Round(corner.Y));
        var area = mask.Area.Intersection(new PixelRect(left, bottom, stamp.Width, stamp.Height));
        if (area.IsEmpty)
            return;

        for (var y = area.Y; y < area.Top; y++)
        {
            // Where the mask's edge cuts the stamp, both rows start at the first pixel they share.
            var cover = stamp.Row(y - bottom).Slice(area.X - left, area.Width);
            var row = mask.Row(y).Slice(area.X, area.Width);
            // The larger value wins, so overlapping stamps neither add up nor hide what already
            // shows.
            for (var x = 0; x < row.Length; x++)
                if (cover[x].A > row[x].R)
                    row[x] = Revealed with { R = cover[x].A };
        }
        _mask.Changed(area);
    }

    /// <summary>The end itself gets no stamp.</summary>
    public void DrawLine(Vector2 start, Vector2 end) => DrawLines([start, end]);

    public void DrawLines(ReadOnlySpan<Vector2> points)
    {
        var left = MaxStamps;
        for (var k = 1; k < points.Length; k++)
        {
            // A piece 10 long at quality 4 gives 2 stamps, at its start and half way; one of no
            // length still gives 1, which is how two equal points make a single stamp.
            var count = (int)
                Math.Clamp(Vector2.Distance(points[k - 1], points[k]) / renderTextureQuality, 1, MaxStamps);
            for (var j = 0; j < count && left-- > 0; j++)
                DrawHole(Vector2.Lerp(points[k - 1], points[k], (float)j / count));
        }
    }

    private void SetAll(Color32 value)
    {
        Array.Fill(_mask.Picture.Pixels, value);
        _mask.Changed();
    }
}
