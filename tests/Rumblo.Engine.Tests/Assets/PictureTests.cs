/*
 * Checks that pictures survive being written and read, that broken files are refused, and that
 * drawings render as they should, whole, in part or as line art. Pictures are indexed from the
 * bottom row up, while SVG and image files count from the top, so a pixel looked up here has its y
 * flipped. A small drawing with a head, a tinted square and a hat serves several of the tests.
 */
using SkiaSharp;

namespace Rumblo.Engine.Tests.Assets;

public sealed class PictureTests
{
    /// <summary>
    /// The canvas is 20 high, so row 16 of a picture lies at 3 from the top, inside the hat, and
    /// row 4 lies below it.
    /// </summary>
    private const string Face = """
        <svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 40 20">
          <g stroke="#33254A" stroke-width="4" fill="#FF5A5F">
            <rect id="head" x="2" y="2" width="16" height="16"/>
            <rect class="tint" x="8" y="8" width="4" height="4" fill="#33254A" stroke="none"/>
            <rect id="hat" x="24" y="0" width="16" height="8" stroke="none"/>
          </g>
        </svg>
        """;

    [Fact]
    public void A_png_keeps_every_byte_and_is_upright_on_disk()
    {
        var random = new Random(1);
        var picture = new Picture(37, 21);
        // The alpha is random too, so the colours of partly transparent pixels must also come back
        // unchanged, which premultiplied storage would spoil.
        foreach (ref var pixel in picture.Pixels.AsSpan())
            pixel = new Color32(
                (byte)random.Next(256),
                (byte)random.Next(256),
                (byte)random.Next(256),
                (byte)random.Next(256)
            );
        // The last row is the top one, so a decoder that counts from the top must find this red at
        // (0, 0).
        picture[0, 20] = new Color32(255, 0, 0);
        picture[5, 5] = new Color32(10, 20, 30, 0);

        var file = picture.ToPng();

        Assert.Equal(picture.Pixels, PictureFormats.Decode(file).Pixels);
        // A second decoder is needed here: a picture written and read upside down by the same code
        // would still match itself.
        using var asOthersSeeIt = SKBitmap.Decode(file);
        Assert.Equal(SKColors.Red, asOthersSeeIt.GetPixel(0, 0));
    }

    /// <summary>
    /// JPEG has no alpha, so clear pixels have to be laid over some colour before encoding.
    /// </summary>
    [Fact]
    public void A_jpeg_is_white_where_the_picture_is_transparent() =>
        Assert.Equal(Color32.White, PictureFormats.Decode(new Picture(16, 16).ToJpeg())[8, 8]);

    /// <summary>
    /// The cuts leave an empty file, one that ends inside the header chunk of the PNG, and one that
    /// ends after it.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(20)]
    [InlineData(90)]
    public void A_file_cut_short_is_refused(int bytes)
    {
        // Rendered large so that the file is longer than the longest cut; otherwise the slice
        // itself would throw.
        var file = VectorDrawing.Parse(Face).Render(10).ToPng();
        Assert.Throws<InvalidDataException>(() => PictureFormats.Decode(file[..bytes]));
    }

    [Fact]
    public void Line_art_is_black_ink_on_white_fills_without_the_tints()
    {
        var lines = VectorDrawing.Parse(Face).AsLineArt().Render();
        // In order: the outline of the head, the place of the tinted square, which is now plain
        // fill, the hat, and the empty ground below it.
        Assert.Equal(
            [Color32.Black, Color32.White, Color32.White, Color32.Clear],
            [lines[2, 10], lines[10, 10], lines[30, 16], lines[30, 4]]
        );
    }

    [Fact]
    public void A_part_of_a_drawing_keeps_its_place_and_what_it_inherits()
    {
        var hat = VectorDrawing.Parse(Face).Only("hat").Render();
        // The hat has no fill of its own, so its colour must come from the group around it even
        // though the head is left out.
        Assert.Equal([new Color32(0xFF, 0x5A, 0x5F), Color32.Clear], [hat[30, 16], hat[2, 10]]);
    }

    [Fact]
    public void Every_drawing_of_the_app_renders_something()
    {
        // Collects the names instead of asserting one by one, so a failure lists all the blank
        // drawings.
        var blank = Content
            .List("art", ".svg")
            .Where(name => !VectorDrawing.Load("art/" + name).Render(96, 96).Pixels.Any(pixel => pixel.A > 0));
        Assert.Empty(blank);
    }
}
