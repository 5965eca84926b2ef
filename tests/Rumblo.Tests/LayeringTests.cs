/*
 * Turns the README's table into levels and checks the project files under src/ against them.
 * RepositoryRoot finds the checkout, CodeMap numbers the rows, References reads a project file,
 * and Faults compares the two and words what is wrong. The first test runs this on the real
 * repository; the second gives CodeMap and Faults small made-up input, so the rule is tested
 * without the disk.
 */
using System.Text.RegularExpressions;
using System.Xml.Linq;

namespace Rumblo.Tests;

/// <summary>References point up the README's code map only: a project may use those listed above it, never below or beside.</summary>
public sealed partial class LayeringTests
{
    [Fact]
    public void Every_project_reference_points_up_the_code_map()
    {
        var root = RepositoryRoot();
        var map = CodeMap(File.ReadAllText(Path.Combine(root, "README.md")));
        // Keyed by file name, so two project files of one name would throw here. References is an
        // iterator, and a project file is read only once Faults walks through its references.
        var projects = Directory
            .GetFiles(Path.Combine(root, "src"), "*.csproj", SearchOption.AllDirectories)
            .ToDictionary(path => Path.GetFileNameWithoutExtension(path), References);

        var faults = Faults(map, projects);
        Assert.True(faults.Count == 0, string.Join(Environment.NewLine, faults));
    }

    [Fact]
    public void A_reference_down_or_across_the_map_is_named_with_what_to_do()
    {
        // Gives Engine level 0, Puzzles and Arcade level 1, and Pottery level 2.
        var map = CodeMap(
            """
            | `src/Rumblo.Engine` | scenes |
            | `src/Rumblo.Puzzles`, `src/Rumblo.Arcade` | games |
            | `src/Rumblo.Pottery` | the wheel |
            """
        );
        var projects = new Dictionary<string, IEnumerable<string>>
        {
            ["Rumblo.Engine"] = [],
            ["Rumblo.Puzzles"] = ["Rumblo.Engine", "Rumblo.Pottery", "Rumblo.Arcade"],
            ["Rumblo.Arcade"] = ["Rumblo.Engine"],
            ["Rumblo.Pottery"] = ["Rumblo.Puzzles"],
            ["Rumblo.Unlisted"] = ["Rumblo.Engine"],
        };

        var faults = Faults(map, projects);

        // The exact count also shows that the references up the map, such as Pottery to Puzzles,
        // raise no fault.
        Assert.Equal(3, faults.Count);
        Assert.Contains(
            faults,
            fault => fault.StartsWith("Rumblo.Puzzles refers to Rumblo.Pottery, which is below it")
        );
        Assert.Contains(
            faults,
            fault => fault.StartsWith("Rumblo.Puzzles refers to Rumblo.Arcade, which is beside it")
        );
        // Faults come in the order of the projects, so the first two are those of Puzzles; the
        // unlisted project's fault comes last and gives other advice.
        Assert.All(faults.Take(2), fault => Assert.Contains("move what both need up", fault));
        Assert.Contains(faults, fault => fault.StartsWith("Rumblo.Unlisted is not in the README's code map"));
    }

    /// <summary>Each row of the map's table that names projects under src/ is one level, counted from the top.</summary>
    private static Dictionary<string, int> CodeMap(string readme)
    {
        var levels = new Dictionary<string, int>();
        foreach (var row in readme.Split('\n').Where(line => line.StartsWith("| `src/", StringComparison.Ordinal)))
        {
            // One more than the highest level so far, worked out before the row's names are added,
            // so that projects in one row share it. A row in which no name matches uses up no
            // level.
            var level = levels.Count == 0 ? 0 : levels.Values.Max() + 1;
            // The row starts with a bar, so part 0 is empty and part 1 is the first cell. Projects
            // named in the description don't count.
            var cell = row.Split('|')[1];
            foreach (Match project in ProjectName().Matches(cell))
                levels[project.Groups[1].Value] = level;
        }
        return levels;
    }

    private static List<string> Faults(
        Dictionary<string, int> map,
        IReadOnlyDictionary<string, IEnumerable<string>> projects
    )
    {
        List<string> faults = [];
        foreach (var (project, references) in projects)
        {
            // Without a level there is nothing to compare, so an unlisted project gets this one
            // fault and its references are not looked at.
            if (!map.TryGetValue(project, out var level))
            {
                faults.Add($"{project} is not in the README's code map: add it to the row of the layer it belongs to.");
                continue;
            }
            // A reference missing from the map counts as -1 and passes, which also keeps
            // map[reference] below from failing. For Puzzles at 1, Engine at 0 passes, Arcade at 1
            // is beside and Pottery at 2 is below.
            foreach (var reference in references.Where(reference => map.GetValueOrDefault(reference, -1) >= level))
                faults.Add(
                    $"{project} refers to {reference}, which is {(map[reference] == level ? "beside" : "below")} it in "
                        + "the README's code map. References point up that list only: move what both need up into a "
                        + "project above them both, or let the lower one raise an event that the upper one handles."
                );
        }
        return faults;
    }

    /// <summary>
    /// Yields folder names, which have to equal the project names in the map. The project's own
    /// folder is left out, since a pattern can match it too and it would be reported as beside
    /// itself.
    /// </summary>
    private static IEnumerable<string> References(string project)
    {
        var folder = Path.GetDirectoryName(project)!;
        foreach (
            var include in XDocument
                .Load(project)
                .Descendants("ProjectReference")
                .Select(r => (string)r.Attribute("Include")!)
        )
        {
            // A pattern such as ../Rumblo.*/*.csproj takes in every project that it matches.
            var parts = include.Replace('\\', '/').Split('/');
            // Expects one step up, then a folder: ../Rumblo.Engine/Rumblo.Engine.csproj gives the
            // parent of this project's folder and the pattern Rumblo.Engine. The file part is not
            // used.
            var (parent, pattern) = (Path.GetFullPath(Path.Combine(folder, parts[0])), parts[1]);
            foreach (var match in Directory.GetDirectories(parent, pattern))
                if (Path.GetFullPath(match) != folder)
                    yield return Path.GetFileName(match);
        }
    }

    private static string RepositoryRoot()
    {
        // Climbs from the test binaries until a folder holds the solution file; above the drive's
        // root Parent is null, which ends the loop.
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
            if (File.Exists(Path.Combine(folder.FullName, "Rumblo.slnx")))
                return folder.FullName;
        throw new DirectoryNotFoundException("The tests run outside the repository.");
    }

    /// <summary>
    /// Captures the name without src/ and the backticks. A deeper path does not match, as a slash
    /// is not among the allowed characters.
    /// </summary>
    [GeneratedRegex(@"`src/([\w.]+)`")]
    private static partial Regex ProjectName();
}
