/*
 * A byte-sized pixel that widens to Color implicitly, narrows back with clamping and rounding, and
 * blends over another pixel in whole numbers.
 */
using System.Runtime.InteropServices;

namespace Rumblo.Engine.Maths;

/// <summary>One pixel: four bytes with straight alpha.</summary>
[StructLayout(LayoutKind.Sequential)]
public readonly record struct Color32(byte R, byte G, byte B, byte A = 255)
{
    public static Color32 White => new(255, 255, 255);
    public static Color32 Black => new(0, 0, 0);
    public static Color32 Clear => default;

    public static implicit operator Color(Color32 pixel) =>
        new(pixel.R / 255f, pixel.G / 255f, pixel.B / 255f, pixel.A / 255f);

    public static explicit operator Color32(Color color) =>
        new(ToByte(color.R), ToByte(color.G), ToByte(color.B), ToByte(color.A));

    /// <summary>This pixel laid over another. Over an opaque one the result is opaque.</summary>
    public Color32 Over(Color32 below)
    {
        // Past this test A is below 255 and below.A above 0, so total cannot be 0 in the division.
        if (A == 255 || below.A == 0)
            return this;

        // Weights are in units of 1/65025. White with alpha 128 over opaque black gives 32640 and
        // 32385, which add up to 65025, so the channels become 128 and the alpha 255.
        int mine = A * 255;
        int theirs = below.A * (255 - A);
        int total = mine + theirs;
        return new Color32(Mix(R, below.R), Mix(G, below.G), Mix(B, below.B), (byte)((total + 127) / 255));

        byte Mix(byte top, byte bottom) => (byte)((top * mine + bottom * theirs + total / 2) / total);
    }

    public override string ToString() => $"#{R:X2}{G:X2}{B:X2}{A:X2}";

    /// <summary>
    /// Adding 0.5 before the cast, which truncates, rounds to nearest: 0.5 becomes 128.
    /// </summary>
    private static byte ToByte(float channel) => (byte)(Scalar.Clamp01(channel) * 255 + 0.5f);
}
