using Rumblo.Engine.Rendering.Device;

namespace Rumblo.Engine.Rendering;

/// <summary>Looks along its object's +z and draws some layers to the screen or into a surface.</summary>
public sealed class Camera : Component
{
    public const float UsualHalfHeight = 5.76f;

    private readonly DrawList _drawList = new();

    /// <summary>The running main camera, if there is one.</summary>
    public static Camera? MainIfAny
    {
        get
        {
            foreach (var camera in Scene.Running<Camera>())
                if (camera.IsMain)
                    return camera;

            // While a scene is being created nothing runs yet.
            return Scene.FindAll<Camera>().Find(static camera => camera is { IsMain: true, Enabled: true });
        }
    }

    public static Camera Main => MainIfAny ?? throw new InvalidOperationException("The scene has no main camera.");

    public bool IsMain { get; set; }

    /// <summary>The vertical angle of a perspective camera, in degrees; null for a flat one.</summary>
    public float? FieldOfView { get; set; }

    /// <summary>Half of what a flat camera sees from bottom to top, in world units.</summary>
    public float HalfHeight { get; set; } = UsualHalfHeight;

    public float Near { get; set; } = 0.3f;
    public float Far { get; set; } = 1000;

    /// <summary>Null draws over what is there already.</summary>
    public Color? Background { get; set; } = Color.White;

    public LayerSet Layers { get; set; } = LayerSet.All;

    /// <summary>False for a camera that only answers touches and queries, while another one draws the view.</summary>
    public bool Draws { get; set; } = true;

    /// <summary>The layers of the 3D colliders that the pointer meets through this camera, as the main one.</summary>
    public LayerSet PointerLayers { get; set; } =
        LayerSet.All.Without(LayerSet.Of(Layer.IgnoreRays, Layer.Interaction));

    /// <summary>Cameras draw from the lowest order up.</summary>
    public int Order { get; set; }

    /// <summary>Where it draws every frame; null for the screen.</summary>
    public Surface? Target { get; set; }

    public float Aspect => Target is { } target ? (float)target.Width / target.Height : View.Aspect;

    /// <summary>What a flat, unturned camera sees of the world.</summary>
    public Rect Visible => Rect.Around(Transform.Position2D, 2 * HalfHeight * new Vector2(Aspect, 1));

    /// <summary>Draws what it sees now into a picture of any shape. It works while the camera is disabled too.</summary>
    public Picture Capture(int width, int height)
    {
        using var surface = new Surface(width, height);
        DrawInto(surface);
        return surface.ReadBack();
    }

    public void DrawInto(Surface surface)
    {
        var area = new PixelRect(0, 0, surface.Width, surface.Height);
        Gpu.Current.Aim(surface, area);
        Gpu.Current.ClearAll(Background);
        Draw(surface, area);
    }

    /// <summary>Takes over another camera's pose and lens.</summary>
    public void CopyFrom(Camera other)
    {
        (Transform.Position, Transform.Rotation) = (other.Transform.Position, other.Transform.Rotation);
        (FieldOfView, HalfHeight, Near, Far) = (other.FieldOfView, other.HalfHeight, other.Near, other.Far);
        (Background, Layers, PointerLayers) = (other.Background, other.Layers, other.PointerLayers);
    }

    /// <summary>The world point under a screen point, at a distance in front of the camera.</summary>
    public Vector3 ScreenToWorld(Vector2 screen, float distance)
    {
        var offset = (screen / View.Size * 2 - Vector2.One) * new Vector2(Aspect, 1) * HalfHeightAt(distance);
        return Transform.Position + Vector3.Transform(offset.WithZ(distance), Transform.Rotation);
    }

    /// <summary>The point of the plane z = 0 under a screen point.</summary>
    public Vector2 ScreenToWorld(Vector2 screen) =>
        (RayThrough(screen).Crossing(Vector3.Zero, Vector3.UnitZ) ?? Transform.Position).XY;

    public Vector2 WorldToScreen(Vector3 world)
    {
        var local = Vector3.Transform(world - Transform.Position, Quaternion.Inverse(Transform.Rotation));
        return (local.XY / (new Vector2(Aspect, 1) * HalfHeightAt(local.Z)) + Vector2.One) / 2 * View.Size;
    }

    public Ray RayThrough(Vector2 screen)
    {
        var origin = ScreenToWorld(screen, Near);
        return new Ray(origin, FieldOfView is null ? Transform.Forward : (origin - Transform.Position).Normalized);
    }

    /// <summary>How far in front of the camera a point is.</summary>
    public float DistanceTo(Vector3 world) => Vector3.Dot(world - Transform.Position, Transform.Forward);

    public float HalfHeightAt(float distance) =>
        FieldOfView is { } angle ? distance * MathF.Tan(angle / 2 * Scalar.ToRadians) : HalfHeight;

    /// <summary>Draws on a target that has been cleared for it.</summary>
    internal void Draw(Surface? target, PixelRect area)
    {
        var gpu = Gpu.Current;
        gpu.Batch.Begin(target, area, ViewProjection((float)area.Width / area.Height), this);
        _drawList.DrawScene(gpu.Batch);
        gpu.Batch.End();
    }

    private Matrix4x4 ViewProjection(float aspect)
    {
        var view = Matrix4x4.CreateLookToLeftHanded(Transform.Position, Transform.Forward, Transform.Up);
        var lens = FieldOfView is { } angle
            ? Matrix4x4.CreatePerspectiveFieldOfViewLeftHanded(angle * Scalar.ToRadians, aspect, Near, Far)
            : Matrix4x4.CreateOrthographicLeftHanded(2 * HalfHeight * aspect, 2 * HalfHeight, Near, Far);

        // Those lenses give depths from 0 to 1, and OpenGL takes -1 to 1.
        return view * lens * (Matrix4x4.Identity with { M33 = 2, M43 = -1 });
    }
}
