using Rumblo.Coloring.Screens;
using Rumblo.Drawing.Mandala;
using Rumblo.Drawing.TraceColoring;
using Rumblo.Lab.Saving;
using Rumblo.Shell.Navigation;
using DressUpPage = Rumblo.Coloring.DressUp.GameManager;
using GroupPage = Rumblo.Coloring.Groups.GameLoader;
using PatternTile = Rumblo.Coloring.Patterns.ColoringMultipleSprites;
using RegionPage = Rumblo.Coloring.Screens.ColoringMultipleSprites;
using WigglePage = Rumblo.Drawing.Wiggle.GameManager;

namespace Rumblo.Files.Tests;

/// <summary>
/// Every page whose save is more than one file, killed after each step of a save over an earlier one, and started
/// again: its files are all those of the earlier save or all those of the later one.
/// </summary>
public sealed class KilledSavesTests
{
    private sealed record Kind(string Name, string Page, Func<FileSet> Save)
    {
        /// <summary>How the child changes the page between the two saves.</summary>
        public Action<TestApp> Draw { get; init; } = app => Stroke(app, new Vector2(260, 140));
    }

    private static readonly Kind[] Kinds =
    [
        new(
            "t-shirt",
            "Tshirt_1",
            () =>
                Scene.Find<RegionPage>() is { } page
                    ? page.ShirtFilesToSave(page.folderName, page.fileName)!
                    : throw new InvalidOperationException("No shirt.")
        ),
        new("mandala", "Mandala_1", () => Scene.Find<GameSceneHandler>()!.FilesToSave().Files),
        new("wiggle", "Wiggle_1", () => Scene.Find<WigglePage>()!.FilesToSave()),
        new(
            "lab page",
            "ColoringLab_1",
            () =>
                Scene.Find<LabPageSaver>() is { } saver
                    ? saver.FilesToSave(saver.Record())
                    : throw new InvalidOperationException("No lab page.")
        ),
        new("trace page", "TraceColoring_1", () => Scene.Find<TraceColoringController>()!.FilesToSave()),
        new("pattern page", "PatternColoring_1", () => Scene.Find<PatternTile>(includeInactive: true)!.FilesToSave())
        {
            Draw = app =>
                app.Tap("Copy_6")
                    .UntilStill()
                    .Pick("Bucket")
                    .TapPage(384, 450)
                    .UntilFilled()
                    .Tap("ButtonDone")
                    .UntilStill(),
        },
        new("blank page", "BlankPage_1", () => Scene.Find<BlankPageColorinManager>()!.FilesToSave()),
        new("group page", "GroupOfCharacters_1", () => Scene.Find<GroupPage>()!.FilesToSave()),
        new("dress-up page", "DressUpAndColor_1", () => Scene.Find<DressUpPage>()!.FilesToSave()!)
        {
            Draw = app => app.Tap("Color").Until(() => app.Page.Loaded).UntilStill().TapPage(512, 300).UntilStill(),
        },
    ];

    public static TheoryData<string> Names => [.. Kinds.Select(kind => kind.Name)];

    [Theory]
    [MemberData(nameof(Names))]
    public void A_kill_after_any_step_of_a_save_leaves_the_whole_old_save_or_the_whole_new_one(string name)
    {
        var kind = Kinds.Single(each => each.Name == name);
        using var app = TestApp.Start();
        LeavePage(app.GoTo(kind.Page).Settle().UntilStill());
        kind.Draw(app.GoTo(kind.Page).Settle().UntilStill());
        var save = kind.Save();
        var paths = save.Paths.ToArray();
        var first = Current(paths);
        var steps = save.Steps().ToList();

        // What a kill leaves after each change, the first of all included: the set's files and its unfinished ones.
        var killed = new List<Dictionary<string, byte[]>>();
        for (var done = 0; done <= steps.Count; done++)
        {
            Fill(app, paths, first);
            foreach (var step in steps.Take(done))
                step();
            killed.Add(Snapshot(app, paths));
        }
        var second = Of(paths, killed[^1]);
        Assert.NotEqual(Comparable(first), Comparable(second));

        // Leaving saves the page as one set, with no file of its save outside it.
        Fill(app, paths, first);
        var before = Kept(app);
        LeavePage(app);
        var changed = Kept(app)
            .Where(file => !before.TryGetValue(file.Key, out var old) || !old.SequenceEqual(file.Value));
        Assert.Equal([], changed.Select(file => file.Key).Except(paths));
        Assert.NotEqual(Comparable(first), Comparable(Current(paths)));

        foreach (var files in killed)
        {
            Fill(app, paths, files);
            app.Restart();
            var left = Comparable(Current(paths));
            Assert.True(left == Comparable(first) || left == Comparable(second), $"A mix of two saves: {left}");
            Assert.Empty(Unfinished(app));
        }
    }

