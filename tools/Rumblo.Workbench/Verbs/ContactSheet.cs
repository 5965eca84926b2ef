/*
 * Lays out a folder's SVG drawings in a grid of equal cells and writes the sheet as one PNG. Write
 * sizes the whole picture from the number of names, then overlays three things per cell: a caption
 * from Label, the coloured drawing and its line art.
 */
using SkiaSharp;

namespace Rumblo.Workbench.Verbs;

/// <summary>Every drawing of a folder on one labelled sheet, each in colour with its line art beside it.</summary>
internal static class ContactSheet
{
    private const int Side = 240;
    private const int Gap = 12;
    private const int Caption = 30;
    private const int CellWidth = 2 * Side + 2 * Gap;
    private const int CellHeight = Side + Caption + Gap;

    public static void Write(string folder, string file)
    {
        var names = Content.List(Path.GetFullPath(folder), ".svg").ToList();
        // This exception is an IOException, so Main prints just its message.
        if (names.Count == 0)
            throw new FileNotFoundException($"There are no drawings in {folder}.");

        // At least four columns, unless there are fewer drawings: 3 names give 3 columns, and 50
        // give 5 columns and 10 rows.
        var columns = Math.Min(names.Count, Math.Max(4, (int)Math.Sqrt(names.Count / 2.0)));
        var rows = (names.Count + columns - 1) / columns;
        var sheet = new Picture(columns * CellWidth + Gap, rows * CellHeight + Gap, new Color32(0xDD, 0xE4, 0xEA));
        foreach (var (i, name) in names.Index())
        {
            var drawing = VectorDrawing.Parse(File.ReadAllText(Path.Combine(folder, name + ".svg")));
            // The longer side becomes 240, so a 480 by 120 drawing is halved and keeps its
            // proportions.
            var scale = Side / MathF.Max(drawing.Size.X, drawing.Size.Y);
            // Rows are counted backwards, so the first names get the largest y: of 10 rows, the
            // first starts at 9 * 282 + 12 = 2550.
            var (x, y) = (Gap + i % columns * CellWidth, (rows - 1 - i / columns) * CellHeight + Gap);
            sheet.Overlay(Label($"{name} {drawing.Title}"), x, y);
            sheet.Overlay(drawing.Render(scale), x, y + Caption);
            sheet.Overlay(drawing.AsLineArt().Render(scale), x + Side + Gap / 2, y + Caption);
        }
        SafeFile.Write(Path.GetFullPath(file), sheet.ToPng());
    }

    private static Picture Label(string text) =>
        Picture.Draw(
            2 * Side,
            Caption,
            canvas =>
            {
                using var font = Fonts.Make(18);
                using var paint = new SKPaint { IsAntialias = true };
                canvas.DrawText(text, 0, 22, SKTextAlign.Left, font, paint);
            }
        );
}
