using Silk.NET.OpenGL;

namespace Rumblo.Engine.Rendering.Device;

/// <summary>
/// A window's graphics device: its context, and what it keeps there. Only this folder speaks OpenGL. The real program
/// has one; tests side by side have one for each window, each used on one thread at a time.
/// </summary>
internal sealed unsafe class Gpu
{
    private static readonly string[] SoftwareRenderers = ["llvmpipe", "softpipe", "software"];

    private readonly GL _gl;
    private readonly Dictionary<Shader, GpuProgram> _programs = [];
    private readonly uint _vertexArray;
    private readonly uint _vertexBuffer;
    private (Shader Shader, GpuProgram Program)? _lastProgram;
    private (Shader? Shader, bool UsesTime) _timedShader;
    private PixelRect _recordedArea;
    private int _drawsInPart;
    private bool _stencilWrites;
    private uint _targetFramebuffer;
    private PixelRect? _scissor;

    private Gpu(GL gl)
    {
        _gl = gl;
        Textures = new GpuTextures(gl);
        Meshes = new GpuMeshes(gl, Textures);
        Batch = new Batch(this);

        gl.BindVertexArray(_vertexArray = gl.GenVertexArray());
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, _vertexBuffer = gl.GenBuffer());
        gl.BindBuffer(BufferTargetARB.ElementArrayBuffer, gl.GenBuffer());
        gl.VertexAttribPointer(0, 3, VertexAttribPointerType.Float, false, (uint)sizeof(Vertex), (void*)0);
        gl.VertexAttribPointer(1, 2, VertexAttribPointerType.Float, false, (uint)sizeof(Vertex), (void*)12);
        gl.VertexAttribPointer(2, 4, VertexAttribPointerType.UnsignedByte, true, (uint)sizeof(Vertex), (void*)20);
        for (uint attribute = 0; attribute < 3; attribute++)
            gl.EnableVertexAttribArray(attribute);
        gl.Enable(EnableCap.Blend);
        gl.Disable(EnableCap.Dither);
        var renderer = gl.GetStringS(StringName.Renderer) ?? "";
        DrawsInSoftware = SoftwareRenderers.Any(name => renderer.Contains(name, StringComparison.OrdinalIgnoreCase));
    }

    /// <summary>The device of the window that draws the current run.</summary>
    public static Gpu Current =>
        Run.Current.Window?.Device ?? throw new InvalidOperationException("No window is open.");

    /// <summary>While set, what is asked of the device is only noted in it, and nothing is drawn.</summary>
    public FrameRecord? Recording { get; set; }

    /// <summary>While set, only this part of the target is drawn on, cleared included.</summary>
    public PixelRect? FrameClip
    {
        get;
        set => (field, _drawsInPart) = (value, 0);
    }

    /// <summary>
    /// While set, the record of the frame being drawn in parts, which tells where its draws lie: in each part, a draw
    /// that lies wholly outside it is left out. Each part must ask for the very draws that the record noted.
    /// </summary>
    public FrameRecord? PartsOf { get; set; }

    /// <summary>
    /// Whether the frame being drawn in parts draws with masks. A frame drawn in parts never tests depth, and unless
    /// it masks, its parts need no depth or stencil cleared.
    /// </summary>
    public bool PartsUseStencil { get; set; } = true;

    /// <summary>
    /// While set with <see cref="PartsOf"/>, a picture of the target as the frame's first draws leave it, which has
    /// been copied over every part (<see cref="CopyParts"/>) in place of drawing them again.
    /// </summary>
    public (Surface Picture, int Draws)? Kept { get; set; }

    /// <summary>While set with <see cref="PartsOf"/>, only the frame's draws before this one are drawn.</summary>
    public int? DrawsBefore { get; set; }

    /// <summary>Whether the processor fills every pixel itself, so that a pixel left alone is time saved.</summary>
    public bool DrawsInSoftware { get; }

    /// <summary>What a frame drawn in parts copies rather than draws.</summary>
    public StillLayers StillLayers { get; } = new();

    public GpuTextures Textures { get; }
    public GpuMeshes Meshes { get; }
    public Batch Batch { get; }

    /// <summary>The device of the context that is current on the calling thread.</summary>
    public static Gpu Open(Func<string, nint> findFunction) => new(GL.GetApi(findFunction));

    /// <summary>Frees everything kept on the device, as the run that drew with it has ended.</summary>
    public void ReleaseAll()
    {
        StillLayers.Forget();
        Textures.ReleaseAll();
        Meshes.ReleaseAll();
        _gl.Finish();
    }

    /// <param name="target">Null for the window.</param>
    public void Aim(Surface? target, PixelRect area)
    {
        if (Recording is { } record)
        {
            record.Add(Kind.Aim, area);
            record.AddThing(target);
            _recordedArea = area;
            return;
        }
        _targetFramebuffer = target is null ? 0 : Textures.FramebufferOf(target);
        _gl.BindFramebuffer(FramebufferTarget.Framebuffer, _targetFramebuffer);
        _gl.Viewport(area.X, area.Y, (uint)area.Width, (uint)area.Height);
    }

    public void ClipTo(PixelRect area)
    {
        if (Recording is { } record)
        {
            record.Add(Kind.Clip, area);
            return;
        }
        if (FrameClip is { } frame)
            area = area.Intersection(frame);
        _scissor = area;
        _gl.Enable(EnableCap.ScissorTest);
        _gl.Scissor(area.X, area.Y, (uint)Math.Max(0, area.Width), (uint)Math.Max(0, area.Height));
    }

    /// <summary>Clears the whole target's depth and masks, and its colour when one is given.</summary>
    public void ClearAll(Color? color)
    {
        if (Recording is { } record)
        {
            record.Add(Kind.ClearAll, color ?? new Color(-1, -1, -1, -1));
            return;
        }
        if (FrameClip is { } frame)
            ClipTo(frame);
        else
            DisableScissor();
        // Clearing a part of the target costs as much as drawing a picture over it.
        if (FrameClip is null || PartsUseStencil)
        {
            _gl.StencilMask(0xFF);
            _gl.Clear(ClearBufferMask.DepthBufferBit | ClearBufferMask.StencilBufferBit);
        }
        if (color is { } given)
            ClearColor(given);
    }

    public void ClearColor(Color color)
    {
        if (Recording is { } record)
        {
            record.Add(Kind.ClearColor, color);
            return;
        }
        // The kept picture is copied over the whole part before anything else is drawn in it; and in software a
        // clear of a part costs as much as drawing over it.
        if (IsCopiedOver)
            return;
        _gl.ClearColor(color.R * color.A, color.G * color.A, color.B * color.A, color.A);
        _gl.Clear(ClearBufferMask.ColorBufferBit);
    }

    public void ClearSpriteMasks()
    {
        if (Recording is { } record)
        {
            record.Add(Kind.ClearSpriteMasks);
            record.MarkStencilUsed();
            return;
        }
        _gl.StencilMask(Stencil.SpriteMaskBit);
        _gl.Clear(ClearBufferMask.StencilBufferBit);
    }

    public void Use(Stencil stencil)
    {
        if (Recording is { } record)
        {
            record.Add(Kind.Stencil, stencil);
            if (stencil != default)
                record.MarkStencilUsed();
            return;
        }
        _stencilWrites = stencil.Writes;
        if (stencil == default)
        {
            _gl.Disable(EnableCap.StencilTest);
            return;
        }

        var marking = stencil.Action == Stencil.Change.MarkSpriteMask;
        var inside = marking || stencil.Masking == Renderer.Masking.InsideMasks;
        var testsSpriteMasks = !marking && stencil.Masking != Renderer.Masking.None;
        _gl.Enable(EnableCap.StencilTest);
        _gl.StencilFunc(
            StencilFunction.Equal,
            stencil.Depth | (inside ? (int)Stencil.SpriteMaskBit : 0),
            testsSpriteMasks ? 0xFF : Stencil.DepthBits
        );
        _gl.StencilMask(marking ? Stencil.SpriteMaskBit : Stencil.DepthBits);
        _gl.StencilOp(
            StencilOp.Keep,
            StencilOp.Keep,
            stencil.Action switch
            {
                Stencil.Change.MarkSpriteMask => StencilOp.Replace,
                Stencil.Change.EnterMask => StencilOp.Incr,
                Stencil.Change.LeaveMask => StencilOp.Decr,
                _ => StencilOp.Keep,
            }
        );
    }

    public void Draw(
        ReadOnlySpan<Vertex> vertices,
        ReadOnlySpan<int> indices,
        Texture texture,
        Material material,
        in Matrix4x4 viewProjection
    )
    {
        if (Recording is { } record)
        {
            Note(record, vertices, indices, texture, material, viewProjection);
            return;
        }
        if (FrameClip is { } part && PartsOf is { } drawn)
        {
            var draw = _drawsInPart++;
            // The kept picture was copied over every part before any was drawn.
            if (draw < Kept?.Draws)
            {
                KeepResident(texture, material);
                return;
            }
            // A mask is always drawn, as what it leaves in the stencil may reach beyond where it lies.
            if (draw >= DrawsBefore || !drawn.Reaches(draw, part) && !_stencilWrites)
                return;
        }

        var program = ProgramOf(material.Shader);
        program.Use();
        program.Set("uViewProjection", viewProjection);
        program.Set("uTime", Time.Now);
        foreach (var (name, value) in material.Values)
            program.Set(name, value);

        var unit = 0;
        foreach (var (name, extra) in material.Textures)
        {
            Textures.Bind(extra, ++unit);
            program.Set(name, unit);
        }
        Textures.Bind(texture, 0);

        var (source, destination) = material.Blend switch
        {
            Material.Blending.Add => (BlendingFactor.One, BlendingFactor.One),
            Material.Blending.Multiply => (BlendingFactor.DstColor, BlendingFactor.OneMinusSrcAlpha),
            _ => (BlendingFactor.One, BlendingFactor.OneMinusSrcAlpha),
        };
        _gl.BlendFunc(source, destination);

        _gl.BindVertexArray(_vertexArray);
        _gl.BindBuffer(BufferTargetARB.ArrayBuffer, _vertexBuffer);
        _gl.BufferData(BufferTargetARB.ArrayBuffer, vertices, BufferUsageARB.StreamDraw);
        _gl.BufferData(BufferTargetARB.ElementArrayBuffer, indices, BufferUsageARB.StreamDraw);
        _gl.DrawElements(PrimitiveType.Triangles, (uint)indices.Length, DrawElementsType.UnsignedInt, null);
    }

    public Picture Read(Surface surface)
    {
        var picture = new Picture(surface.Width, surface.Height);
        _gl.BindFramebuffer(FramebufferTarget.Framebuffer, Textures.FramebufferOf(surface));
        _gl.ReadPixels(
            0,
            0,
            (uint)surface.Width,
            (uint)surface.Height,
            PixelFormat.Rgba,
            PixelType.UnsignedByte,
            picture.Pixels.AsSpan()
        );
        Premultiplied.Undo(picture.Pixels);
        return picture;
    }

    /// <summary>Whether the part being drawn is still to be covered by a copy of the kept picture.</summary>
    private bool IsCopiedOver => FrameClip is not null && PartsOf is not null && _drawsInPart < Kept?.Draws;

    /// <summary>
    /// Copies parts of a picture as large as the target into the same parts of it, all before anything is drawn in
    /// them: in software each copy into the target first waits for everything drawn on it so far to be drawn, and so
    /// copied one part at a time, between the draws of the parts, a frame would wake the drawing threads for each.
    /// </summary>
    /// <param name="target">Null for the window.</param>
    public void CopyParts(Surface picture, Surface? target, IReadOnlyList<PixelRect> parts)
    {
        _targetFramebuffer = target is null ? 0 : Textures.FramebufferOf(target);
        _gl.BindFramebuffer(FramebufferTarget.ReadFramebuffer, Textures.FramebufferOf(picture));
        _gl.BindFramebuffer(FramebufferTarget.DrawFramebuffer, _targetFramebuffer);
        // Each part is copied exactly; and unclipped, a copy of the same kind of pixels is a copy of memory.
        DisableScissor();
        foreach (var part in parts)
            BlitSamePart(part);
        _gl.BindFramebuffer(FramebufferTarget.Framebuffer, _targetFramebuffer);
    }

    /// <summary>Copies a part of the bound read framebuffer into the same part of the bound draw framebuffer, pixel for pixel.</summary>
    private void BlitSamePart(PixelRect part) =>
        _gl.BlitFramebuffer(
            part.X,
            part.Y,
            part.Right,
            part.Top,
            part.X,
            part.Y,
            part.Right,
            part.Top,
            ClearBufferMask.ColorBufferBit,
            BlitFramebufferFilter.Nearest
        );

    /// <summary>Keeps what a draw that is copied rather than drawn uses on the device, as if it had been drawn.</summary>
    private void KeepResident(Texture texture, Material material)
    {
        Textures.NoteDrawn(texture);
        foreach (var (_, extra) in material.Textures)
            Textures.NoteDrawn(extra);
    }

    private void DisableScissor()
    {
        _scissor = null;
        _gl.Disable(EnableCap.ScissorTest);
    }

    private void Note(
        FrameRecord record,
        ReadOnlySpan<Vertex> vertices,
        ReadOnlySpan<int> indices,
        Texture texture,
        Material material,
        in Matrix4x4 viewProjection
    )
    {
        record.Add(Kind.Draw, vertices.Length, indices.Length);
        record.AddCorners(vertices, indices, viewProjection, _recordedArea);
        record.Add(indices);
        record.AddThing(material);
        record.AddThing(material.Shader);
        Textures.Note(record, texture);
        foreach (var (name, value) in material.Values)
        {
            record.AddThing(name);
            record.AddLook(value);
        }
        foreach (var (name, extra) in material.Textures)
        {
            record.AddThing(name);
            Textures.Note(record, extra);
        }
        if (UsesTime(material.Shader))
            record.AddLook(Time.Now);
        record.EndDraw();
    }

    private bool UsesTime(Shader shader)
    {
        if (!ReferenceEquals(_timedShader.Shader, shader))
            _timedShader = (shader, shader.Fragment.Contains("uTime") || shader.Vertex.Contains("uTime"));
        return _timedShader.UsesTime;
    }

    /// <summary>Copies a part of a surface as large as the window into the same part of the window's frame.</summary>
    public void ShowInWindow(Surface canvas, PixelRect part)
    {
        _gl.BindFramebuffer(FramebufferTarget.ReadFramebuffer, Textures.FramebufferOf(canvas));
        _gl.BindFramebuffer(FramebufferTarget.DrawFramebuffer, 0);
        DisableScissor();
        BlitSamePart(part);
        _gl.BindFramebuffer(FramebufferTarget.Framebuffer, 0);
    }

    /// <summary>Reads an area of the window's frame that is being drawn, before it is shown.</summary>
    public Picture ReadWindow(PixelRect area)
    {
        var picture = new Picture(area.Width, area.Height);
        _gl.BindFramebuffer(FramebufferTarget.Framebuffer, 0);
        _gl.ReadPixels(
            area.X,
            area.Y,
            (uint)area.Width,
            (uint)area.Height,
            PixelFormat.Rgba,
            PixelType.UnsignedByte,
            picture.Pixels.AsSpan()
        );
        return picture;
    }

    /// <summary>Returns when everything asked for has really been drawn.</summary>
    public void Finish() => _gl.Finish();

    private GpuProgram ProgramOf(Shader shader)
    {
        // Looking a shader up hashes its source, and nearly every draw uses the one before it.
        if (_lastProgram is { } last && ReferenceEquals(last.Shader, shader))
            return last.Program;
        if (!_programs.TryGetValue(shader, out var program))
            _programs[shader] = program = new GpuProgram(_gl, shader.VertexSource, shader.FragmentSource);
        _lastProgram = (shader, program);
        return program;
    }

    // As wide as the numbers noted after it, so that no padding, which holds anything at all, goes in a record.
    private enum Kind
    {
        Aim,
        Clip,
        ClearAll,
        ClearColor,
        ClearSpriteMasks,
        Stencil,
        Draw,
    }
}
