using Rumblo.Drawing.Lines;
using Rumblo.Shell.Files;
using Rumblo.Shell.Pages;

namespace Rumblo.Drawing.Mandala;

// The page's folder: its strokes, a thumbnail for the picker and a full-size picture.
public sealed partial class GameSceneHandler
{
    private const int ReplayedPointsPerFrame = 4000;

    /// <summary>The shown strokes, oldest first.</summary>
    public sealed record SceneData
    {
        public required IReadOnlyList<MandalaLines> mandalaLinesData { get; init; }
    }

    public sealed record MandalaLines
    {
        public string parentName { get; set; } = "";
        public required TrailData trailData { get; init; }
    }

    private static string PageName => $"{SubSelectionManager.GameName}_{SubSelectionManager.pageIndex}";
    private static string TrailsPath => DataFolder.PathOf(PageName, PageName + ".json");

    private static bool IsSound(SceneData page) =>
        page.mandalaLinesData.All(stroke =>
            stroke?.trailData is { childCount: >= 1 and <= MostLines } trail
            && trail.positions.Append(trail.objectPosition).All(DrawingFile.IsFinite)
        );

    private static void SaveTrails()
    {
        if (History.lines.Count == 0)
        {
            DrawingFile.Delete(TrailsPath);
            return;
        }

        var shown = History
            .lines.Take(History.index)
            .Select(stroke => new MandalaLines { parentName = stroke.Name, trailData = TrailData.Of(stroke) });
        EngineLog.Info("inside save trails filePath " + TrailsPath);
        DrawingFile.Write(TrailsPath, new SceneData { mandalaLinesData = [.. shown] });
    }

    /// <summary>Takes both pictures, on white, and starts to write them.</summary>
    private (Picture Photo, Task Written) SaveImage()
    {
        var (photo, thumbnail) = Glow.OnPaper(
            Object.Children,
            static () =>
                (
                    PaintableScreenshot.Capture(Color.White, Layer.Default, View.Width, View.Height, setX: 0),
                    PaintableScreenshot.Capture(Color.White, Layer.Default, 1024, 512, setX: 0)
                )
        );
        var photoWritten = PaintableScreenshot.SaveAsync(photo, PageName, PageName + "_thumbnail_Gallery");
        var thumbnailWritten = PaintableScreenshot.SaveAsync(thumbnail, PageName, PageName + "_thumbnail");
        return (photo, Task.WhenAll(photoWritten, thumbnailWritten));
    }

    private IEnumerator<Wait> LoadTrails()
    {
        var points = 0;
        foreach (var stroke in DrawingFile.Read<SceneData>(TrailsPath, IsSound)?.mandalaLinesData ?? [])
        {
            Replay(stroke.trailData);
            points += stroke.trailData.positions.Count;
            if (points < ReplayedPointsPerFrame)
                continue;
            points = 0;
            yield return Wait.Frame;
        }
    }

    private void Replay(TrailData trail)
    {
        var end = m_LineManager.FingerAt(trail.objectPosition, trail.childCount);
        BeginStroke(end, trail.childCount, trail.trailColor, trail.trailGradient);
        foreach (var point in trail.positions)
        {
            MoveStroke(m_LineManager.FingerAt(point, trail.childCount));
            m_LineManager.Sample();
        }
        EndStroke();
        _sortingOrder++;
    }

    private IEnumerator<Wait> Save()
    {
        EndStroke();
        SaveTrails();
        yield return Wait.EndOfFrame;
        yield return Wait.For(SaveImage().Written);
    }

    private IEnumerator<Wait> TakePhoto()
    {
        PluginManager.Instance.BlockTouch(true);
        EndStroke();
        yield return Wait.EndOfFrame;
        yield return Wait.For(Photo.Present(SaveImage().Photo, scale: 2));
        if (!Visit.IsLeaving)
            PluginManager.Instance.BlockTouch(false);
    }
}
