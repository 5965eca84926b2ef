/*
 * Converts pixels in place, rounding to whole bytes, so a round trip can lose a little: 200 at
 * alpha 128 becomes 100, then 199.
 */
namespace Rumblo.Engine.Assets;

/// <summary>Filtering and blending need colour multiplied by alpha; pictures keep it straight.</summary>
internal static class Premultiplied
{
    public static void Apply(Span<Color32> pixels)
    {
        foreach (ref var p in pixels)
            if (p.A != 255)
                p = p.A == 0 ? default : new Color32(Times(p.R, p.A), Times(p.G, p.A), Times(p.B, p.A), p.A);
    }

    public static void Undo(Span<Color32> pixels)
    {
        foreach (ref var p in pixels)
            if (p.A != 255)
                p = p.A == 0 ? default : new Color32(Over(p.R, p.A), Over(p.G, p.A), Over(p.B, p.A), p.A);
    }

    private static byte Times(byte channel, byte alpha) => (byte)((channel * alpha + 127) / 255);

    /// <summary>
    /// A channel above its alpha would pass 255: 130 at alpha 128 gives 259, which the cast would
    /// wrap to 3 without the cap.
    /// </summary>
    private static byte Over(byte channel, byte alpha) => (byte)Math.Min(255, (channel * 255 + alpha / 2) / alpha);
}
