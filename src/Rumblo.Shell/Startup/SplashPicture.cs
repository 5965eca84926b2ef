using System.Runtime.InteropServices;
using System.Text.RegularExpressions;
using Rumblo.Engine.Video;

namespace Rumblo.Shell.Startup;

/// <summary>
/// The splash as it looks before its logo moves, kept in the data folder from the first start on. The window shows
/// it as its very first frame, before anything has started, and the splash scene shows it until the logo's drawings
/// are made; so a child sees the splash at once, and never a blank window.
/// </summary>
public static partial class SplashPicture
{
    public const int Width = 1280;
    public const int Height = 720;

    private const string Reel = "videos/Splash.reel";

    private static readonly RunLocal<PerRun> Runs = new(static () => new());
    private static PerRun Ours => Runs.Value;

    /// <summary>The kept picture, or null before the first start has made it or when the splash has changed since.</summary>
    public static Picture? Load() =>
        Ours.Loaded ??= SafeFile.Read(
            PathOfCurrent(),
            static bytes =>
                bytes.Length == Width * Height * 4
                    ? new Picture(Width, Height, MemoryMarshal.Cast<byte, Color32>(bytes).ToArray())
                    : null
        );

    /// <summary>
    /// The splash for the window's very first frame: the kept picture, or before there is one, the logo's reel as it
    /// looks before it moves, drawn at once from its drawings. The splash scene then shows it too, until the logo is
    /// ready. Any thread may ask, once the data folder is open.
    /// </summary>
    public static Picture? ForFirstFrame()
    {
        if (Load() is { } kept)
            return kept;
        try
        {
            return Ours.Loaded = ReelDecoder.Still(File.ReadAllBytes(Content.PathOf(Reel)), 0, Width, Height);
        }
        catch (Exception problem) when (problem is InvalidDataException || SafeFile.IsFileError(problem))
        {
            EngineLog.Error($"The splash can't be drawn: {problem.Message}");
            return null;
        }
    }

    /// <summary>Keeps the splash as it is drawn now, unless it is already kept. Writing it takes another thread.</summary>
    public static void KeepIfNew()
    {
        var path = PathOfCurrent();
        if (File.Exists(path))
            return;

        var picture = View.Capture(Width, Height);
        Worker.Run(() =>
        {
            var folder = Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            // Only the pictures of earlier looks: a damaged one that was set aside stays.
            foreach (var old in folder.EnumerateFiles("splash-*.pixels"))
                old.Delete();
            if (!SafeFile.TryWrite(path, MemoryMarshal.AsBytes(picture.Pixels.AsSpan())))
                EngineLog.Error($"The splash could not be kept in {path}.");
        });
    }

    /// <summary>Forgets the picture loaded for the window's first frame, once the splash has been drawn.</summary>
    public static void Forget() => Ours.Loaded = null;

    // A file for each look of the splash: a change to the reel or to any of its drawings makes a new one.
    private static string PathOfCurrent()
    {
        var reel = File.ReadAllBytes(Content.PathOf(Reel));
        var fingerprint = new HashCode64();
        fingerprint.Add(reel);
        foreach (Match art in ArtNamed().Matches(System.Text.Encoding.UTF8.GetString(reel)))
            if (Content.Exists($"art/{art.Groups[1].Value}.svg"))
                fingerprint.Add(File.ReadAllBytes(Content.PathOf($"art/{art.Groups[1].Value}.svg")));
        return DataFolder.PathOf("Cache", $"splash-{fingerprint.Value:x16}-{Width}x{Height}.pixels");
    }

    [GeneratedRegex("art=\"([^\"]+)\"")]
    private static partial Regex ArtNamed();

    /// <summary>The same number for the same bytes in every run, unlike the runtime's own hashes.</summary>
    private struct HashCode64()
    {
        public ulong Value { get; private set; } = 14695981039346656037;

        public void Add(ReadOnlySpan<byte> bytes)
        {
            foreach (var b in bytes)
                Value = (Value ^ b) * 1099511628211;
        }
    }

    private sealed class PerRun
    {
        public Picture? Loaded;
    }
}
