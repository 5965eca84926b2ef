/*
 * Keeps the brush's colour, size, opacity and hardness in one shared record, and copies them to
 * the paint shader and to the cursor over the pot. The public setters store a value and then call
 * RefreshShaderSizes or RefreshShaderTools, which write into the brush material of PotPaint. A
 * colour that is picked takes a second road as well, since Dip also hands it to LivePotPainter.
 * UpdatePaintCursor works out from the game, the pot and the touches whether the cursor shows.
 */
namespace Rumblo.Pottery.Hud;

// The brush's colour, size and opacity, which last for the run, and the cursor that shows them.
public sealed partial class PotteryUIManager
{
    /// <summary>
    /// The floor that SetOpacity clamps to and the low end of the opacity slider: a request for 0.2
    /// becomes 0.5.
    /// </summary>
    private const float FaintestOpacity = 0.5f;

    private static readonly RunLocal<PerRun> Runs = new(static () => new());
    private static PerRun Ours => Runs.Value;

    public static float BrushOpacity
    {
        get => Ours.BrushOpacity;
        private set => Ours.BrushOpacity = value;
    }
    public static float BrushSize
    {
        get => Ours.BrushSize;
        private set => Ours.BrushSize = value;
    }
    public static float BrushHardness
    {
        get => Ours.BrushHardness;
        private set => Ours.BrushHardness = value;
    }

    public required Button brushButton { get; init; }
    public required Button bgEraserButton { get; init; }

    /// <summary>The size of the live painter's brush.</summary>
    public required Slider Slider_prop { get; init; }

    public required ChoiceStrip colorBtns { get; init; }

    /// <summary>Its parent is the swatch that is shown and hidden.</summary>
    public required Image selectedColorImage { get; init; }

    public required PaintCursor Cursor { get; init; }

    public Image Brush_prop => brushButton.Object.Require<Image>();
    public Image Eraser_prop => bgEraserButton.Object.Require<Image>();

    public static Color GetSelectedColor() => Ours.SelectedColor;

    /// <summary>
    /// The share of the brush that paints solid. The pencil is the hard tool: its line ends in an edge of a pixel or
    /// two, where the brush fades out from its core.
    /// </summary>
    public float StrokeHardness => PaintMode == PaintMode.Pencil ? 1 : BrushHardness;

    /// <summary>Lights the first colour, and dips the brush in it.</summary>
    public void GenerateColorsButtons()
    {
        if (ShopManager.Instance is not { } shop)
            return;

        var colors = shop.GetPurchasedAndAcvColors().ConvertAll(color => color.WithAlpha(1));
        colorBtns.Rebuild(colors, (face, color) => face.Color = color, ChooseColor);
        colorBtns.Light(colorBtns.Buttons.FirstOrDefault());
        // An empty list falls back to red. This calls Dip and not ChooseColor, so that filling the
        // strip plays no sound and does not count as a choice in the tutorial.
        Dip(colors.FirstOrDefault(new Color(1, 0, 0)));
    }

    public void SetSelectedColor(Color color)
    {
        // The alpha that comes with the colour gives way to the current opacity: at 0.5, an opaque
        // red is kept as (1, 0, 0, 0.5).
        selectedColorImage.Color = Ours.SelectedColor = color.WithAlpha(BrushOpacity);
        RefreshShaderTools();
    }

    public void SetOpacity(float value)
    {
        BrushOpacity = Math.Clamp(value, FaintestOpacity, 1);
        // The stored colour carries the opacity in its alpha, so it is set again to bring the new
        // value to the swatch and the shader.
        SetSelectedColor(Ours.SelectedColor);
    }

    public void SetBrushSize(float value)
    {
        BrushSize = Math.Clamp(value, 0.05f, 0.3f);
        RefreshShaderSizes();
    }

    public void SetEraser_Live() => LivePotPainter.Current.SetEraser();

