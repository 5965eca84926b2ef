/*
 * Asserts that floats or vectors agree within an absolute tolerance. The 2D form lifts both
 * vectors to 3D, where the distance between them, not each axis, is judged.
 */
namespace Rumblo.Engine.Tests;

internal static class Near
{
    public static void Equal(float expected, float actual, float within = 1e-3f) =>
        Assert.Equal(expected, actual, within);

    public static void Equal(Vector2 expected, Vector2 actual, float within = 1e-3f) =>
        Equal(expected.WithZ(), actual.WithZ(), within);

    public static void Equal(Vector3 expected, Vector3 actual, float within = 1e-3f) =>
        Assert.True(Vector3.Distance(expected, actual) <= within, $"Expected {expected} but found {actual}.");
}
