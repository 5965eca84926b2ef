/*
 * Decodes a video by having ffmpeg turn it into a run of JPEG pictures. Decode names the container
 * from the leading bytes, writes the data to a temporary file, and lets Transcode collect ffmpeg's
 * output in memory. SplitJpegs cuts that output into frames for a Flipbook, and the temporary file
 * is deleted whether or not this succeeds. An unknown format, a missing program, a failed run or
 * an empty result surfaces as InvalidDataException.
 */
using System.ComponentModel;
using System.Diagnostics;

namespace Rumblo.Engine.Video;

/// <summary>
/// Reads the common video formats through the ffmpeg program, where that is installed: the first minute, at a
/// modest size and without sound.
/// </summary>
public sealed class FfmpegDecoder : IVideoDecoder
{
    private const int FramesPerSecond = 24;
    /// <summary>
    /// Caps the frames held in memory: 60 seconds at 24 a second is about 1440 pictures.
    /// </summary>
    private const int LongestSeconds = 60;
    private const int PatienceSeconds = 30;

    /// <summary>A name to look for on the path, or a full path.</summary>
    public string Program { get; init; } = "ffmpeg";

    /// <summary>
    /// Looks at signatures only, so a recognized file can still fail in Decode.
    /// </summary>
    public bool Recognizes(ReadOnlySpan<byte> file) => ContainerOf(file) is not null;

    public IVideo Decode(byte[] file)
    {
        var container = ContainerOf(file) ?? throw new InvalidDataException("Its format is unknown.");

        // Some containers keep their index at the end, which can't be reached through a pipe.
        var copy = Path.GetTempFileName();
        try
        {
            SafeFile.Write(copy, file);
            return new Flipbook(SplitJpegs(Transcode(container, copy)), FramesPerSecond);
        }
        finally
        {
            File.Delete(copy);
        }
    }

    // Left to guess, ffmpeg would also take playlists, which make it read other files and addresses.
    private static string? ContainerOf(ReadOnlySpan<byte> file) =>
        file switch
        {
            [0x1A, 0x45, 0xDF, 0xA3, ..] => "matroska",
            [0, 0, 1, 0xBA, ..] => "mpeg",
            [_, _, _, _, .. var rest] when rest.StartsWith("ftyp"u8) => "mov",
            _ when file.StartsWith("RIFF"u8) => "avi",
            _ when file.StartsWith("OggS"u8) => "ogg",
            _ when file.StartsWith("FLV"u8) => "flv",
            _ when file.StartsWith("GIF8"u8) => "gif",
            _ => null,
        };

    private static List<byte[]> SplitJpegs(ReadOnlySpan<byte> stream)
    {
        // JPEG's compressed data follows a 0xFF byte with a zero or a restart marker, so this pair
        // can serve as the cut between pictures. Bytes after the last pair are dropped.
        ReadOnlySpan<byte> endOfImage = [0xFF, 0xD9];
        List<byte[]> frames = [];
        while (stream.IndexOf(endOfImage) is >= 0 and var end)
        {
            frames.Add([.. stream[..(end + endOfImage.Length)]]);
            stream = stream[(end + endOfImage.Length)..];
        }
        return frames.Count > 0 ? frames : throw new InvalidDataException("It has no pictures.");
    }

    private byte[] Transcode(string container, string path)
    {
        // The path is its own argument, so spaces in it don't split it, and its "file:" prefix
        // matches the only protocol allowed. The scale keeps the shape within 640 by 360: a square
        // picture becomes 360 by 360.
        using var process = Start([
            .. $"-nostdin -loglevel error -protocol_whitelist file -f {container} -i".Split(' '),
            "file:" + path,
            .. $"-an -t {LongestSeconds} -vf fps={FramesPerSecond},scale=640:360:force_original_aspect_ratio=decrease".Split(
                ' '
            ),
            .. "-pix_fmt yuvj420p -c:v mjpeg -q:v 4 -f image2pipe pipe:1".Split(' '),
        ]);
        using var patience = new CancellationTokenSource(TimeSpan.FromSeconds(PatienceSeconds));
        // Killing the process closes its output, which ends the blocking copy below; the exit code
        // then isn't zero, so a timeout is reported as a failed read.
        using var givingUp = patience.Token.Register(process.Kill);
        using var output = new MemoryStream();
        // Reading errors must start before the copy. Otherwise ffmpeg could block on a full error
        // pipe while this thread waits for its output.
        var complaints = process.StandardError.ReadToEndAsync();
        process.StandardOutput.BaseStream.CopyTo(output);
        process.WaitForExit();
        return process.ExitCode == 0
            ? output.ToArray()
            : throw new InvalidDataException($"ffmpeg could not read it: {complaints.Result.Split('\n')[0]}");
    }

    private Process Start(string[] arguments)
    {
        var start = new ProcessStartInfo(Program, arguments)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            CreateNoWindow = true,
        };
        try
        {
            // A null result is thrown as the same exception that a failed start raises, so the
            // catch below handles both.
            return Process.Start(start) ?? throw new Win32Exception();
        }
        catch (Win32Exception exception)
        {
            throw new InvalidDataException("Its format needs ffmpeg, which is not installed.", exception);
        }
    }
}
