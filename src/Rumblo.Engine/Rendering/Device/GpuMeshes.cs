using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Silk.NET.OpenGL;

namespace Rumblo.Engine.Rendering.Device;

/// <summary>
/// Draws lit meshes. A mesh stays on the device while its arrays stay the same, and is sent again when one of them is
/// replaced; what a dead mesh held there is freed by a later upload.
/// </summary>
internal sealed unsafe class GpuMeshes
{
    // A fringe is drawn this share of the way to the eye, so that the surface a thing stands on doesn't hide it.
    private const float FringeLift = 0.002f;

    private readonly GL _gl;
    private readonly GpuTextures _textures;
    private readonly Dictionary<LitShader, GpuProgram> _programs = [];
    private readonly List<MeshVertex> _vertices = [];
    private readonly Buffers _streamed;
    private readonly ConditionalWeakTable<Mesh, Uploaded> _uploaded = [];
    private readonly List<(WeakReference<Mesh> Mesh, Uploaded Buffers)> _kept = [];
    private int _sweepAt = 64;
    private int _frame;
    private bool _sceneChanged;

    public GpuMeshes(GL gl, GpuTextures textures)
    {
        (_gl, _textures) = (gl, textures);
        _streamed = new Buffers(gl);
        gl.FrontFace(FrontFaceDirection.CW);
        gl.DepthFunc(DepthFunction.Lequal);
    }

    /// <summary>How many meshes are kept on the device.</summary>
    public int KeptCount => _kept.Count;

    /// <summary>
    /// After the next frame, the meshes that it doesn't draw leave the device, with the room kept for filling the
    /// largest: a game's meshes go with it, even those its code keeps for the next visit.
    /// </summary>
    public void NoteSceneChange() => _sceneChanged = true;

    public void EndFrame()
    {
        if (_sceneChanged)
        {
            _kept.RemoveAll(kept =>
            {
                var isAlive = kept.Mesh.TryGetTarget(out var mesh);
                if (isAlive && kept.Buffers.LastDrawn == _frame)
                    return false;
                kept.Buffers.Buffers.Delete();
                if (isAlive)
                    _uploaded.Remove(mesh!);
                return true;
            });
            _sweepAt = Math.Max(64, 2 * _kept.Count);
            _vertices.Clear();
            _vertices.TrimExcess();
            _sceneChanged = false;
        }
        _frame++;
    }

    /// <summary>Frees every mesh's buffers, as the run that drew them has ended.</summary>
    public void ReleaseAll()
    {
        foreach (var (mesh, uploaded) in _kept)
        {
            uploaded.Buffers.Delete();
            if (mesh.TryGetTarget(out var alive))
                _uploaded.Remove(alive);
        }
        _kept.Clear();
        _sweepAt = 64;
        _vertices.Clear();
        _vertices.TrimExcess();
    }

    /// <summary>While on, whatever is drawn is hidden by the solids in front of it.</summary>
    public void TestDepth(bool test)
    {
        // Solids are drawn as they are, and a frame with them is always drawn.
        if (Gpu.Current.Recording is { } record)
        {
            if (test)
                record.MarkUncertain();
            return;
        }
        Switch(EnableCap.DepthTest, test);
        _gl.DepthMask(!test);
    }

    public void Draw(MeshRenderer renderer, Mesh mesh, Batch batch)
    {
        if (Gpu.Current.Recording is { } record)
        {
            record.MarkUncertain();
            return;
        }
        Switch(EnableCap.CullFace, !renderer.TwoSided);
        Switch(EnableCap.Blend, !renderer.IsSolid);
        Switch(EnableCap.DepthTest, !renderer.ShowsThrough);
        _gl.DepthMask(renderer.IsSolid);
        Upload(mesh).Bind();
        for (var part = 0; part < mesh.SubmeshCount; part++)
        {
            Use(renderer, renderer.LookOf(part), batch, lift: 0);
            var (start, length) = mesh.SubmeshRange(part);
            DrawRange(start, length);
        }

        // Every mesh is drawn with the depth test, which the batch turned on for it.
        _gl.Enable(EnableCap.DepthTest);
        _gl.DepthMask(false);
        _gl.Enable(EnableCap.Blend);
        _gl.Disable(EnableCap.CullFace);
    }

    public void Draw(MeshRenderer renderer, MeshMaterial look, Fringe fringe, Batch batch)
    {
        if (Gpu.Current.Recording is not null)
            return;
        Use(renderer, look, batch, FringeLift);
        _streamed.Bind();
        _streamed.Fill(fringe.Vertices, fringe.Indices, BufferUsageARB.StreamDraw);
        DrawRange(0, fringe.Indices.Length);
    }

