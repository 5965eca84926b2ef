namespace Rumblo.Arcade.Tests;

/// <summary>Where things are drawn, in view pixels, to see what covers what.</summary>
public static class OnScreen
{
    /// <summary>A picture in the world, seen through the main camera.</summary>
    public static Rect Of(SpriteRenderer picture) => Seen(picture.Bounds, Camera.Main.WorldToScreen);

    /// <summary>A box on a canvas, such as the star row or the back button.</summary>
    public static Rect Of(SceneObject box) =>
        Seen(box.Transform.Box.WorldBounds, box.GetInParents<Canvas>()!.WorldToScreen);

    private static Rect Seen(Bounds bounds, Func<Vector3, Vector2> toScreen)
    {
        var (a, b) = (toScreen(bounds.Min), toScreen(bounds.Max));
        return Rect.Between(Vector2.Min(a, b), Vector2.Max(a, b));
    }
}
