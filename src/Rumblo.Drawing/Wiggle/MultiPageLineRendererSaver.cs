using Rumblo.Drawing.Lines;
using Rumblo.Shell.Pages;

namespace Rumblo.Drawing.Wiggle;

/// <summary>Writes the open wiggle page's file.</summary>
public sealed class MultiPageLineRendererSaver : SingletonComponent<MultiPageLineRendererSaver>
{
    /// <summary>Every line drawn or loaded in this visit, the undone and the destroyed ones too.</summary>
    public List<LineRenderer> lineRenderers { get; } = [];

    public static void DeleteFileIfExists(string path) => DrawingFile.Delete(path);

    public void SaveAllPagesData()
    {
        var path = PageData.PathOf(SubSelectionManager.pageIndex);
        EngineLog.Info("COUNT " + lineRenderers.Count);
        if (lineRenderers.Count == 0)
        {
            DeleteFileIfExists(path);
            return;
        }

        var shown = lineRenderers.Where(line => line.IsAlive() && line.Object.Active);
        if (DrawingFile.Write(path, new PageData { lineRenderersData = [.. shown.Select(LineRendererData.Of)] }))
            EngineLog.Info("Page data saved.");
    }
}
