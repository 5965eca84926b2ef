/*
 * Draws lines and trails on the stage and checks them by single pixels and by the points a trail
 * keeps. The trail tests move Pose, either one place per frame through Visit or with a tween,
 * because a trail grows from where its object is as frames pass.
 */
namespace Rumblo.Engine.Tests.Rendering;

// Trails fade over time: each wait is the age at which the trail is looked at.
public sealed class RibbonTests : StageTest
{
    [Fact]
    public void A_translucent_line_is_even_with_round_ends_and_corners_and_follows_its_object()
    {
        Thing.Add(
            new LineRenderer
            {
                Points = [new(-4, 0, 0), new(0, 0, 0), new(0, 4, 0)],
                Width = 2,
                Color = Color.White.WithAlpha(0.5f),
                InWorldSpace = false,
            }
        );

        var screen = View.Capture();
        (float X, float Y)[] inside = [(-2, 0.9f), (-0.5f, 0.5f), (0.65f, -0.65f), (-4.9f, 0), (0, 4.9f)];
        (float X, float Y)[] outside = [(-2, 1.1f), (0.8f, -0.8f), (-4.8f, 0.8f)];
        // Half white over black is about 128. Where two pieces of the line were blended over each
        // other it would be about 191.
        Assert.All(inside, at => Assert.InRange(PixelAt(screen, at.X, at.Y).R, 126, 129));
        Assert.All(outside, at => Assert.Equal(Color32.Black, PixelAt(screen, at.X, at.Y)));
        // Levels between black and the line's own show that its edge is softened.
        Assert.Contains(screen.Pixels, pixel => pixel.R is > 30 and < 100);

        Pose.Position = new Vector3(0, 3, 0);
        Assert.Equal(Color32.Black, PixelAt(View.Capture(), -2, 0));
    }

    [Fact]
    public void A_gradient_shows_all_its_colours_between_two_points()
    {
        var gradient = Gradient.Of(new Color(1, 0, 0), new Color(0, 1, 0), new Color(0, 0, 1));
        Thing.Add(
            new LineRenderer
            {
                Points = [new(-4, 0, 0), new(4, 0, 0)],
                Width = 1,
                Gradient = gradient,
            }
        );

        var screen = View.Capture();
        // Blending just the two end colours would leave no green in the middle.
        Assert.All(
            [PixelAt(screen, -4, 0).R, PixelAt(screen, 0, 0).G, PixelAt(screen, 4, 0).B],
            level => Assert.True(level > 245)
        );
    }

    [Fact]
    public void An_endless_trail_keeps_its_points_while_hidden_and_leaves_a_gap_while_not_emitting()
    {
        var trail = Thing.Add(
            new TrailRenderer
            {
                Lifetime = float.PositiveInfinity,
                MinDistance = 0.5f,
                Width = 0.4f,
            }
        );
        // 0.2 is nearer to the last point than MinDistance, so it adds none.
        Visit(0, 0.2f, 1);
        trail.Emitting = false;
        Visit(2, 3);
        trail.Emitting = true;
        Visit(3, 4);
        Thing.Active = false;
        App.Wait(1);
        Thing.Active = true;

        Assert.Equal([0, 1, 3, 4], trail.Points.Select(point => point.X));
        var screen = View.Capture();
        // The list of points doesn't tell that 1 and 3 are not joined; the black pixel at 2 does.
        Assert.Equal([255, 0, 255], new[] { 0.5f, 2, 3.5f }.Select(x => (int)PixelAt(screen, x, 0).R));
    }

    [Fact]
    public void A_trail_is_as_long_as_its_lifetime_and_vanishes_at_rest()
    {
        var trail = Thing.Add(
            new TrailRenderer
            {
                Lifetime = 0.5f,
                MinDistance = 0.5f,
                Width = 1,
            }
        );
        Pose.MoveXTo(4, seconds: 1).Ease(Ease.Linear);

        App.Wait(1);
        // At 4 units a second, half a second of trail is 2 units long, so it starts at 4 - 2 = 2.
        Near.Equal(2, trail.Points[0].X, within: 0.01f);
        // Longer than the lifetime, so the last point has expired too.
        App.Wait(1.2f);
        Assert.True(View.Capture().Pixels.All(pixel => pixel == Color32.Black));
    }

    private void Visit(params float[] places)
    {
        foreach (var x in places)
        {
            Pose.Position = new Vector3(x, 0, 0);
            App.Step();
        }
    }
}
