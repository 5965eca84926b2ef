namespace Rumblo.Engine.Maths;

/// <summary>A half-line; <paramref name="Direction"/> has length 1.</summary>
public readonly record struct Ray(Vector3 Origin, Vector3 Direction)
{
    public Vector3 At(float distance) => Origin + Direction * distance;

    /// <summary>Where the ray's line crosses a plane, or null when it runs beside it.</summary>
    public Vector3? Crossing(Vector3 planePoint, Vector3 planeNormal)
    {
        var slope = Vector3.Dot(Direction, planeNormal);
        return MathF.Abs(slope) < 1e-6f ? null : At(Vector3.Dot(planePoint - Origin, planeNormal) / slope);
    }

    /// <summary>How far it runs before it enters a box: 0 when it starts inside, null when it misses.</summary>
    public float? DistanceTo(Bounds box)
    {
        var (toMin, toMax) = ((box.Min - Origin) / Direction, (box.Max - Origin) / Direction);
        var (enter, leave) = (0f, float.PositiveInfinity);
        for (var axis = 0; axis < 3; axis++)
        {
            enter = float.MaxNumber(enter, MathF.Min(toMin[axis], toMax[axis]));
            leave = float.MinNumber(leave, MathF.Max(toMin[axis], toMax[axis]));
        }
        return enter <= leave && float.IsFinite(enter) ? enter : null;
    }
}
