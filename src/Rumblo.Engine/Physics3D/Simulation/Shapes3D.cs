using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Rumblo.Engine.Physics3D.Simulation;

/// <summary>Making, placing and comparing the library's shapes.</summary>
internal static class Shapes3D
{
    /// <summary>A shape made about its own origin, moved, turned and scaled into another space.</summary>
    public static RigidBodyShape Placed(RigidBodyShape shape, in Matrix4x4 placement)
    {
        var linear = Conversions.LinearPart(placement);
        return new TransformedShape(shape, placement.Translation.Native, linear);
    }

    public static bool Overlap(
        RigidBodyShape a,
        JQuaternion turnA,
        JVector atA,
        RigidBodyShape b,
        JQuaternion turnB,
        JVector atB
    ) => NarrowPhase.Overlap(in a, in b, in turnA, in turnB, in atA, in atB);

    /// <summary>The box around shapes that stand in the world; a point at <paramref name="fallback"/> with none.</summary>
    public static Bounds BoundsOf(ReadOnlySpan<RigidBodyShape> shapes, Vector3 fallback)
    {
        if (shapes.IsEmpty)
            return new Bounds(fallback, fallback);

        Bounds? all = null;
        var (turn, at) = (JQuaternion.Identity, JVector.Zero);
        foreach (var shape in shapes)
        {
            shape.CalculateBoundingBox(in turn, in at, out var box);
            all = all?.Including(box.Ours()) ?? box.Ours();
        }
        return all!.Value;
    }

    /// <summary>The hull of a mesh's points, or for too few of them a thin box around them.</summary>
    public static RigidBodyShape Hull(Mesh mesh, Matrix4x4 placement)
    {
        var points = Array.ConvertAll(mesh.Positions, p => Vector3.Transform(p, placement).Native);
        try
        {
            var hull = new PointCloudShape(points);
            hull.CalculateMassInertia(out _, out _, out var mass);
            if (mass > 0)
                return hull;
        }
        catch (Exception e) when (e is ArgumentException or InvalidOperationException)
        {
            // An empty or a flat set of points has no hull.
        }

        EngineLog.Warning(
            $"A convex collider of '{mesh.Name}' with {points.Length} points has no volume; it is a thin box."
        );
        var box =
            mesh.Positions.Length > 0
                ? mesh.Bounds.Transformed(placement)
                : new Bounds(placement.Translation, placement.Translation);
        var size = Vector3.Max(box.Size, new Vector3(ThinBox));
        return new TransformedShape(new BoxShape(size.Native), box.Center.Native);
    }

    /// <summary>The triangles of a mesh, each a shape, leaving out those with no area.</summary>
    public static IEnumerable<RigidBodyShape> Triangles(Mesh mesh, Matrix4x4 placement)
    {
        var points = Array.ConvertAll(mesh.Positions, p => Vector3.Transform(p, placement).Native);
        if (mesh.Triangles.Length < 3)
            return [];
        var triangles = new TriangleMesh(points, mesh.Triangles, ignoreDegenerated: true);
        return TriangleShape.CreateAllShapes(triangles);
    }

    private const float ThinBox = 0.01f;
}
