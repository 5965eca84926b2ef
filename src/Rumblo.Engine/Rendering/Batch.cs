/*
 * Gathers world-space triangles in two growing arrays and hands them to the GPU in one draw for as
 * long as the state they need stays the same. A pass runs from Begin to End: Quad feeds Triangles,
 * which fills the arrays, while Mesh draws directly and keeps smooth-edged solids for DrawFringes.
 * Queued triangles are drawn with the state in force when Flush runs, so whatever changes texture,
 * material, clip, stencil or depth testing must flush first. ShowOnly draws the sprite masks
 * through this same batch before the renderer that they affect.
 */
using Rumblo.Engine.Rendering.Device;

namespace Rumblo.Engine.Rendering;

/// <summary>Collects what renderers draw in one pass, and sends it on whenever the texture, material or mask changes.</summary>
public sealed class Batch
{
    private static readonly int[] QuadIndices = [0, 1, 2, 2, 3, 0];

    private readonly Gpu _gpu;
    private readonly List<(MeshRenderer Renderer, Mesh Mesh)> _unfringed = [];
    private readonly Fringe _fringe = new();
    private Vertex[] _vertices = new Vertex[4096];
    private int[] _indices = new int[8192];
    private int _vertexCount;
    private int _indexCount;
    private Texture _texture = Texture.White;
    private Material _material = Material.Plain;
    private PixelRect _area;
    private Stencil _stencil;
    /// <summary>
    /// The fingerprint of the masks marked in the stencil, or null when this pass has drawn none.
    /// Null differs even from 0, the fingerprint of no masks, so the first masked renderer of a
    /// pass always clears old marks.
    /// </summary>
    private int? _drawnMasks;

    internal Batch(Gpu gpu) => _gpu = gpu;

    /// <summary>Null while the overlay canvases are drawn.</summary>
    public Camera? Camera { get; private set; }

    public Matrix4x4 ViewProjection { get; private set; }

    internal LayerSet Layers => Camera?.Layers ?? LayerSet.All;
    internal Vector3 Eye { get; private set; }
    internal Vector3 Forward { get; private set; }
    internal float Opacity { get; set; }
    internal List<SpriteMask>? SpriteMasks { get; set; }

    /// <summary>The pixels of the target that may be drawn on.</summary>
    internal PixelRect Clip
    {
        get;
        set
        {
            Flush();
            _gpu.ClipTo(field = value);
        }
    }

    internal Stencil Stencil
    {
        get => _stencil;
        set
        {
            if (value == _stencil)
                return;
            Flush();
            _gpu.Use(_stencil = value);
        }
    }

    /// <summary>Draws a part of a texture on a rectangle of an object's own space.</summary>
    public void Quad(Texture texture, Rect rect, Rect uv, in Matrix4x4 toWorld, Color tint, Material? material = null)
    {
        if (tint.A * Opacity <= 0 || rect.Width == 0 || rect.Height == 0 || !IsVisible(rect, toWorld))
            return;

        // White corners let Triangles give them the tint directly, without multiplying.
        var color = Color32.White;
        ReadOnlySpan<Vertex> corners =
        [
            new(rect.Min.WithZ(), uv.Min, color),
            new(rect.At(Anchor.TopLeft).WithZ(), uv.At(Anchor.TopLeft), color),
            new(rect.Max.WithZ(), uv.Max, color),
            new(rect.At(Anchor.BottomRight).WithZ(), uv.At(Anchor.BottomRight), color),
        ];
        Triangles(texture, corners, QuadIndices, toWorld, tint, material);
    }

    /// <summary>Draws two-sided triangles, three indices each.</summary>
    public void Triangles(
        Texture texture,
        ReadOnlySpan<Vertex> vertices,
        ReadOnlySpan<int> indices,
        in Matrix4x4 toWorld,
        Color tint,
        Material? material = null
    )
    {
        material ??= texture == Texture.White ? Material.Untextured : Material.Plain;
        // While the stencil is being written, this overrides even a material that the caller
        // chose.
        if (_stencil.Writes)
            material = Material.CutOut;
        if (texture != _texture || material != _material)
        {
            Flush();
            (_texture, _material) = (texture, material);
        }
        // Room is measured only after the flush above, which sets both counts back to zero.
        MakeRoom(ref _vertices, _vertexCount + vertices.Length);
        MakeRoom(ref _indices, _indexCount + indices.Length);

        // Indices count from the caller's first vertex, so they are shifted past those queued
        // already. With 4 vertices queued, a quad's 0, 1, 2, 2, 3, 0 becomes 4, 5, 6, 6, 7, 4.
        // This must come before the loop below moves _vertexCount on.
        foreach (var index in indices)
            _indices[_indexCount++] = _vertexCount + index;

        tint = tint.WithAlpha(tint.A * Opacity);
        var (tinted, plain) = (tint != Color.White, (Color32)tint);
        foreach (ref readonly var vertex in vertices)
        {
            var color =
                !tinted ? vertex.Color
                : vertex.Color == Color32.White ? plain
                : (Color32)(vertex.Color * tint);
            _vertices[_vertexCount++] = new Vertex(Vector3.Transform(vertex.Position, toWorld), vertex.Uv, color);
        }
    }

    /// <summary>False when a rectangle is certainly out of sight, so that its art need not be loaded.</summary>
    public bool IsVisible(Rect rect, in Matrix4x4 toWorld) => !PixelsOf(rect, toWorld).Intersection(Clip).IsEmpty;

