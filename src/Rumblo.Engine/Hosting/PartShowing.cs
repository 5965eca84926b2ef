using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL3;

namespace Rumblo.Engine.Hosting;

/// <summary>
/// Shows parts of the frame drawn in the window's own buffer on the screen, and leaves that buffer as it was, so that
/// the next frame is drawn over it only where something has changed. It is used only where frames are drawn in
/// software, where every pixel copied costs the processor and the screen isn't waited for anyway; and only on a
/// display that offers it, which says so.
/// </summary>
internal sealed unsafe class PartShowing
{
    private const string Extension = "GLX_MESA_copy_sub_buffer";

    private readonly nint _display;
    private readonly ulong _drawable;
    private readonly delegate* unmanaged<nint, ulong, int, int, int, int, void> _copy;

    private PartShowing(nint display, ulong drawable, nint copy)
    {
        _display = display;
        _drawable = drawable;
        _copy = (delegate* unmanaged<nint, ulong, int, int, int, int, void>)copy;
    }

    /// <summary>Null where the window's frame can only be shown whole, by swapping.</summary>
    public static PartShowing? For(SDL_Window* window)
    {
        var properties = SDL_GetWindowProperties(window);
        var display = (nint)SDL_GetPointerProperty(properties, SDL_PROP_WINDOW_X11_DISPLAY_POINTER, 0);
        var drawable = (ulong)SDL_GetNumberProperty(properties, SDL_PROP_WINDOW_X11_WINDOW_NUMBER, 0);
        var screen = (int)SDL_GetNumberProperty(properties, SDL_PROP_WINDOW_X11_SCREEN_NUMBER, 0);
        if (display == 0 || drawable == 0)
            return null;

        var query = (delegate* unmanaged<nint, int, byte*>)(nint)SDL_GL_GetProcAddress("glXQueryExtensionsString");
        if (query is null || Marshal.PtrToStringUTF8((nint)query(display, screen)) is not { } extensions)
            return null;
        if (!extensions.Split(' ').Contains(Extension))
            return null;
        var copy = (nint)SDL_GL_GetProcAddress("glXCopySubBufferMESA");
        return copy == 0 ? null : new PartShowing(display, drawable, copy);
    }

    /// <summary>Puts a part of the window's frame on the screen; the part is in the frame's pixels, from the bottom left.</summary>
    public void Show(PixelRect part)
    {
        if (!part.IsEmpty)
            _copy(_display, _drawable, part.X, part.Y, part.Width, part.Height);
    }
}
