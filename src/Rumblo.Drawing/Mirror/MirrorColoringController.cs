/*
 * Keeps one painted page whose strokes are doubled left to right. Open loads the saved picture or
 * a white one, then builds the tools; from then on Update feeds the painter a mirrored pointer
 * beside the real one. A tool button sets CurrentPalette and the brush mode, and TakeSwatch uses
 * that palette to decide what a swatch changes. Save writes the flattened page under the name that
 * Open reads.
 */
using Rumblo.Coloring.Desk;
using Rumblo.Coloring.Sheets;
using Rumblo.Coloring.Tools;
using Rumblo.Shell.Files;
using Rumblo.Shell.Pages;

namespace Rumblo.Drawing.Mirror;

/// <summary>A page that fills the screen, on which a second, unseen finger repeats every stroke across the middle.</summary>
public sealed class MirrorColoringController(SheetBar bar, PhotoFlow photo, PageVisit visit)
    : SheetPage(bar, photo, visit)
{
    public enum Palette
    {
        Eraser,
        Color,
        Pattern,
    }

    private const int Side = PageLibrary.PageSize;
    private const int MirrorPointer = 1;

    private static readonly float[] Sizes = [0.06f, 0.13f, 0.24f];

    /// <summary>
    /// Holds Update back until Open has made the paint manager.
    /// </summary>
    private bool isRevealed;

    public Palette CurrentPalette { get; private set; }

    private static string fileName => $"{GameName}_{SubSelectionManager.pageIndex}_thumbnail";
    private Brush Brush => paintManager.Brush;

    protected override bool Open()
    {
        var page =
            PaintableScreenshot.LoadPicture(GameName, fileName, Side, Side) ?? new Picture(Side, Side, Color32.White);
        paintManager = Object.AddSheet(new PaintLayer(page));
        Transform.Scale = new Vector2(Camera.Main.Visible.Width / 10).WithZ(1);
        Bar.Trail?.hasPaintable = false;
        SetUIBtns();
        return isRevealed = true;
    }

    protected override Task Save() => PaintableScreenshot.SaveAsync(paintManager.Flattened(), GameName, fileName);

    protected override Picture TakeScreenShot() => paintManager.Flattened();

    // The painter follows the real finger itself, and ends the stroke when both have been lifted: one step to undo.
    protected override void Update()
    {
        if (!isRevealed || Touches.First is not { } touch)
            return;

        // Only X is turned over: in a view 1000 wide, a touch at 300 is repeated at 700.
        var mirrorPos = touch.Position with { X = View.Width - touch.Position.X };
        // Tested first and without the UI check, so that a stroke which ends over a button still
        // lifts the mirrored pointer.
        if (touch.Ended)
            paintManager.Release(MirrorPointer);
        else if (touch.Began && !HitTest.IsOverUi(touch.Position))
            paintManager.Press(mirrorPos, MirrorPointer);
        else if (touch.Moved && !HitTest.IsOverUi(touch.Position))
            paintManager.Drag(mirrorPos, MirrorPointer);
    }

    private void SetUIBtns()
    {
        var colors = Bar.AddTool("Brush", Bar.Tools.AddColors(gradients: false), () => SetBrushSettings(Palette.Color));
        Bar.AddTool("Pattern", Bar.Tools.AddPatterns(), () => SetBrushSettings(Palette.Pattern));
        Bar.AddTool("Eraser", null, SetEraser);
        Bar.AddSizes(Sizes, size => Brush.Size = size);
        Bar.Selector.OnRead.Add(TakeSwatch);
        Bar.Bind(paintManager, Delete);
        _ = new PaletteArrow(Bar.Tools);
        // Raised last, once the handlers are in place, to start with the colour brush;
        // CurrentPalette would otherwise begin at its zero value, Eraser.
        colors.OnClicked.Raise();

        void Delete()
        {
            paintManager.ActiveLayer.Fill(Color32.White);
            colors.OnClicked.Raise();
        }
    }

    private void SetBrushSettings(Palette palette) =>
        (CurrentPalette, Brush.Mode) = (
            palette,
            palette == Palette.Pattern ? Brush.Modes.Additive : Brush.Modes.Default
        );

    /// <summary>The eraser paints white.</summary>
    private void SetEraser()
    {
        // This also sets the default mode, in which white covers what lies below. The pattern is
        // cleared so that plain white is painted.
        SetBrushSettings(Palette.Eraser);
        (Brush.Color, Brush.Pattern) = (Color.White, null);
        Bar.Trail?.SetTrailColor(Color.White);
    }

    /// <summary>
    /// With the eraser chosen neither branch runs, so a swatch can't replace its white.
    /// </summary>
    private void TakeSwatch()
    {
        if (CurrentPalette == Palette.Color)
            Bar.ApplyColor(Brush);
        else if (CurrentPalette == Palette.Pattern)
            Bar.ApplyPattern(Brush);
    }
}
