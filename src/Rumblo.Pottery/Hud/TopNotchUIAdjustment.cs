/*
 * Takes itself off its object as soon as it is created. Resize, run on enabling, leads to the same
 * end by way of a short delay and ResizeTransform. Only ApplySafeArea changes a panel's anchors,
 * and it has to be called from outside.
 */
namespace Rumblo.Pottery.Hud;

/// <summary>Can fit a panel to the part of the screen that no notch covers. The view is all safe, so it removes itself.</summary>
public sealed class TopNotchUIAdjustment : Component
{
    public SceneObject? panelToResize { get; init; }
    public Rect LastSafeArea { get; private set; }

    public static Rect GetSafeArea() => View.Rect;

    public void Resize()
    {
        if (panelToResize is null)
            EngineLog.Error("PanelToResize is null, cannot proceed with resizing.");
        else
            this.Invoke(() => ResizeTransform(panelToResize.Transform), 0.002f);
    }

    /// <summary>
    /// Changes no size: a live panel makes the component remove itself, a null or dead one does
    /// nothing.
    /// </summary>
    public void ResizeTransform(Transform? panel)
    {
        if (panel.IsAlive())
            Remove();
    }

    public void ApplySafeArea()
    {
        if (panelToResize?.Transform.Box is not { } panel)
            return;

        // Anchors are shares of the view: an edge at 1800 in a height of 2000 becomes 0.9.
        var area = LastSafeArea = GetSafeArea();
        (panel.AnchorMin, panel.AnchorMax) = (area.Min / View.Size, area.Max / View.Size);
        Log.ToConsole(
            $"New safe area applied to {Name}: x={area.X}, y={area.Y}, w={area.Width}, h={area.Height} "
                + $"on full extents w={View.Width}, h={View.Height}"
        );
    }

    protected override void OnCreated() => Remove();

    protected override void OnEnabled() => Resize();
}
