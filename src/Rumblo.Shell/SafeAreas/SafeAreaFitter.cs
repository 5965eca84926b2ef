using Rumblo.Platform;

namespace Rumblo.Shell.SafeAreas;

/// <summary>Fits its box to the display's safe area when it is created, and again whenever that changes.</summary>
public abstract class SafeAreaFitter : Component
{
    private Rect _lastSafeArea;

    public static Rect GetSafeArea() => Device.Display.SafeArea;

    protected override void OnCreated() => Refresh();

    protected override void Update() => Refresh();

    public virtual void Refresh()
    {
        if (GetSafeArea() is var area && area != _lastSafeArea)
            ApplySafeArea(_lastSafeArea = area);
    }

    protected abstract void ApplySafeArea(Rect area);

    /// <summary>Moves the anchors of the chosen axes to the area's edges.</summary>
    protected void AnchorTo(Rect area, bool width = true, bool height = true)
    {
        var box = Transform.Box;
        (box.AnchorMin, box.AnchorMax) = (
            Choose(box.AnchorMin, area.Min / View.Size),
            Choose(box.AnchorMax, area.Max / View.Size)
        );

        Vector2 Choose(Vector2 old, Vector2 safe) => new(width ? safe.X : old.X, height ? safe.Y : old.Y);
    }

    protected void LogApplied(Rect area) =>
        EngineLog.Info(
            $"New safe area applied to {Name}: x={area.X}, y={area.Y}, w={area.Width}, h={area.Height} "
                + $"on full extents w={View.Width}, h={View.Height}"
        );
}
