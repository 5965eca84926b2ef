namespace Rumblo.Engine.Gestures;

/// <summary>Keeps its object, usually a camera, inside a rectangle of the world.</summary>
public sealed class CameraBox : Component
{
    public Vector2 Center { get; set; }
    public required Vector2 Size { get; set; }

    protected override void LateUpdate() =>
        Transform.Position2D = Vector2.Clamp(Transform.Position2D, Center - Size / 2, Center + Size / 2);
}
