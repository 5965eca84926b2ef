/*
 * Loads each built-in typeface once, when a font first needs it, and puts a newly made font of the
 * asked size on it at each call.
 */
using SkiaSharp;

namespace Rumblo.Engine.Assets;

/// <summary>The app's typeface in its two weights, built into the program.</summary>
[KeptBetweenRuns("the typefaces built into the program")]
public static class Fonts
{
    private static readonly Lazy<SKTypeface> Bold = new(() => Load("Bold.ttf"));
    private static readonly Lazy<SKTypeface> ExtraBold = new(() => Load("ExtraBold.ttf"));

    /// <summary>
    /// The caller owns the returned font and may dispose it, but the typeface under it is shared by
    /// later fonts and must stay alive.
    /// </summary>
    public static SKFont Make(float size, bool heavy = false) =>
        new((heavy ? ExtraBold : Bold).Value, size)
        {
            Subpixel = true,
            LinearMetrics = true,
            Hinting = SKFontHinting.None,
        };

    private static SKTypeface Load(string name) =>
        SKTypeface.FromStream(typeof(Fonts).Assembly.GetManifestResourceStream(name));
}
