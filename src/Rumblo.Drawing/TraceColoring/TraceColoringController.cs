/*
 * Runs a page where paint lies on its own transparent layer over a guide picture. Open needs the
 * template first, since the layer's size decides how saved paint is loaded, and only then builds
 * the tools. The chosen tool sets currentPalette and the brush mode, and TakeSwatch reads that
 * palette. Saving keeps the bare paint, to go on from later, apart from a small flattened
 * thumbnail.
 */
using Rumblo.Coloring.Desk;
using Rumblo.Coloring.Sheets;
using Rumblo.Coloring.Tools;
using Rumblo.Shell.Files;
using Rumblo.Shell.Pages;
using Tool = Rumblo.Coloring.Tools.PaletteController.Palette;

namespace Rumblo.Drawing.TraceColoring;

/// <summary>A pale guide picture, to go over with paint that it shows through.</summary>
public sealed class TraceColoringController(SheetBar bar, PhotoFlow photo, PageVisit visit)
    : SheetPage(bar, photo, visit)
{
    /// <summary>
    /// The strength handed on with colours and patterns; below 1, so that the guide still shows
    /// through.
    /// </summary>
    private const float Glaze = 0.7f;
    private const int ThumbnailSide = 512;

    private static readonly float[] Sizes = [0.12f, 0.22f, 0.4f];

    public Tool currentPalette { get; private set; }

    private static string SavedState => GameName + "_savedState";
    private static string Thumbnail => GameName + "_thumbnail";
    private Brush Brush => paintManager.Brush;
    private PaintLayer Painting => paintManager.ActiveLayer;

    protected override bool Open()
    {
        if (!LoadGameTemplate())
            return false;

        if (
            PaintableScreenshot.LoadPicture(GameName, SavedState, Painting.Picture.Width, Painting.Picture.Height) is
            { } saved
        )
            Painting.Load(saved);
        BtnSetup();
        return true;
    }

    protected override Task Save() => PaintableScreenshot.SaveAsync(FilesToSave());

    /// <summary>The paint and the thumbnail, as they are now, as one save in the page's folder.</summary>
    public FileSet FilesToSave()
    {
        // Both pictures are made here and now, while only their PNG conversion is handed on, so
        // later strokes can't get into this save.
        var (paint, thumbnail) = (
            Painting.Picture.Copy(),
            paintManager.Flattened().Resized(ThumbnailSide, ThumbnailSide)
        );
        return new FileSet(DataFolder.PathOf(GameName), GameName)
            .Write(SavedState + ".png", paint.ToPng)
            .Write(Thumbnail + ".png", thumbnail.ToOpaquePng);
    }

    protected override Picture TakeScreenShot()
    {
        var screen = PaintableScreenshot.Capture(Color.White, Layer.Default, View.Width, View.Height, setX: 0);
        // Cuts the tool bar's width off the right: a view 1920 wide with a bar of 200 leaves 1720.
        var picture = screen.Cropped(screen.Area with { Width = View.Width - (int)ToolBar.Width });
        PaintableScreenshot.SaveAsync(picture, GameName, Thumbnail, opaque: true);
        return picture;
    }

    private void BtnSetup()
    {
        var colors = AddTool(Tool.Pencil, Bar.Tools.AddColors(gradients: false));
        AddTool(Tool.Pattern, Bar.Tools.AddPatterns());
        AddTool(Tool.Eraser, null);
        Bar.AddSizes(Sizes, size => Brush.Size = size);
        Bar.Selector.OnRead.Add(TakeSwatch);
        Bar.Bind(paintManager, Delete);
        colors.OnClicked.Raise();

        void Delete()
        {
            // Cleared to transparent, not white, which would hide the guide.
            Painting.Fill(Color32.Clear);
            colors.OnClicked.Raise();
        }
    }

    /// <summary>
    /// The eraser has to take paint away, as white paint would cover the guide; the other tools add
    /// to what is there.
    /// </summary>
    private ToolButton AddTool(Tool palette, SnapStrip? strip) =>
        Bar.AddTool(
            palette.ToString(),
            strip,
            () =>
                (currentPalette, Brush.Mode) = (
                    palette,
                    palette == Tool.Eraser ? Brush.Modes.Erase : Brush.Modes.Additive
                )
        );

    /// <summary>
    /// The eraser needs no swatch, so the brush is left alone and just the trail turns white.
    /// </summary>
    private void TakeSwatch()
    {
        if (currentPalette == Tool.Pencil)
            Bar.ApplyColor(Brush, Glaze);
        else if (currentPalette == Tool.Pattern)
            Bar.ApplyPattern(Brush, Glaze);
        else
            Bar.Trail?.SetTrailColor(Color.White);
    }
}
