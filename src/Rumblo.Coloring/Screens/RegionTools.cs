/*
 * Turns clicks on tools and side buttons, and the swatches picked through the magnifier, into
 * changes to one RegionPainter's brush data and undo steps. SetColoringPanel has to run first,
 * because the handlers reach the page through a property that throws until a page is set. A tool
 * click resets the shared eraser and bucket flags, shows its strip, applies its own settings and
 * then runs the magnifier. MagnifierColorSelector passes each swatch back to ColorButton,
 * TextureButton or GradientButton, which leave the brush alone while the eraser is on.
 */
using Rumblo.Coloring.Brushes;
using Rumblo.Coloring.Desk;
using Rumblo.Coloring.Regions;
using Rumblo.Coloring.Tools;
using Rumblo.Coloring.Trail;
using Rumblo.Shell;
using Rumblo.Shell.Sounds;

namespace Rumblo.Coloring.Screens;

/// <summary>Connects a screen's tools, swatches and side buttons to a page that is painted region by region.</summary>
public abstract class RegionTools : Component
{
    private const int UndoDepth = 19;

    /// <summary>
    /// Raised only by ChooseEraser, and lowered by each tool click before that tool's own settings
    /// run.
    /// </summary>
    private bool _isEraserToolOn;

    public required ToolBar Bar { get; init; }
    public required SideButtons Buttons { get; init; }
    public required PhotoFlow Photo { get; init; }
    public required TrailController _trailController { get; init; }

    /// <summary>Shows the chosen colour or pattern.</summary>
    public required Image _currentSelected { get; init; }

    /// <summary>Null until <see cref="SetColoringPanel"/>.</summary>
    public RegionPainter? Painted { get; private set; }

    /// <summary>
    /// Plain colours, patterns and the eraser put this back to Default, so a gradient lasts only
    /// until the next such choice.
    /// </summary>
    public GradientType currentGradientType { get; private set; }

    protected PaintSteps Steps { get; } = new(UndoDepth);

    private RegionPainter _coloringManger =>
        Painted ?? throw new InvalidOperationException("No page has been handed over.");

    /// <summary>
    /// Returned by reference, so that an assignment to one of its fields changes the painter's own
    /// data and not a copy.
    /// </summary>
    private ref BrushData Brush => ref _coloringManger.CurrentBrushData;

    public void ColorButton(Color color)
    {
        if (EraserKeepsPick())
            return;
        (currentGradientType, Brush.UsePattern, Brush.BrushColor) = (GradientType.Default, false, color);
        ShowChoice(color, null, trail: color);
    }

    /// <summary>A pattern or a glitter.</summary>
    public void TextureButton(Sprite tile)
    {
        if (EraserKeepsPick())
            return;
        (currentGradientType, Brush.UsePattern) = (GradientType.Default, true);
        (Brush.BrushColor, Brush.PatternTexture) = (Color.White, tile.Texture);
        ShowChoice(Color.White, tile, trail: PaintBox.AverageColorFromTexture(tile.Texture));
    }

    /// <summary>An unknown name leaves the gradient as it is.</summary>
    public void GradientButton(string name)
    {
        if (EraserKeepsPick())
            return;
        (currentGradientType, Brush.UsePattern) = (PaintBox.GradientNamed(name) ?? currentGradientType, false);
        // A gradient leaves BrushColor untouched, so the preview and the trail show the colour
        // that was picked before it, or white after a pattern.
        ShowChoice(Brush.BrushColor, null, trail: Brush.BrushColor);
    }

    public void OnUndoButtonClick()
    {
        BeginEdit();
        Steps.Undo();
    }

    public void OnRedoButtonClick()
    {
        BeginEdit();
        Steps.Redo();
    }

    /// <summary>Each region's whitening is a step of its own history, and the undo list stays as it is.</summary>
    public virtual void OnDeleteAllColorButtonClick()
    {
        Log.ToConsole("Delete all colors");
        BeginEdit();
        foreach (var region in _coloringManger.Regions)
            region.Layer.Fill(Color32.White);
    }

    public abstract void OnCompleteButtonClicked();

