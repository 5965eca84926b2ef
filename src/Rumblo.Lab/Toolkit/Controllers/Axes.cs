namespace Rumblo.Lab.Toolkit.Controllers;

/// <summary>The axes on which a camera follows and measures.</summary>
public enum AvailableTrackAxis
{
    X,
    Y,
    Z,
    XY,
    XZ,
    YZ,
    XYZ,
}

/// <summary>The axes on which a walker walks and measures.</summary>
public enum AvailableTrackAaxis
{
    X,
    Y,
    Z,
    XY,
    XZ,
    YZ,
    XYZ,
}

/// <summary>The angles that a body may turn by; the others are kept at 0.</summary>
public enum RotationOptions
{
    X,
    Y,
    Z,
    XY,
    XZ,
    YZ,
    XYZ,
}

/// <summary>What the camera and the walker share: masking a vector by axes, and turning a body to face a way.</summary>
public static class Axes
{
    /// <summary>Below this length a difference has no direction.</summary>
    public const float Still = 1e-5f;

    /// <param name="axes">The value of any of the three axis enumerations.</param>
    public static Vector3 Masked(Vector3 v, int axes) =>
        axes switch
        {
            0 => new(v.X, 0, 0),
            1 => new(0, v.Y, 0),
            2 => new(0, 0, v.Z),
            3 => new(v.X, v.Y, 0),
            4 => new(v.X, 0, v.Z),
            5 => new(0, v.Y, v.Z),
            _ => v,
        };

    public static bool Has(int axes, int axis) => Masked(Vector3.One, axes)[axis] != 0;

    public static Vector3 DirectionOf(Vector3 d, out float length)
    {
        length = d.Length();
        return length > Still ? d / length : Vector3.Zero;
    }

    /// <summary>
    /// Turns part of the way towards facing <paramref name="way"/>, then clamps the angles and zeroes those the body
    /// may not turn by. A way of no length keeps the rotation as it is.
    /// </summary>
    public static void TurnTowards(
        Transform body,
        Vector3 way,
        float factor,
        RotationOptions axes,
        (Vector3 Min, Vector3 Max)? clamp
    )
    {
        if (way.Length() <= Still)
            return;

        body.Rotation = Quaternion.Slerp(body.Rotation, Quaternion.Facing(way), Scalar.Clamp01(factor));
        var angles = body.Angles;
        if (clamp is var (min, max))
            angles = Vector3.Clamp(angles, min, max);
        body.Angles = Masked(angles, (int)axes);
    }
}
