/*
 * Starts the built program as a separate process and judges it by its exit code, its two output
 * streams and the files in its data folder. Cases that expect a refusal end in AssertRefuses.
 * Cases that expect it to run first wait for a log line or a file, and only then send a signal or
 * compare pixels. One temporary file per case serves in turn as the config file, as a path that is
 * no folder, and as the place where the frame probe writes.
 */
using System.Diagnostics;
using System.Runtime.InteropServices;
using System.Text.RegularExpressions;
using Rumblo.Shell.Startup;

namespace Rumblo.Tests;

/// <summary>The program as a user starts it, in a process of its own.</summary>
public sealed class ProgramTests : IDisposable
{
    /// <summary>
    /// GetTempFileName also creates the file, so the path exists from the start. xUnit builds a new
    /// instance of the class for each case, so no two cases share it.
    /// </summary>
    private readonly string _file = Path.GetTempFileName();

    public void Dispose() => File.Delete(_file);

    [Fact]
    public void Help_names_every_option()
    {
        using var program = new RealProgram(["--help"]);
        var (code, output, _) = program.WaitForExit();

        Assert.Equal(0, code);
        Assert.All(["--data-dir", "--config", "--size", "--fullscreen"], option => Assert.Contains(option, output));
    }

    [Theory]
    [InlineData("--colour", "", "--colour")]
    [InlineData("--size 12x", "", "--size")]
    [InlineData("--config", "", "--config")]
    [InlineData("--config FILE.missing", "", "FILE.missing")]
    [InlineData("--config FILE", "{ broken", "FILE")]
    [InlineData("--config FILE", """{ "FeedBaseUrl": 3 }""", "FeedBaseUrl")]
    [InlineData("--config FILE", """{ "FeedUrl": "" }""", "FeedUrl")]
    [InlineData("--data-dir FILE/below", "", "FILE")]
    public void What_is_wrong_with_the_command_line_is_named_in_one_line(string arguments, string file, string named)
    {
        // The file is written for each case, also when the arguments don't mention it.
        // FILE.missing becomes this path with a suffix that nothing creates, and FILE/below asks
        // for a folder underneath a plain file, which can't be made.
        File.WriteAllText(_file, file);
        // The words are split before FILE is replaced, so a temporary path with a space in it
        // still arrives as one argument.
        using var program = new RealProgram([.. arguments.Split(' ').Select(word => word.Replace("FILE", _file))]);
        AssertRefuses(program, named.Replace("FILE", _file));
    }

    [LinuxFact]
    public void Without_a_display_it_says_so()
    {
        using var program = new RealProgram(
            environment: new()
            {
                ["SDL_VIDEO_DRIVER"] = null,
                ["DISPLAY"] = null,
                ["WAYLAND_DISPLAY"] = null,
                ["XDG_RUNTIME_DIR"] = null,
            }
        );
        AssertRefuses(program, "no display");
    }

    [LinuxFact]
    public void Without_open_gl_it_says_so()
    {
        // SDL's dummy video driver needs no display but offers no OpenGL, so the start gets past
        // the display and stops at the next need.
        using var program = new RealProgram(environment: new() { ["SDL_VIDEO_DRIVER"] = "dummy" });
        AssertRefuses(program, "OpenGL 3.3");
    }

    [LinuxFact]
    public void It_runs_without_an_audio_device_and_quits_cleanly_on_a_termination_signal()
    {
        using var program = new RealProgram(environment: new() { ["SDL_AUDIO_DRIVER"] = "none" });
        // A signal sent before the first frame could reach a program that isn't yet ready to
        // answer it.
        program.WaitForLog(new Regex("First frame"));

        // The signal goes through the shell because Process.Kill sends SIGKILL on Linux, which
        // leaves a program no chance to quit by itself.
        Process.Start("sh", ["-c", $"kill -TERM {program.Id}"]).WaitForExit();

        // A process that the signal itself had ended would report 128 + 15 = 143 instead of 0.
        Assert.Equal((0, "", ""), program.WaitForExit());
        Assert.DoesNotContain(" fault ", File.ReadAllText(Path.Combine(program.DataFolder, "log.txt")));
    }

