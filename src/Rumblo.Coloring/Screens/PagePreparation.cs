using Rumblo.Coloring.Regions;
using Rumblo.Shell.Pages;

namespace Rumblo.Coloring.Screens;

/// <summary>
/// The heavy half of opening a page of the coloring screen: its line art, its lines and its regions with the paint
/// they were left with. It begins on a worker as the page is tapped and runs while the curtain comes down, so that the
/// page's scene has only objects to build. Only the latest is kept, and the page takes it; the page works everything
/// out itself when there is none, or it failed.
/// </summary>
public static class PagePreparation
{
    private static readonly RunLocal<PerRun> Runs = new(static () => new());
    private static PerRun Ours => Runs.Value;

    public static void Begin(string page)
    {
        var savedAs = SavedPath(page);
        Ours.Latest = (page, SavedTime(page), Worker.Run(() => Make(page, savedAs)));
    }

    /// <summary>Whether one is being made for that page.</summary>
    public static bool IsRunning(string page) => Of(page) is { IsCompleted: false };

    /// <summary>The line art that was made for that page, once it is ready; otherwise null.</summary>
    public static Picture? LineArtOf(string page) =>
        Of(page) is { IsCompletedSuccessfully: true } made ? made.Result.LineArt : null;

    /// <summary>Hands over what is made for that page, ready or not, and keeps nothing of it.</summary>
    public static Task<PageRegions>? Take(string page)
    {
        var made = Of(page);
        Ours.Latest = null;
        return made;
    }

    // A picture saved since it began would be restored as it was before.
    private static Task<PageRegions>? Of(string page) =>
        Ours.Latest is { } latest && latest.Page == page && latest.Saved == SavedTime(page) ? latest.Work : null;

    private static string SavedPath(string page) => DataFolder.PathOf(page, page + "_thumbnail.png");

    private static DateTime SavedTime(string page) => File.GetLastWriteTimeUtc(SavedPath(page));

    private static PageRegions Make(string page, string savedAs)
    {
        var lineArt = PageLibrary.LineArt(page);
        return PageRegions.Split(lineArt, ColoringMultipleSprites.BorderOf(page, lineArt), savedAs);
    }

    private sealed class PerRun
    {
        public (string Page, DateTime Saved, Task<PageRegions> Work)? Latest;
    }
}
