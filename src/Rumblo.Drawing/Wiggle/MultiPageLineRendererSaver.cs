using System.Text;
using Rumblo.Shell.Pages;

namespace Rumblo.Drawing.Wiggle;

/// <summary>Keeps the open wiggle page's lines.</summary>
public sealed class MultiPageLineRendererSaver : SingletonComponent<MultiPageLineRendererSaver>
{
    /// <summary>Every line drawn or loaded in this visit, the undone and the destroyed ones too.</summary>
    public List<LineRenderer> lineRenderers { get; } = [];

    /// <summary>Puts the open page's shown lines in a save, or the deletion of its file when none was drawn.</summary>
    public void AddPageTo(FileSet files)
    {
        var file = PageData.FileOf(SubSelectionManager.pageIndex);
        EngineLog.Info("COUNT " + lineRenderers.Count);
        if (lineRenderers.Count == 0)
        {
            files.Delete(file);
            return;
        }

        var shown = lineRenderers.Where(line => line.IsAlive() && line.Object.Active);
        var page = new PageData { lineRenderersData = [.. shown.Select(LineRendererData.Of)] };
        files.Write(file, Encoding.UTF8.GetBytes(Json.Write(page, indented: true)));
    }
}
