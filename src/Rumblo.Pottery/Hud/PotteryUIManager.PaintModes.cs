/*
 * Keeps track of the tool in hand and gives each its size, hardness and button tints. Most changes
 * go through the PaintMode setter, which remembers the outgoing tool, lets TakeUpTool adjust the
 * new one and then refreshes the shader and the buttons. Patterns, the foreground eraser and the
 * eraser's toggle write _paintMode directly and refresh only what they need.
 * ViewBasicPaintToolsPanel uses the remembered tool to find the way back from patterns.
 */
namespace Rumblo.Pottery.Hud;

// The tool of layered painting. The background eraser takes the manner of the last painting tool.
public sealed partial class PotteryUIManager
{
    private PaintMode _paintMode;
    /// <summary>
    /// Written by the PaintMode setter and on the switch to patterns. SetForegroundEraser leaves it
    /// alone: after brush, pattern and foreground eraser it still says Brush, and
    /// ViewBasicPaintToolsPanel returns to that.
    /// </summary>
    private PaintMode _lastBrushPaintMode;
    /// <summary>
    /// Turned on by the brush, off by the fill tool and flipped by the toggle; the pencil leaves it
    /// as it is.
    /// </summary>
    private bool _eraserAsBrush;
    /// <summary>
    /// Tells SetEraserAsBrush which area eraser to go back to when the brush manner is switched
    /// off.
    /// </summary>
    private TextureLayer _eraserTextureLayer;

    public required LayeredToolControls Layered { get; init; }

    /// <summary><see cref="PaintMode.EraserFG"/> is ignored: that takes <see cref="SetForegroundEraser"/>.</summary>
    public PaintMode PaintMode
    {
        get => _paintMode;
        set
        {
            if (value == PaintMode.EraserFG)
                return;
            if (_paintMode != PaintMode.None)
                _lastBrushPaintMode = _paintMode;
            _paintMode = value;
            // Needs _paintMode to be set already, and may replace it. The refreshes come after it,
            // so that they see the final tool and its size.
            TakeUpTool();
            RefreshShaderVariables();
            UpdateBasicToolsUI();
        }
    }

    /// <summary>Setting it switches to painting with patterns.</summary>
    public Sprite? SelectedPattern
    {
        get;
        set
        {
            // Choosing a second pattern must not store Pattern as the tool to go back to.
            if (_paintMode != PaintMode.Pattern)
                (_lastBrushPaintMode, _paintMode) = (_paintMode, PaintMode.Pattern);
            field = value;
            MainUIManager.Current.TintButton(Layered.fgEraserButton, false);
            RefreshShaderTools();
        }
    }

    public void SetPencil() => PaintMode = PaintMode.Pencil;

    public void SetBrush() => PaintMode = PaintMode.Brush;

    public void SetFill() => PaintMode = PaintMode.Fill;

    public void SetFillFromScript() => SetFill();

    public void SetBackgroundEraser() => PaintMode = PaintMode.EraserBG;

    public void SetForegroundEraser()
    {
        foreach (var strip in (ChoiceStrip[])[Layered.shapeBtns, Layered.mandalaArtBtns])
        {
            strip.Light(null);
            strip.ScrollToStart();
        }
        MainUIManager.Current.TintButton(Layered.fgEraserButton, true);
        (_eraserTextureLayer, BrushSize, BrushHardness) = (TextureLayer.Foreground, 0.1f, 0.5f);
        // Written to the field, because the property ignores this mode.
        _paintMode = PaintMode.EraserFG;
        RefreshShaderTools();
    }

    public bool IsEraserAsBrush() => _eraserAsBrush;

    /// <summary>
    /// The flag is flipped here because SetEraserAsBrush does not store its argument.
    /// </summary>
    public void SetToggleEraserAsBrush() => SetEraserAsBrush(_eraserAsBrush = !_eraserAsBrush);

