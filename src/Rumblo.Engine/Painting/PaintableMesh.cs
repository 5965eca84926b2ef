namespace Rumblo.Engine.Painting;

/// <summary>
/// A paint layer laid over the mesh of its object's renderer by the mesh's texture coordinates. Strokes are made in
/// space, so they keep their width on any shape and run on across the texture's seams.
/// </summary>
public sealed class PaintableMesh : Component
{
    // How far the edge of a stroke fades, in the mesh's units.
    private const float Softness = 0.009f;

    public required PaintLayer Layer { get; init; }

    /// <summary>Paints all of the surface within a radius of a line, in the object's own space.</summary>
    public void Line(Brush brush, Vector3 from, Vector3 to, float radius)
    {
        if (Object.Require<MeshRenderer>().Mesh is { } mesh)
            Line(mesh, Layer, brush, from, to, radius);
    }

    /// <summary>Paints all of a mesh's surface within a radius of a line, in the mesh's space, into any layer.</summary>
    /// <param name="fade">How far in from the radius the paint fades in, in the mesh's units; by default a hair, for a hard edge.</param>
    /// <param name="hair">The least fade, in the mesh's units: a finer texture than usual may take a finer one.</param>
    public static void Line(
        Mesh mesh,
        PaintLayer layer,
        Brush brush,
        Vector3 from,
        Vector3 to,
        float radius,
        float fade = 0,
        float hair = Softness
    )
    {
        var softness = MathF.Max(fade, hair);
        var sweep = new Sweep(from, to, fade > hair ? radius : radius + hair / 2);
        var size = new Vector2(layer.Picture.Width, layer.Picture.Height);
        for (var i = 0; i < mesh.Triangles.Length; i += 3)
        {
            var (a, b, c) = (mesh.Triangles[i], mesh.Triangles[i + 1], mesh.Triangles[i + 2]);
            var (corner, second, third) = (mesh.Positions[a], mesh.Positions[b], mesh.Positions[c]);
            var reach = MathF.Max(Vector3.Distance(corner, second), Vector3.Distance(corner, third));
            if (sweep.DepthAt(corner) < -reach)
                continue;

            var (p, q, r) = (mesh.Uvs[a] * size, mesh.Uvs[b] * size, mesh.Uvs[c] * size);
            if (Matrix3x2.Invert(new Matrix3x2((q - p).X, (q - p).Y, (r - p).X, (r - p).Y, p.X, p.Y), out var toShares))
                layer.Cover(
                    brush,
                    Vector2.Min(p, Vector2.Min(q, r)),
                    Vector2.Max(p, Vector2.Max(q, r)),
                    new Patch(sweep, softness, toShares, corner, second - corner, third - corner)
                );
        }
    }

    /// <summary>Shows the layer on the object's renderer.</summary>
    public void UpdateMaterial() => Object.Require<MeshRenderer>().Paint = Layer.Texture;

    protected override void OnCreated() => UpdateMaterial();

    /// <summary>The space that a ball passes through.</summary>
    private readonly struct Sweep(Vector3 start, Vector3 end, float radius)
    {
        private readonly Vector3 _way = end - start;
        private readonly Vector3 _perLength = (end - start) / MathF.Max(Vector3.DistanceSquared(start, end), 1e-12f);

        /// <summary>How far inside a point is; below 0 outside.</summary>
        public float DepthAt(Vector3 point) =>
            radius - Vector3.Distance(point, start + _way * Scalar.Clamp01(Vector3.Dot(point - start, _perLength)));
    }

    /// <summary>What a sweep covers of one triangle.</summary>
    private readonly struct Patch(
        Sweep sweep,
        float softness,
        Matrix3x2 toShares,
        Vector3 corner,
        Vector3 side1,
        Vector3 side2
    ) : PaintLayer.ICoverage
    {
        // Neighbours overlap by a hair, so that no pixel falls between them.
        private const float Slack = 1e-3f;

        public byte At(int x, int y)
        {
            var share = Vector2.Transform(new Vector2(x + 0.5f, y + 0.5f), toShares);
            return share.X < -Slack || share.Y < -Slack || share.X + share.Y > 1 + Slack
                ? (byte)0
                : (byte)(255 * Scalar.Clamp01(sweep.DepthAt(corner + side1 * share.X + side2 * share.Y) / softness));
        }
    }
}