    protected static void PlaySound(CommonSound sound) => PluginManager.Instance.PlaySound(sound);

    /// <summary>Fills the tool bar and wires the buttons. Call it once.</summary>
    protected void SetColoringPanel(RegionPainter page, bool startsWithBucket = false)
    {
        // Set before the closing Raise, whose click handler reads the page through _coloringManger
        // at once.
        Painted = page;
        page.OnPointerDown.Add(NotePress);
        Buttons.Undo.OnClicked.Add(OnUndoButtonClick);
        Buttons.Redo.OnClicked.Add(OnRedoButtonClick);
        Buttons.Delete.OnClicked.Add(OnDeleteAllColorButtonClick);
        Buttons.Camera.OnClicked.Add(OnCompleteButtonClicked);

        var colors = Bar.AddColors();
        var pencil = AddTool("Pencil", colors, page.PencilTool);
        AddTool("Brush", colors, page.BrushTool);
        // The click handler has just lowered IsBucketColoring when this runs, so the bucket only
        // has to raise it again.
        var bucket = AddTool("Bucket", Bar.AddFillColors(), () => page.IsBucketColoring = true);
        AddTool("Pattern", Bar.AddPatterns(), page.BrushTool);
        AddTool("Glitter", Bar.AddGlitters(), page.BrushTool);
        AddOwnTools();
        AddTool("Eraser", null, ChooseEraser);
        // Has to be on the lens before the Raise below, because the click handler requires a
        // Magnifier there.
        Bar.Lens.Add(new MagnifierColorSelector { _coloringGameManager = this });
        (startsWithBucket ? bucket : pencil).OnClicked.Raise();
    }

    /// <summary>Adds tools between the glitter and the eraser.</summary>
    protected virtual void AddOwnTools() { }

    /// <param name="strip">Null leaves the one that is showing.</param>
    protected ToolButton AddTool(string name, SnapStrip? strip, Action? choose)
    {
        var button = Bar.AddTool(name);
        // The order matters. Both flags are lowered before choose runs, so that the bucket or the
        // eraser can raise its own; going from Bucket to Brush therefore ends with both false. The
        // magnifier comes last, so that the swatch is picked with the new tool's flags in place.
        button.OnClicked.Add(() =>
        {
            PlaySound(CommonSound.PencilPick);
            button.Choose();
            (_isEraserToolOn, _coloringManger.IsBucketColoring) = (false, false);
            if (strip is not null)
                Bar.Show(strip);
            choose?.Invoke();
            Bar.Lens.Require<Magnifier>().MagniFierRoutine();
        });
        return button;
    }

    /// <summary>
    /// The flag is already up when the click handler goes on to the magnifier, so the swatch under
    /// the ring can't overwrite the settings made here.
    /// </summary>
    private void ChooseEraser()
    {
        (_isEraserToolOn, currentGradientType, Brush.UsePattern) = (true, GradientType.Default, false);
        _coloringManger.EraserTool();
        ShowChoice(Color.White, null, trail: Color.White);
    }

    /// <summary>
    /// True tells the calling pick to stop before it touches the brush or the preview. The trail is
    /// made white again, whatever swatch was picked.
    /// </summary>
    private bool EraserKeepsPick()
    {
        if (_isEraserToolOn)
            _trailController.SetTrailColor(Color.White);
        return _isEraserToolOn;
    }

    private void ShowChoice(Color tint, Sprite? tile, Color trail)
    {
        (_currentSelected.Color, _currentSelected.Sprite) = (tint, tile);
        _trailController.SetTrailColor(trail);
    }

    /// <summary>
    /// Records the pressed region in the one list that undo and redo share for the whole page. Only
    /// the bucket makes a sound here.
    /// </summary>
    private void NotePress(Painter region)
    {
        Steps.Push(region);
        if (_coloringManger.IsBucketColoring)
            PlaySound(CommonSound.ItemPick);
    }

    /// <summary>
    /// Undo, redo and delete call this first, so that painting is finished before they change the
    /// regions.
    /// </summary>
    private void BeginEdit()
    {
        PlaySound(CommonSound.ParentalNumClick);
        _coloringManger.FinishPainting();
    }
}
