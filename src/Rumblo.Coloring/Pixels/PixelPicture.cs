/*
 * Keeps small pictures as rows of text with a list of colours, and turns them into sprites. A
 * digit in the text picks a colour by its place in the list, so reordering Colors repaints the
 * picture, and a digit above the list's length fails in ToSprite.
 */
using Rumblo.Shell.Look;

namespace Rumblo.Coloring.Pixels;

/// <summary>A picture of 10 x 10 cells.</summary>
/// <param name="Cells">Row by row from the top: a digit is the number of a colour, from 1, and a full stop is no cell.</param>
public sealed record PixelPicture(Color[] Colors, string Cells)
{
    /// <summary>
    /// Cells must hold Side * Side = 100 characters besides line breaks, since ToSprite works out
    /// each position from a running index.
    /// </summary>
    public const int Side = 10;

    public static PixelPicture Heart { get; } =
        new(
            [Palette.Red, Palette.Pink],
            """
            ..........
            .111..111.
            1122111111
            1211111111
            1111111111
            .11111111.
            ..111111..
            ...1111...
            ....11....
            ..........
            """
        );

    public static PixelPicture Flower { get; } =
        new(
            [Palette.Yellow, Palette.Pink, Palette.Green],
            """
            ....22....
            ...2222...
            ..221122..
            ..221122..
            ...2222...
            ....22....
            .33.33.33.
            .33333333.
            ...3333...
            ....33....
            """
        );

    /// <summary>
    /// Ink is number 4 and fills a single cell, the one in the third row.
    /// </summary>
    public static PixelPicture Duck { get; } =
        new(
            [Palette.Yellow, Palette.Orange, Palette.Blue, Palette.Ink],
            """
            ..111.....
            .11111....
            .14111....
            221111...1
            ..111...11
            .111111111
            .111222111
            .11112211.
            ..111111..
            3333333333
            """
        );

    public static PixelPicture Rocket { get; } =
        new(
            [Palette.Red, Palette.Violet, Palette.Teal, Palette.Orange, Palette.Yellow],
            """
            ....11....
            ...1111...
            ...2222...
            ...2332...
            ...2332...
            ..122221..
            .11222211.
            .11455411.
            .1.4554.1.
            ....44....
            """
        );

    /// <summary>The picture, with each cell that many texels wide.</summary>
    public Sprite ToSprite(int pitch, int border)
    {
        // The extra border leaves a strip along the right and top that no cell covers.
        var picture = new Picture(Side * pitch + border, Side * pitch + border);
        // Line breaks are dropped before counting, or they would shift each later cell. Rows are
        // flipped, as the text starts at the top and y grows upwards: index 23 is column 3 of text
        // row 2, pasted at x = 3 * pitch, y = 7 * pitch. In Heart that cell is '2', so Colors[1],
        // pink.
        foreach (var (i, cell) in Cells.Where(cell => !char.IsWhiteSpace(cell)).Index())
            if (cell != '.')
                picture.Paste(
                    new Picture(pitch, pitch, (Color32)Colors[cell - '1']),
                    i % Side * pitch,
                    (Side - 1 - i / Side) * pitch
                );
        return new Sprite(picture);
    }
}
