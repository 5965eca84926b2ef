/*
 * Computes repeatable noise by blending the pulls of the four grid corners around a point, with
 * slopes worked out from the corner coordinates alone.
 */
namespace Rumblo.Shell.Effects;

/// <summary>Gradient noise: it wanders smoothly between 0 and 1, the same in every run.</summary>
internal static class Noise
{
    public static float At(float x, float y)
    {
        var (column, row) = (Scalar.Floor(x), Scalar.Floor(y));
        // The blended pull stays within about 0.71 either way; dividing by the root of two makes
        // that 0.5.
        return 0.5f + float.Lerp(Along(row), Along(row + 1), Smooth(y - row)) / MathF.Sqrt(2);

        float Along(int line) => float.Lerp(Pull(column, line), Pull(column + 1, line), Smooth(x - column));

        float Pull(int cornerX, int cornerY) =>
            Vector2.Dot(SlopeAt(cornerX, cornerY), new Vector2(x - cornerX, y - cornerY));
    }

    private static float Smooth(float t) => t * t * (3 - 2 * t);

    private static Vector2 SlopeAt(int x, int y)
    {
        var mixed = (uint)(x * 7919 + y * 104_729 + 31) * 2_654_435_761;
        return Vector2.FromAngle((mixed ^ (mixed >> 15)) * 48_271 % 360);
    }
}
