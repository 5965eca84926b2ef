/*
 * Damages content files and checks how far the harm spreads. Files needed at start are damaged in
 * a copy of the built program, which is run as a process of its own and has to exit with an error.
 * Files read later are replaced through the run's setup inside a TestApp; the table ReadLater
 * pairs them with a check of what is lost and what still works, and the theory crosses it with the
 * table Damages. Both ways, the output has to name the damaged file.
 */
using System.Text;
using Rumblo.Kit.Menus;
using Rumblo.Shell.Navigation;
using Rumblo.Shell.Pages;
using Rumblo.Shell.Selection;

namespace Rumblo.Files.Tests;

/// <summary>
/// The files that ship with the app, damaged: a screen that can't be built is never shown empty, and what is damaged
/// is named.
/// </summary>
public sealed class DamagedContentTests
{
    [Theory]
    [InlineData("Json/Animal_Data.json", "{ \"gameDataArray\": [ {")]
    [InlineData("Json/Animal_Data.json", "[1, 2, 3]")]
    [InlineData("art/home/crayon.svg", "<svg><g></svg>")]
    // Lists that only a screen behind a curtain reads.
    [InlineData("Json/ColoringLab_Data.json", "\u0007\u00c3(\u0013\u00fe\u0001")]
    [InlineData("Json/StampColoring_Data.json", "{ \"gameDataArray\": [ { \"spriteName\": 7 } ] }")]
    public void At_start_it_names_the_damaged_file_and_exits_with_1(string file, string junk)
    {
        var copy = Directory.CreateTempSubdirectory("rumblo-copy-").FullName;
        try
        {
            var program = CopyOfTheProgram(copy);
            // Only the temporary copy is damaged, so tests that read the built content aren't
            // disturbed.
            File.WriteAllText(Path.Combine(copy, "content", file), junk);

            using var run = new RealProgram(program: program);
            var (code, _, errors) = run.WaitForExit();

            Assert.Equal(1, code);
            // Exactly one line of errors is allowed, so a stack trace after the message would fail
            // the test.
            Assert.Contains($"\"content/{file}\" is damaged", Assert.Single(errors.TrimEnd().Split('\n')));
        }
        finally
        {
            // The run is disposed when the try block ends, so this comes after it and the folder
            // is no longer in use by it.
            Directory.Delete(copy, recursive: true);
        }
    }

    [Fact]
    public void Later_the_child_is_taken_back_to_where_they_came_from_and_the_log_names_the_file()
    {
        using var app = TestApp.Open("Animal_3").Settle().UntilStill();
        app.Back().Settle();
        Assert.Equal((int)GameScenes.SubSelectionScene, Scene.Index);

        var broken = new Template(
            "Broken",
            root =>
            {
                // Made before the load that fails, so that a half-built scene left behind could be
                // found by its name.
                root.AddChild("Half built");
                VectorDrawing.Load("art/no/such/drawing");
            }
        );
        SceneHandler.Instance!.SwitchScene(broken);
        app.Until(() => app.Log.Contains("Going back")).Settle();

        Assert.Equal((int)GameScenes.SubSelectionScene, Scene.Index);
        Assert.Null(Scene.FindObject("Half built"));
        Assert.Contains("The scene Broken can't be built. The file \"content/art/no/such/drawing.svg\"", app.Log);
        // One more step back has to reach the selection screen, which shows that the failed scene
        // left no entry in the way back.
        app.Back().Settle();
        Assert.Equal((int)GameScenes.SelectionScene, Scene.Index);
    }

    public static TheoryData<string, string> LaterCases
    {
        get
        {
            // Seven entries and three damages make 21 cases. They carry names, as the private
            // LateFile can't appear in a public signature, and the test looks both up again.
            var cases = new TheoryData<string, string>();
            foreach (var late in ReadLater)
            foreach (var damage in Damages)
                cases.Add(late.Name, damage.Key);
            return cases;
        }
    }

    [Theory]
    [MemberData(nameof(LaterCases))]
    public void A_file_read_later_costs_only_its_page_game_or_drawing_and_the_log_names_it(string name, string damage)
    {
        var late = ReadLater.Single(each => each.Name == name);
        // An entry's files all get the same damage, in this run only.
        var changes = late.Files.ToDictionary(file => file, _ => Damages[damage]);
        using var app = TestApp.Start(new RunSetup { ContentChanges = changes });

        late.Check(app);

        // One named file is enough: where a whole folder of art is damaged, loading may stop at
        // the first bad drawing.
        Assert.Contains(late.Files, file => app.Log.Contains($"\"content/{file}\" is damaged"));
        Assert.Equal(SystemBackHandler.PopUps.None, SystemBackHandler.CurrentPopUp);
        Assert.True(Catalogue.IsReady);
    }

    private sealed record LateFile(string Name, string[] Files, Action<TestApp> Check);

    /// <summary>
    /// The same bytes stand in for drawings and JSON alike, and they fit neither. The junk comes
    /// from a formula, so it is the same in each run: 13, 180, 91 and so on, passing through all
    /// 256 byte values before it repeats.
    /// </summary>
    private static readonly Dictionary<string, byte[]> Damages = new()
    {
        ["cut short"] = Encoding.UTF8.GetBytes("""<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 10"""),
        ["empty"] = [],
        ["binary junk"] = [.. Enumerable.Range(0, 4096).Select(i => (byte)(i * 167 + 13))],
    };

