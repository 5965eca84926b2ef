/*
 * Turns clicks on the tool buttons and picks from the ring into brush settings, stored choices and
 * announcements. A click goes to SetPalette, which chooses the button, brings up the tool's strip
 * where it has one and prepares the painter's brush if there is a painter. At its next look the
 * ColorSelector reads CurrentPalette and calls back SetColor, SetPattern or a sibling, which
 * stores the choice before it raises the matching event. The eraser blocks colour, gradient and
 * pattern picks until SetPalette runs again. The events are shared within a run, while the choices
 * belong to one controller.
 */
using Rumblo.Coloring.Brushes;
using Rumblo.Coloring.Trail;
using Rumblo.Shell;
using Rumblo.Shell.Navigation;
using Rumblo.Shell.Sounds;

namespace Rumblo.Coloring.Tools;

/// <summary>
/// The tool bar of screens whose painters look after themselves: it keeps what was chosen and announces every
/// change, and they read <see cref="selectedColor"/> and <see cref="selectedPattern"/>. It can also set up the
/// brush of one painter.
/// </summary>
public sealed class PaletteController : PaintInput
{
    public enum Palette
    {
        Eraser,
        Pencil,
        Brush,
        Pattern,
        Glitter,
        BucketFill,
    }

    private readonly ToolBar _bar;
    private readonly Dictionary<Palette, ToolButton> _buttons;
    /// <summary>
    /// Looked up on the first frame; a choice made before then leaves the trail's colour alone.
    /// </summary>
    private TrailController? _trailController;

    /// <summary>Fills an empty tool bar with the six tools, their strips and a <see cref="ColorSelector"/>.</summary>
    public PaletteController(ToolBar bar)
    {
        (_bar, Walk) = (bar, new ColorWalk(index: 0));
        // The order of these entries is the order of the buttons down the column, since each
        // AddTool call appends to it.
        _buttons = new()
        {
            [Palette.Pencil] = bar.AddTool("Pencil"),
            [Palette.Brush] = bar.AddTool("Brush"),
            [Palette.BucketFill] = bar.AddTool("Bucket"),
            [Palette.Pattern] = bar.AddTool("Pattern"),
            [Palette.Glitter] = bar.AddTool("Glitter"),
            [Palette.Eraser] = bar.AddTool("Eraser"),
        };
        (colorsScroll, colorsFillScroll) = (bar.AddColors(), bar.AddFillColors());
        (patternScroll, glitterScroll) = (bar.AddPatterns(), bar.AddGlitters());
        Selector = bar.Lens.Add(new ColorSelector { paletteController = this });
    }

    private static readonly RunLocal<PerRun> Runs = new(static () => new());
    private static PerRun Ours => Runs.Value;

    public static EventList onSelectPencil => Ours.onSelectPencil;
    public static EventList onSelectBrush => Ours.onSelectBrush;
    public static EventList onSelectEraser => Ours.onSelectEraser;
    public static EventList onSelectBucket => Ours.onSelectBucket;
    public static EventList onSelectPattern => Ours.onSelectPattern;
    public static EventList onSelectGlitter => Ours.onSelectGlitter;

    /// <summary>The colour that a gradient stroke has reached.</summary>
    public static EventList<Color> SetBrushData => Ours.SetBrushData;

    public static EventList OnPaintableFound => Ours.OnPaintableFound;
    public static EventList OnMouseDown => Ours.OnMouseDown;
    public static EventList<Vector3> IsColoring => Ours.IsColoring;
    public static EventList OnMouseUp => Ours.OnMouseUp;

    public Button? deleteBtn { get; init; }

    /// <summary>The painter whose brush it sets up, and whose history it steps through.</summary>
    public Painter? paintManager { get; set; }

    public ColorSelector Selector { get; }
    public SnapStrip colorsScroll { get; }
    public SnapStrip colorsFillScroll { get; }
    public SnapStrip patternScroll { get; }
    public SnapStrip glitterScroll { get; }

    /// <summary>
    /// Setting this directly changes only how the next pick is read; the button, strip, brush and
    /// eraser lock stay as they were until SetPalette is called.
    /// </summary>
    public Palette CurrentPalette { get; set; } = Palette.Pencil;
    /// <summary>
    /// Starts as the first crayon's colour, so that there is a usable colour before the ring has
    /// looked for the first time.
    /// </summary>
    public Color selectedColor { get; set; } = PaintBox.Colors[0].Color;
    public Texture? selectedPattern { get; private set; }
    /// <summary>
    /// Written together with selectedPattern in Choose, so a pattern and a gradient are never
    /// chosen at once. Default stands for no gradient.
    /// </summary>
    public GradientType currentGradientType { get; private set; }
    public bool BucketFill { get; set; }

