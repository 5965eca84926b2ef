using System.Runtime.InteropServices;

namespace Rumblo.Engine.Rendering;

/// <summary>
/// A smooth-edged band with round joins that faces the camera: what lines and trails share. Its triangles are made
/// again only when something about them has changed.
/// </summary>
public abstract class RibbonRenderer : Renderer, ITinted
{
    /// <summary>
    /// For a band's own shaders: defines <c>float coverage()</c>, which falls to 0 over the last pixel of the rim.
    /// <c>vUv.x</c> runs along the band and <c>vUv.y</c> from 0 to 1 across it.
    /// </summary>
    public const string CoverageSource = """
        float coverage() {
            float perPixel = length(vec2(dFdx(vUv.y), dFdy(vUv.y)));
            return clamp(min(vUv.y, 1.0 - vUv.y) / max(perPixel, 1e-6), 0.0, 1.0);
        }

        """;

    // Enough knots along the whole length for a gradient or a taper to look continuous.
    private const int ShadingSteps = 32;

    private static readonly Shader SolidShader = new(CoverageSource + "vec4 shade() { return vColor * coverage(); }");

    private static readonly Shader TexturedShader = new(
        CoverageSource
            + """
            vec4 shade() {
                vec2 uv = vec2(vUv.x > 1.0 ? fract(vUv.x) : vUv.x, vUv.y);
                return textureGrad(uTexture, uv, dFdx(vUv), dFdy(vUv)) * vColor * coverage();
            }
            """
    );

    private static readonly Material[] SolidMaterials = MaterialsOf(SolidShader);
    private static readonly Material[] TexturedMaterials = MaterialsOf(TexturedShader);

    // Scratch for one ribbon at a time, of the run that draws it.
    private static readonly RunLocal<List<RibbonMesh.Knot>> Scratch = new(static () => []);

    private readonly RibbonMesh _mesh = new();
    private (Quaternion Facing, int Pose)? _built;

    /// <summary>In world units, whatever the object's scale.</summary>
    public float Width
    {
        get;
        set => Change(ref field, value);
    } = 0.1f;

    /// <summary>Multiplies the width from the start (0) to the end (1).</summary>
    public Curve? Taper
    {
        get;
        set => Change(ref field, value);
    }

    public Color Color { get; set; } = Color.White;

    /// <summary>Multiplies the colour from the start (0) to the end (1).</summary>
    public Gradient? Gradient
    {
        get;
        set => Change(ref field, value);
    }

    public bool RoundCaps
    {
        get;
        set => Change(ref field, value);
    } = true;

    /// <summary>Laid along the band, with its height across it.</summary>
    public Texture? Texture { get; set; }

    /// <summary>The world length of one copy of the texture; null stretches one over the whole band.</summary>
    public float? TileLength
    {
        get;
        set => Change(ref field, value);
    }

    /// <summary>Cuts even a straight stretch into legs of about this world length, for a shader that bends the band.</summary>
    public float LegLength
    {
        get;
        set => Change(ref field, value);
    } = float.MaxValue;

    /// <summary>How far the band may stray from its points to save triangles; usually a third of a pixel.</summary>
    public float Tolerance { get; init; } = 0.0035f;

    /// <summary>Changes whenever the object's pose has moved the band.</summary>
    private protected virtual int Pose => 0;

    protected internal override void Draw(Batch batch)
    {
        var now = (Facing: batch.Camera?.Transform.Rotation ?? Quaternion.Identity, Pose);
        if (_built != now)
        {
            _mesh.Begin(now.Facing);
            Describe();
            _built = now;
        }
        if (!_mesh.Indices.IsEmpty)
            batch.Triangles(
                Texture ?? Texture.White,
                _mesh.Vertices,
                _mesh.Indices,
                Matrix4x4.Identity,
                Color,
                Smoothed()
            );
    }

    /// <summary>Calls <see cref="AddBand"/> for each unbroken stretch.</summary>
    private protected abstract void Describe();

    private protected void NoteChange() => _built = null;

    private protected void Change<T>(ref T part, T value)
    {
        if (!EqualityComparer<T>.Default.Equals(part, value))
            NoteChange();
        part = value;
    }

    /// <summary>Takes world points. A closed band must end on the point it began at.</summary>
    private protected void AddBand(List<Vector3> points, bool closed = false)
    {
        if (points.Count == 0)
            return;

        var length = 0f;
        for (var i = 1; i < points.Count; i++)
            length += Vector3.Distance(points[i - 1], points[i]);
        var longestLeg = Gradient is null && Taper is null ? LegLength : MathF.Min(LegLength, length / ShadingSteps);

        var knots = Scratch.Value;
        knots.Clear();
        AddKnot(knots, points[0], 0, length);
        var (leg, keptDistance) = (0f, 0f);
        for (var i = 1; i < points.Count; i++)
        {
            var (kept, point) = (knots[^1].Position, points[i]);
            leg += Vector3.Distance(points[i - 1], point);
            if (Vector3.DistanceSquared(kept, point) < 1e-10f)
                continue;
            if (
                i + 1 < points.Count
                && leg < longestLeg
                && IsStraight(kept, points[i + 1], leg + Vector3.Distance(point, points[i + 1]))
            )
                continue;

            var pieces = Math.Clamp((int)(leg / longestLeg), 1, ShadingSteps);
            for (var piece = 1f; piece <= pieces; piece++)
                AddKnot(knots, Vector3.Lerp(kept, point, piece / pieces), keptDistance + leg * piece / pieces, length);
            (leg, keptDistance) = (0, keptDistance + leg);
        }
        _mesh.AddBand(CollectionsMarshal.AsSpan(knots), closed && knots.Count > 2, RoundCaps);
    }

    private static Material[] MaterialsOf(Shader shader) =>
        [.. Enum.GetValues<Material.Blending>().Select(blend => new Material { Shader = shader, Blend = blend })];

    /// <summary>A material that only sets the blending still gets smooth edges.</summary>
    private Material Smoothed() =>
        Material is { } own && own.Shader != Material.Plain.Shader
            ? own
            : (Texture is null ? SolidMaterials : TexturedMaterials)[(int)(Material?.Blend ?? default)];

    /// <summary>A way that is hardly longer than its chord can't stray far from it.</summary>
    private bool IsStraight(Vector3 from, Vector3 to, float way) =>
        way * way - Vector3.DistanceSquared(from, to) < 4 * Tolerance * Tolerance;

    private void AddKnot(List<RibbonMesh.Knot> knots, Vector3 position, float distance, float length)
    {
        var t = length > 0 ? MathF.Min(1, distance / length) : 0;
        var color = Gradient is null ? Color32.White : (Color32)Gradient.Evaluate(t);
        knots.Add(new(position, Width * (Taper?.Evaluate(t) ?? 1) / 2, distance / TileLength ?? t, color));
    }
}
