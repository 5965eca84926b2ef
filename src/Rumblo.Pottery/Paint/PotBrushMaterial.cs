namespace Rumblo.Pottery.Paint;

/// <summary>
/// A second paint cursor of two balls, the brush's width and its hard core. It is made hidden and stays so unless a
/// scene shows it: the HUD's own cursor is the one that follows the finger.
/// </summary>
public sealed class PotBrushMaterial : FirstInstanceComponent<PotBrushMaterial>
{
    private PaintCursor? _cursor;

    private static readonly RunLocal<PerRun> Runs = new(static () => new());
    private static PerRun Ours => Runs.Value;

    public required MeshMaterial brushMaterial { get; init; }

    /// <summary>A ball one unit wide.</summary>
    public required Template mouseRepTemplate { get; init; }

    public bool IsShown => _cursor?.Active == true;

    public static void SetColor(Color color)
    {
        Ours.Color = color;
        Instance?.Tint();
    }

    public static void SetSelectedColor(Color color)
    {
        Ours.SelectedColor = color;
        Instance?.Tint();
    }

    public void ShowM() => ShowHideM(true);

    public void HideM() => ShowHideM(false);

    public void ShowHideM(bool shown) => _cursor?.Active = shown;

    public void SetMouseBrush(bool on)
    {
        Log.ToConsole($"{nameof(SetMouseBrush)} on {nameof(PotBrushMaterial)}");
        if (on)
            _cursor?.Show(PotPaint.mouseWorldPosition, PotteryUIManager.BrushSize, PotteryUIManager.BrushHardness);
        else
            _cursor?.Hide();
    }

    protected override void OnFirstFrame()
    {
        _cursor = new PaintCursor(mouseRepTemplate, brushMaterial, Object);
        Tint();
    }

    private void Tint() =>
        _cursor?.Tint(
            Ours.Color,
            new Color(1 - Ours.SelectedColor.R, 1 - Ours.SelectedColor.G, 1 - Ours.SelectedColor.B)
        );

    private sealed class PerRun
    {
        public Color Color;
        public Color SelectedColor;
    }
}
