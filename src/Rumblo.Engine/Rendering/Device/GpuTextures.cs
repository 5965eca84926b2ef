using Silk.NET.OpenGL;

namespace Rumblo.Engine.Rendering.Device;

/// <summary>
/// Keeps one device's copies of textures: made when first drawn, updated by changed area, dropped when unused. A
/// texture may be drawn by several devices, each with a copy of its own, and a device only ever frees its own.
/// </summary>
internal sealed unsafe class GpuTextures(GL gl)
{
    private const long BudgetBytes = 56 << 20;
    private const int IdleFrames = 90;

    private readonly List<Copy> _resident = [];
    private readonly Dictionary<Texture, Copy> _copies = new(ReferenceEqualityComparer.Instance);
    private readonly Color32[] _staging = new Color32[1 << 17];
    private long _bytes;
    private long _frame;
    private bool _sceneChanged;

    /// <summary>How many textures this device holds a copy of.</summary>
    public int ResidentCount => _resident.Count;

    /// <summary>Whether this device holds a copy of the texture, whatever its pixels.</summary>
    public bool Holds(Texture texture) => _copies.ContainsKey(texture);

    public void Bind(Texture texture, int unit)
    {
        gl.ActiveTexture(TextureUnit.Texture0 + unit);
        if (!_copies.TryGetValue(texture, out var copy))
            copy = Create(texture);
        else
        {
            gl.BindTexture(TextureTarget.Texture2D, copy.Handle);
            if (copy.Version != texture.Version)
            {
                var version = texture.Version;
                var area = copy.Version >= texture.AreaSince ? texture.ChangedArea : AllOf(texture);
                Upload(copy, texture.Picture, area, version);
            }
        }
        copy.LastDrawn = _frame;
    }

    /// <summary>Counts a texture as drawn in this frame, as what its draw left is shown from a kept picture.</summary>
    public void NoteDrawn(Texture texture)
    {
        if (_copies.TryGetValue(texture, out var copy))
            copy.LastDrawn = _frame;
    }

    /// <summary>Notes a texture that a frame draws with, and whether its look may differ from the last frame's.</summary>
    public void Note(FrameRecord record, Texture texture)
    {
        record.AddThing(texture);
        if (!_copies.TryGetValue(texture, out var copy) || copy.Version != texture.Version || texture is Surface)
            record.MarkUncertain();
    }

    public uint FramebufferOf(Surface surface)
    {
        Bind(surface, 0);
        var copy = _copies[surface];
        if (copy.Framebuffer != 0)
            return copy.Framebuffer;

        gl.BindFramebuffer(FramebufferTarget.Framebuffer, copy.Framebuffer = gl.GenFramebuffer());
        gl.FramebufferTexture(FramebufferTarget.Framebuffer, FramebufferAttachment.ColorAttachment0, copy.Handle, 0);
        if (surface.HasDepth)
        {
            gl.BindRenderbuffer(RenderbufferTarget.Renderbuffer, copy.DepthBuffer = gl.GenRenderbuffer());
            gl.RenderbufferStorage(
                RenderbufferTarget.Renderbuffer,
                InternalFormat.Depth24Stencil8,
                (uint)surface.Width,
                (uint)surface.Height
            );
            gl.FramebufferRenderbuffer(
                FramebufferTarget.Framebuffer,
                FramebufferAttachment.DepthStencilAttachment,
                RenderbufferTarget.Renderbuffer,
                copy.DepthBuffer
            );
        }
        Gpu.Current.ClearAll(Color.Clear);
        return copy.Framebuffer;
    }

    /// <summary>After the next frame, everything that it doesn't show is dropped.</summary>
    public void NoteSceneChange()
    {
        _sceneChanged = true;
        Texture.ForgetUnusedPreloads();
    }

    public void EndFrame()
    {
        for (var i = _resident.Count - 1; i >= 0 && (_sceneChanged || _bytes > BudgetBytes); i--)
        {
            var idle = _frame - _resident[i].LastDrawn;
            if (_sceneChanged ? idle > 0 : idle > IdleFrames && _resident[i].Texture is not Surface)
                Release(_resident[i].Texture);
        }
        _sceneChanged = false;
        _frame++;
    }

    public void Release(Texture texture)
    {
        if (!_copies.Remove(texture, out var copy))
            return;
        _resident.Remove(copy);
        Delete(copy);
    }

