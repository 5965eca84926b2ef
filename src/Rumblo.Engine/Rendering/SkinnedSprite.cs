namespace Rumblo.Engine.Rendering;

/// <summary>
/// A sprite that bends with its bones. It lies flat on its object as they stand when it is created, and from then on
/// follows their positions alone, so they may spin. It needs three bones that are not in a row.
/// </summary>
public sealed class SkinnedSprite : Renderer, ITinted
{
    private const int Cells = 8;
    private const int Side = Cells + 1;

    private static readonly int[] Indices =
    [
        .. Enumerable
            .Range(0, Cells * Cells)
            .Select(cell => cell / Cells * Side + cell % Cells)
            .SelectMany(at => new[] { at, at + Side, at + Side + 1, at + Side + 1, at + 1, at }),
    ];

    private float[][] _weights = [];

    public required Sprite Sprite { get; init; }
    public required IReadOnlyList<Transform> Bones { get; init; }
    public Color Color { get; set; } = Color.White;

    protected override void OnCreated()
    {
        Vector2[] rest = [.. Bones.Select(bone => Transform.ToLocal(bone.Position).XY)];
        _weights =
        [
            .. Enumerable
                .Range(0, Side * Side)
                .Select(i => WeightsAt((Fraction(i) - Sprite.Pivot) * Sprite.Size, rest)),
        ];
    }

    protected internal override void Draw(Batch batch)
    {
        Span<Vector3> bones = stackalloc Vector3[Bones.Count];
        for (var i = 0; i < bones.Length; i++)
            bones[i] = Bones[i].Position;

        Span<Vertex> vertices = stackalloc Vertex[_weights.Length];
        for (var i = 0; i < vertices.Length; i++)
        {
            var position = Vector3.Zero;
            for (var bone = 0; bone < bones.Length; bone++)
                position += bones[bone] * _weights[i][bone];
            vertices[i] = new Vertex(position, Sprite.Uv.At(Fraction(i)), Color32.White);
        }
        batch.Triangles(Sprite.Texture, vertices, Indices, Matrix4x4.Identity, Color, Material);
    }

    private static Vector2 Fraction(int vertex) => new Vector2(vertex % Side, vertex / Side) / Cells;

    /// <summary>
    /// Moving least squares: the point goes by the affine map that best fits the bones near it. That is a fixed mix of
    /// their positions, which keeps the picture exact while they move as one.
    /// </summary>
    private static float[] WeightsAt(Vector2 point, Vector2[] rest)
    {
        float[] nearness = [.. rest.Select(bone => MathF.Pow(Vector2.DistanceSquared(bone, point) + 0.05f, -2))];
        var total = nearness.Sum();
        var center = rest.Select((bone, i) => bone * nearness[i] / total).Aggregate(Vector2.Add);

        var (xx, xy, yy) = (0f, 0f, 0f);
        for (var i = 0; i < rest.Length; i++)
        {
            var (arm, share) = (rest[i] - center, nearness[i] / total);
            (xx, xy, yy) = (xx + share * arm.X * arm.X, xy + share * arm.X * arm.Y, yy + share * arm.Y * arm.Y);
        }

        var offset = point - center;
        var lever = new Vector2(yy * offset.X - xy * offset.Y, xx * offset.Y - xy * offset.X) / (xx * yy - xy * xy);
        float[] weights = [.. rest.Select((bone, i) => nearness[i] / total * (1 + Vector2.Dot(lever, bone - center)))];

        // Rounding must not make the picture drift with its distance from the origin.
        var sum = weights.Sum();
        return [.. weights.Select(weight => weight / sum)];
    }
}
