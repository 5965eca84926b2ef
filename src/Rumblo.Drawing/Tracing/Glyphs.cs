/*
 * Holds the capital letters, digits and shapes that can be traced, looked up by name. Glyph turns
 * each string into a drawn path and into figures to follow, so the order of the commands is also
 * the order of tracing. Where a glyph lies in its own coordinates doesn't matter, as Glyph centres
 * it.
 */
namespace Rumblo.Drawing.Tracing;

/// <summary>Stroke by stroke as children are taught: from the top down, from left to right, and rounds against the clock.</summary>
[KeptBetweenRuns("a constant table of strokes")]
public static class Glyphs
{
    /// <summary>
    /// Starts at the top and goes down the left side, then up the right. Two halves are needed,
    /// since SVG drops an arc that ends where it starts.
    /// </summary>
    private const string Round = "M44 0A44 50 0 0 0 44 100A44 50 0 0 0 44 0";
    /// <summary>
    /// The stem, then a bowl that returns to it at 54. P is just this, and R adds a leg.
    /// </summary>
    private const string Bowl = "M0 0V100 M0 0H30A27 27 0 0 1 30 54H0";

    /// <summary>
    /// "A" has three moves and so three strokes, while "L" has one move and is a single stroke of
    /// two joined lines. Use lines, arcs and cubic curves: ToFigures throws on other commands,
    /// including the closing Z, which is why closed shapes draw their way back to the start.
    /// </summary>
    public static IReadOnlyList<Glyph> All { get; } =
    [
        new("A", "M42 0L0 100 M42 0L84 100 M13.5 68H70.5"),
        new("B", "M0 0V100 M0 0H30A24 24 0 0 1 30 48H0 M0 48H35A26 26 0 0 1 35 100H0"),
        new("C", "M80 16C72 6 60 0 47 0A47 50 0 0 0 47 100C60 100 72 94 80 84"),
        new("D", "M0 0V100 M0 0H24A48 50 0 0 1 24 100H0"),
        new("E", "M0 0V100 M0 0H60 M0 50H50 M0 100H60"),
        new("F", "M0 0V100 M0 0H60 M0 50H50"),
        new("G", "M78 14C70 5 59 0 47 0A47 50 0 0 0 47 100C72 100 88 82 88 56H52"),
        new("H", "M0 0V100 M68 0V100 M0 50H68"),
        new("I", "M28 0V100 M0 0H56 M0 100H56"),
        new("J", "M52 0V74A26 26 0 0 1 0 74 M24 0H80"),
        new("K", "M0 0V100 M62 0L0 52L66 100"),
        new("L", "M0 0V100H60"),
        new("M", "M0 0V100 M0 0L46 76L92 0V100"),
        new("N", "M0 0V100 M0 0L72 100V0"),
        new("O", Round),
        new("P", Bowl),
        new("Q", Round + " M54 66L90 100"),
        new("R", Bowl + " M22 54L62 100"),
        new("S", "M62 13C55 4 45 0 33 0C15 0 3 10 3 25C3 58 66 42 66 75C66 91 52 100 33 100C19 100 7 95 0 85"),
        new("T", "M39 0V100 M0 0H78"),
        new("U", "M0 0V64A36 36 0 0 0 72 64V0"),
        new("V", "M0 0L41 100L82 0"),
        new("W", "M0 0L29 100L60 14L91 100L120 0"),
        new("X", "M0 0L74 100 M74 0L0 100"),
        new("Y", "M0 0L38 52 M76 0L38 52V100"),
        new("Z", "M0 0H72L0 100H72"),
        new("0", "M33 0A33 50 0 0 0 33 100A33 50 0 0 0 33 0"),
        new("1", "M0 22L28 0V100"),
        new("2", "M2 22C5 8 17 0 32 0C50 0 62 11 62 27C62 42 50 52 38 64L0 100H66"),
        new("3", "M3 12C10 4 19 0 31 0C68 0 68 48 24 48C74 48 74 100 31 100C18 100 7 95 0 86"),
        new("4", "M8 0L0 62H76 M54 0V100"),
        new("5", "M8 0L4 44C12 39 20 37 30 37C76 37 76 100 30 100C18 100 7 96 0 88 M8 0H60"),
        new("6", "M52 2C18 0 0 32 0 68A32 32 0 0 0 64 68A32 30 0 0 0 1 60"),
        new("7", "M0 0H68L22 100"),
        new("8", "M33 0C-2 0 -6 36 33 48C78 62 72 100 33 100C-6 100 -12 62 33 48C72 36 68 0 33 0"),
        new("9", "M62 30A31 30 0 0 0 0 30A31 30 0 0 0 62 30 M62 30V60C62 88 48 100 28 100C20 100 13 98 7 93"),
        new("Circle", "M50 0A50 50 0 0 0 50 100A50 50 0 0 0 50 0"),
        new("Square", "M0 0V100H100V0H0"),
        new("Triangle", "M57 0L0 100H114L57 0"),
        new("Diamond", "M42 0L0 50L42 100L84 50L42 0"),
        new("Heart", "M55 24C44 -10 0 -6 0 30C0 58 34 80 55 100 M55 24C66 -10 110 -6 110 30C110 58 76 80 55 100"),
        new("Star", "M53 0L38 34L0 38L28 63L20 100L53 81L86 100L78 63L106 38L68 34L53 0"),
    ];

    /// <summary>
    /// The name must match exactly, case included; an unknown one throws.
    /// </summary>
    public static Glyph Named(string name) => All.First(glyph => glyph.Name == name);
}
