namespace Rumblo.Engine.Painting;

/// <summary>
/// Pixels to paint on, with their history. It needs no scene: points are in its own pixels, from the bottom left
/// corner. Nothing is ever written outside its mask. Whatever is drawn until <see cref="EndStroke"/> is one stroke.
/// </summary>
public sealed class PaintLayer
{
    private const float PrintsPerWidth = 8;

    private byte[]? _laid;
    private PixelRect _stroke;

    /// <summary>Paints on the picture itself, not on a copy. Without a mask every pixel takes paint.</summary>
    public PaintLayer(Picture picture, PaintMask? mask = null)
    {
        (Picture, Texture) = (picture, new Texture(picture));
        Mask = mask ?? PaintMask.Full(picture.Width, picture.Height);
        History = new PaintHistory(this);
        if ((Mask.Width, Mask.Height) != (picture.Width, picture.Height))
            throw new ArgumentException("The mask is not of the picture's size.", nameof(mask));
    }

    /// <summary>A shape, as how much of each pixel it covers.</summary>
    internal interface ICoverage
    {
        byte At(int x, int y);
    }

    public string Name { get; init; } = "";

    /// <summary>For reading; changes go through the layer, so that they are shown and can be undone.</summary>
    public Picture Picture { get; }

    /// <summary>Follows the picture, by changed rectangle.</summary>
    public Texture Texture { get; }

    public PaintMask Mask { get; }
    public PaintHistory History { get; }
    public float Opacity { get; set; } = 1;

    /// <summary>Where its corner lies in a larger picture, so that a pattern runs on from one layer into the next.</summary>
    public Vector2 PatternOrigin { get; init; }

    /// <summary>Pixels within this rectangle have changed.</summary>
    public EventList<PixelRect> OnChanged { get; } = new();

    public void Dab(Brush brush, Vector2 point) => Line(brush, point, point);

    public void Line(Brush brush, Vector2 from, Vector2 to)
    {
        if (brush.Size <= 0)
            return;

        var ink = new Ink(brush, PatternOrigin);
        if (brush.Tip is not { } tip)
        {
            Sweep(ink, new Capsule(from, to, brush.Width / 2));
            return;
        }

        var prints = Scalar.Ceiling(Vector2.Distance(from, to) / MathF.Max(1, brush.Width / PrintsPerWidth));
        for (var i = 0; i <= prints; i++)
            Print(ink, tip, Vector2.Lerp(from, to, (float)i / Math.Max(1, prints)), brush.Size);
    }

    /// <summary>Makes what was drawn a step of the history, unless that is suspended or nothing was drawn.</summary>
    public void EndStroke()
    {
        for (var y = _stroke.Y; y < _stroke.Top; y++)
            _laid.AsSpan(y * Picture.Width + _stroke.X, _stroke.Width).Clear();
        _stroke = default;
        if (!History.Suspended)
            History.EndStep();
    }

    /// <summary>Gives every pixel one value, as a stroke of its own.</summary>
    public void Fill(Color32 color) => Rewrite((y, run) => Picture.Row(y)[run.Start..run.End].Fill(color));

    /// <summary>Takes over a picture's pixels, as a stroke of its own. One of another size is stretched.</summary>
    public void Replace(Picture source)
    {
        if (source.Area != Picture.Area)
            source = source.Resized(Picture.Width, Picture.Height);
        Rewrite((y, run) => source.Row(y)[run.Start..run.End].CopyTo(Picture.Row(y)[run.Start..]));
    }

    /// <summary>Starts afresh from a picture, with nothing to undo.</summary>
    public void Load(Picture source)
    {
        var depth = History.Depth;
        History.Clear();
        History.Depth = 0;
        Replace(source);
        History.Depth = depth;
    }

    /// <summary>Paints any shape that lies between two corners.</summary>
    internal void Cover<T>(Brush brush, Vector2 min, Vector2 max, T shape)
        where T : struct, ICoverage
    {
        var (ink, area) = (new Ink(brush, PatternOrigin), Begin(min, max));
        var touched = false;
        for (var y = area.Y; y < area.Top; y++)
            foreach (var inside in Mask.Row(y))
            {
                var run = inside.Within(area.X, area.Right);
                var laid = _laid.AsSpan(y * Picture.Width);
                for (var x = run.Start; x < run.End; x++)
                {
                    if (laid[x] == 255 || shape.At(x, y) is not (> 0 and var amount))
                        continue;
                    ink.Apply(ref Picture[x, y], ref laid[x], x, y, Color32.White with { A = amount });
                    touched = true;
                }
            }
        End(touched ? area : default);
    }

