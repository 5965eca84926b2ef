using Rumblo.Coloring.Brushes;

namespace Rumblo.Coloring.Screens;

/// <summary>While a gradient is chosen on a screen of regions, walks the page's brush through its colours.</summary>
public sealed class ColoringOverDistance : PaintInput
{
    public static ColoringOverDistance? Instance
    {
        get => field.IfAlive();
        private set;
    }

    public static EventList OnPaintableFound { get; } = new();
    public static EventList OnMouseDown { get; } = new();
    public static EventList<Vector3> IsColoring { get; } = new();
    public static EventList OnMouseUp { get; } = new();

    public required RegionTools _coloringGameManager { get; init; }

    protected override Announcements Events => new(OnPaintableFound, OnMouseDown, IsColoring, OnMouseUp);
    protected override IReadOnlyList<Color> Colors => PaintBox.ColorsOf(_coloringGameManager.currentGradientType);

    protected override void OnCreated() => Instance = this;

    protected override void ApplyColor(Color color)
    {
        _coloringGameManager.Painted?.CurrentBrushData.BrushColor = color;
        base.ApplyColor(color);
    }
}
