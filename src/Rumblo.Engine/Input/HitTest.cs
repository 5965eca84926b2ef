namespace Rumblo.Engine.Input;

/// <summary>
/// Finds what lies under a point of the screen: the UI first, then 2D colliders from the top down, then the nearest 3D
/// collider on the main camera's ray.
/// </summary>
public static class HitTest
{
    private static readonly LayerSet Touchable = LayerSet.All.Without(LayerSet.Of(Layer.IgnoreRays, Layer.Interaction));

    public static SceneObject? At(Vector2 screen) =>
        UiAt(screen) ?? ColliderAt(screen)?.Object ?? SolidAt(screen)?.Object;

    public static bool IsOverUi(Vector2 screen) => UiAt(screen) is not null;

    public static SceneObject? UiAt(Vector2 screen)
    {
        var canvases = Canvas.BackToFront();
        for (var i = canvases.Length - 1; i >= 0; i--)
            if (canvases[i].HitAt(screen) is { } hit)
                return hit;
        return null;
    }

    /// <summary>The collider whose picture is drawn on top, as the main camera sees it.</summary>
    public static Collider2D? ColliderAt(Vector2 screen)
    {
        if (Camera.MainIfAny is not { } camera)
            return null;

        var ray = camera.RayThrough(screen);
        (Collider2D? Collider, SortKey Group, SortKey Own) top = default;
        foreach (var collider in Scene.Running<Collider2D>())
        {
            var layer = collider.Object.Layer;
            if (!Touchable.Contains(layer) || !camera.Layers.Contains(layer))
                continue;
            if (
                ray.Crossing(collider.Transform.Position, Vector3.UnitZ) is not { } point
                || !collider.Contains(point.XY)
            )
                continue;

            var (group, own) = DrawingOrder(collider.Object, ray);
            if (top.Collider is null || (group, own).CompareTo((top.Group, top.Own)) >= 0)
                top = (collider, group, own);
        }
        return top.Collider;
    }

    /// <summary>The nearest 3D collider that the main camera's ray through the point meets, on its pointer layers.</summary>
    public static Collider3D? SolidAt(Vector2 screen)
    {
        if (Camera.MainIfAny is not { } camera || Scene.Running<Collider3D>().IsEmpty)
            return null;
        return Query3D.Raycast(camera.RayThrough(screen), camera.PointerLayers)?.Collider;
    }

    private static (SortKey Group, SortKey Own) DrawingOrder(SceneObject target, Ray ray)
    {
        var own = FirstRenderer(target) is { } renderer
            ? SortKey.Of(renderer, ray.Origin, ray.Direction, 0)
            : new SortKey(
                true,
                SortingLayer.Default,
                0,
                Vector3.Dot(ray.Origin - target.Transform.Position, ray.Direction),
                0
            );

        var outermost = own;
        for (var node = target; node is not null; node = node.Parent)
            if (node.Get<SortingGroup>() is { IsRunning: true } group)
                outermost = SortKey.Of(group, ray.Origin, ray.Direction, 0);
        return (outermost, own);
    }

    private static Renderer? FirstRenderer(SceneObject node)
    {
        var found = node.Get<Renderer>();
        for (var i = 0; found is null && i < node.Children.Count; i++)
            found = node.Children[i].Active ? FirstRenderer(node.Children[i]) : null;
        return found;
    }
}
