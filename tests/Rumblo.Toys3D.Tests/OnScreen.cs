namespace Rumblo.Toys3D.Tests;

/// <summary>Where things show on the screen, in view pixels.</summary>
internal static class OnScreen
{
    /// <summary>The rectangle that a widget covers.</summary>
    public static Rect Rect(SceneObject widget)
    {
        var (canvas, bounds) = (widget.GetInParents<Canvas>()!, widget.Transform.Box.WorldBounds);
        var (a, b) = (canvas.WorldToScreen(bounds.Min), canvas.WorldToScreen(bounds.Max));
        return Engine.Maths.Rect.Between(Vector2.Min(a, b), Vector2.Max(a, b));
    }

    /// <summary>Whether a ball of the world, as the main camera shows it, stays clear of a rectangle of the screen.</summary>
    public static bool Clear(Vector3 middle, float radius, Rect rect)
    {
        var camera = Camera.Main;
        var at = camera.WorldToScreen(middle);
        var reach = Vector2.Distance(at, camera.WorldToScreen(middle + camera.Transform.Right * radius));
        return Vector2.Distance(Vector2.Clamp(at, rect.Min, rect.Max), at) > reach;
    }
}
