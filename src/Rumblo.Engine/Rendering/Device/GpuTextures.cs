using Silk.NET.OpenGL;

namespace Rumblo.Engine.Rendering.Device;

/// <summary>Keeps the device's copies of textures: made when first drawn, updated by changed area, dropped when unused.</summary>
internal sealed unsafe class GpuTextures(GL gl)
{
    private const long BudgetBytes = 56 << 20;
    private const int IdleFrames = 90;

    private readonly List<Texture> _resident = [];
    private readonly Color32[] _staging = new Color32[1 << 17];
    private long _bytes;
    private long _frame;
    private bool _sceneChanged;

    public void Bind(Texture texture, int unit)
    {
        gl.ActiveTexture(TextureUnit.Texture0 + unit);
        if (texture.Handle == 0)
            Create(texture);
        else
            gl.BindTexture(TextureTarget.Texture2D, texture.Handle);

        if (!texture.ChangedArea.IsEmpty)
            Upload(texture, texture.Picture, texture.ChangedArea);
        texture.LastDrawn = _frame;
    }

    /// <summary>Counts a texture as drawn in this frame, as what its draw left is shown from a kept picture.</summary>
    public void NoteDrawn(Texture texture)
    {
        if (texture.Handle != 0)
            texture.LastDrawn = _frame;
    }

    /// <summary>Notes a texture that a frame draws with, and whether its look may differ from the last frame's.</summary>
    public void Note(FrameRecord record, Texture texture)
    {
        record.AddThing(texture);
        if (texture.Handle == 0 || !texture.ChangedArea.IsEmpty || texture is Surface)
            record.MarkUncertain();
    }

    public uint FramebufferOf(Surface surface)
    {
        Bind(surface, 0);
        if (surface.Framebuffer != 0)
            return surface.Framebuffer;

        gl.BindFramebuffer(FramebufferTarget.Framebuffer, surface.Framebuffer = gl.GenFramebuffer());
        gl.FramebufferTexture(FramebufferTarget.Framebuffer, FramebufferAttachment.ColorAttachment0, surface.Handle, 0);
        if (surface.HasDepth)
        {
            gl.BindRenderbuffer(RenderbufferTarget.Renderbuffer, surface.DepthBuffer = gl.GenRenderbuffer());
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
                surface.DepthBuffer
            );
        }
        Gpu.Current.ClearAll(Color.Clear);
        return surface.Framebuffer;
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
            if (_sceneChanged ? idle > 0 : idle > IdleFrames && _resident[i] is not Surface)
                Release(_resident[i]);
        }
        _sceneChanged = false;
        _frame++;
    }

    public void Release(Texture texture)
    {
        if (!_resident.Remove(texture))
            return;

        _bytes -= BytesOf(texture);
        gl.DeleteTexture(texture.Handle);
        texture.Handle = 0;
        if (texture is not Surface surface)
            return;
        gl.DeleteFramebuffer(surface.Framebuffer);
        gl.DeleteRenderbuffer(surface.DepthBuffer);
        surface.Framebuffer = 0;
    }

    private static long BytesOf(Texture texture) => 4L * texture.Width * texture.Height;

    private void Create(Texture texture)
    {
        var pixels = texture is Surface ? null : texture.TakePixels();
        gl.BindTexture(TextureTarget.Texture2D, texture.Handle = gl.GenTexture());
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

        _resident.Add(texture);
        _bytes += BytesOf(texture);
        if (pixels is not null)
            Upload(texture, pixels, pixels.Area);
    }

    // What is as wide as the view is a backdrop, and is never shown small.
    private static bool HasMipmaps(Texture texture) =>
        texture.ShrinksSmoothly && texture.Width < View.Width * Art.Density;

    private void Set(TextureParameterName name, GLEnum value) =>
        gl.TexParameter(TextureTarget.Texture2D, name, (int)value);

    private void Upload(Texture texture, Picture picture, PixelRect area)
    {
        texture.ChangedArea = default;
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
}