    public void SetEraserAsBrush(bool on)
    {
        Layered.brushImage.Sprite = on ? Layered.brushSprite : Layered.paintFillSprite;
        // Writes the field and not the property: the setter would run TakeUpTool, which calls this
        // method for the background erasers, and the two would call each other without end.
        _paintMode =
            on ? PaintMode.EraserBGBrush
            : _eraserTextureLayer == TextureLayer.Foreground ? PaintMode.EraserFG
            : PaintMode.EraserBG;
        RefreshShaderTools();
        RefreshEraserAsBrushUI();
        Log.ToConsole(_paintMode.ToString());
    }

    public void ViewBrushesPanel() => SetBrush();

    public void ViewShapesPanel() => ViewPatterns(Layered.shapeBtns);

    public void ViewMandalaArtPanel() => ViewPatterns(Layered.mandalaArtBtns);

    /// <summary>Goes back to the last of the basic tools, or to the eraser when there was none.</summary>
    public void ViewBasicPaintToolsPanel()
    {
        if (_lastBrushPaintMode == PaintMode.None)
            PaintMode = PaintMode.EraserBG;
        else if (_paintMode is PaintMode.None or PaintMode.EraserFG or PaintMode.Pattern)
            PaintMode = _lastBrushPaintMode;
        Layered.fgEraserButton.Object.Active = false;
    }

    public void UpdateColorShapeArtButtons()
    {
        GenerateColorsButtons();
        GenerateShapeButtons();
        GenerateArtButtons();
    }

    public void GenerateShapeButtons() =>
        GeneratePatternButtons(
            Layered.shapeBtns,
            ShopManager.Instance?.GetShapeList(),
            () => TutorialManager.Instance?.PotPatternSelected()
        );

    public void GenerateArtButtons() =>
        GeneratePatternButtons(Layered.mandalaArtBtns, ShopManager.Instance?.GetManadalaList(), null);

    private void GeneratePatternButtons(ChoiceStrip strip, IReadOnlyList<Sprite>? patterns, Action? onChosen)
    {
        // No list leaves the strip as it is, whereas an empty one still rebuilds it.
        if (patterns is not null)
            strip.Rebuild(patterns, (face, pattern) => face.Sprite = pattern, Choose);

        void Choose(Sprite pattern)
        {
            SelectedPattern = pattern;
            onChosen?.Invoke();
        }
    }

    private void ViewPatterns(ChoiceStrip strip)
    {
        var first = strip.Buttons.FirstOrDefault();
        strip.Light(first);
        strip.ScrollToStart();
        // On an empty strip the pattern is assigned to itself, which is not idle: the setter still
        // switches to pattern mode and refreshes the shader.
        SelectedPattern = first is null ? SelectedPattern : ChoiceStrip.FaceOf(first).Sprite;
        (Layered.fgEraserButton.Object.Active, Layered.eraserAsBrushButton.Object.Active) = (true, false);
    }

    private void TakeUpTool()
    {
        switch (_paintMode)
        {
            case PaintMode.Pencil:
                (BrushSize, BrushHardness) = (0.1f, 0.6f);
                break;
            case PaintMode.Fill:
                (BrushSize, BrushHardness, _eraserAsBrush) = (0.1f, 0.5f, false);
                break;
            // Leaves BrushSize alone, so that the size in use carries over to the brush.
            case PaintMode.Brush:
                (BrushHardness, _eraserAsBrush) = (0.5f, true);
                break;
            case PaintMode.EraserBG:
                (BrushSize, BrushHardness, _eraserTextureLayer) = (0.1f, 0.5f, TextureLayer.Background);
                // May change the mode just set: asked for after the brush, EraserBG ends up as
                // EraserBGBrush; after the fill tool it stays EraserBG.
                SetEraserAsBrush(_eraserAsBrush);
                break;
            case PaintMode.EraserBGBrush:
                SetEraserAsBrush(_eraserAsBrush);
                break;
        }
    }

    private void UpdateBasicToolsUI()
    {
        Layered.eraserAsBrushButton.Object.Active = false;
        MainUIManager.Current.TintButton(Layered.pencilButton, _paintMode == PaintMode.Pencil);
        MainUIManager.Current.TintButton(Layered.fillButton, _paintMode == PaintMode.Fill);
    }

    private void RefreshEraserAsBrushUI() =>
        MainUIManager.Current.TintTab(Layered.eraserAsBrushButton, _paintMode == PaintMode.EraserBGBrush);
}
