using Rumblo.Shell.Navigation;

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
            File.WriteAllText(Path.Combine(copy, "content", file), junk);

            using var run = new RealProgram(program: program);
            var (code, _, errors) = run.WaitForExit();

            Assert.Equal(1, code);
            Assert.Contains($"\"content/{file}\" is damaged", Assert.Single(errors.TrimEnd().Split('\n')));
        }
        finally
        {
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
                root.AddChild("Half built");
                VectorDrawing.Load("art/no/such/drawing");
            }
        );
        SceneHandler.Instance!.SwitchScene(broken);
        app.Until(() => app.Log.Contains("Going back")).Settle();

        Assert.Equal((int)GameScenes.SubSelectionScene, Scene.Index);
        Assert.Null(Scene.FindObject("Half built"));
        Assert.Contains("The scene Broken can't be built. The file \"content/art/no/such/drawing.svg\"", app.Log);
        app.Back().Settle();
        Assert.Equal((int)GameScenes.SelectionScene, Scene.Index);
    }

    private static string CopyOfTheProgram(string folder)
    {
        var built = Path.GetDirectoryName(RealProgram.BuiltProgram)!;
        foreach (var file in Directory.EnumerateFiles(built))
            File.Copy(file, Path.Combine(folder, Path.GetFileName(file)));
        CopyFolder(Content.Folder, Path.Combine(folder, "content"));
        return Path.Combine(folder, Path.GetFileName(RealProgram.BuiltProgram));
    }

    private static void CopyFolder(string from, string to)
    {
        foreach (var file in Directory.EnumerateFiles(from, "*", SearchOption.AllDirectories))
        {
            var target = Path.Combine(to, Path.GetRelativePath(from, file));
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(file, target);
        }
    }
}
