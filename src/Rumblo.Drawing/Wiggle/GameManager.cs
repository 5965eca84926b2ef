using Rumblo.Coloring.Brushes;
using Rumblo.Coloring.Desk;
using Rumblo.Coloring.Trail;
using Rumblo.Drawing.Lines;
using Rumblo.Shell.Files;
using Rumblo.Shell.Pages;

namespace Rumblo.Drawing.Wiggle;

/// <summary>A page on which one finger draws lines that never keep still.</summary>
public sealed class GameManager : Component
{
    private const float LineWidth = 0.3f;
    private const float LineDepth = 10;

    public required PageVisit Visit { get; init; }
    public required PhotoFlow Photo { get; init; }
    public required TrailController _trailController { get; init; }

    /// <summary>The invitation to draw, which a child who deletes no longer needs.</summary>
    public required SceneObject gamePlay { get; init; }

    /// <summary>Its root carries a <see cref="LineRenderer"/>.</summary>
    public required Template LinePref { get; init; }

    public required SceneObject LineParent { get; init; }

    private Color _currentButtonColor = PaintBox.Colors[0].Color;

    /// <summary>The line under the finger.</summary>
    private LineRenderer? _lineRenderer;

    /// <summary>The line that a finger is drawing, if any.</summary>
    public LineRenderer? LineUnderFinger => _lineRenderer;

    private static List<LineRenderer> Lines => MultiPageLineRendererSaver.Current.lineRenderers;

    public void SetColor(Color color)
    {
        _currentButtonColor = color;
        _trailController.SetTrailColor(color);
    }

    public void UndoLine()
    {
        _lineRenderer = null;
        UndoRedo.Current.Undo();
    }

    public void RedoLine() => UndoRedo.Current.Redo();

    public void Deletealllines()
    {
        (gamePlay.Active, _lineRenderer) = (false, null);
        foreach (var line in LineParent.Children)
            line.Destroy();
        UndoRedo.Current.ResetGame();
    }

    public void TakeScreenShot_func() => Photo.Take(TakePhoto);

    public void GoBack() => Visit.Leave();

    /// <summary>Puts a line on the page, in the history and in the saver's list.</summary>
    public LineRenderer AddLine(LineRendererData data)
    {
        var line = LinePref.Instantiate(LineParent).Require<LineRenderer>();
        data.ApplyTo(line);
        UndoRedo.Current.UpdateObjects(line.Object);
        Lines.Add(line);
        return line;
    }

    protected override void OnFirstFrame()
    {
        Visit.Save = Save;
        Visit.Load(LoadLineData(), Photo.Banner.ShowBannerAd);
    }

    protected override void Update()
    {
        if (Touches.First is not { Ended: false } touch)
            _lineRenderer = null;
        else if (touch.Began)
            _lineRenderer = HitTest.IsOverUi(touch.Position) ? null : BeginLine();
        else if (touch.Moved && !HitTest.IsOverUi(touch.Position))
            _lineRenderer?.AddPoint(Camera.Main.ScreenToWorld(touch.Position, LineDepth));
    }

    private static IEnumerator<Wait> LoadLineData()
    {
        MultiPageLineRendererLoader.Current.LoadPage();
        yield break;
    }

    /// <summary>The paper and the lines alone: no button, banner or curtain is on their layer.</summary>
    private static Picture CapturePage() =>
        PaintableScreenshot.Capture(Color.White, Layer.Default, View.Width, View.Height, setX: 0);

    private LineRenderer BeginLine() =>
        AddLine(
            new LineRendererData
            {
                startColor = _currentButtonColor,
                endColor = _currentButtonColor,
                startWidth = LineWidth,
                endWidth = LineWidth,
                sortingOrder = Lines.FindLast(line => line.IsAlive())?.SortingOrder + 1 ?? 0,
            }
        );

    private IEnumerator<Wait> TakePhoto()
    {
        yield return Wait.EndOfFrame;
        var photo = CapturePage();
        LineParent.Active = Visit.IsLeaving;
        yield return Wait.For(Photo.Present(photo, scale: 2));
        LineParent.Active = true;
    }

    /// <summary>The page's lines and its thumbnail, as they are now, as one save in the data folder.</summary>
    public FileSet FilesToSave()
    {
        var files = new FileSet(DataFolder.Root, $"Wiggle_{SubSelectionManager.pageIndex}");
        MultiPageLineRendererSaver.Current.AddPageTo(files);
        var game = SubSelectionManager.GameName;
        var thumbnail = PaintableScreenshot.FileOf(game, $"{game}_{SubSelectionManager.pageIndex}_thumbnail");
        return files.Write(thumbnail, CapturePage().ToPng);
    }

    private IEnumerator<Wait> Save()
    {
        // The child may leave while a photo is shown in their place.
        LineParent.Active = true;
        yield return Wait.EndOfFrame;
        yield return Wait.For(PaintableScreenshot.SaveAsync(FilesToSave()));
    }
}
