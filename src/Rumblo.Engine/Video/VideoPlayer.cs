namespace Rumblo.Engine.Video;

/// <summary>
/// Plays a video file on its box, as large as fits, in real time. It shows nothing until the file has been prepared,
/// which happens off the main thread, and then the moment it has got to.
/// </summary>
public sealed class VideoPlayer : Graphic
{
    private const string FileScheme = "file://";

    private Task<IVideo>? _preparing;
    private int _preparedFrom;
    private IVideo? _video;

    /// <summary>One for each format. The first that recognizes a file reads it.</summary>
    public static IReadOnlyList<IVideoDecoder> Decoders
    {
        get => Run.Current.Video.Decoders;
        set => Run.Current.Video.Decoders = value;
    }

    /// <summary>A path, with or without "file://". Changing it stops the old video and lets go of it.</summary>
    public string Url
    {
        get;
        set
        {
            if (value == field)
                return;
            Stop();
            (field, _video, _preparing, HasFailed) = (value, null, null, false);
        }
    } = "";

    public bool Loop { get; set; }

    /// <summary>0 holds the picture.</summary>
    public float Speed { get; set; } = 1;

    public EventList OnPrepared { get; } = new();

    /// <summary>Raised each time the end is reached.</summary>
    public EventList OnEnded { get; } = new();

    /// <summary>The file is missing, damaged or of an unknown format. The log says which.</summary>
    public EventList OnFailed { get; } = new();

    public bool IsPrepared => _video is not null;
    public bool HasFailed { get; private set; }

    /// <summary>Also true while it waits for the file to be prepared.</summary>
    public bool IsPlaying { get; private set; }

    /// <summary>How far it has played.</summary>
    public float Seconds { get; private set; }

    /// <summary>Ends, in a later frame, in <see cref="OnPrepared"/> or <see cref="OnFailed"/>.</summary>
    public void Prepare()
    {
        var (path, decoders) = (
            Url.StartsWith(FileScheme, StringComparison.Ordinal) ? Url[FileScheme.Length..] : Url,
            Decoders
        );
        HasFailed = false;
        if (_preparing is not null)
            return;
        _preparing = _video is null ? Worker.Run(() => Decode(path, decoders)) : Task.FromResult(_video);
        _preparedFrom = Time.Frame;
    }

    /// <summary>Plays on, or after the end from the start. It prepares the file first if need be.</summary>
    public void Play()
    {
        if (_video is null)
            Prepare();
        else if (Seconds >= _video.Seconds)
            Seconds = 0;
        IsPlaying = true;
    }

    /// <summary>Goes back to the start.</summary>
    public void Stop() => (IsPlaying, Seconds) = (false, 0);

    protected override void Update()
    {
        // A file decoded within the frame that asked for it is still taken in a later one, so that what a frame shows
        // never hangs on how quickly another thread was done.
        if (_preparing is { IsCompleted: true } prepared && Time.Frame > _preparedFrom)
            Take(prepared);
        else if (IsPlaying && _video is not null)
            Advance(_video.Seconds);
    }

    protected internal override void Draw(Batch batch)
    {
        if (_video is null)
            return;

        var scale = MathF.Min(Box.Size.X / _video.Size.X, Box.Size.Y / _video.Size.Y);
        var corner = Box.Rect.Center - _video.Size * scale / 2;
        var fit = Matrix4x4.CreateScale(scale) * Matrix4x4.CreateTranslation(corner.WithZ());
        _video.Draw(batch, Seconds, fit * Transform.ToWorldMatrix, Color);
    }

    private static IVideo Decode(string path, IReadOnlyList<IVideoDecoder> decoders)
    {
        var file = File.ReadAllBytes(path);
        return decoders.FirstOrDefault(decoder => decoder.Recognizes(file))?.Decode(file)
            ?? throw new InvalidDataException("Its format is unknown.");
    }

    private void Take(Task<IVideo> prepared)
    {
        _preparing = null;
        if (prepared.IsCompletedSuccessfully)
        {
            _video = prepared.Result;
            OnPrepared.Raise();
            return;
        }

        EngineLog.Error($"The video {Url} can't be played: {prepared.Exception?.InnerException?.Message}");
        (IsPlaying, HasFailed) = (false, true);
        OnFailed.Raise();
    }

    private void Advance(float length)
    {
        Seconds = MathF.Max(0, Seconds + Time.RealDelta * Speed);
        if (Seconds < length)
            return;

        (Seconds, IsPlaying) = (Loop ? Seconds % length : length, Loop);
        OnEnded.Raise();
    }

    internal sealed class State
    {
        public IReadOnlyList<IVideoDecoder> Decoders = [new ReelDecoder(), new FfmpegDecoder()];
    }
}
