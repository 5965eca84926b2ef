/*
 * Runs a page on which a press prints a stamp. Open lays the place's drawing under a clear paint
 * layer, restores earlier paint, and ties the stamp strip and the colour strip to the same brush:
 * the stamp becomes its tip, the swatch its colour. Save writes the state that SetPage loads on
 * the next visit, while a screenshot writes a separate thumbnail.
 */
using Rumblo.Coloring.Desk;
using Rumblo.Coloring.Regions;
using Rumblo.Coloring.Sheets;
using Rumblo.Coloring.Tools;
using Rumblo.Shell;
using Rumblo.Shell.Files;
using Rumblo.Shell.Pages;

namespace Rumblo.Coloring.Stamps;

/// <summary>A place that fills the screen, on which a press prints the chosen stamp in the chosen colour.</summary>
public sealed class FoodStampPainter(SheetBar bar, PhotoFlow photo, PageVisit visit) : SheetPage(bar, photo, visit)
{
    private const string Folder = nameof(Category.StampColoring);
    private const float StampSize = 0.8f;

    private static readonly Sound Thump = Sound.Named("stamps/Print");

    /// <summary>
    /// Folders count from 1 and categories from 0, so category 0 reads art/stamps/StampColoring_1.
    /// </summary>
    private static string ArtFolder => $"art/stamps/{Folder}_{StampLevelManager.StampCategory + 1}";
    private static string SavedState => GameName + "_savedState";

    public void ClearPage() => paintManager.ActiveLayer.Fill(Color32.Clear);

    protected override bool Open()
    {
        // Checked before anything is built, since false makes the base class abandon the visit.
        if (!Content.Exists(ArtFolder + "/page.svg"))
            return false;

        // Comes first because it sets paintManager, which throws when read earlier and which the
        // wiring below needs.
        SetPage(VectorDrawing.Load(ArtFolder + "/page").Render());
        var stamps = StampStrip.AddTo(Bar.Tools, ArtFolder);
        stamps.OnChosen.Add(SetStampTex);
        Bar.Tools.Show(Bar.Tools.AddColors(gradients: false));
        Bar.Selector.OnRead.Add(() => SetStampColor(stamps));
        Bar.Bind(paintManager, ClearPage);
        // The events carry later choices, so the first stamp and colour are applied by hand.
        SetStampTex(stamps.Chosen);
        SetStampColor(stamps);
        return true;
    }

    protected override Task Save() => PaintableScreenshot.SaveAsync(paintManager.Flattened(), Folder, SavedState);

    protected override Picture TakeScreenShot()
    {
        // The thumbnail keeps the full width; only the returned picture is cut by the tool bar's
        // width.
        var capture = paintManager.Flattened();
        PaintableScreenshot.SaveAsync(capture, Folder, GameName + "_thumbnail");
        return capture.Cropped(capture.Area with { Width = Scalar.Round(capture.Width - ToolBar.Width) });
    }

    private void SetPage(Picture page)
    {
        paintManager = Object.AddSheet(new PaintLayer(page), new PaintLayer(new Picture(page.Width, page.Height)));
        (paintManager.Brush.Mode, paintManager.Brush.Size, paintManager.Brush.DrawsLines) = (
            Brush.Modes.Additive,
            StampSize,
            false
        );
        Object.Add(new PressRelay(_ => PluginManager.Instance.PlaySoundWithVariation(Thump), static _ => { }));

        var scale = Camera.Main.Visible.Size / paintManager.Area.Size;
        // The larger ratio makes the page cover the screen, with any excess beyond its edges.
        // Ratios of 1 and 0.75 give 1, where 0.75 would leave a gap across the width.
        Transform.Scale = new Vector2(MathF.Max(scale.X, scale.Y)).WithZ(1);
        if (PaintableScreenshot.LoadPicture(Folder, SavedState, page.Width, page.Height) is { } saved)
            paintManager.ActiveLayer.Load(saved);
    }

    private void SetStampTex(Picture stamp) => paintManager.Brush.Tip = stamp;

    private void SetStampColor(StampStrip stamps)
    {
        Bar.ApplyColor(paintManager.Brush);
        stamps.Tint(Bar.Selector.res_color);
    }
}