    /// <summary>A stroke from the middle, where every page takes one, and a tap where it ends.</summary>
    private static void Stroke(TestApp app, Vector2 towards) =>
        app.Tap(View.Center)
            .Step(5)
            .Drag(View.Center, View.Center + towards)
            .Step(5)
            .Tap(View.Center + towards)
            .Step(5);

    private static void LeavePage(TestApp app)
    {
        for (var tries = 0; tries < 4 && Scene.Index != (int)GameScenes.SubSelectionScene; tries++)
            app.Back().Settle().UntilStill();
        app.Until(() => Scene.Index == (int)GameScenes.SubSelectionScene).Settle();
    }

    /// <summary>The files of a save that stand in the data folder, by full path.</summary>
    private static Dictionary<string, byte[]> Current(string[] paths) =>
        paths.Where(File.Exists).ToDictionary(path => path, File.ReadAllBytes);

    /// <summary>The files of a save in a snapshot.</summary>
    private static Dictionary<string, byte[]> Of(string[] paths, Dictionary<string, byte[]> snapshot) =>
        paths.Where(snapshot.ContainsKey).ToDictionary(path => path, path => snapshot[path]);

    /// <summary>Every file of the data folder but the log and the settings, which change at any moment.</summary>
    private static Dictionary<string, byte[]> Kept(TestApp app) =>
        Directory
            .GetFiles(app.DataFolder, "*", SearchOption.AllDirectories)
            .Where(path => Path.GetFileName(path) is not ("log.txt" or "settings.json" or "analytics.jsonl"))
            .ToDictionary(path => path, File.ReadAllBytes);

    /// <summary>What saves that were cut short leave: the files they had written beside their places, and their lists.</summary>
    private static Dictionary<string, byte[]> Unfinished(TestApp app) =>
        Directory
            .GetFiles(app.DataFolder, "*", SearchOption.AllDirectories)
            .Where(path =>
                path.EndsWith(".next", StringComparison.Ordinal) || path.EndsWith(".saving", StringComparison.Ordinal)
            )
            .ToDictionary(path => path, File.ReadAllBytes);

    private static Dictionary<string, byte[]> Snapshot(TestApp app, string[] paths)
    {
        var files = Current(paths);
        foreach (var (path, bytes) in Unfinished(app))
            files[path] = bytes;
        return files;
    }

    /// <summary>Leaves the save's files and the unfinished ones as they were in a snapshot, and no others.</summary>
    private static void Fill(TestApp app, string[] paths, Dictionary<string, byte[]> files)
    {
        foreach (var path in paths.Concat(Unfinished(app).Keys))
            if (File.Exists(path))
                File.Delete(path);
        foreach (var (path, bytes) in files)
            SafeFile.Write(path, bytes);
    }

    private static string Comparable(Dictionary<string, byte[]> files) =>
        string.Join(
            ", ",
            files
                .OrderBy(file => file.Key, StringComparer.Ordinal)
                .Select(file =>
                    $"{Path.GetFileName(file.Key)} {Convert.ToHexString(System.Security.Cryptography.SHA256.HashData(file.Value))[..8]}"
                )
        );
}
