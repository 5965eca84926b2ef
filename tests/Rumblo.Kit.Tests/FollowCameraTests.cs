/*
 * Checks where a following camera stands at the start, one step after its target jumps, and once
 * it has settled. The target alone is moved by hand, and the camera and the carried object are
 * read back after each stage. The order matters, since each stage starts from the position the
 * last one left.
 */
using Rumblo.Kit.Placement;

namespace Rumblo.Kit.Tests;

public sealed class FollowCameraTests
{
    [Fact]
    public void The_camera_keeps_a_lead_on_its_target_in_x_eases_in_y_within_limits_and_carries_the_place()
    {
        using var app = TestApp.Show(root =>
        {
            root.AddMainCamera();
            var place = root.AddChild("Place");
            var target = root.AddChild("Target", 3, 0);
            root.Add(
                new FollowCamera
                {
                    Target = target.Transform,
                    Lead = new Vector2(2, 1),
                    FollowsY = true,
                    LowestY = 0,
                    HighestY = 4,
                    CatchUpY = 4,
                    Carried = [place.Transform],
                }
            );
        });
        var (camera, target, place) = (
            Camera.Main.Transform,
            app.Find("Target").Transform,
            app.Find("Place").Transform
        );
        // The target at (3, 0) plus the lead of (2, 1) gives (5, 1), reached at the start without
        // easing.
        Assert.Equal(new Vector2(5, 1), camera.Position2D);
        Assert.Equal(camera.Position2D, place.Position2D);

        // In x the camera is at 10 + 2 = 12 after one step. In y it would want 20 + 1 = 21, but
        // HighestY holds it to 4, and it is still on its way there from 1.
        target.Position = new Vector3(10, 20, 0);
        app.Step();
        Assert.Equal(12, camera.Position.X);
        Assert.InRange(camera.Position.Y, 1.01f, 3.9f);

        app.Until(() => Vector2.Distance(new Vector2(12, 4), camera.Position2D) < 0.01f);
        Assert.Equal(new Vector2(12, 4), camera.Position2D, new Vector2Comparer());
        Assert.Equal(camera.Position2D, place.Position2D, new Vector2Comparer());
    }

    private sealed class Vector2Comparer : IEqualityComparer<Vector2>
    {
        public bool Equals(Vector2 a, Vector2 b) => Vector2.Distance(a, b) < 0.01f;

        /// <summary>
        /// Values within the tolerance count as equal and equal values must share a hash code, so
        /// all of them get the same one.
        /// </summary>
        public int GetHashCode(Vector2 value) => 0;
    }
}
