/*
 * Covers how single files are written, read and named. Writes must leave either the complete old
 * or the complete new file, unreadable files are moved aside instead of being lost, and a start
 * clears what a killed run left unfinished. Names must stay within their folder, and trouble with
 * the data folder or the log has to be reported or survived.
 */
namespace Rumblo.Engine.Tests.Storage;

public sealed class SafeFileTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("rumblo-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public void Racing_writers_leave_one_whole_file_and_nothing_else()
    {
        var path = Path.Combine(_folder, "new", "folder", "picture");

        // Each writer uses its own letter and a length that goes with it: all "a" is 100,000 long,
        // all "c" 100,002. The first letter of the result therefore tells what the whole file must
        // be, and a mixed or shortened one fails. The folders don't exist beforehand, so the
        // writers race to create them too.
        Parallel.For(0, 16, writer => SafeFile.TryWrite(path, new string((char)('a' + writer), 100_000 + writer)));

        var text = File.ReadAllText(path);
        Assert.Equal(new string(text[0], 100_000 + text[0] - 'a'), text);
        Assert.Equal([path], Files());
    }

    [Fact]
    public void A_failed_write_says_so_and_leaves_things_as_they_were()
    {
        // No room is left in this name for the temporary one's ending.
        var old = Path.Combine(_folder, new string('n', 250));
        File.WriteAllText(old, "old");
        var folder = Directory.CreateDirectory(Path.Combine(_folder, "taken")).FullName;

        // The temporary ending is a dot, 32 digits and ".tmp", 37 characters. Added to 250 it
        // passes the 255 that common file systems allow. The second write fails because its target
        // is a folder.
        Assert.False(SafeFile.TryWrite(old, "new"));
        Assert.False(SafeFile.TryWrite(folder, "new"));

        Assert.Equal("old", File.ReadAllText(old));
        Assert.Equal([old], Files());
    }

    [Fact]
    public void Every_damaged_file_is_set_aside_under_a_name_of_its_own()
    {
        var path = Path.Combine(_folder, "page");
        // Text that is cut off, a bare null and an empty file all count as damaged.
        string[] damaged = ["[1, 2", "null", ""];

        foreach (var text in damaged)
        {
            File.WriteAllText(path, text);
            Assert.Null(Json.Load<int[]>(path));
            Assert.False(File.Exists(path));
        }

        Assert.Null(Json.Load<int[]>(path));
        // Ordinal order puts "page.damaged" before "page.damaged-2", so the files come back in the
        // order in which they were damaged.
        Assert.Equal(damaged, Files().Select(File.ReadAllText));
    }

    [Fact]
    public void A_fault_of_the_program_while_reading_is_thrown_and_leaves_the_file_be()
    {
        var path = Path.Combine(_folder, "page");
        File.WriteAllText(path, """{"name":"kept"}""");

        // A type without metadata is a mistake in the program, not in the file, so the file must
        // not be set aside for it. A FormatException from the reader does mean bad content, but
        // Read only reports that and doesn't move the file.
        Assert.Throws<NotSupportedException>(() => Json.Load<UnknownRecord>(path));
        Assert.Throws<DamagedContentException>(() => Content.Read<string>(path, _ => throw new FormatException()));
        Assert.Throws<NotSupportedException>(() => Content.Read(path, Json.Parse<UnknownRecord>));

        Assert.Equal([path], Files());
    }

    [Fact]
    public void A_start_deletes_the_unfinished_writes_of_a_killed_run_and_only_those()
    {
        using var app = EngineRun.Of(_ => { });
        var unfinished = new[]
        {
            app.PathOf("Wiggle", "Wiggle_1_thumbnail.png.0123456789abcdef0123456789abcdef.tmp"),
            app.PathOf("Mandala_1.json.fedcba9876543210fedcba9876543210.tmp"),
        };
        // Each of these misses the pattern in one way: no digits, too few digits, a further
        // ending, or upper-case digits.
        var kept = new[]
        {
            app.PathOf("Wiggle", "notes.tmp"),
            app.PathOf("Mandala_1.json.1234.tmp"),
            app.PathOf("Mandala_1.json.0123456789abcdef0123456789abcdef.tmp.damaged"),
            app.PathOf("Mandala_1.json.0123456789ABCDEF0123456789ABCDEF.tmp"),
        };
        foreach (var path in unfinished.Concat(kept))
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            File.WriteAllText(path, "{");
        }

        app.Relaunch();

        Assert.DoesNotContain(unfinished, File.Exists);
        Assert.All(kept, path => Assert.True(File.Exists(path), path));
    }

    /// <summary>
    /// "../Pages2/a" is here because its path begins with the same letters as "Pages", which a
    /// plain prefix comparison would let through. "." and "a/../" lead to the folder itself, which
    /// isn't a name inside it.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData(".")]
    [InlineData("..")]
    [InlineData("a/../")]
    [InlineData("../Pottery")]
    [InlineData("../Pages2/a")]
    [InlineData("/etc")]
    [InlineData("a\0b")]
    public void A_name_never_leaves_its_folder(string name) =>
        Assert.Throws<ArgumentException>(() => DataFolder.PathInside(_folder, "Pages", name));

    /// <summary>
    /// "..c.png" only begins like a step upwards and is an ordinary file name. The slash at the end
    /// of the folder must not be doubled.
    /// </summary>
    [Fact]
    public void Names_that_stay_inside_are_joined() =>
        Assert.Equal(
            Path.Combine(_folder, "a", "b", "..c.png"),
            DataFolder.PathInside(_folder + "/", "a/b", "..c.png")
        );

    [Fact]
    public void A_data_folder_that_cannot_be_written_is_named()
    {
        var file = Path.Combine(_folder, "file");
        File.WriteAllText(file, "");

        Assert.Contains(
            $"\"{file}\" can't be written",
            Assert.Throws<IOException>(() => DataFolder.Open(file)).Message
        );
    }

    private string[] Files() =>
        [.. Directory.GetFiles(_folder, "*", SearchOption.AllDirectories).Order(StringComparer.Ordinal)];

    [Fact]
    public void A_run_whose_log_has_no_room_left_still_ends()
    {
        var run = EngineRun.Of(_ => { });
        // The run's own writer is kept here because the run loses sight of it once Output is
        // replaced; the test then has to dispose it.
        var file = EngineLog.Output;
        EngineLog.Output = new StreamWriter(new FullDisk());
        EngineLog.Info("There is no room for this line.");

        run.Dispose();
        file.Dispose();
    }

    /// <summary>A file on a disk that has just filled up: it takes lines in, and can't write them out.</summary>
    private sealed class FullDisk : MemoryStream
    {
        public override void Flush() => throw new IOException("No space left on device");
    }

    /// <summary>A record kind that no context names.</summary>
    private sealed class UnknownRecord
    {
        public string name = "";
    }
}
