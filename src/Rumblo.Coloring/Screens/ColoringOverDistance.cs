using Rumblo.Coloring.Brushes;

namespace Rumblo.Coloring.Screens;

/// <summary>While a gradient is chosen on a screen of regions, walks the page's brush through its colours.</summary>
public sealed class ColoringOverDistance : PaintInput
{
    private static ColoringOverDistance? _instance;

    public static ColoringOverDistance? Instance => _instance.IfAlive();

    public static EventList OnPaintableFound { get; } = new();
    public static EventList OnMouseDown { get; } = new();
    public static EventList<Vector3> IsColoring { get; } = new();
    public static EventList OnMouseUp { get; } = new();

    public required RegionTools _coloringGameManager { get; init; }

    protected override Announcements Events => new(OnPaintableFound, OnMouseDown, IsColoring, OnMouseUp);
    protected override IReadOnlyList<Color> Colors => PaintBox.ColorsOf(_coloringGameManager.currentGradientType);

    protected override void OnCreated() => _instance = this;

    // Its page, pictures and all, is let go with it rather than kept through the picker.
    protected override void OnDestroyed()
    {
        if (_instance == this)
            _instance = null;
    }

    protected override void ApplyColor(Color color)
    {
        _coloringGameManager.Painted?.CurrentBrushData.BrushColor = color;
        base.ApplyColor(color);
    }
}