    internal void Show(PixelRect area)
    {
        Texture.Changed(area);
        OnChanged.Raise(area);
    }

    private void Rewrite(Action<int, PaintMask.Run> write)
    {
        EndStroke();
        History.BeforeChange();
        for (var y = 0; y < Picture.Height; y++)
            foreach (var run in Mask.Row(y))
                write(y, run);
        History.NoteChange(Picture.Area);
        Show(Picture.Area);
        EndStroke();
    }

    private void Sweep(in Ink ink, Capsule shape)
    {
        var (outer, inner) = (shape with { Radius = shape.Radius + 0.5f }, shape with { Radius = shape.Radius - 0.5f });
        var reach = new Vector2(outer.Radius);
        var area = Begin(Vector2.Min(shape.From, shape.To) - reach, Vector2.Max(shape.From, shape.To) + reach);
        PixelRect touched = default;
        for (var y = area.Y; y < area.Top; y++)
        {
            var (rim, core) = (outer.Row(y), inner.Row(y));
            var pixels = Picture.Row(y);
            var laid = _laid.AsSpan(y * Picture.Width);
            foreach (var inside in Mask.Row(y))
            {
                var run = inside.Within(rim.Start, rim.End);
                var solid = run.Within(core.Start, core.End);
                touched = touched.Union(new PixelRect(run.Start, y, run.Length, 1));
                for (var x = run.Start; x < run.End; x++)
                {
                    if (x < solid.Start || x >= solid.End)
                        ink.Apply(ref pixels[x], ref laid[x], x, y, Color32.White with { A = shape.Coverage(x, y) });
                    else if (ink.Flat is not { } flat)
                        ink.Apply(ref pixels[x], ref laid[x], x, y, Color32.White);
                    else
                    {
                        pixels[x..solid.End].Fill(flat);
                        laid[x..solid.End].Fill(255);
                        x = solid.End - 1;
                    }
                }
            }
        }
        End(touched);
    }

    private void Print(in Ink ink, Picture tip, Vector2 center, float scale)
    {
        var half = new Vector2(tip.Width, tip.Height) * scale / 2;
        var area = Begin(center - half, center + half);
        PixelRect touched = default;
        for (var y = area.Y; y < area.Top; y++)
            foreach (var inside in Mask.Row(y))
            {
                var run = inside.Within(area.X, area.Right);
                touched = touched.Union(new PixelRect(run.Start, y, run.Length, 1));
                var laid = _laid.AsSpan(y * Picture.Width);
                for (var x = run.Start; x < run.End; x++)
                    if (Sample(tip, (new Vector2(x + 0.5f, y + 0.5f) - center + half) / scale) is { A: > 0 } pixel)
                        ink.Apply(ref Picture[x, y], ref laid[x], x, y, pixel);
            }
        End(touched);
    }

    private PixelRect Begin(Vector2 min, Vector2 max)
    {
        History.BeforeChange();
        _laid ??= new byte[Picture.Pixels.Length];
        return PixelRect
            .Between(Scalar.Floor(min.X), Scalar.Floor(min.Y), Scalar.Ceiling(max.X), Scalar.Ceiling(max.Y))
            .Intersection(Picture.Area);
    }

    private void End(PixelRect touched)
    {
        if (touched.IsEmpty)
            return;
        _stroke = _stroke.Union(touched);
        History.NoteChange(touched);
        Show(touched);
    }

    /// <summary>A smooth reading between pixels; beyond the edges the picture is clear.</summary>
    private static Color32 Sample(Picture picture, Vector2 at)
    {
        at -= new Vector2(0.5f);
        var (x, y) = (Scalar.Floor(at.X), Scalar.Floor(at.Y));
        var sum = Vector4.Lerp(
            Vector4.Lerp(Weighted(x, y), Weighted(x + 1, y), at.X - x),
            Vector4.Lerp(Weighted(x, y + 1), Weighted(x + 1, y + 1), at.X - x),
            at.Y - y
        );
        return sum.W <= 0 ? Color32.Clear : (Color32)Color.FromVector(sum / sum.W).WithAlpha(sum.W);

        Vector4 Weighted(int column, int row) =>
            picture.Area.Contains(column, row) && (Color)picture[column, row] is var color
                ? color.WithAlpha(1).ToVector() * color.A
                : Vector4.Zero;
    }
}