    protected override Announcements Events => new(OnPaintableFound, OnMouseDown, IsColoring, OnMouseUp);
    protected override IReadOnlyList<Color> Colors => PaintBox.ColorsOf(currentGradientType);

    // A mandala draws trails, and reads the gradient itself.
    protected override bool RoutesTouches => base.RoutesTouches && Scene.Index != (int)GameScenes.Mandala;

    /// <summary>
    /// While true, picks are dropped. SetEraser sets it and SetPalette clears it, so calling
    /// SetEraser alone keeps the eraser even if CurrentPalette is still Pencil and the ring goes on
    /// calling SetColor.
    /// </summary>
    private bool IsEraserOn { get; set; }

    public static void PlaySound() => PluginManager.Instance.PlaySound(CommonSound.PencilPick);

    public static void BtnSelectAnimation(ToolButton button)
    {
        PlaySound();
        button.Choose();
    }

    /// <summary>The button of a tool, for a screen that does without it.</summary>
    public ToolButton ButtonOf(Palette tool) => _buttons[tool];

    /// <summary>Chooses a tool as its button does.</summary>
    public void SetPalette(Palette palette)
    {
        // Stored before the lookup, so a value without a button still becomes current, but nothing
        // else changes.
        CurrentPalette = palette;
        if (!_buttons.TryGetValue(palette, out var button))
            return;

        // Cleared before the switch because the eraser's own case sets it again; the other tools
        // need it false for their next pick to count.
        IsEraserOn = false;
        BtnSelectAnimation(button);
        switch (palette)
        {
            // No strip is shown here, so the one already in view stays.
            case Palette.Eraser:
                SetEraser();
                break;
            case Palette.Pattern or Palette.Glitter:
                _bar.Show(palette == Palette.Pattern ? patternScroll : glitterScroll);
                OnPatternSelected();
                break;
            default:
                _bar.Show(palette == Palette.BucketFill ? colorsFillScroll : colorsScroll);
                OnColorSelected(palette == Palette.BucketFill);
                break;
        }
    }

    /// <summary>Goes back to the pencil. Clearing the picture is its owner's business.</summary>
    public void Delete()
    {
        BucketFill = false;
        SetPalette(Palette.Pencil);
    }

    /// <summary>
    /// Gives the painter a new brush in the present colour, which also drops the pattern or erase
    /// mode of the last one. Without a painter it returns before BucketFill and the announcement;
    /// both then wait for a pick through SetBucketFill with a colour.
    /// </summary>
    public void OnColorSelected(bool isBucketFill)
    {
        if (paintManager is null)
            return;

        paintManager.Brush = new Brush { Color = selectedColor, Size = 0.1f };
        BucketFill = isBucketFill;
        if (isBucketFill)
            onSelectBucket.Raise();
    }

    public void OnPatternSelected()
    {
        // After a colour or the eraser selectedPattern is null, so the brush has no pattern until
        // the ring's next look reaches SetPattern.
        paintManager?.Brush = new Brush
        {
            Mode = Brush.Modes.Additive,
            Pattern = selectedPattern?.Picture,
            Size = 0.2f,
        };
        BucketFill = false;
    }

    public void SetEraser()
    {
        // Alters the existing brush instead of replacing it, so its other settings stay.
        if (paintManager?.Brush is { } brush)
            (brush.Mode, brush.Size) = (Brush.Modes.Erase, 0.2f);
        // Drops the pattern and the gradient, so that listeners to onSelectEraser find only white.
        Choose(null, GradientType.Default, Color.White);
        (selectedColor, IsEraserOn, BucketFill) = (Color.White, true, false);
        onSelectEraser.Raise();
    }

    public void SetColor(Color color) => PickColor(color, bucket: false, onSelectPencil);

    public void SetBrush(Color color) => PickColor(color, bucket: false, onSelectBrush);

    public void SetBucketFill(Color color) => PickColor(color, bucket: true, onSelectBucket);

