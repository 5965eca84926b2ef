/*
 * Projects world points through the main camera and checks where they land in a view measured from
 * 0 to 1, before and after the camera moves.
 */
namespace Rumblo.Engine.Tests.Rendering;

public sealed class ViewportTests : StageTest
{
    [Fact]
    public void The_view_runs_from_nought_at_the_bottom_left_to_one_at_the_top_right_edges_included()
    {
        var camera = Camera.Main;
        var halfWidth = Camera.UsualHalfHeight * View.Aspect;

        Near.Equal(new Vector2(0.5f), camera.WorldToViewport(Vector3.Zero));
        Near.Equal(new Vector2(0, 1), camera.WorldToViewport(new(-halfWidth, Camera.UsualHalfHeight, 0)));
        Near.Equal(
            new Vector2(0.75f, 0.25f),
            camera.WorldToViewport(new(halfWidth / 2, -Camera.UsualHalfHeight / 2, 0))
        );
        Assert.True(camera.Sees(new(0, -Camera.UsualHalfHeight, 0)));
        Assert.False(camera.Sees(new(0, Camera.UsualHalfHeight + 0.01f, 0)));
        // 480 of 1920 pixels is a quarter; 540 of 1080 is the middle, so this point doesn't tell
        // which way y runs.
        Near.Equal(new Vector2(0.25f, 0.5f), Viewport.FromScreen(new(480, 540)));

        camera.Transform.Position = new Vector3(2, 0, -10);
        Near.Equal(new Vector2(0.5f), camera.WorldToViewport(new(2, 0, 0)));
    }
}
