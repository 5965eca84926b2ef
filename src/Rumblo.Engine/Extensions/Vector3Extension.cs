namespace Rumblo.Engine.Extensions;

public static class Vector3Extension
{
    public static Vector3 SetX(this Vector3 vector, float newX) => vector with { X = newX };

    public static Vector3 SetZ(this Vector3 vector, float newZ) => vector with { Z = newZ };

    /// <summary>A random point of the box between two corners. The vector it is called on plays no part.</summary>
    public static Vector3 Random(this Vector3 vector, Vector3 min, Vector3 max) =>
        new(Rng.Range(min.X, max.X), Rng.Range(min.Y, max.Y), Rng.Range(min.Z, max.Z));

    /// <summary>Multiplies part by part, in place.</summary>
    public static void MultiplyMagnitude(this ref Vector3 vector, Vector3 other) => vector *= other;
}
