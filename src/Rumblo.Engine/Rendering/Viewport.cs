namespace Rumblo.Engine.Rendering;

/// <summary>Where things are in a camera's view, from (0, 0) at its bottom left to (1, 1) at its top right.</summary>
public static class Viewport
{
    extension(Camera camera)
    {
        public Vector2 WorldToViewport(Vector3 world) => camera.WorldToScreen(world) / View.Size;

        /// <summary>Whether a world point lies in the view or on its edge.</summary>
        public bool Sees(Vector3 world) => camera.WorldToViewport(world) is { X: >= 0 and <= 1, Y: >= 0 and <= 1 };
    }

    /// <summary>A screen point, in view pixels, as a share of the view.</summary>
    public static Vector2 FromScreen(Vector2 screen) => screen / View.Size;
}