    private void Use(MeshRenderer renderer, MeshMaterial look, Batch batch, float lift)
    {
        var light = Light.Current;
        var shader = new LitShader(look.Texture is not null, renderer.Paint is not null);
        if (!_programs.TryGetValue(shader, out var program))
            _programs[shader] = program = new GpuProgram(_gl, LitShader.VertexSource, shader.FragmentSource);

        var toWorld = renderer.Transform.ToWorldMatrix;
        program.Use();
        program.Set("uToWorld", toWorld);
        program.Set(
            "uNormalToWorld",
            Matrix4x4.Invert(toWorld, out var inverse) ? Matrix4x4.Transpose(inverse) : toWorld
        );
        program.Set("uViewProjection", batch.ViewProjection);
        program.Set("uEye", batch.Camera?.FieldOfView is null ? new(-batch.Forward, 0) : new Vector4(batch.Eye, 1));
        program.Set("uLift", lift);
        program.Set("uColor", look.Color.ToVector());
        program.Set("uGlow", look.Glow.ToVector());
        program.Set("uShine", look.Shine);
        program.Set("uUnlit", look.Unlit ? 1f : 0f);
        program.Set("uToSun", new Vector4(-light.Direction.Normalized, 0));
        program.Set("uSun", light.Sun.ToVector());
        program.Set("uSky", light.Sky.ToVector());
        program.Set("uGround", light.Ground.ToVector());
        program.Set("uPaint", 1);
        _textures.Bind(renderer.Paint ?? Texture.White, 1);
        _textures.Bind(look.Texture ?? Texture.White, 0);
        _gl.BlendFunc(BlendingFactor.One, BlendingFactor.OneMinusSrcAlpha);
    }

    /// <returns>The mesh's buffers, bound, holding its arrays as they are now.</returns>
    private Buffers Upload(Mesh mesh)
    {
        if (!_uploaded.TryGetValue(mesh, out var uploaded))
        {
            if (_kept.Count >= _sweepAt)
                Sweep();
            uploaded = new Uploaded(new Buffers(_gl));
            _uploaded.Add(mesh, uploaded);
            _kept.Add((new WeakReference<Mesh>(mesh), uploaded));
        }

        uploaded.LastDrawn = _frame;
        uploaded.Buffers.Bind();
        if (!uploaded.Holds(mesh))
        {
            CollectionsMarshal.SetCount(_vertices, mesh.Positions.Length);
            var vertices = CollectionsMarshal.AsSpan(_vertices);
            for (var i = 0; i < vertices.Length; i++)
                vertices[i] = MeshVertex.Of(mesh, i);
            // A mesh that has changed once is likely to change again.
            var usage = uploaded.Arrays.Positions is null ? BufferUsageARB.StaticDraw : BufferUsageARB.DynamicDraw;
            uploaded.Buffers.Fill(vertices, mesh.Triangles, usage);
            uploaded.Arrays = (mesh.Positions, mesh.Normals, mesh.Uvs, mesh.Triangles);
        }
        return uploaded.Buffers;
    }

    /// <summary>Frees what the meshes that are gone held on the device.</summary>
    private void Sweep()
    {
        _kept.RemoveAll(kept =>
        {
            if (kept.Mesh.TryGetTarget(out _))
                return false;
            kept.Buffers.Buffers.Delete();
            return true;
        });
        _sweepAt = Math.Max(64, 2 * _kept.Count);
    }

    private void DrawRange(int start, int length)
    {
        if (length > 0)
            _gl.DrawElements(
                PrimitiveType.Triangles,
                (uint)length,
                DrawElementsType.UnsignedInt,
                (void*)(start * sizeof(int))
            );
    }

    private void Switch(EnableCap feature, bool on)
    {
        if (on)
            _gl.Enable(feature);
        else
            _gl.Disable(feature);
    }

    /// <summary>A mesh's buffers on the device, and the arrays they were filled from.</summary>
    private sealed class Uploaded(Buffers buffers)
    {
        public Buffers Buffers { get; } = buffers;
        public int LastDrawn { get; set; }
        public (Vector3[]? Positions, Vector3[]? Normals, Vector2[]? Uvs, int[]? Triangles) Arrays { get; set; }

        public bool Holds(Mesh mesh) =>
            Arrays.Positions == mesh.Positions
            && Arrays.Normals == mesh.Normals
            && Arrays.Uvs == mesh.Uvs
            && Arrays.Triangles == mesh.Triangles;
    }

    /// <summary>A vertex array with its vertex and index buffers.</summary>
    private sealed class Buffers
    {
        private readonly GL _gl;
        private readonly uint _array;
        private readonly uint _vertices;
        private readonly uint _indices;

        public Buffers(GL gl)
        {
            _gl = gl;
            gl.BindVertexArray(_array = gl.GenVertexArray());
            gl.BindBuffer(BufferTargetARB.ArrayBuffer, _vertices = gl.GenBuffer());
            gl.BindBuffer(BufferTargetARB.ElementArrayBuffer, _indices = gl.GenBuffer());

            var (attribute, offset) = (0u, 0);
            foreach (var floats in (int[])[3, 3, 2, 2])
            {
                gl.VertexAttribPointer(attribute, floats, GLEnum.Float, false, (uint)sizeof(MeshVertex), (void*)offset);
                gl.EnableVertexAttribArray(attribute++);
                offset += floats * sizeof(float);
            }
        }

        public void Bind()
        {
            _gl.BindVertexArray(_array);
            _gl.BindBuffer(BufferTargetARB.ArrayBuffer, _vertices);
        }

        /// <summary>Called while bound.</summary>
        public void Fill(ReadOnlySpan<MeshVertex> vertices, ReadOnlySpan<int> indices, BufferUsageARB usage)
        {
            _gl.BufferData(BufferTargetARB.ArrayBuffer, vertices, usage);
            _gl.BufferData(BufferTargetARB.ElementArrayBuffer, indices, usage);
        }

        public void Delete()
        {
            _gl.DeleteVertexArray(_array);
            _gl.DeleteBuffer(_vertices);
            _gl.DeleteBuffer(_indices);
        }
    }
}
