/*
 * Reads the open page's file and hands each stored line to GameManager.AddLine, which also enters
 * it in the saver's list, so that the next save can write it again.
 */
using Rumblo.Drawing.Lines;
using Rumblo.Shell.Pages;

namespace Rumblo.Drawing.Wiggle;

/// <summary>Rebuilds the open wiggle page's lines, each as a step that can be undone.</summary>
public sealed class MultiPageLineRendererLoader : SingletonComponent<MultiPageLineRendererLoader>
{
    public required GameManager Game { get; init; }

    public void LoadPage()
    {
        var path = PageData.PathOf(SubSelectionManager.pageIndex);
        if (DrawingFile.Read<PageData>(path, IsSound) is not { } page)
        {
            EngineLog.Info("No saved data found." + path);
            return;
        }

        foreach (var line in page.lineRenderersData)
            Game.AddLine(line);
        EngineLog.Info("Page data loaded.");
    }

    /// <summary>
    /// One null line, or one point that is not finite, fails the page as a whole.
    /// </summary>
    private static bool IsSound(PageData page) =>
        page.lineRenderersData.All(line => line is not null && line.positions.All(DrawingFile.IsFinite));
}
