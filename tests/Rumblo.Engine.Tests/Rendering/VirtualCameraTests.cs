/*
 * Checks that picking agrees with the picture when one camera draws and another takes input. A
 * virtual camera sets the perspective, and a follower carries it to the drawing camera and mirrors
 * it to the flat main camera. After one step, taps are projected through the drawing camera and
 * counted by the plank they hit.
 */
namespace Rumblo.Engine.Tests.Rendering;

public sealed class VirtualCameraTests
{
    [Theory]
    [InlineData(8, 4.20f)]
    [InlineData(10, 5.25f)]
    public void A_tap_where_the_perspective_view_shows_a_thing_hits_it_through_the_flat_camera(
        float angle,
        float halfHeight
    )
    {
        var taps = 0;
        using var app = EngineRun.Of(root =>
        {
            var input = root.AddChild("Input", 0, 0, -10).Add(new Camera { IsMain = true, Draws = false });
            var view = root.AddChild("View", 2, 1, -60).Add(new VirtualCamera { FieldOfView = angle });
            root.AddChild("Drawing").Add(new Camera { Background = Color.Black });
            root.Find("Drawing")!.Add(new LensFollower { Source = view, Mirror = input });

            var plank = root.AddChild("Plank", 4.5f, 2.5f);
            plank.Add(new BoxCollider2D { Size = new Vector2(0.6f, 0.3f) });
            plank.Add(new Tapped(() => taps++));
        });
        app.Step();
        var drawing = app.Find("Drawing").Require<Camera>();

        // The flat view matches the perspective one at the plane z = 0, 60 away: 60 × tan(4°) ≈
        // 4.20, and 60 × tan(5°) ≈ 5.25.
        Assert.Equal(halfHeight, Camera.Main.HalfHeight, 2);
        Assert.Equal(new Vector2(2, 1), Camera.Main.Transform.Position2D);
        // The plank spans x 4.2 to 4.8 and y 2.35 to 2.65.
        app.Tap(drawing.WorldToScreen(new Vector3(4.6f, 2.55f, 0)));
        Assert.Equal(1, taps);

        // Beside it, by less than the plank is wide, misses.
        app.Tap(drawing.WorldToScreen(new Vector3(5.0f, 2.5f, 0)));
        Assert.Equal(1, taps);

        app.Find("View").Require<VirtualCamera>().Warp(new Vector3(-3, 0, -60));
        app.Step();
        Assert.Equal(new Vector3(-3, 0, -60), drawing.Transform.Position);
    }

    private sealed class Tapped(Action tapped) : Component, IPointerDown
    {
        public void OnPointerDown(Pointer pointer) => tapped();
    }
}
