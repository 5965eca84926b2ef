using Rumblo.Shell.Pages;

namespace Rumblo.Workbench.Verbs;

/// <summary>Writes every region page's line art as the game loads it, and reports the pages that break the rules.</summary>
internal static class PageReport
{
    /// <returns>The exit code: 1 when any page breaks a rule.</returns>
    public static int Write(string folder)
    {
        var pages = PageLibrary.RegionPages.ToList();
        var complaints = pages.AsParallel().AsOrdered().SelectMany(page => Check(page, folder)).ToList();
        complaints.ForEach(Console.WriteLine);
        Console.WriteLine($"{pages.Count} pages, {complaints.Count} broken rules.");
        return complaints.Count == 0 ? 0 : 1;
    }

    private static IEnumerable<string> Check(string page, string folder)
    {
        if (!PageLibrary.HasDrawing(page))
            return [$"{page} has no drawing"];

        var lineArt = PageLibrary.LineArt(page);
        SafeFile.Write(
            Path.GetFullPath(Path.Combine(folder, PageLibrary.FolderOf(page), page + ".png")),
            lineArt.ToPng()
        );
        return PageRules.BrokenBy(page, lineArt).Select(rule => $"{page} {rule}");
    }
}
