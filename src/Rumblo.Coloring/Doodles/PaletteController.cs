/*
 * Puts five tools on the sheet's bar and keeps the painter's brush in step with the chosen one.
 * Choosing a tool sets CurrentPalette and the brush's mode and size, and when the bar's selector
 * is read, MagniFierTick hands its colour or pattern to that brush. With the bucket chosen, a
 * touch starts a flood on the active layer, which grows as a routine until it is done, halted or
 * finished early.
 */
using Rumblo.Coloring.Regions;
using Rumblo.Coloring.Sheets;
using Rumblo.Coloring.Tools;

namespace Rumblo.Coloring.Doodles;

/// <summary>The five tools of a doodle. Its bucket knows no regions: it floods the whole sheet from the finger.</summary>
public sealed class PaletteController(SheetBar bar, Painter paintManager) : Component, IPointerDown
{
    public enum Palette
    {
        Eraser,
        Color,
        Pattern,
        Glitter,
        BucketFill,
    }

    private const float WideBrush = 0.2f;
    private const float FloodSize = 25;

    private readonly Dictionary<Palette, ToolButton> _buttons = [];
    private BucketFlood? _flood;

    /// <summary>The brush size of plain colours.</summary>
    public float ColorSize { get; init; } = WideBrush;

    public Palette CurrentPalette { get; private set; }
    public bool filling => _flood is { IsDone: false };

    private Brush Brush => paintManager.Brush;

    /// <summary>Chooses a tool as its button does.</summary>
    public void SetPalette(Palette palette) => _buttons[palette].OnClicked.Raise();

    /// <summary>Takes all paint off the page, and goes back to the colours.</summary>
    public void Delete()
    {
        paintManager.ActiveLayer.Fill(Color32.Clear);
        // This also halts a flood that is still growing, which could otherwise go on painting the
        // emptied layer.
        SetPalette(Palette.Color);
    }

    public void FinishFill() => _flood?.Finish();

    public void OnPointerDown(Pointer pointer)
    {
        if (CurrentPalette != Palette.BucketFill)
            return;

        paintManager.TakesInput = false;
        // One flood runs at a time: a touch during its growth is ignored, and a finished flood is
        // simply replaced.
        if (filling)
            return;
        var paint = new BrushData { BrushColor = Brush.Color };
        _flood = new BucketFlood(
            paintManager.ActiveLayer,
            paint,
            paintManager.ScreenToPixel(pointer.Position),
            FloodSize
        );
        StartRoutine(_flood.Grow(seconds: 1));
    }

    protected override void OnCreated()
    {
        var colors = bar.Tools.AddColors(gradients: false);
        // The brush and the bucket share one strip, so the chosen colour carries over between
        // them.
        AddTool(Palette.Color, "Brush", colors, Brush.Modes.Default, ColorSize);
        AddTool(Palette.BucketFill, "Bucket", colors, Brush.Modes.Default, ColorSize);
        AddTool(Palette.Pattern, "Pattern", bar.Tools.AddPatterns(), Brush.Modes.Additive, WideBrush);
        AddTool(Palette.Glitter, "Glitter", bar.Tools.AddGlitters(), Brush.Modes.Additive, WideBrush);
        AddTool(Palette.Eraser, "Eraser", null, Brush.Modes.Erase, WideBrush);
        bar.Selector.OnRead.Add(MagniFierTick);
        bar.Bind(paintManager, Delete, FinishFill);
    }

    /// <summary>
    /// SetPalette looks the button up in _buttons, which OnCreated has to fill first.
    /// </summary>
    protected override void OnFirstFrame() => SetPalette(Palette.Color);

    private void AddTool(Palette palette, string name, SnapStrip? strip, Brush.Modes mode, float size) =>
        _buttons[palette] = bar.AddTool(
            name,
            strip,
            () =>
            {
                // Tapping the bucket again lets its flood grow on; any other tool stops it where
                // it is.
                if (palette != Palette.BucketFill)
                    _flood?.Halt();
                (CurrentPalette, Brush.Mode, Brush.Size) = (palette, mode, size);
            }
        );

    private void MagniFierTick()
    {
        if (CurrentPalette is Palette.Color or Palette.BucketFill)
            bar.ApplyColor(Brush);
        else if (CurrentPalette is Palette.Pattern or Palette.Glitter)
            bar.ApplyPattern(Brush);
        else
            bar.Trail?.SetTrailColor(Color.White);
    }
}
