/*
 * Checks that a group of files is replaced as a whole, even when the save is killed part way. A
 * set is built from writes and deletes, and its save can be taken apart into steps; the tests run
 * only the first few of them to imitate a kill, then settle the folder and compare everything in
 * it. Content is prefixed by its generation, so a mixture of old and new shows up. Further tests
 * cover a save that fails, one that is finished late, and names that point out of the folder.
 */
namespace Rumblo.Engine.Tests.Storage;

public sealed class FileSetTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("rumblo-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    /// <summary>
    /// Saves of one set over an old one, each a file or more, some in folders below the set's, some deleting what the
    /// old one had.
    /// </summary>
    public static TheoryData<string, string[], string[]> Saves =>
        new()
        {
            { "one file over one", ["page.json"], ["page.json"] },
            {
                "three over three",
                ["page.json", "page.png", "page_thumbnail.png"],
                ["page.json", "page.png", "page_thumbnail.png"]
            },
            { "a new file beside the old", ["page.json"], ["page.json", "page.png"] },
            { "one file less", ["page.json", "page.png"], ["page.json"] },
            {
                "in folders below",
                ["LineData/page", "Pictures/page_thumbnail.png"],
                ["LineData/page", "Pictures/page_thumbnail.png"]
            },
            {
                "here and below",
                ["shirts.json", "page/page.png"],
                ["shirts.json", "page/page.png", "page/page_small.png"]
            },
        };

    [Theory]
    [MemberData(nameof(Saves))]
    public void A_save_stopped_after_any_step_leaves_all_the_old_files_or_all_the_new(
        string _,
        string[] before,
        string[] after
    )
    {
        var old = before.ToDictionary(file => file, file => "old " + file);
        // The steps are kept as delegates, so the same ones can be run again on each freshly
        // filled folder.
        var steps = SetOf(after, before).Steps().ToList();

        // Records for each kill which save survived. With two files to write, stopping after 0, 1
        // or 2 steps must give the old save, and from the third step on, the one that writes the
        // list, the new.
        var seen = new List<bool>();
        // The bound is inclusive, so that both a save that never began and one that ran to its end
        // are tried.
        for (var done = 0; done <= steps.Count; done++)
        {
            Fill(old);
            foreach (var step in steps.Take(done))
                step();

            FileSet.SettleAll(_folder);

            var files = Files();
            // One new file is enough to expect the complete new save, so any leftover old file or
            // unfinished write fails the comparison below.
            var isNew = files.Values.Any(text => text.StartsWith("new", StringComparison.Ordinal));
            Assert.Equal(isNew ? after.ToDictionary(file => file, file => "new " + file) : old, files);
            seen.Add(isNew);
        }
        // Each kill before the list leaves the old save, each one after it the new.
        Assert.Equal(
            [.. Enumerable.Repeat(false, after.Length + 1), .. Enumerable.Repeat(true, steps.Count - after.Length)],
            seen
        );
    }

    [Fact]
    public void A_failed_save_keeps_the_old_files_and_leaves_none_of_its_own()
    {
        Fill(new() { ["page.json"] = "old", ["page.png"] = "old" });
        // A folder that has the name of the third file makes the save fail after the other two
        // could be prepared. It doesn't appear in the comparison, since Files lists no folders.
        Directory.CreateDirectory(Path.Combine(_folder, "page_thumbnail.png"));

        var set = new FileSet(_folder, "page")
            .Write("page.json", "new"u8.ToArray())
            .Write("page.png", "new"u8.ToArray())
            .Write("page_thumbnail.png", "new"u8.ToArray());

        Assert.False(set.TrySave());
        Assert.Equal(new Dictionary<string, string> { ["page.json"] = "old", ["page.png"] = "old" }, Files());
    }

    [Fact]
    public void A_save_that_counted_and_was_cut_short_is_finished_before_the_next_save_of_its_name()
    {
        var first = new FileSet(_folder, "page")
            .Write("page.json", "first"u8.ToArray())
            .Write("page.png", "first"u8.ToArray());
        // Killed once the list was written, before any file was moved.
        foreach (var step in first.Steps().Take(3))
            step();

        // The second save doesn't mention page.png, so its text "first" can only come from
        // finishing the first save. Were that done after the second save instead, page.json would
        // read "first" too.
        Assert.True(new FileSet(_folder, "page").Write("page.json", "second"u8.ToArray()).TrySave());

        Assert.Equal(new Dictionary<string, string> { ["page.json"] = "second", ["page.png"] = "first" }, Files());
    }

    [Theory]
    [InlineData("../outside")]
    [InlineData("/outside")]
    [InlineData("sub/../../outside")]
    [InlineData("")]
    public void No_file_of_a_set_leads_out_of_its_folder(string file)
    {
        // The set gets a folder one level down, so that "../outside" leads to a real file whose
        // loss or change would be noticed.
        var folder = Directory.CreateDirectory(Path.Combine(_folder, "set")).FullName;
        File.WriteAllText(Path.Combine(_folder, "outside"), "mine");

        Assert.Throws<ArgumentException>(() => new FileSet(folder, "page").Write(file, "new"u8.ToArray()));
        Assert.Throws<ArgumentException>(() => new FileSet(folder, "page").Delete(file));

        // Nor does a list that was tampered with.
        File.WriteAllText(Path.Combine(folder, "page.saving"), $"delete {file}\nwrite {file}");
        // Puts content ready for the list's write line. If the list were followed, "outside" would
        // be deleted or read "theirs".
        File.WriteAllText(Path.Combine(_folder, "outside.next"), "theirs");
        FileSet.Settle(folder);
        Assert.Equal("mine", File.ReadAllText(Path.Combine(_folder, "outside")));
        // The refused list itself must be gone too, or it would be met again at each settling.
        Assert.Empty(Directory.GetFiles(folder));
    }

    private FileSet SetOf(string[] after, string[] before)
    {
        var set = new FileSet(_folder, "page");
        foreach (var file in after)
            set.Write(file, () => System.Text.Encoding.UTF8.GetBytes("new " + file));
        // What only the old save had becomes a delete: for "one file less" that is page.png.
        foreach (var file in before.Except(after))
            set.Delete(file);
        return set;
    }

    private void Fill(Dictionary<string, string> files)
    {
        // Clears whatever the previous round left, unfinished files and folders included, so that
        // each kill starts from exactly the old save.
        foreach (var entry in Directory.GetFileSystemEntries(_folder))
            if (Directory.Exists(entry))
                Directory.Delete(entry, recursive: true);
            else
                File.Delete(entry);
        foreach (var (file, text) in files)
            SafeFile.Write(Path.Combine(_folder, file), text);
    }

    /// <summary>Every file below the folder, by its name relative to it.</summary>
    private Dictionary<string, string> Files() =>
        Directory
            .GetFiles(_folder, "*", SearchOption.AllDirectories)
            .ToDictionary(path => Path.GetRelativePath(_folder, path).Replace('\\', '/'), File.ReadAllText);
}