    [Theory]
    [InlineData(null, "content\" is missing")]
    [InlineData("art Json Settings sounds texts", "content\" lacks \"pages\"")]
    public void Without_its_content_it_names_the_folder_it_looked_for(string? folders, string named)
    {
        var copy = Directory.CreateTempSubdirectory("rumblo-copy-").FullName;
        try
        {
            var built = Path.GetDirectoryName(RealProgram.BuiltProgram)!;
            // EnumerateFiles doesn't go into subfolders, so the copy has the program and its
            // libraries but no content folder.
            foreach (var file in Directory.EnumerateFiles(built))
                File.Copy(file, Path.Combine(copy, Path.GetFileName(file)));
            // With null the loop makes nothing and "content" itself is missing. In the other case
            // each CreateDirectory also makes "content" around its folder, so only "pages" is
            // lacking.
            foreach (var folder in folders?.Split(' ') ?? [])
                Directory.CreateDirectory(Path.Combine(copy, "content", folder));

            using var program = new RealProgram(
                program: Path.Combine(copy, Path.GetFileName(RealProgram.BuiltProgram))
            );
            // The expected text starts with "content" and its closing quote, so combining it with
            // the copy's path and putting a quote in front gives the whole quoted path followed by
            // the complaint.
            AssertRefuses(program, $"\"{Path.Combine(copy, named)}");
        }
        finally
        {
            Directory.Delete(copy, recursive: true);
        }
    }

    [LinuxFact]
    public void Settings_that_cannot_be_kept_are_set_aside_and_it_still_quits_cleanly()
    {
        using var program = new RealProgram(prepare: folder =>
        {
            // The writer is closed as the lambda returns, so the text is complete on disk by then.
            // It is well-formed JSON of some 200 MB, and 1e308 still fits a double but not a
            // float.
            using var file = new StreamWriter(Path.Combine(folder, "settings.json"));
            file.Write("{\"HighestPlayTimeInSeconds\": 1e308, \"name\": \"");
            file.Write(new string('a', 200_000_000));
            file.Write("\"}");
        });
        program.WaitForLog(new Regex("First frame"));

        Process.Start("sh", ["-c", $"kill -TERM {program.Id}"]).WaitForExit();

        Assert.Equal((0, "", ""), program.WaitForExit());
        Assert.True(File.Exists(Path.Combine(program.DataFolder, "settings.json.damaged")));
        Assert.DoesNotContain(" fault ", File.ReadAllText(Path.Combine(program.DataFolder, "log.txt")));
    }

    [LinuxFact]
    public void A_first_start_shows_the_splash_in_its_very_first_frame()
    {
        using var program = new RealProgram(environment: new() { [FrameProbe.Variable] = _file });

        // Once the logo is ready the splash scene keeps what it drew, for the next start.
        var cache = Path.Combine(program.DataFolder, "Cache");
        // The name can appear before all the bytes are written, so this waits for the file and
        // line by line progress is left to the wait on its length, four bytes a pixel.
        program.WaitUntil(() => Directory.Exists(cache) && Directory.GetFiles(cache, "splash-*.pixels").Length > 0);
        var kept = Directory.GetFiles(cache, "splash-*.pixels").Single();
        program.WaitUntil(() => new FileInfo(kept).Length == SplashPicture.Width * SplashPicture.Height * 4);
        var drawn = new Picture(
            SplashPicture.Width,
            SplashPicture.Height,
            MemoryMarshal.Cast<byte, Color32>(File.ReadAllBytes(kept)).ToArray()
        );

        // Only the earliest recorded frame counts; a later one would match even if the splash had
        // come late.
        var (_, first) = FrameProbe.Read(_file).First();
        // The mean, over the grid's cells, of how far red, green and blue lie apart; alpha is left
        // out. Cells of (10, 20, 30) and (16, 20, 24) differ by (6 + 0 + 6) / 3 = 4.
        var difference = first
            .Zip(FrameProbe.GridOf(drawn))
            .Average(pair =>
                (
                    Math.Abs(pair.First.R - pair.Second.R)
                    + Math.Abs(pair.First.G - pair.Second.G)
                    + Math.Abs(pair.First.B - pair.Second.B)
                ) / 3.0
            );
        Assert.InRange(difference, 0, 12);
    }

    /// <summary>
    /// Waits for the exit, then wants code 1 and one line of errors. TrimEnd drops the final line
    /// break, which would otherwise count as a second, empty line. With no errors at all the one
    /// line is empty, and the search for the name fails.
    /// </summary>
    private static void AssertRefuses(RealProgram program, string named)
    {
        var (code, _, errors) = program.WaitForExit();
        Assert.Equal(1, code);
        Assert.Contains(named, Assert.Single(errors.TrimEnd().Split('\n')));
    }

    private sealed class LinuxFactAttribute : FactAttribute
    {
        /// <summary>
        /// xUnit runs a test whose Skip is null and otherwise reports it as skipped, with the text
        /// as the reason.
        /// </summary>
        public LinuxFactAttribute() =>
            Skip = OperatingSystem.IsLinux() ? null : "It depends on how Linux finds its devices.";
    }
}
