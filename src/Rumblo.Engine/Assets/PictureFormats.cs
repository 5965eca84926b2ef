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

    /// <summary>JPEG has no transparency: what is transparent comes out white.</summary>
    public static byte[] ToJpeg(this Picture picture) =>
        Encode(picture.On(Color32.White), pixmap => pixmap.Encode(new SKJpegEncoderOptions(92)));

    /// <summary>Reads a PNG or a JPEG.</summary>
    /// <exception cref="InvalidDataException">The bytes are not a whole picture.</exception>
    public static Picture Decode(byte[] file)
    {
        using var data = SKData.CreateCopy(file);
        using var codec = SKCodec.Create(data);
        if (codec?.Info is not { Width: > 0 and <= LongestSide, Height: > 0 and <= LongestSide } info)
            throw new InvalidDataException("The file is not a picture.");

        var picture = new Picture(info.Width, info.Height);
        picture.WithPixmap(
            SKAlphaType.Unpremul,
            pixmap =>
            {
                if (codec.GetPixels(pixmap.Info, pixmap.GetPixels()) is not SKCodecResult.Success and var result)
                    throw new InvalidDataException($"The picture is damaged: {result}.");
            }
        );
        picture.FlipRows();
        return picture;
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
