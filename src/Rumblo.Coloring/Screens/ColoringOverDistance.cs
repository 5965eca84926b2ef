using Rumblo.Coloring.Brushes;

namespace Rumblo.Coloring.Screens;

/// <summary>While a gradient is chosen on a screen of regions, walks the page's brush through its colours.</summary>
public sealed class ColoringOverDistance : PaintInput
{
    private static readonly RunLocal<PerRun> Runs = new(static () => new());
    private static PerRun Ours => Runs.Value;

    public static ColoringOverDistance? Instance => Ours.Instance.IfAlive();

    public static EventList OnPaintableFound => Ours.OnPaintableFound;
    public static EventList OnMouseDown => Ours.OnMouseDown;
    public static EventList<Vector3> IsColoring => Ours.IsColoring;
    public static EventList OnMouseUp => Ours.OnMouseUp;

    public required RegionTools _coloringGameManager { get; init; }

    protected override Announcements Events => new(OnPaintableFound, OnMouseDown, IsColoring, OnMouseUp);
    protected override IReadOnlyList<Color> Colors => PaintBox.ColorsOf(_coloringGameManager.currentGradientType);

    protected override void OnCreated() => Ours.Instance = this;

    // Its page, pictures and all, is let go with it rather than kept through the picker.
    protected override void OnDestroyed()
    {
        if (Ours.Instance == this)
            Ours.Instance = null;
    }

    protected override void ApplyColor(Color color)
    {
        _coloringGameManager.Painted?.CurrentBrushData.BrushColor = color;
        base.ApplyColor(color);
    }

    private sealed class PerRun
    {
        public ColoringOverDistance? Instance;
        public readonly EventList OnPaintableFound = new();
        public readonly EventList OnMouseDown = new();
        public readonly EventList<Vector3> IsColoring = new();
        public readonly EventList OnMouseUp = new();
    }
}
