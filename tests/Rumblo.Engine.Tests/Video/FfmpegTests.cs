/*
 * Checks the decoder that hands common video formats to the ffmpeg program, both directly and
 * through a VideoPlayer on a real clip. The playback test makes its clip with ffmpeg itself, so it
 * is skipped where the program isn't on the PATH; the other test names a program that doesn't
 * exist and runs anywhere.
 */
using System.Diagnostics;

namespace Rumblo.Engine.Tests.Video;

public sealed class FfmpegTests
{
    private static readonly byte[] Damaged = [0, 0, 0, 24, .. "ftypisom"u8, 1, 2, 3];

    [FactWithFfmpeg]
    public void A_common_video_plays_upright_from_its_first_picture_to_its_last()
    {
        using var app = EngineRun.Of(root => root.AddCanvas().AddBox("Video").Add(new VideoPlayer()));
        var player = app.Find("Video").Require<VideoPlayer>();
        player.Url = app.PathOf("clip.mp4");
        // One second of red, then one of blue, with a white band over the top 40 of 180 rows. The
        // band would show at the bottom if the picture were upside down.
        const string RedThenBlueUnderWhite =
            "color=red:320x180:d=1[a];color=blue:320x180:d=1[b];[a][b]concat,drawbox=h=40:c=white:t=fill";
        using (
            var encoder = Process.Start(
                "ffmpeg",
                ["-nostdin", "-v", "error", "-filter_complex", RedThenBlueUnderWhite, "-c:v", "mpeg4", player.Url]
            )
        )
            encoder.WaitForExit();

        player.Play();
        // The encoding is lossy, so colours are tested by thresholds.
        Assert.True(app.Wait(0.5f).ColorAt(View.Center) is { R: > 200, B: < 60 });
        Assert.True(app.Wait(1).ColorAt(View.Center) is { R: < 60, B: > 200 });
        Assert.True(app.ColorAt(new Vector2(960, 1000)).G > 200);
        app.Until(() => !player.IsPlaying);
        Assert.Equal(2, player.Seconds, 0.1f);
        Assert.Throws<InvalidDataException>(() => new FfmpegDecoder().Decode(Damaged));
    }

    [Fact]
    public void Without_the_program_the_failure_says_so_and_a_playlist_is_never_taken()
    {
        var decoder = new FfmpegDecoder { Program = "no-such-program" };

        Assert.Contains("needs ffmpeg", Assert.Throws<InvalidDataException>(() => decoder.Decode(Damaged)).Message);
        Assert.False(decoder.Recognizes("#EXTM3U\n#EXTINF:1,\nfile:///clip.mp4"u8));
    }

    private sealed class FactWithFfmpegAttribute : FactAttribute
    {
        public FactWithFfmpegAttribute()
        {
            // Skip stays null when a folder holds the program, and the test then runs.
            var program = OperatingSystem.IsWindows() ? "ffmpeg.exe" : "ffmpeg";
            var folders = (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator);
            if (!folders.Any(folder => File.Exists(Path.Combine(folder, program))))
                Skip = "ffmpeg is not installed.";
        }
    }
}
