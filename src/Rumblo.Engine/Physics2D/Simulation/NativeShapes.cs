/*
 * Translates the edges of a Shape2D into shapes of the physics library. Of sends open edges to
 * Line and filled ones through Loops to Area, which chooses between one polygon, hollow rims and
 * convex pieces. Both drop pieces too small to matter.
 */
using System.Runtime.InteropServices;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Common.Decomposition;
using Vertices = nkast.Aether.Physics2D.Common.Vertices;

namespace Rumblo.Engine.Physics2D.Simulation;

/// <summary>Cuts a shape into the circles, convex polygons and chains that the physics library knows.</summary>
internal static class NativeShapes
{
    /// <summary>How far a line may be straightened to save pieces.</summary>
    public const float Tolerance = 0.02f;

    private const float LeastArea = 1e-4f;
    private const int MostCorners = 8;

    /// <param name="moves">A concave area is then cut up, holes filled; otherwise only its rims are solid.</param>
    public static IEnumerable<Shape> Of(Shape2D shape, bool moves) =>
        shape.Edges.Count == 0 ? []
        : shape.IsFilled ? Area(Loops(shape.Edges), moves)
        : Line([shape.Edges[0].From, .. shape.Edges.Select(edge => edge.To)], shape.Radius);

    private static IEnumerable<Shape> Line(List<Vector2> points, float radius)
    {
        var corners = Corners.Of(CollectionsMarshal.AsSpan(points), radius > 0 ? Tolerance : Tolerance / 10);
        // Corners.Of leaves out the path's last point, so it is added here unless the last corner
        // practically coincides with it, as for a circle, whose two ends are the same.
        if (Vector2.Distance(corners[^1], points[^1]) > Tolerance / 2)
            corners.Add(points[^1]);

        if (radius <= 0)
        {
            if (corners.Count > 1)
                yield return new ChainShape(Outline(corners));
            yield break;
        }

        // A thick line is a circle at each corner and a box between each two neighbours, so its
        // ends and bends are round.
        for (var i = 0; i < corners.Count; i++)
        {
            yield return new CircleShape(radius, 0) { Position = corners[i].Native };
            if (i == 0)
                continue;
            var (from, to) = (corners[i - 1], corners[i]);
            var side = (to - from).Normalized.Perpendicular * radius;
            if (Outline([from - side, to - side, to + side, from + side]) is var box && box.GetArea() > LeastArea)
                yield return new PolygonShape(box, 0);
        }
    }

    private static IEnumerable<Shape> Area(List<Vertices> loops, bool moves)
    {
        // One small convex loop stays a single solid polygon whether or not it moves.
        if (loops is [{ Count: <= MostCorners } only] && only.IsConvex())
            return [new PolygonShape(only, 0)];
        if (!moves)
            return loops.Select(loop => new ChainShape(loop, createLoop: true));
        return loops
            .SelectMany(loop => Triangulate.ConvexPartition(loop, TriangulationAlgorithm.Bayazit))
            .Where(piece => piece.GetArea() > LeastArea)
            .Select(piece => new PolygonShape(piece, 0));
    }

    private static List<Vertices> Loops(IReadOnlyList<Segment> edges)
    {
        List<Vertices> loops = [];
        List<Vector2> points = [];
        foreach (var (from, to) in edges)
        {
            points.Add(from);
            // The edges come one loop after another without marks, so a loop ends where an edge
            // leads back to its first point.
            if (to != points[0])
                continue;
            // A path that repeats its first point at the end leaves an extra loop of one point,
            // which has no area and is dropped here.
            if (Outline(points) is var loop && loop.GetArea() > LeastArea)
            {
                loop.ForceCounterClockWise();
                loops.Add(loop);
            }
            points.Clear();
        }
        return loops;
    }

    private static Vertices Outline(List<Vector2> points) => new(points.Select(point => point.Native));
}
