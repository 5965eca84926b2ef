namespace Rumblo.Engine.Meshes;

/// <summary>Rounded models made in code, centred on the origin with y up. More columns make them rounder and dearer.</summary>
public static class Solids
{
    private const int CornerSteps = 4;

    public static Mesh Sphere(float radius, int columns = 24) =>
        Lathe([.. Arc(Vector2.Zero, radius, -90, 90, columns / 2)], columns);

    /// <param name="rounding">The radius of its two edges.</param>
    public static Mesh Cylinder(float radius, float height, float rounding, int columns = 40)
    {
        var corner = new Vector2(radius - rounding, height / 2 - rounding);
        return Lathe(
            [
                (new Vector2(0, -height / 2), -Vector2.UnitY),
                .. Arc(corner with { Y = -corner.Y }, rounding, -90, 0, CornerSteps),
                .. Arc(corner, rounding, 0, 90, CornerSteps),
                (new Vector2(0, height / 2), Vector2.UnitY),
            ],
            columns
        );
    }

    /// <summary>A ring that lies flat.</summary>
    /// <param name="radius">From its middle to the middle of its tube.</param>
    public static Mesh Torus(float radius, float tubeRadius, int columns = 40) =>
        Lathe([.. Arc(new Vector2(radius, 0), tubeRadius, -90, 270, 3 * CornerSteps)], columns);

    /// <param name="rounding">The radius of its edges and corners.</param>
    public static Mesh Box(Vector3 size, float rounding)
    {
        // A ball cut into eighths, which are moved apart to the corners. Two more rings close the top and the bottom.
        const int Quarter = CornerSteps + 1;
        var grid = new MeshGrid(4 * Quarter + 1, 2 * Quarter + 2);
        var reach = size / 2 - new Vector3(rounding);
        var normals = grid.Fill(
            (column, ring) =>
                Turned(
                    Vector2.FromAngle(AngleOf(Math.Clamp(ring - 1, 0, 2 * Quarter - 1)) - 90),
                    AngleOf(column % (4 * Quarter))
                )
        );
        return Of(grid, grid.Fill(PositionOf), normals);

        static float AngleOf(int step) => 90 * (step / Quarter + step % Quarter / (float)CornerSteps);

        Vector3 PositionOf(int column, int ring)
        {
            var side = column / Quarter % 4;
            var corner = new Vector3(side is 0 or 3 ? 1 : -1, ring > Quarter ? 1 : -1, side < 2 ? 1 : -1);
            var position = corner * reach + normals[ring * grid.Columns + column] * rounding;
            return ring == 0 || ring == grid.Rings - 1 ? position * Vector3.UnitY : position;
        }
    }

    /// <summary>Turns an outline about the y axis. Its points are a radius and a height, rising on the outside.</summary>
    public static Mesh Lathe(IReadOnlyList<(Vector2 Point, Vector2 Normal)> outline, int columns = 40)
    {
        var grid = new MeshGrid(columns + 1, outline.Count);
        return Of(
            grid,
            grid.Fill((column, ring) => Turned(outline[ring].Point, 360f * (column % columns) / columns)),
            grid.Fill((column, ring) => Turned(outline[ring].Normal, 360f * (column % columns) / columns))
        );
    }

    /// <summary>A piece of a circle for an outline, with its normals pointing out of the circle.</summary>
    public static IEnumerable<(Vector2 Point, Vector2 Normal)> Arc(
        Vector2 center,
        float radius,
        float fromDegrees,
        float toDegrees,
        int steps
    ) =>
        Enumerable
            .Range(0, steps + 1)
            .Select(step => Vector2.FromAngle(float.Lerp(fromDegrees, toDegrees, (float)step / steps)))
            .Select(normal => (center + normal * radius, normal));

    private static Vector3 Turned(Vector2 point, float degrees)
    {
        var around = Vector2.FromAngle(degrees) * point.X;
        return new Vector3(around.X, point.Y, around.Y);
    }

    private static Mesh Of(MeshGrid grid, Vector3[] positions, Vector3[] normals)
    {
        var (uvs, triangles) = (grid.Uvs(), grid.Triangles());
        return new()
        {
            Positions = positions,
            Normals = normals,
            Uvs = uvs,
            Tangents = MeshTangents.Of(positions, uvs, normals, triangles),
            Triangles = triangles,
        };
    }
}
