using Rumblo.Coloring.Brushes;

namespace Rumblo.Coloring.Parts;

/// <summary>Lets the finger paint the one <see cref="Paintable"/> it came down on, with the <see cref="BrushController"/>'s brush.</summary>
public sealed class InputController : PaintInput
{
    private static InputController? _instance;

    public static InputController? Instance => _instance.IfAlive();

    public static EventList OnPaintableFound { get; } = new();
    public static EventList OnMouseDown { get; } = new();
    public static EventList<Vector3> IsColoring { get; } = new();
    public static EventList OnMouseUp { get; } = new();

    protected override Announcements Events => new(OnPaintableFound, OnMouseDown, IsColoring, OnMouseUp);
    protected override bool RoutesTouches => true;

    protected override IReadOnlyList<Color> Colors =>
        PaintBox.ColorsOf(
            BrushController.Current.BrushType switch
            {
                BrushTypes.RainbowGradient => GradientType.Rainbow_Gradient,
                BrushTypes.RedGradient => GradientType.Red_Gradient,
                BrushTypes.BlueGradient => GradientType.Blue_Gradient,
                BrushTypes.GreenGradient => GradientType.Green_Gradient,
                _ => GradientType.Default,
            }
        );

    public static IEnumerator<Wait> EnablePaintManagers(bool FinishPainting)
    {
        yield return Wait.Frame;
        foreach (var painter in Scene.FindAll<Painter>())
        {
            (painter.Enabled, painter.TakesInput) = (true, true);
            if (FinishPainting)
                painter.Finish();
        }
    }

    protected override void OnCreated() => _instance = this;

    // Its page, pictures and all, is let go with it rather than kept through the picker.
    protected override void OnDestroyed()
    {
        if (_instance == this)
            _instance = null;
    }

    /// <summary>A stroke goes on from the brush's colour when that is one of the list's.</summary>
    protected override void StartColor(Touch touch)
    {
        if (!IsGradientColoringActive())
            return;
        var color = BrushController.Current.GetCurrentBrushColor();
        Walk.ChangeMixedColor(Colors, Colors.Contains(color) ? color : Colors[0], touch.Position);
        ApplyColor(Walk.Color);
    }

    protected override Painter? Choose(SceneObject hit)
    {
        if (hit.Get<Paintable>() is not { } part)
            return null;
        BrushController.Current.Equip(part.m_PaintManager);
        return part.m_PaintManager;
    }

    protected override void EndStroke() => StartRoutine(EnablePaintManagers(FinishPainting: true));
}
