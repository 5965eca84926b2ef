using System.Runtime.InteropServices;
using SkiaSharp;

namespace Rumblo.Engine.Assets;

/// <summary>Pixels in memory, with straight alpha. Row 0 is the bottom, and pixel (x, y) has index x + y × width.</summary>
public sealed class Picture
{
    public Picture(int width, int height, Color32 fill = default)
        : this(width, height, new Color32[width * height])
    {
        if (fill != default)
            Array.Fill(Pixels, fill);
    }

    /// <summary>Wraps the array without copying it.</summary>
    public Picture(int width, int height, Color32[] pixels)
    {
        ArgumentOutOfRangeException.ThrowIfNotEqual(pixels.Length, width * height);
        (Width, Height, Pixels) = (width, height, pixels);
    }

    public int Width { get; }
    public int Height { get; }
    public Color32[] Pixels { get; }
    public PixelRect Area => new(0, 0, Width, Height);

    public ref Color32 this[int x, int y] => ref Pixels[x + y * Width];

    /// <summary>Makes a picture by drawing on a canvas whose origin is top left, as in a drawing.</summary>
    public static Picture Draw(int width, int height, Action<SKCanvas> draw)
    {
        var picture = new Picture(width, height);
        picture.WithPixmap(
            SKAlphaType.Premul,
            pixmap =>
            {
                using var surface = SKSurface.Create(pixmap);
                draw(surface.Canvas);
            }
        );
        picture.FlipRows();
        Premultiplied.Undo(picture.Pixels);
        return picture;
    }

    public Span<Color32> Row(int y) => Pixels.AsSpan(y * Width, Width);

    public Picture Copy() => new(Width, Height, [.. Pixels]);

    public bool SameAs(Picture other) =>
        Width == other.Width
        && MemoryMarshal.AsBytes(Pixels.AsSpan()).SequenceEqual(MemoryMarshal.AsBytes(other.Pixels.AsSpan()));

    public Picture Cropped(PixelRect area)
    {
        var part = new Picture(area.Width, area.Height);
        part.Paste(this, -area.X, -area.Y);
        return part;
    }

    /// <summary>Replaces pixels with another picture's, whose bottom left corner lands on (x, y).</summary>
    public void Paste(Picture source, int x, int y)
    {
        var area = Area.Intersection(new PixelRect(x, y, source.Width, source.Height));
        for (var row = area.Y; row < area.Top && !area.IsEmpty; row++)
            source.Row(row - y).Slice(area.X - x, area.Width).CopyTo(Row(row)[area.X..]);
    }

    /// <summary>Lays another picture over this one, with its bottom left corner on (x, y).</summary>
    public void Overlay(Picture source, int x = 0, int y = 0)
    {
        var area = Area.Intersection(new PixelRect(x, y, source.Width, source.Height));
        for (var row = area.Y; row < area.Top; row++)
        for (var column = area.X; column < area.Right; column++)
            if (source[column - x, row - y] is { A: > 0 } pixel)
                this[column, row] = pixel.Over(this[column, row]);
    }

    /// <summary>A copy on a background, opaque if the background is.</summary>
    public Picture On(Color32 background)
    {
        var flat = new Picture(Width, Height, background);
        flat.Overlay(this);
        return flat;
    }

    /// <summary>A smoothly stretched copy.</summary>
    public Picture Resized(int width, int height)
    {
        if (width == Width && height == Height)
            return Copy();

        var source = Copy();
        var resized = new Picture(width, height);
        var smooth = new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear);
        Premultiplied.Apply(source.Pixels);
        source.WithPixmap(
            SKAlphaType.Premul,
            from => resized.WithPixmap(SKAlphaType.Premul, to => from.ScalePixels(to, smooth))
        );
        Premultiplied.Undo(resized.Pixels);
        return resized;
    }

    internal void FlipRows()
    {
        var spare = new Color32[Width];
        for (int low = 0, high = Height - 1; low < high; low++, high--)
        {
            Row(low).CopyTo(spare);
            Row(high).CopyTo(Row(low));
            spare.CopyTo(Row(high));
        }
    }

    internal unsafe void WithPixmap(SKAlphaType alpha, Action<SKPixmap> use)
    {
        fixed (Color32* pixels = Pixels)
        {
            using var pixmap = new SKPixmap(new SKImageInfo(Width, Height, SKColorType.Rgba8888, alpha), (nint)pixels);
            use(pixmap);
        }
    }
}
