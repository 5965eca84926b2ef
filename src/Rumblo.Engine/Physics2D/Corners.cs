namespace Rumblo.Engine.Physics2D;

internal static class Corners
{
    /// <summary>The points that a path needs to stay within a tolerance of itself, without its last one.</summary>
    public static List<Vector2> Of(ReadOnlySpan<Vector2> path, float tolerance)
    {
        var chord = new Segment(path[0], path[^1]);
        var (farthest, most) = (0, tolerance);
        for (var i = 1; i < path.Length - 1; i++)
            if (chord.DistanceTo(path[i]) is var distance && distance > most)
                (farthest, most) = (i, distance);
        return farthest == 0
            ? [path[0]]
            : [.. Of(path[..(farthest + 1)], tolerance), .. Of(path[farthest..], tolerance)];
    }
}