    /// <summary>Frees every copy, as the run that drew them has ended.</summary>
    public void ReleaseAll()
    {
        foreach (var copy in _resident)
            Delete(copy);
        _resident.Clear();
        _copies.Clear();
    }

    private void Delete(Copy copy)
    {
        _bytes -= BytesOf(copy.Texture);
        gl.DeleteTexture(copy.Handle);
        if (copy.Framebuffer != 0)
            gl.DeleteFramebuffer(copy.Framebuffer);
        if (copy.DepthBuffer != 0)
            gl.DeleteRenderbuffer(copy.DepthBuffer);
        copy.Texture.NoteCopyDropped();
    }

    private static long BytesOf(Texture texture) => 4L * texture.Width * texture.Height;

    private static PixelRect AllOf(Texture texture) => new(0, 0, texture.Width, texture.Height);

    private Copy Create(Texture texture)
    {
        // Read before the pixels are taken, so that a change made meanwhile is sent again.
        var version = texture.Version;
        var pixels = texture is Surface ? null : texture.TakePixels();
        var copy = new Copy(texture, gl.GenTexture()) { Version = version };
        gl.BindTexture(TextureTarget.Texture2D, copy.Handle);
        gl.TexImage2D(
            TextureTarget.Texture2D,
            0,
            InternalFormat.Rgba8,
            (uint)texture.Width,
            (uint)texture.Height,
            0,
            PixelFormat.Rgba,
            PixelType.UnsignedByte,
            null
        );

        var filter = texture.Blocky ? GLEnum.Nearest : GLEnum.Linear;
        var wrap = texture.Repeats ? GLEnum.Repeat : GLEnum.ClampToEdge;
        Set(TextureParameterName.TextureMinFilter, HasMipmaps(texture) ? GLEnum.LinearMipmapNearest : filter);
        Set(TextureParameterName.TextureMagFilter, filter);
        Set(TextureParameterName.TextureWrapS, wrap);
        Set(TextureParameterName.TextureWrapT, wrap);

        // Always the smaller copy that is just too large, never the one that is just too small: art stays crisp.
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureLodBias, -0.5f);

        _resident.Add(copy);
        _copies.Add(texture, copy);
        texture.NoteCopyMade();
        _bytes += BytesOf(texture);
        if (pixels is not null)
            Upload(copy, pixels, pixels.Area, version);
        return copy;
    }

    // What is as wide as the view is a backdrop, and is never shown small.
    private static bool HasMipmaps(Texture texture) =>
        texture.ShrinksSmoothly && texture.Width < View.Width * Art.Density;

    private void Set(TextureParameterName name, GLEnum value) =>
        gl.TexParameter(TextureTarget.Texture2D, name, (int)value);

    /// <param name="version">The version of the texture that the picture holds.</param>
    private void Upload(Copy copy, Picture picture, PixelRect area, long version)
    {
        var texture = copy.Texture;
        copy.Version = version;
        if (version == texture.Version)
            texture.NoteSent();
        area = area.Intersection(picture.Area);
        if (area.IsEmpty)
            return;

        for (int y = area.Y, rows; y < area.Top; y += rows)
        {
            rows = Math.Min(area.Top - y, _staging.Length / area.Width);
            var band = _staging.AsSpan(0, rows * area.Width);
            for (var row = 0; row < rows; row++)
                picture.Row(y + row).Slice(area.X, area.Width).CopyTo(band[(row * area.Width)..]);
            Premultiplied.Apply(band);
            gl.TexSubImage2D<Color32>(
                TextureTarget.Texture2D,
                0,
                area.X,
                y,
                (uint)area.Width,
                (uint)rows,
                PixelFormat.Rgba,
                PixelType.UnsignedByte,
                band
            );
        }

        if (HasMipmaps(texture))
            gl.GenerateMipmap(TextureTarget.Texture2D);
    }

    /// <summary>This device's copy of a texture, and which of its versions it holds.</summary>
    private sealed class Copy(Texture texture, uint handle)
    {
        public Texture Texture { get; } = texture;
        public uint Handle { get; } = handle;
        public uint Framebuffer { get; set; }
        public uint DepthBuffer { get; set; }
        public long Version { get; set; }
        public long LastDrawn { get; set; }
    }
}