    /// <summary>
    /// Switches to filling with the colour already selected, where the overload takes a new one.
    /// </summary>
    public void SetBucketFill() => OnColorSelected(isBucketFill: true);

    public void SetPattern(Texture pattern)
    {
        if (EraserKeepsPick())
            return;

        // The trail cannot show a pattern, so it gets the average colour, while selectedColor
        // keeps its earlier value.
        BucketFill = false;
        paintManager?.Brush.Pattern = pattern.Picture;
        Choose(pattern, GradientType.Default, PaintBox.AverageColorFromTexture(pattern));
        (CurrentPalette == Palette.Pattern ? onSelectPattern : onSelectGlitter).Raise();
    }

    /// <summary>An unknown name leaves no gradient chosen.</summary>
    public void SetGradientButton(string gradientName)
    {
        if (EraserKeepsPick())
            return;

        // Only the trail gets the sample colour. The brush and selectedColor keep theirs until
        // ApplyColor brings a colour of the gradient.
        var gradient = PaintBox.GradientNamed(gradientName) ?? GradientType.Default;
        Choose(null, gradient, PaintBox.SampleOf(gradient));
        (CurrentPalette == Palette.Pencil ? onSelectPencil : onSelectBrush).Raise();
    }

    public void Undo()
    {
        PluginManager.Instance.PlaySound(CommonSound.ParentalNumClick);
        paintManager?.History.Undo();
    }

    public void Redo()
    {
        PluginManager.Instance.PlaySound(CommonSound.ParentalNumClick);
        paintManager?.History.Redo();
    }

    /// <summary>
    /// This and the three methods below only move a strip; the choice changes when the ring next
    /// finds a swatch. In this strip the gradients follow the plain colours, so index
    /// PaintBox.Colors.Count is the first gradient.
    /// </summary>
    public void GoToColor(int index) => colorsScroll.GoTo(index);

    public void GoToBucketColor(int index) => colorsFillScroll.GoTo(index);

    public void GoToPattern(int index) => patternScroll.GoTo(index);

    public void GoToGlitter(int index) => glitterScroll.GoTo(index);

    protected override void OnFirstFrame()
    {
        _trailController = Scene.Find<TrailController>();
        foreach (var (tool, button) in _buttons)
            button.OnClicked.Add(() => SetPalette(tool));
        deleteBtn?.OnClicked.Add(Delete);
        // Plays the pick sound and prepares the brush, but raises no onSelectPencil; that comes
        // with the ring's first pick. A painter has to be assigned by now to receive this brush.
        SetPalette(Palette.Pencil);
    }

    /// <summary>
    /// Unlike PickColor it leaves currentGradientType alone, so the gradient stays chosen while its
    /// colours change.
    /// </summary>
    protected override void ApplyColor(Color color)
    {
        selectedColor = color;
        paintManager?.Brush.Color = color;
        SetBrushData.Raise(color);
        base.ApplyColor(color);
    }

    private void PickColor(Color color, bool bucket, EventList announcement)
    {
        if (EraserKeepsPick())
            return;

        (selectedColor, BucketFill) = (color, bucket);
        paintManager?.Brush.Color = color;
        // Comes before the announcement, so that a listener reading selectedPattern finds null and
        // not the pattern of an earlier tool.
        Choose(null, GradientType.Default, color);
        announcement.Raise();
    }

    private void Choose(Texture? pattern, GradientType gradient, Color trail)
    {
        (selectedPattern, currentGradientType) = (pattern, gradient);
        _trailController?.SetTrailColor(trail);
    }

    private bool EraserKeepsPick()
    {
        // Whitens the trail again on each refused pick, so it keeps the eraser's colour.
        if (IsEraserOn)
            _trailController?.SetTrailColor(Color.White);
        return IsEraserOn;
    }

    private sealed class PerRun
    {
        public readonly EventList onSelectPencil = new();
        public readonly EventList onSelectBrush = new();
        public readonly EventList onSelectEraser = new();
        public readonly EventList onSelectBucket = new();
        public readonly EventList onSelectPattern = new();
        public readonly EventList onSelectGlitter = new();
        public readonly EventList<Color> SetBrushData = new();
        public readonly EventList OnPaintableFound = new();
        public readonly EventList OnMouseDown = new();
        public readonly EventList<Vector3> IsColoring = new();
        public readonly EventList OnMouseUp = new();
    }
}
