using Rumblo.Engine.Rendering.Device;
using SDL;
using static SDL.SDL3;

namespace Rumblo.Engine.Hosting;

/// <summary>
/// A window and its OpenGL context, with the graphics device that draws in it. The real program opens one; tests
/// borrow hidden ones, one for each run that plays at a time.
/// </summary>
public sealed unsafe class Window
{
    private const int SoftwareRendererThreads = 6;

    // Tests side by side draw on threads of their own, so many that the renderer's own threads only add switching; and
    // with windows drawn side by side, its threads have been seen to end the process, in a check of whether a texture is
    // still in a frame that they are finishing. With none, each frame is drawn on the thread that asks for it.
    private const int UnseenRendererThreads = 0;

    [KeptBetweenRuns("hidden windows that runs borrow one at a time and give back, as a context is slow to make")]
    private static readonly Stack<Window> Spare = [];

    // Windows are made one at a time, as the attributes of the next context are set for the whole process.
    [KeptBetweenRuns("guards the making of windows, which is one process-wide sequence of calls")]
    private static readonly Lock Making = new();

    private readonly SDL_Window* _window;
    private readonly SDL_GLContextState* _context;
    private readonly PartShowing? _partShowing;
    private (int Width, int Height) _shownSize;

    private Window(string title, int width, int height, SDL_WindowFlags flags)
    {
        NativeHeap.ReturnLargeBlocks();
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MAJOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MINOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_PROFILE_MASK, (int)SDL_GLProfile.SDL_GL_CONTEXT_PROFILE_CORE);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DEPTH_SIZE, 24);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_STENCIL_SIZE, 8);

        _window = SDL_CreateWindow(title, width, height, flags | SDL_WindowFlags.SDL_WINDOW_OPENGL);
        _context = _window is null ? null : SDL_GL_CreateContext(_window);
        if (_context is null)
            throw new StartupException($"OpenGL 3.3 is not available: {SDL_GetError()}");
        Device = Gpu.Open(name => SDL_GL_GetProcAddress(name));

        // A window that nobody sees is a buffer of its own, which swapping leaves as it is.
        _partShowing = Device.DrawsInSoftware ? PartShowing.For(_window) : null;
        Showing =
            _partShowing is not null ? FrameShowing.DrawnInWindow
            : SDL_GetCurrentVideoDriver() == "offscreen" ? FrameShowing.CopiedInParts
            : FrameShowing.CopiedWhole;
        if (_partShowing is not null)
            EngineLog.Info("Frames are drawn in software: the window shows only what has changed");
        _shownSize = PixelSize;
    }

    /// <summary>The window that draws the current run.</summary>
    /// <exception cref="InvalidOperationException">The run has none.</exception>
    public static Window Current => Run.Current.Window ?? throw new InvalidOperationException("No window is open.");

    internal Gpu Device { get; }

    /// <summary>
    /// How frames reach the window: drawn over its own frame where it keeps that and can show parts of it; else on a
    /// canvas, copied in where they changed if the window keeps what it was given, and whole if not.
    /// </summary>
    internal FrameShowing Showing { get; set; }

    /// <summary>Where the view lies in the window, in its pixels.</summary>
    public PixelRect ViewArea
    {
        get
        {
            int width,
                height;
            SDL_GetWindowSizeInPixels(_window, &width, &height);
            return View.FitInto(width, height);
        }
    }

    private (int Width, int Height) PixelSize
    {
        get
        {
            int width,
                height;
            SDL_GetWindowSizeInPixels(_window, &width, &height);
            return (width, height);
        }
    }

    internal bool IsMinimized => SDL_GetWindowFlags(_window).HasFlag(SDL_WindowFlags.SDL_WINDOW_MINIMIZED);

    internal Vector2 Size
    {
        get
        {
            int width,
                height;
            SDL_GetWindowSize(_window, &width, &height);
            return new Vector2(width, height);
        }
    }

    /// <exception cref="StartupException">There is no display, or no OpenGL 3.3.</exception>
    public static Window Open(string title, int width, int height, bool fullScreen)
    {
        // The mouse and the fingers are told apart by us, and signals go through the host, which saves first.
        SDL_SetHint(SDL_HINT_TOUCH_MOUSE_EVENTS, "0");
        SDL_SetHint(SDL_HINT_MOUSE_FOCUS_CLICKTHROUGH, "1");
        SDL_SetHint(SDL_HINT_NO_SIGNAL_HANDLERS, "1");
        if (OperatingSystem.IsLinux())
        {
            // Left to itself the library settles for a window that nobody can see.
            var hasWayland = Environment.GetEnvironmentVariable("WAYLAND_DISPLAY") is not null;
            SDL_SetHint(SDL_HINT_VIDEO_DRIVER, hasWayland ? "x11,wayland" : "x11");
            LimitSoftwareRendererThreads();
        }
        if (!SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_VIDEO))
            throw new StartupException("There is no display to open a window on.");

        var flags = SDL_WindowFlags.SDL_WINDOW_RESIZABLE | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY;
        var window = new Window(
            title,
            width,
            height,
            fullScreen ? flags | SDL_WindowFlags.SDL_WINDOW_FULLSCREEN : flags
        );
        SDL_GL_SetSwapInterval(1);
        window.Serve(Run.Current);
        Art.Density = window.ViewArea.Height > 1.25f * View.Height ? 1.5f : 1;
        return window;
    }

    /// <summary>
    /// Where there is no graphics card, the software renderer draws each frame on a thread for every core, and wakes
    /// them all for every frame, however small: at rest, when only a decoration moves, waking them costs more than
    /// drawing. Beyond six threads a whole frame is hardly drawn sooner, so it is given no more, unless told otherwise.
    /// A graphics card's driver doesn't read the setting.
    /// </summary>
    private static void LimitSoftwareRendererThreads(int most = SoftwareRendererThreads)
    {
        const string Setting = "LP_NUM_THREADS";
        if (Environment.GetEnvironmentVariable(Setting) is null)
            SDL_setenv_unsafe(Setting, $"{Math.Min(Environment.ProcessorCount, most)}", 0);
    }

    /// <summary>
    /// A 1280 x 720 window that nobody sees and that needs no display, ready for the calling thread: one that no other
    /// run draws in until it is given back.
    /// </summary>
    public static Window OpenUnseen()
    {
        Window window;
        lock (Making)
        {
            if (!Spare.TryPop(out window!))
            {
                if (OperatingSystem.IsLinux())
                {
                    SDL_SetHintWithPriority(SDL_HINT_VIDEO_DRIVER, "offscreen", SDL_HintPriority.SDL_HINT_OVERRIDE);
                    LimitSoftwareRendererThreads(UnseenRendererThreads);
                }
                SDL_SetHint(SDL_HINT_NO_SIGNAL_HANDLERS, "1");
                if (!SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_VIDEO))
                    throw new StartupException($"Nothing can be drawn here: {SDL_GetError()}");
                window = new Window("", 1280, 720, SDL_WindowFlags.SDL_WINDOW_HIDDEN);
            }
        }
        window.Enter();
        return window;
    }

    /// <summary>Makes this the window that draws the run, as the engine's drawing asks for the current run's.</summary>
    public void Serve(Run run) => run.Window = this;

    /// <summary>Makes the window's context the calling thread's, as a test may have moved to another thread.</summary>
    /// <exception cref="InvalidOperationException">Another thread still holds it.</exception>
    public void Enter()
    {
        if (SDL_GL_GetCurrentContext() == _context)
            return;
        if (!SDL_GL_MakeCurrent(_window, _context))
            throw new InvalidOperationException($"The window's context can't be taken over: {SDL_GetError()}");
    }

    /// <summary>
    /// Frees what its last run left on the device and gives a window from <see cref="OpenUnseen"/> back, for another
    /// run to borrow.
    /// </summary>
    public void GiveBack()
    {
        Enter();
        Device.ReleaseAll();
        LeaveThread();
        lock (Making)
            Spare.Push(this);
    }

    /// <summary>Draws the scene if it has changed, as a shown frame would, and returns when it has really been drawn.</summary>
    public void DrawAndFinish()
    {
        DrawIfChanged(ViewArea);
        Device.Finish();
    }

    /// <summary>Lets another thread take the window over.</summary>
    public void LeaveThread() => SDL_GL_MakeCurrent(_window, null);

    public void SetIcon(Picture icon)
    {
        var upright = icon.Copy();
        upright.FlipRows();
        fixed (Color32* pixels = upright.Pixels)
        {
            var surface = SDL_CreateSurfaceFrom(
                icon.Width,
                icon.Height,
                SDL_PixelFormat.SDL_PIXELFORMAT_ABGR8888,
                (nint)pixels,
                icon.Width * 4
            );
            SDL_SetWindowIcon(_window, surface);
            SDL_DestroySurface(surface);
        }
    }

    /// <summary>Shows a picture over the whole view at once, before there is any scene to draw.</summary>
    public void ShowPicture(Picture picture)
    {
        var area = ViewArea;
        View.DrawPicture(new Texture(picture), area);
        if (FrameProbe.IsOn)
            FrameProbe.Note(area);
        Show([]);
        View.Invalidate();
    }

    /// <param name="unseenMove">How far, in the window's pixels, a thing may move before the move is shown.</param>
    /// <returns>Whether the frame had changed, and so was drawn and shown.</returns>
    internal bool Present(float unseenMove = FrameRecord.UnseenMove)
    {
        var area = ViewArea;
        if (!DrawIfChanged(area, unseenMove))
            return false;
        if (FrameProbe.IsOn)
            FrameProbe.Note(area);
        Show(View.DrawnParts);
        return true;
    }

    private bool DrawIfChanged(PixelRect area, float unseenMove = FrameRecord.UnseenMove)
    {
        int width,
            height;
        SDL_GetWindowSizeInPixels(_window, &width, &height);
        return View.DrawIfChanged(width, height, area, Showing, unseenMove);
    }

    /// <param name="parts">The parts of the frame that have changed, or none for all of it.</param>
    private void Show(IReadOnlyList<PixelRect> parts)
    {
        if (_partShowing is null || Showing != FrameShowing.DrawnInWindow)
        {
            SDL_GL_SwapWindow(_window);
            return;
        }
        var size = PixelSize;
        if (size != _shownSize)
        {
            // The driver keeps the frame at the window's old size until a swap, and showing a part that reaches
            // beyond that frame is an error that ends the program. So a frame drawn after the window has changed its
            // size is swapped in, and the next, on a frame as large as the window, is drawn whole.
            _shownSize = size;
            SDL_GL_SwapWindow(_window);
            View.Invalidate();
            return;
        }
        if (parts.Count == 0)
            _partShowing.Show(new PixelRect(0, 0, size.Width, size.Height));
        foreach (var part in parts)
            _partShowing.Show(part);
    }

    internal void ToggleFullScreen() =>
        SDL_SetWindowFullscreen(_window, !SDL_GetWindowFlags(_window).HasFlag(SDL_WindowFlags.SDL_WINDOW_FULLSCREEN));

    /// <summary>A point of the window, from its top left, as a point of the view.</summary>
    internal Vector2 ToView(float x, float y)
    {
        var size = Size;
        var area = View.FitInto((int)size.X, (int)size.Y);
        return new Vector2((x - area.X) / area.Width, (size.Y - y - area.Y) / area.Height) * View.Size;
    }
}
