/*
 * Holds the one brush's type, mode, colour, size and pattern, and hands it to painters through
 * Equip. The setters only change this state; a painter on plain colour shares the Brush object and
 * so sees changes at once, while one with the eraser or a pattern holds a copy made by Equip and
 * needs another call to pick them up. SelectPatternBrush also works out a tile scale for each
 * painter, which Equip reads later.
 */
using Rumblo.Shell;

namespace Rumblo.Coloring.Brushes;

/// <summary>A screen's one brush, for the painters that share it. It announces every change of colour.</summary>
public sealed class BrushController : SingletonComponent<BrushController>
{
    /// <summary>
    /// Filled for the painters found when a pattern or scale is chosen; Equip falls back to 1 for
    /// one that is missing.
    /// </summary>
    private readonly Dictionary<Painter, float> _tileScales = [];
    private Texture? m_CurrentPattern;

    private static readonly RunLocal<PerRun> Runs = new(static () => new());
    private static PerRun Ours => Runs.Value;

    public static EventList<Color> ColorChanged => Ours.ColorChanged;

    public GradientList m_Gradients { get; init; } = UsualColors();
    /// <summary>
    /// Built on first read, because averaging the tiles has to go through their pixels.
    /// </summary>
    public PatternList m_PatternList => field ??= UsualPatterns();

    public Brush Brush { get; } = new() { Color = Color.Clear, Size = 0.2f };
    public BrushTypes BrushType { get; private set; }

    /// <summary>How many times a pattern repeats across a sprite of that many pixels.</summary>
    public static float GetPatternTileScale(int width) => 0.72f + width * 0.0086f;

    /// <summary>
    /// Resets the mode too, so ChangePaintMode has to come after this call to have an effect.
    /// </summary>
    public void SetBrushType(BrushTypes type) => (BrushType, Brush.Mode) = (type, Brush.Modes.Default);

    public void SetBrushSize(float size) => Brush.Size = size;

    public void ChangePaintMode(Brush.Modes mode) => Brush.Mode = mode;

    public Brush.Modes GetCurrentPaintMode() => Brush.Mode;

    public Color GetCurrentBrushColor() => Brush.Color;

    public Texture? GetCurrentPattern() => m_CurrentPattern;

    /// <summary>Leaves the type and the mode as they are.</summary>
    public void SetBrushColor(Color color)
    {
        // Raised before the brush changes, so a listener should use the colour it is given:
        // GetCurrentBrushColor still returns the old one.
        ColorChanged.Raise(color);
        Brush.Color = color;
    }

    /// <summary>Also goes back to plain strokes.</summary>
    public void SetBrushColor(GradientNames name)
    {
        var entry = m_Gradients[name];
        Brush.Color = entry.color;
        ColorChanged.Raise(entry.gradient.Stops[0].Color);
        SetBrushType(BrushTypes.Stroke);
    }

    /// <exception cref="ArgumentException">No colour has exactly that name.</exception>
    public void SetBrushColor(string colorCode) => SetBrushColor(Enum.Parse<GradientNames>(colorCode));

    /// <summary>For buttons that are named after their colours.</summary>
    public void SetBrushColor(SceneObject colorObject) => SetBrushColor(colorObject.Name);

    public void SelectPatternBrush(Texture pattern)
    {
        (Brush.Mode, BrushType, m_CurrentPattern) = (Brush.Modes.Additive, BrushTypes.Stroke, pattern);
        // Wider pictures get a larger scale: 1000 pixels give 0.72 + 8.6 = 9.32. Equip then
        // multiplies by the pattern's width over the picture's, so a 200 pixel tile ends at 1.864.
        foreach (var painter in Scene.FindAll<Painter>())
            _tileScales[painter] = GetPatternTileScale(painter.ActiveLayer.Picture.Width);
        Log.ToConsole("SelectPatternBrush called");
    }

    public void PatternBrushScale(float tileScale)
    {
        // Replaces the scales worked out from the widths with one for all, until a pattern is
        // selected again.
        foreach (var painter in Scene.FindAll<Painter>())
            _tileScales[painter] = tileScale;
        Log.ToConsole("PatternBrushScale called");
    }

    /// <summary>Readies a painter for a stroke. Plain colours follow later changes; patterns and the eraser have none.</summary>
    public void Equip(Painter painter)
    {
        // The eraser wins over a chosen pattern. Additive mode without a pattern picture falls
        // through to the shared brush.
        if (BrushType == BrushTypes.Eraser)
            painter.Brush = new Brush { Mode = Brush.Modes.Erase, Size = Brush.Size };
        else if (Brush.Mode == Brush.Modes.Additive && m_CurrentPattern?.Picture is { } pattern)
            painter.Brush = new Brush
            {
                Mode = Brush.Mode,
                Size = Brush.Size,
                Pattern = pattern,
                PatternScale = new Vector2(
                    _tileScales.GetValueOrDefault(painter, 1) * pattern.Width / painter.ActiveLayer.Picture.Width
                ),
            };
        else
            painter.Brush = Brush;
    }

    private static GradientList UsualColors()
    {
        GradientList colors = [];
        foreach (var (name, color) in PaintBox.Colors)
            colors[name] = new ColorGradientPair(Gradient.Of(color, color.Lighter(0.6f)), color);
        return colors;
    }

    /// <summary>
    /// Pairs tiles with names by position, which holds because PaintBox builds its patterns from
    /// the same enum's names.
    /// </summary>
    private static PatternList UsualPatterns()
    {
        PatternList patterns = [];
        foreach (var (i, tile) in PaintBox.Patterns.Index())
            patterns[(PatternNames)i] = new PatternGradientPair(
                tile.Texture,
                Gradient.Of(PaintBox.AverageColorFromTexture(tile.Texture), Color.White)
            );
        return patterns;
    }

    private sealed class PerRun
    {
        public readonly EventList<Color> ColorChanged = new();
    }
}
