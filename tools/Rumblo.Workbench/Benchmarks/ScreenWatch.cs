using System.Runtime.InteropServices;
using Rumblo.Engine.Hosting;

namespace Rumblo.Workbench.Benchmarks;

/// <summary>
/// Reads what an X display shows, as a person in front of it sees it: the colours on the screen where a window is,
/// sampled at the middles of the grid that <see cref="FrameProbe"/> uses, over the part of the window's view that is on
/// the screen. It asks the display server, never the program, so a frame counts only once it is really shown.
/// </summary>
internal sealed partial class ScreenWatch : IDisposable
{
    private const int ZPixmap = 2;
    private const ulong AllPlanes = ulong.MaxValue;

    // A window can go between two questions about it; the library's own answer to that is to end the process.
    private static readonly XErrorHandler IgnoreErrors = static (_, _) => 0;

    private readonly nint _display;
    private readonly ulong _root;
    private readonly int _screenWidth;
    private readonly int _screenHeight;

    private ScreenWatch(nint display)
    {
        _display = display;
        _root = XDefaultRootWindow(display);
        XGetGeometry(display, _root, out _, out _, out _, out var width, out var height, out _, out _);
        (_screenWidth, _screenHeight) = ((int)width, (int)height);
    }

    /// <summary>A watch on the display that <c>DISPLAY</c> names, or null where there is none.</summary>
    public static ScreenWatch? Open()
    {
        if (!OperatingSystem.IsLinux() || string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
            return null;
        try
        {
            var display = XOpenDisplay(null);
            if (display == 0)
                return null;
            XSetErrorHandler(Marshal.GetFunctionPointerForDelegate(IgnoreErrors));
            return new ScreenWatch(display);
        }
        catch (DllNotFoundException)
        {
            return null;
        }
    }

    /// <summary>The windows that bear a title, at any depth below the root: a window manager puts a frame around each.</summary>
    public List<ulong> WindowsTitled(string title)
    {
        List<ulong> found = [];
        Search(_root, depth: 0);
        return found;

        void Search(ulong window, int depth)
        {
            if (XFetchName(_display, window, out var name) != 0 && name != 0)
            {
                if (Marshal.PtrToStringUTF8(name) == title)
                    found.Add(window);
                XFree(name);
            }
            if (depth == 3 || XQueryTree(_display, window, out _, out _, out var children, out var count) == 0)
                return;
            var list = new ulong[count];
            for (var i = 0; i < count; i++)
                list[i] = (ulong)Marshal.ReadInt64(children, i * sizeof(long));
            if (children != 0)
                XFree(children);
            foreach (var child in list)
                Search(child, depth + 1);
        }
    }

    /// <summary>
    /// The colours on the screen at the middles of the grid's cells over a window's view, a view of
    /// <paramref name="viewWidth"/> x <paramref name="viewHeight"/> letterboxed into the window; null for a cell whose
    /// middle is off the screen, and null as a whole while the window isn't there.
    /// </summary>
    public Color32?[]? GridOf(ulong window, float viewWidth, float viewHeight)
    {
        if (
            XGetGeometry(_display, window, out _, out _, out _, out var width, out var height, out _, out _) == 0
            || XTranslateCoordinates(_display, window, _root, 0, 0, out var left, out var top, out _) == 0
        )
            return null;

        var scale = Math.Min(width / viewWidth, height / viewHeight);
        var (viewLeft, viewTop) = (left + (width - viewWidth * scale) / 2, top + (height - viewHeight * scale) / 2);
        var grid = new Color32?[FrameProbe.Columns * FrameProbe.Rows];
        var columns = Enumerable
            .Range(0, FrameProbe.Columns)
            .Select(column => (int)(viewLeft + (2 * column + 1) * viewWidth * scale / (2 * FrameProbe.Columns)))
            .ToArray();
        var (first, last) = (Math.Max(0, columns[0]), Math.Min(_screenWidth - 1, columns[^1]));
        if (first > last)
            return grid;
        for (var row = 0; row < FrameProbe.Rows; row++)
        {
            // The grid's row 0 is the bottom, as a picture's is.
            var y = (int)(viewTop + (2 * (FrameProbe.Rows - 1 - row) + 1) * viewHeight * scale / (2 * FrameProbe.Rows));
            if (y < 0 || y >= _screenHeight)
                continue;
            // One line of the screen a row of cells: a few small questions are quicker than the whole screen.
            var image = XGetImage(_display, _root, first, y, (uint)(last - first + 1), 1, AllPlanes, ZPixmap);
            if (image == 0)
                return null;
            var data = Marshal.ReadIntPtr(image, 16);
            var bitsPerPixel = Marshal.ReadInt32(image, 48);
            for (var column = 0; column < FrameProbe.Columns; column++)
                if (columns[column] >= first && columns[column] <= last && bitsPerPixel == 32)
                {
                    var pixel = Marshal.ReadInt32(data, (columns[column] - first) * 4);
                    grid[row * FrameProbe.Columns + column] = new Color32(
                        (byte)(pixel >> 16),
                        (byte)(pixel >> 8),
                        (byte)pixel
                    );
                }
            XFree(data);
            XFree(image);
        }
        return grid;
    }

    /// <summary>
    /// Paints the screen black. A screen with no background keeps the pixels of a window that has gone, and a new
    /// window shows them until it draws; they mustn't pass for what it drew.
    /// </summary>
    public void Clear()
    {
        var context = XCreateGC(_display, _root, 0, 0);
        XSetForeground(_display, context, 0);
        XFillRectangle(_display, _root, context, 0, 0, (uint)_screenWidth, (uint)_screenHeight);
        XFreeGC(_display, context);
        XSync(_display, 0);
    }

    public void Dispose() => XCloseDisplay(_display);

    [LibraryImport(X11)]
    private static partial nint XCreateGC(nint display, ulong drawable, ulong mask, nint values);

    [LibraryImport(X11)]
    private static partial int XSetForeground(nint display, nint context, ulong color);

    [LibraryImport(X11)]
    private static partial int XFillRectangle(
        nint display,
        ulong drawable,
        nint context,
        int x,
        int y,
        uint width,
        uint height
    );

    [LibraryImport(X11)]
    private static partial int XFreeGC(nint display, nint context);

    [LibraryImport(X11)]
    private static partial int XSync(nint display, int discard);

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate int XErrorHandler(nint display, nint error);

    private const string X11 = "libX11.so.6";

    [LibraryImport(X11, StringMarshalling = StringMarshalling.Utf8)]
    private static partial nint XOpenDisplay(string? name);

    [LibraryImport(X11)]
    private static partial int XCloseDisplay(nint display);

    [LibraryImport(X11)]
    private static partial nint XSetErrorHandler(nint handler);

    [LibraryImport(X11)]
    private static partial ulong XDefaultRootWindow(nint display);

    [LibraryImport(X11)]
    private static partial int XFetchName(nint display, ulong window, out nint name);

    [LibraryImport(X11)]
    private static partial int XQueryTree(
        nint display,
        ulong window,
        out ulong root,
        out ulong parent,
        out nint children,
        out uint count
    );

    [LibraryImport(X11)]
    private static partial int XGetGeometry(
        nint display,
        ulong drawable,
        out ulong root,
        out int x,
        out int y,
        out uint width,
        out uint height,
        out uint border,
        out uint depth
    );

    [LibraryImport(X11)]
    private static partial int XTranslateCoordinates(
        nint display,
        ulong from,
        ulong to,
        int x,
        int y,
        out int toX,
        out int toY,
        out ulong child
    );

    [LibraryImport(X11)]
    private static partial nint XGetImage(
        nint display,
        ulong drawable,
        int x,
        int y,
        uint width,
        uint height,
        ulong planes,
        int format
    );

    [LibraryImport(X11)]
    private static partial int XFree(nint data);
}
