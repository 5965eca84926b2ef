using System.Runtime.InteropServices;
using Rumblo.Engine.Rendering.Device;

namespace Rumblo.Engine.Meshes;

/// <summary>
/// A strip one pixel wide that fades out from a mesh's outline on the screen. It smooths the edge at the cost of
/// the outline alone, where multisampling would multiply the cost of every pixel.
/// </summary>
internal sealed class Fringe
{
    private const float WidthInPixels = 1.15f;

    private readonly List<Vector2> _points = [];
    private readonly List<float> _areas = [];
    private readonly List<MeshVertex> _vertices = [];
    private readonly List<int> _indices = [];

    public ReadOnlySpan<MeshVertex> Vertices => CollectionsMarshal.AsSpan(_vertices);
    public ReadOnlySpan<int> Indices => CollectionsMarshal.AsSpan(_indices);

    /// <param name="part">The indices of the triangles whose outline it traces, as a start and a length.</param>
    public void Trace(Mesh mesh, (int Start, int Length) part, bool twoSided, in Matrix4x4 toClip, Vector2 pixels)
    {
        _vertices.Clear();
        _indices.Clear();
        var (triangles, neighbours) = (mesh.Triangles, mesh.Neighbours);
        var points = Project(mesh.Positions, toClip, pixels);
        var areas = Measure(triangles, points);

        for (var edge = part.Start; edge < part.Start + part.Length; edge++)
        {
            var (area, neighbour) = (areas[edge / 3], neighbours[edge]);
            var isOutline = neighbour < 0 ? area > 0 || (twoSided && area < 0) : area > 0 && areas[neighbour] <= 0;
            if (!isOutline)
                continue;

            var (from, to) = (triangles[edge], triangles[edge % 3 == 2 ? edge - 2 : edge + 1]);
            var outward = (points[to] - points[from]).Normalized.Perpendicular * MathF.Sign(area);
            AddStrip(MeshVertex.Of(mesh, from), MeshVertex.Of(mesh, to), outward * WidthInPixels * 2 / pixels);
        }
    }

    /// <summary>What lies behind the camera comes out as not a number, and so has no outline.</summary>
    private Span<Vector2> Project(Vector3[] positions, in Matrix4x4 toClip, Vector2 pixels)
    {
        CollectionsMarshal.SetCount(_points, positions.Length);
        var points = CollectionsMarshal.AsSpan(_points);
        for (var i = 0; i < positions.Length; i++)
        {
            var clip = Vector4.Transform(positions[i], toClip);
            points[i] = clip.W > 0 ? clip.AsVector2() / clip.W * pixels / 2 : Vector2.NaN;
        }
        return points;
    }

    /// <summary>Each triangle's area on the screen: above 0 when it faces the viewer.</summary>
    private Span<float> Measure(int[] triangles, Span<Vector2> points)
    {
        CollectionsMarshal.SetCount(_areas, triangles.Length / 3);
        var areas = CollectionsMarshal.AsSpan(_areas);
        for (var i = 0; i < areas.Length; i++)
        {
            var corner = points[triangles[3 * i]];
            areas[i] = Vector2.Cross(points[triangles[3 * i + 2]] - corner, points[triangles[3 * i + 1]] - corner);
        }
        return areas;
    }

    // It is wound like the triangle it continues, so that it is lit from the same side.
    private void AddStrip(MeshVertex start, MeshVertex end, Vector2 shift)
    {
        var first = _vertices.Count;
        _vertices.AddRange(end, start, start with { Shift = shift }, end with { Shift = shift });
        _indices.AddRange(first, first + 1, first + 2, first, first + 2, first + 3);
    }
}
