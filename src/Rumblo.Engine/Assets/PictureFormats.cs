using SkiaSharp;

namespace Rumblo.Engine.Assets;

/// <summary>Pictures as files. Files are upright, and a PNG gives back exactly the bytes it was made from.</summary>
public static class PictureFormats
{
    // A file from outside can claim any size in a few bytes.
    private const int LongestSide = 8192;

    // Flat colour packs well at a quick setting, and a child is waiting for the save.
    private static readonly SKPngEncoderOptions QuickPng = new(SKPngEncoderFilterFlags.Sub, zLibLevel: 2);

    public static byte[] ToPng(this Picture picture) => Encode(picture.Copy(), pixmap => pixmap.Encode(QuickPng));

    /// <summary>A PNG without an alpha channel: what is transparent comes out white.</summary>
    public static byte[] ToOpaquePng(this Picture picture) =>
        Encode(
            picture.On(Color32.White),
            pixmap =>
            {
                using var opaque = pixmap.WithAlphaType(SKAlphaType.Opaque);
                return opaque.Encode(QuickPng);
            }
        );

    /// <summary>JPEG has no transparency: what is transparent comes out white.</summary>
    public static byte[] ToJpeg(this Picture picture) =>
        Encode(picture.On(Color32.White), pixmap => pixmap.Encode(new SKJpegEncoderOptions(92)));

    /// <summary>Reads a PNG or a JPEG.</summary>
    /// <exception cref="InvalidDataException">The bytes are not a whole picture.</exception>
    public static Picture Decode(byte[] file)
    {
        using var codec = Open(file);
        var picture = new Picture(codec.Info.Width, codec.Info.Height);
        Read(codec, picture);
        return picture;
    }

    /// <summary>Reads a picture that was saved at a size and is of use only at that size, such as a page's paint.</summary>
    /// <exception cref="InvalidDataException">The bytes are not a whole picture of that size.</exception>
    public static Picture DecodeOfSize(byte[] file, int width, int height)
    {
        using var codec = Open(file);
        if ((codec.Info.Width, codec.Info.Height) != (width, height))
            throw new InvalidDataException(
                $"The picture is {codec.Info.Width} x {codec.Info.Height} pixels, not {width} x {height}."
            );
        var picture = new Picture(width, height);
        Read(codec, picture);
        return picture;
    }

    /// <summary>Reads a picture stretched to a size. Its full-size pixels never burden the garbage collector.</summary>
    /// <inheritdoc cref="Decode(byte[])" path="/exception"/>
    public static Picture Decode(byte[] file, int width, int height)
    {
        using var codec = Open(file);
        using var full = new SKBitmap(codec.Info.Width, codec.Info.Height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var pixels = full.PeekPixels();
        Read(codec, pixels);

        var picture = new Picture(width, height);
        var smooth = new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear);
        picture.WithPixmap(SKAlphaType.Premul, pixmap => pixels.ScalePixels(pixmap, smooth));
        picture.FlipRows();
        Premultiplied.Undo(picture.Pixels);
        return picture;
    }

    /// <inheritdoc cref="Decode(byte[])" path="/exception"/>
    public static (int Width, int Height) SizeOf(byte[] file)
    {
        using var codec = Open(file);
        return (codec.Info.Width, codec.Info.Height);
    }

    /// <summary>Reads a picture over another of the same size.</summary>
    /// <inheritdoc cref="Decode(byte[])" path="/exception"/>
    internal static void DecodeInto(byte[] file, Picture picture)
    {
        using var codec = Open(file);
        Read(codec, picture);
    }

    private static SKCodec Open(byte[] file)
    {
        using var data = SKData.CreateCopy(file);
        var codec = SKCodec.Create(data);
        if (codec?.Info is { Width: > 0 and <= LongestSide, Height: > 0 and <= LongestSide })
            return codec;

        codec?.Dispose();
        throw new InvalidDataException("The file is not a picture.");
    }

    private static void Read(SKCodec codec, Picture into)
    {
        into.WithPixmap(SKAlphaType.Unpremul, pixmap => Read(codec, pixmap));
        into.FlipRows();
    }

    private static void Read(SKCodec codec, SKPixmap into)
    {
        if (codec.GetPixels(into.Info, into.GetPixels()) is not SKCodecResult.Success and var result)
            throw new InvalidDataException($"The picture is damaged: {result}.");
    }

    private static byte[] Encode(Picture scratch, Func<SKPixmap, SKData?> encode)
    {
        byte[] file = [];
        scratch.FlipRows();
        scratch.WithPixmap(
            SKAlphaType.Unpremul,
            pixmap =>
            {
                using var data = encode(pixmap) ?? throw new IOException("The picture could not be encoded.");
                file = data.ToArray();
            }
        );
        return file;
    }
}
