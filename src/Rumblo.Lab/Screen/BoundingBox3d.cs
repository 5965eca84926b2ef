/*
 * Works out in world units how much of the screen the main camera shows, less a strip
 * RightColliderAdjust pixels wide, and stretches and places four wall transforms from that. It
 * runs in the first frame only, so a camera that moves or zooms later leaves the walls where they
 * were.
 */
namespace Rumblo.Lab.Screen;

/// <summary>Sizes and places four walls round what a flat main camera sees, once.</summary>
public sealed class BoundingBox3d : Component
{
    public float width { get; init; } = 4;
    public float zdepth { get; init; } = 12;
    public float zPosition { get; init; }

    /// <summary>How many pixels narrower than the screen the area is.</summary>
    public float RightColliderAdjust { get; init; } = 300;

    public required Transform topCollider { get; init; }
    public required Transform bottomCollider { get; init; }
    public required Transform leftCollider { get; init; }
    public required Transform rightCollider { get; init; }

    protected override void OnFirstFrame()
    {
        var cam = Camera.Main;
        var cameraPos = cam.Transform.Position;
        // Reach gives full lengths, so halving them gives the distance from the middle to an edge.
        // The scales below double it again.
        var screenSize = new Vector2(Reach(View.Width - RightColliderAdjust, 0), Reach(0, View.Height)) / 2;
        var x = cameraPos.X + screenSize.X + rightCollider.Scale.X / 2;
        var y = cameraPos.Y + screenSize.Y + topCollider.Scale.Y / 2;

        rightCollider.Scale = leftCollider.Scale = new Vector3(width, 2 * screenSize.Y, zdepth);
        topCollider.Scale = bottomCollider.Scale = new Vector3(2 * screenSize.X, width, zdepth);
        rightCollider.Position = new Vector3(x, cameraPos.Y, zPosition);
        leftCollider.Position = new Vector3(-x, cameraPos.Y, zPosition);
        topCollider.Position = new Vector3(cameraPos.X, y, zPosition);
        bottomCollider.Position = new Vector3(cameraPos.X, -y, zPosition);

        // Measures from the screen's zero corner along one axis at a time, so the camera's own
        // position cancels out.
        float Reach(float across, float up) =>
            Vector3.Distance(cam.ScreenToWorld(Vector2.Zero, 0), cam.ScreenToWorld(new Vector2(across, up), 0));
    }
}
