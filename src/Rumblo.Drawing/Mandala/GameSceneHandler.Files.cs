/*
 * Saves a mandala page and brings it back by drawing it again. Saving turns the shown strokes into
 * a record, takes two pictures of them on white and hands both to one FileSet. Loading checks the
 * record, then feeds each stroke through the same BeginStroke, MoveStroke and EndStroke that a
 * finger uses, so history and sorting order are rebuilt on the way. Both savers end the running
 * stroke before they take the pictures.
 */
using System.Text;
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

    /// <summary>
    /// The name is written but not read back: a replayed stroke is named after its new sorting
    /// order.
    /// </summary>
    public sealed record MandalaLines
    {
        public string parentName { get; set; } = "";
        public required TrailData trailData { get; init; }
    }

    private static string PageName => $"{SubSelectionManager.GameName}_{SubSelectionManager.pageIndex}";
    private static string TrailsPath => DataFolder.PathOf(PageName, PageName + ".json");

    /// <summary>
    /// Runs before any replay, because the count divides the full turn and sizes the ring of
    /// trails, and one point that isn't finite would spread to all of them.
    /// </summary>
    private static bool IsSound(SceneData page) =>
        page.mandalaLinesData.All(stroke =>
            stroke?.trailData is { childCount: >= 1 and <= MostLines } trail
            && trail.positions.Append(trail.objectPosition).All(DrawingFile.IsFinite)
        );

    private const int ThumbnailWidth = 1024;
    private const int ThumbnailHeight = 512;

    private static string Folder => DataFolder.PathOf(PageName);
    private static string ThumbnailFile => PageName + "_thumbnail.png";

    /// <summary>
    /// The page's strokes, its thumbnail and its full-size picture, as they are now, with the picture; a page without
    /// strokes keeps no record.
    /// </summary>
    public (FileSet Files, Picture Photo) FilesToSave()
    {
        var files = new FileSet(Folder, PageName);
        // Undone strokes count here too: with all of them undone, a record with an empty list is
        // written.
        if (History.lines.Count == 0)
            files.Delete(PageName + ".json");
        else
        {
            var shown = History
                .lines.Take(History.index)
                .Select(stroke => new MandalaLines { parentName = stroke.Name, trailData = TrailData.Of(stroke) });
            EngineLog.Info("inside save trails filePath " + TrailsPath);
            var record = new SceneData { mandalaLinesData = [.. shown] };
            files.Write(PageName + ".json", Encoding.UTF8.GetBytes(Json.Write(record, indented: true)));
        }

        // The captures see only the default layer, so a stroke still on the wet layer would be
        // missing; call EndStroke first.
        var (photo, thumbnail) = Glow.OnPaper(
            Object.Children,
            static () =>
                (
                    PaintableScreenshot.Capture(Color.White, Layer.Default, View.Width, View.Height, setX: 0),
                    PaintableScreenshot.Capture(Color.White, Layer.Default, ThumbnailWidth, ThumbnailHeight, setX: 0)
                )
        );
        files.Write(PageName + "_thumbnail_Gallery.png", photo.ToPng).Write(ThumbnailFile, thumbnail.ToPng);
        return (files, photo);
    }

    /// <summary>Takes the pictures, on white, and starts to write them with the strokes.</summary>
    private (Picture Photo, Task Written) SaveImage()
    {
        var (files, photo) = FilesToSave();
        return (photo, PaintableScreenshot.SaveAsync(files));
    }

    private IEnumerator<Wait> LoadTrails()
    {
        // The picker leaves a thumbnail that it can't show; a damaged one is set aside here, before a save replaces it.
        SafeFile.Read(
            Path.Combine(Folder, ThumbnailFile),
            file => PictureFormats.DecodeOfSize(file, ThumbnailWidth, ThumbnailHeight)
        );
        var points = 0;
        foreach (var stroke in DrawingFile.Read<SceneData>(TrailsPath, IsSound)?.mandalaLinesData ?? [])
        {
            // A stroke is replayed whole within one frame, so no wait falls between its start and
            // its end. With strokes of 1500 points the sum goes 1500, 3000, 4500, and the frame
            // ends after the third.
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
        // The record holds the path of the first trail, which runs one step ahead of the finger:
        // 90 degrees with four trails. FingerAt turns it back, so that the ring lands where it
        // was.
        var end = m_LineManager.FingerAt(trail.objectPosition, trail.childCount);
        BeginStroke(end, trail.childCount, trail.trailColor, trail.trailGradient);
        foreach (var point in trail.positions)
        {
            MoveStroke(m_LineManager.FingerAt(point, trail.childCount));
            // Many points pass within one frame, and the trails by themselves look just once a
            // frame, so each point must be sampled at once.
            m_LineManager.Sample();
        }
        EndStroke();
        // BeginStroke has already counted up, so strokes replayed from zero take the orders 1, 3,
        // 5 and so on.
        _sortingOrder++;
    }

    private IEnumerator<Wait> Save()
    {
        EndStroke();
        yield return Wait.EndOfFrame;
        yield return Wait.For(SaveImage().Written);
    }

    private IEnumerator<Wait> TakePhoto()
    {
        // Touches stay blocked until the photo has been presented, and beyond that if the page is
        // being left. Unlike Save, this doesn't wait for the files to be written.
        PluginManager.Instance.BlockTouch(true);
        EndStroke();
        yield return Wait.EndOfFrame;
        yield return Wait.For(Photo.Present(SaveImage().Photo, scale: 2));
        if (!Visit.IsLeaving)
            PluginManager.Instance.BlockTouch(false);
    }
}