    /// <summary>
    /// Doesn't reset the stencil state: it relies on End having left the default there.
    /// </summary>
    internal void Begin(Surface? target, PixelRect area, in Matrix4x4 viewProjection, Camera? camera)
    {
        _gpu.Aim(target, area);
        (Camera, ViewProjection, _area, Clip, Opacity) = (camera, viewProjection, area, area, 1);
        (Eye, Forward) = camera is null
            ? (Vector3.Zero, Vector3.UnitZ)
            : (camera.Transform.Position, camera.Transform.Forward);
        (SpriteMasks, _drawnMasks) = (null, null);
    }

    /// <summary>Draws a lit mesh. From then on, all that this pass draws can be hidden behind solids.</summary>
    internal void Mesh(MeshRenderer renderer, Mesh mesh)
    {
        // What was queued before the mesh must be drawn before depth testing is on, and beneath
        // the mesh.
        Flush();
        _gpu.Meshes.TestDepth(true);
        _gpu.Meshes.Draw(renderer, mesh, this);
        if (renderer.SmoothsEdges && !renderer.ShowsThrough)
            _unfringed.Add((renderer, mesh));
    }

    /// <summary>Smooths the edges of the meshes drawn so far. Whatever lies behind them must be drawn by now.</summary>
    internal void DrawFringes()
    {
        foreach (var (renderer, mesh) in _unfringed)
        {
            Flush();
            var toClip = renderer.Transform.ToWorldMatrix * ViewProjection;
            for (var part = 0; part < mesh.SubmeshCount; part++)
            {
                var range = mesh.SubmeshRange(part);
                // One Fringe serves every submesh in turn, so each is drawn before the next is
                // traced.
                _fringe.Trace(mesh, range, renderer.TwoSided, toClip, new Vector2(_area.Width, _area.Height));
                _gpu.Meshes.Draw(renderer, renderer.LookOf(part), _fringe, this);
            }
        }
        _unfringed.Clear();
    }

    internal void End()
    {
        // The order matters: fringes and the last queued triangles still need the depth test and
        // the camera, so both are dropped only afterwards.
        DrawFringes();
        Flush();
        _gpu.Meshes.TestDepth(false);
        Stencil = default;
        Camera = null;
    }

    internal void Flush()
    {
        // The counts are reset before the draw, and the arrays keep their size for the next batch.
        var (vertexCount, indexCount) = (_vertexCount, _indexCount);
        (_vertexCount, _indexCount) = (0, 0);
        if (indexCount > 0)
            _gpu.Draw(
                _vertices.AsSpan(0, vertexCount),
                _indices.AsSpan(0, indexCount),
                _texture,
                _material,
                ViewProjection
            );
    }

    /// <summary>The pixels of the target that a rectangle may touch.</summary>
    internal PixelRect PixelsOf(Rect rect, in Matrix4x4 toWorld)
    {
        var toClip = toWorld * ViewProjection;
        var (min, max) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        foreach (
            var corner in (ReadOnlySpan<Vector2>)
                [rect.Min, rect.Max, rect.At(Anchor.TopLeft), rect.At(Anchor.BottomRight)]
        )
        {
            var clip = Vector4.Transform(corner, toClip);
            // A corner level with or behind the eye has no usable projection, so the whole area
            // counts as touched.
            if (clip.W <= 0)
                return _area;
            // Maps -1 to 1 onto 0 to 1 across the area: 0.5 becomes 0.75, or pixel 600 of 800.
            // Clamping to between -1 and 2 keeps far corners outside the area, yet small enough to
            // become whole pixels.
            var point = Vector2.Clamp(clip.AsVector2() / clip.W / 2 + Anchor.Center, -Vector2.One, new Vector2(2));
            (min, max) = (Vector2.Min(min, point), Vector2.Max(max, point));
        }

        var area = new Rect(_area.X, _area.Y, _area.Width, _area.Height);
        (min, max) = (area.At(min), area.At(max));
        return PixelRect.Between(
            Scalar.Floor(min.X),
            Scalar.Floor(min.Y),
            Scalar.Ceiling(max.X),
            Scalar.Ceiling(max.Y)
        );
    }

    /// <summary>
    /// Redraws the masks only when a different set reaches this renderer; otherwise the marks in
    /// the stencil are used again. An unmasked renderer leaves them as they are for later ones.
    /// </summary>
    internal void ShowOnly(Renderer renderer)
    {
        var masking = renderer.Shown;
        if (masking != Renderer.Masking.None && MasksReaching(renderer) is var reaching && reaching != _drawnMasks)
        {
            // Triangles queued earlier may still test against the old marks, so they go out before
            // those are cleared.
            Flush();
            _gpu.ClearSpriteMasks();
            Stencil = Stencil with { Action = Stencil.Change.MarkSpriteMask };
            _drawnMasks = reaching;
            for (var i = 0; i < SpriteMasks?.Count; i++)
                if (SpriteMasks[i].Reaches(renderer))
                    SpriteMasks[i].Draw(this);
        }
        // Changing the state flushes the queued masks while marking is still on, then turns to
        // testing for the renderer.
        Stencil = new Stencil(Stencil.Depth, masking);
    }

    /// <summary>A fingerprint of them, so that the same masks are not drawn again for each renderer.</summary>
    private int MasksReaching(Renderer renderer)
    {
        // Stays 0 when no mask reaches the renderer; otherwise it depends on the masks and their
        // order in the list.
        var fingerprint = 0;
        for (var i = 0; i < SpriteMasks?.Count; i++)
            if (SpriteMasks[i].Reaches(renderer))
                fingerprint = HashCode.Combine(fingerprint, SpriteMasks[i]);
        return fingerprint;
    }

    /// <summary>
    /// Grows to twice what is needed and keeps what is queued: a need of 5000 in an array of 4096
    /// gives 10000.
    /// </summary>
    private static void MakeRoom<T>(ref T[] array, int needed)
    {
        if (needed > array.Length)
            Array.Resize(ref array, needed * 2);
    }
}
