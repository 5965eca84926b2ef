using System.Runtime.InteropServices;
using Silk.NET.OpenGL;

namespace Rumblo.Engine.Rendering.Device;

/// <summary>Draws lit meshes. They are sent anew for each draw, so a mesh may change at any time and is never freed.</summary>
internal sealed unsafe class GpuMeshes
{
    // A fringe is drawn this share of the way to the eye, so that the surface a thing stands on doesn't hide it.
    private const float FringeLift = 0.002f;

    private readonly GL _gl;
    private readonly GpuTextures _textures;
    private readonly Dictionary<LitShader, GpuProgram> _programs = [];
    private readonly List<MeshVertex> _vertices = [];
    private readonly uint _vertexArray;
    private readonly uint _vertexBuffer;

    public GpuMeshes(GL gl, GpuTextures textures)
    {
        (_gl, _textures) = (gl, textures);
        gl.BindVertexArray(_vertexArray = gl.GenVertexArray());
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, _vertexBuffer = gl.GenBuffer());
        gl.BindBuffer(BufferTargetARB.ElementArrayBuffer, gl.GenBuffer());

        var (attribute, offset) = (0u, 0);
        foreach (var floats in (int[])[3, 3, 2, 2])
        {
            gl.VertexAttribPointer(attribute, floats, GLEnum.Float, false, (uint)sizeof(MeshVertex), (void*)offset);
            gl.EnableVertexAttribArray(attribute++);
            offset += floats * sizeof(float);
        }
        gl.FrontFace(FrontFaceDirection.CW);
        gl.DepthFunc(DepthFunction.Lequal);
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
        CollectionsMarshal.SetCount(_vertices, mesh.Positions.Length);
        var vertices = CollectionsMarshal.AsSpan(_vertices);
        for (var i = 0; i < vertices.Length; i++)
            vertices[i] = MeshVertex.Of(mesh, i);

        Switch(EnableCap.CullFace, !renderer.TwoSided);
        Switch(EnableCap.Blend, !renderer.IsSolid);
        _gl.DepthMask(renderer.IsSolid);
        Send(vertices, mesh.Triangles);
        var part = 0;
        foreach (var (start, length) in mesh.SubmeshRanges())
        {
            Use(renderer, renderer.LookOf(part++), batch, lift: 0);
            DrawRange(start, length);
        }

        _gl.DepthMask(false);
        _gl.Enable(EnableCap.Blend);
        _gl.Disable(EnableCap.CullFace);
    }

    public void Draw(MeshRenderer renderer, MeshMaterial look, Fringe fringe, Batch batch)
    {
        if (Gpu.Current.Recording is not null)
            return;
        Use(renderer, look, batch, FringeLift);
        Send(fringe.Vertices, fringe.Indices);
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

    private void Send(ReadOnlySpan<MeshVertex> vertices, ReadOnlySpan<int> indices)
    {
        _gl.BindVertexArray(_vertexArray);
        _gl.BindBuffer(BufferTargetARB.ArrayBuffer, _vertexBuffer);
        _gl.BufferData(BufferTargetARB.ArrayBuffer, vertices, BufferUsageARB.StreamDraw);
        _gl.BufferData(BufferTargetARB.ElementArrayBuffer, indices, BufferUsageARB.StreamDraw);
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
}
