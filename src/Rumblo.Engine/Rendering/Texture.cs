namespace Rumblo.Engine.Rendering;

/// <summary>
/// A picture that can be drawn. Nobody frees a texture: each graphics device that draws it takes a copy of its own and
/// drops that copy when it has gone unused there, so that runs side by side may share one.
/// </summary>
public class Texture
{
    private static readonly RunLocal<List<Texture>> PreloadedInRun = new(static () => []);

    private readonly Func<Picture>? _make;
    private Picture? _picture;
    private Task<Picture>? _making;
    private int _scenesSincePreload;
    private int _copies;

    /// <summary>Shows a picture without copying it. After changing its pixels, call <see cref="Changed()"/>.</summary>
    public Texture(Picture picture)
        : this(picture.Width, picture.Height) => _picture = picture;

    /// <summary>A texture whose pixels are made whenever they are needed, and not kept.</summary>
    public Texture(int width, int height, Func<Picture> make)
        : this(width, height)
    {
        _make = make;
        ShrinksSmoothly = true;
    }

    private protected Texture(int width, int height) => (Width, Height) = (width, height);

    [field: KeptBetweenRuns("a constant picture")]
    public static Texture White { get; } = new(new Picture(1, 1, Color32.White));

    public int Width { get; }
    public int Height { get; }

    /// <summary>Keeps smaller copies, for showing at under half size. Too slow for a picture that keeps changing.</summary>
    public bool ShrinksSmoothly { get; init; }

    /// <summary>Shows pixels as hard squares.</summary>
    public bool Blocky { get; init; }

    /// <summary>Repeats beyond its edges.</summary>
    public bool Repeats { get; init; }

    /// <summary>The pixels. Asking for those of a made texture keeps them in memory from then on.</summary>
    public Picture Picture => _picture ??= TakePixels();

    /// <summary>Counts the changes of the pixels, so that each device knows whether its copy holds the latest.</summary>
    internal long Version { get; private set; }

    /// <summary>What has changed since <see cref="AreaSince"/>: a copy as old as that needs no more sent again.</summary>
    internal PixelRect ChangedArea { get; private set; }

    internal long AreaSince { get; private set; }

    /// <summary>How many devices hold a copy.</summary>
    internal int Copies => _copies;

    public void Changed() => Changed(new PixelRect(0, 0, Width, Height));

    public void Changed(PixelRect area)
    {
        ChangedArea = ChangedArea.Union(area);
        Version++;
    }

    /// <summary>Called by a device whose copy now holds the latest pixels: a copy older than that is sent whole.</summary>
    internal void NoteSent() => (ChangedArea, AreaSince) = (default, Version);

    internal void NoteCopyMade() => Interlocked.Increment(ref _copies);

    internal void NoteCopyDropped() => Interlocked.Decrement(ref _copies);

    /// <summary>
    /// Makes the pixels off the main thread, so that the first draw doesn't stall a frame. They wait for that draw
    /// through the next change of scene, and are let go at the one after: a grid builds many a button that is never
    /// scrolled into view.
    /// </summary>
    public Task Preload()
    {
        if (_make is null || _picture is not null || Copies != 0)
            return Task.CompletedTask;
        if (_making is null)
            lock (PreloadedInRun.Value)
            {
                _making = Worker.Run(_make);
                _scenesSincePreload = 0;
                PreloadedInRun.Value.Add(this);
            }
        return _making;
    }

    /// <summary>Called at every change of scene.</summary>
    internal static void ForgetUnusedPreloads()
    {
        var preloaded = PreloadedInRun.Value;
        lock (preloaded)
            preloaded.RemoveAll(static texture =>
            {
                if (texture._making is not { IsCompleted: true } || ++texture._scenesSincePreload < 2)
                    return texture._making is null;
                texture._making = null;
                return true;
            });
    }

    internal Picture TakePixels()
    {
        var making = _making;
        _making = null;
        return _picture
            ?? making?.GetAwaiter().GetResult()
            ?? _make?.Invoke()
            ?? throw new InvalidOperationException("A surface's pixels are read with ReadBack.");
    }
}
