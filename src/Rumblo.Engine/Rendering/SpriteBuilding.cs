namespace Rumblo.Engine.Rendering;

/// <summary>Short words for the world objects that every template has.</summary>
public static class SpriteBuilding
{
    /// <summary>Adds a child that shows a sprite.</summary>
    public static SpriteRenderer AddSprite(
        this SceneObject parent,
        string name,
        Sprite sprite,
        float x = 0,
        float y = 0,
        int order = 0
    ) => parent.AddChild(name, x, y).Add(new SpriteRenderer { Sprite = sprite, SortingOrder = order });

    /// <summary>Adds the usual flat main camera, ten units in front of the scene.</summary>
    public static Camera AddMainCamera(this SceneObject parent, Color? background = null) =>
        parent
            .AddChild("Main Camera", 0, 0, -10)
            .Add(new Camera { IsMain = true, Background = background ?? Color.White });

    /// <summary>Scales the renderer's object evenly, so that it just fits a size in its parent's units.</summary>
    public static SpriteRenderer FitInto(this SpriteRenderer renderer, float width, float height)
    {
        renderer.Transform.Scale = new Vector3(MathF.Min(width / renderer.Rect.Width, height / renderer.Rect.Height));
        return renderer;
    }
}
