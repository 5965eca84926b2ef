/*
 * Supplies the choices that PaintInput needs for a picture made of Paintable parts: which painter
 * a touch gets, which colours a gradient runs through and what happens when a stroke ends. The
 * brush comes from BrushController, which is handed the painter as soon as a part is chosen. The
 * current instance and the event lists are static but kept in one PerRun object, so listeners such
 * as HistoryController can subscribe without holding an instance.
 */
using Rumblo.Coloring.Brushes;

namespace Rumblo.Coloring.Parts;

/// <summary>Lets the finger paint the one <see cref="Paintable"/> it came down on, with the <see cref="BrushController"/>'s brush.</summary>
public sealed class InputController : PaintInput
{
    private static readonly RunLocal<PerRun> Runs = new(static () => new());
    private static PerRun Ours => Runs.Value;

    public static InputController? Instance => Ours.Instance.IfAlive();

    public static EventList OnPaintableFound => Ours.OnPaintableFound;
    public static EventList OnMouseDown => Ours.OnMouseDown;
    public static EventList<Vector3> IsColoring => Ours.IsColoring;
    public static EventList OnMouseUp => Ours.OnMouseUp;

    /// <summary>
    /// Hands the base class the same lists that the static properties expose, so what it raises on
    /// them reaches their subscribers.
    /// </summary>
    protected override Announcements Events => new(OnPaintableFound, OnMouseDown, IsColoring, OnMouseUp);
    protected override bool RoutesTouches => true;

    /// <summary>
    /// Brush types without a gradient of their own fall through to the default list.
    /// </summary>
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

    /// <summary>
    /// Waits one frame, then enables the painters found in the scene at that moment, not just the
    /// one that was painted. Paintable parts rely on this to become enabled again after they hide
    /// themselves.
    /// </summary>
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

    protected override void OnCreated() => Ours.Instance = this;

    // Its page, pictures and all, is let go with it rather than kept through the picker.
    protected override void OnDestroyed()
    {
        // A newer controller may have registered before this one is destroyed, and its entry must
        // stay.
        if (Ours.Instance == this)
            Ours.Instance = null;
    }

    /// <summary>A stroke goes on from the brush's colour when that is one of the list's.</summary>
    protected override void StartColor(Touch touch)
    {
        if (!IsGradientColoringActive())
            return;
        var color = BrushController.Current.GetCurrentBrushColor();
        // A brush colour outside the list has no place to go on from, so the walk starts at the
        // first colour instead.
        Walk.ChangeMixedColor(Colors, Colors.Contains(color) ? color : Colors[0], touch.Position);
        ApplyColor(Walk.Color);
    }

    protected override Painter? Choose(SceneObject hit)
    {
        if (hit.Get<Paintable>() is not { } part)
            return null;
        // The brush is equipped before the painter is returned, so the stroke starts with the
        // right brush on that part.
        BrushController.Current.Equip(part.m_PaintManager);
        return part.m_PaintManager;
    }

    protected override void EndStroke() => StartRoutine(EnablePaintManagers(FinishPainting: true));

    private sealed class PerRun
    {
        public InputController? Instance;
        public readonly EventList OnPaintableFound = new();
        public readonly EventList OnMouseDown = new();
        public readonly EventList<Vector3> IsColoring = new();
        public readonly EventList OnMouseUp = new();
    }
}