    private static readonly LateFile[] ReadLater =
    [
        new(
            "a page of the grid",
            ["pages/Animal/Animal_1.svg"],
            app => TheGridLeavesOut(app, Category.Animal, "Animal_1")
        ),
        new(
            "a later page of the grid",
            ["pages/Animal/Animal_2.svg"],
            app => TheGridLeavesOut(app, Category.Animal, "Animal_2")
        ),
        new(
            "a lab page",
            ["pages/ColoringLab/ColoringLab_1.svg"],
            app => TheGridLeavesOut(app, Category.ColoringLab, "ColoringLab_1")
        ),
        new(
            "a game's icon",
            ["art/fishing/icon.svg"],
            app =>
            {
                app.Tap("Games").Settle().Tap("Arcade").Settle();
                Assert.False(app.Shows("Fishing"));
                Assert.True(app.Shows(GameCatalogue.ArcadeGames.Games[0].Name));
                // Just one game is missing from the shelf, and the first of the others still opens
                // and reaches its first round.
                Assert.Equal(GameCatalogue.ArcadeGames.Games.Count - 1, app.Find("Content").Children.Count);
                var other = GameCatalogue.ArcadeGames.Games[0];
                app.Tap(other.Name).UntilRound(other.Rounds[0].Name);
            }
        ),
        new(
            "a game's art",
            [
                .. Directory
                    .GetFiles(Path.Combine(Content.Folder, "art", "fishing"))
                    .Select(path => "art/fishing/" + Path.GetFileName(path))
                    .Where(file => !file.EndsWith("icon.svg")),
            ],
            app =>
            {
                app.Tap("Games").Settle().Tap("Arcade").Settle();
                // The icon is not among the damaged files, so the game is still on the shelf,
                // perhaps beyond the right edge. Swipes bring it at least 100 pixels inside, and
                // the limit of 20 ends the loop if it never comes.
                for (var swipes = 0; swipes < 20 && app.Find("Fishing").ScreenPoint().X > View.Width - 100; swipes++)
                    app.Drag(new Vector2(1500, 500), new Vector2(700, 500), rest: 0.3f);
                app.Tap("Fishing").Until(() => app.Log.Contains("can't be built")).Settle().UntilStill();
                Assert.NotNull(Scene.Find<SubSelectionSceneHandler>());
                // A game that couldn't be built must not be counted as played to its end.
                Assert.Empty(app.Events("mini_game_completed", "game_sequence_completed"));
            }
        ),
        new(
            "the kiln",
            ["art/pottery/kiln.svg"],
            app =>
            {
                // The picker itself opens as usual; the kiln is missed only when the pot's page is
                // opened, which leads back to the picker.
                OpenPicker(app, Category.Pottery).Tap("Page_1").Until(() => app.Log.Contains("Going back")).Settle();
                Assert.Equal((int)GameScenes.SubSelectionScene, Scene.Index);
            }
        ),
        new(
            "the build's switches",
            ["Settings/BuildSettings.json"],
            app =>
            {
                // Damaged switches don't keep the pottery from opening; the button for saving a
                // level just stays hidden.
                OpenPicker(app, Category.Pottery).Tap("Page_1").Settle().UntilStill();
                Assert.Equal((int)GameScenes.Pottery, Scene.Index);
                Assert.False(app.Shows("SaveAsLevel"));
            }
        ),
    ];

    /// <summary>Opens the category's picker, sees every page but the damaged one, and opens one past it by finger.</summary>
    private static void TheGridLeavesOut(TestApp app, Category category, string damaged)
    {
        OpenPicker(app, category);
        var shown = Scene.FindAll<ButtonHandler>().Where(button => button.Object.IsActiveInScene).ToList();
        // Compares the order as well as the names, so the remaining pages have to close up without
        // changing places.
        Assert.Equal(
            PageLibrary.PagesOf(category).Select(page => page.prefabName).Where(page => page != damaged),
            shown.Select(button => button.templateName)
        );

        // With one of the first two pages left out, the second button stands for the library's
        // third page. Its PageIndex must therefore be 2, counted in the full list, and not its
        // place among the buttons shown. Opening it proves that the gap doesn't shift the pages
        // behind it.
        var second = shown[1];
        app.Tap(second.Name).Until(() => Scene.Index != (int)GameScenes.SubSelectionScene).Settle();
        Assert.Equal(PageLibrary.PagesOf(category)[second.PageIndex].prefabName, SubSelectionManager.GameName);
    }

    private static TestApp OpenPicker(TestApp app, Category category)
    {
        // The category is set before the picker opens. The wait also lasts while there is no strip
        // yet, because the pattern doesn't match null.
        SelectionScreenManager.selectedCategory = category;
        return app.GoTo("Picker").Until(() => Scene.Find<PageStrip>() is { IsFilling: false }).UntilStill();
    }

    private static string CopyOfTheProgram(string folder)
    {
        // Takes only the files directly beside the program, without subfolders; the content is
        // copied separately from the folder in use. The returned path is the copied program's.
        var built = Path.GetDirectoryName(RealProgram.BuiltProgram)!;
        foreach (var file in Directory.EnumerateFiles(built))
            File.Copy(file, Path.Combine(folder, Path.GetFileName(file)));
        CopyFolder(Content.Folder, Path.Combine(folder, "content"));
        return Path.Combine(folder, Path.GetFileName(RealProgram.BuiltProgram));
    }

    private static void CopyFolder(string from, string to)
    {
        // Keeps the paths below the source folder. The target has to be new, since File.Copy
        // throws when a file exists, and empty folders are not carried over.
        foreach (var file in Directory.EnumerateFiles(from, "*", SearchOption.AllDirectories))
        {
            var target = Path.Combine(to, Path.GetRelativePath(from, file));
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(file, target);
        }
    }
}