    public void UpdatePaintCursor()
    {
        var isOnPot =
            Game is { IsPlaying: true, IsViewOnly: false }
            && Generator.IsBaked()
            && !IsUIDragging
            && !IsPotManualRotating
            && PotPaint.Instance is { InitMouseHittedCollider: true, CursorDown: true };
        // While the pot can be painted, a frame with a press leaves the cursor as it was. In other
        // frames it shows only with a touch present and the pencil, the brush or the brush-like
        // eraser in hand.
        if (!isOnPot || !Touches.Pressed)
            SetMouseBrush(
                isOnPot
                    && Touches.Count > 0
                    && PaintMode is PaintMode.Pencil or PaintMode.Brush or PaintMode.EraserBGBrush
            );
    }

    public void SetMouseBrush(bool shown)
    {
        if (shown)
            Cursor.Show(PotPaint.mouseWorldPosition, BrushSize, StrokeHardness);
        else
            Cursor.Hide();
    }

    public void RefreshShaderVariables()
    {
        RefreshShaderSizes();
        RefreshShaderTools();
    }

    private static Vector4 Flag(bool set) => new(set ? 1 : 0);

    private static void RefreshShaderSizes()
    {
        // Without a PotPaint or its material the values are not queued: a material that turns up
        // later gets them at the next refresh.
        if (PotPaint.Instance?.BrushMaterial?.Values is { } values)
            (values["_BrushSize"], values["_BrushHardness"]) = (new(BrushSize), new(BrushHardness));
    }

    private void RefreshShaderTools()
    {
        if (PotPaint.Instance?.BrushMaterial is not { Values: var values } brush)
            return;

        var erasesAreas = PaintMode is PaintMode.EraserBG or PaintMode.EraserFG;
        values["_IsFillTool"] = Flag(PaintMode == PaintMode.Fill);
        values["_IsEraser"] = Flag(erasesAreas);
        // Only the two area erasers write the layer, 0 for the background and 1 for the
        // foreground. Other tools leave the last value standing.
        if (erasesAreas)
            values["_Layer"] = Flag(PaintMode == PaintMode.EraserFG);

        values["_IsPatTool"] = Flag(PaintMode == PaintMode.Pattern);
        // Removed first, so that an earlier pattern does not stay bound once another tool is taken
        // up.
        brush.Textures.Remove("_CurPatternTex");
        if (PaintMode == PaintMode.Pattern && SelectedPattern is { } pattern)
            brush.Textures["_CurPatternTex"] = pattern.Texture;

        // The brush-like eraser sends a clear colour, but the stored one is untouched and returns
        // with the next tool. The cursor's second colour is the inverse of the stored one, even
        // then: red (1, 0, 0) gives (0, 1, 1).
        var (own, color) = (
            Ours.SelectedColor,
            PaintMode == PaintMode.EraserBGBrush ? Color.Clear : Ours.SelectedColor
        );
        values["_IsEraserAsBrush"] = Flag(PaintMode == PaintMode.EraserBGBrush);
        (values["_BrushColor"], values["_BrushOpacity"]) = (color.ToVector(), new(BrushOpacity));
        Cursor.Tint(color, new Color(1 - own.R, 1 - own.G, 1 - own.B));
    }

    /// <summary>
    /// SetSelectedColor does not reach the live painter, so it is told here, with the colour as
    /// given and not with the opacity in its alpha.
    /// </summary>
    private void Dip(Color color)
    {
        SetSelectedColor(color);
        LivePotPainter.Current.SetBrushColor(color);
    }

    private void ChooseColor(Color color)
    {
        Dip(color);
        TutorialHandler.Instance?.color_selected = true;
        PotterySoundManager.Current.PlaySoundEffect(SoundState.MaterialColorSelect);
        TutorialManager.Instance?.PotColorSelected();
    }

    private sealed class PerRun
    {
        public Color SelectedColor = new(0, 1, 1);
        public float BrushOpacity = 1;
        /// <summary>
        /// Stays zero until SetBrushSize is called or a tool that brings its own size is taken up.
        /// </summary>
        public float BrushSize;
        public float BrushHardness = 0.3f;
    }
}
