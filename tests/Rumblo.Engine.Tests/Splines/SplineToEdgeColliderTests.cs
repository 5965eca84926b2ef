/*
 * Lays an edge collider along a spline, lets a ball roll on it to show that the physics uses the
 * points, then edits the spline and lays the collider again.
 */
namespace Rumblo.Engine.Tests.Splines;

public sealed class SplineToEdgeColliderTests : StageTest
{
    [Fact]
    public void The_collider_follows_the_spline_through_its_points_and_a_ball_rolls_on_it()
    {
        var spline = new Spline([new(-6, 0, 3), new(-2, -1, 3), new(2, 1, 3), new(6, 0, 3)]);
        var edge = Thing.Add(new EdgeCollider2D());
        var laying = Thing.Add(
            new SplineToEdgeCollider
            {
                _spline = spline,
                _edgeCollider2D = edge,
                _spacing = 0.25f,
            }
        );
        App.Step();

        Assert.Equal(spline.Samples(0.25f).Count, edge.Points.Count);
        Assert.Equal(new Vector2(-6, 0), edge.Points[0]);
        Assert.Equal(new Vector2(6, 0), edge.Points[^1]);
        // Samples are placed by spacing, so none has to hit an inner point exactly. At 0.25 apart
        // the nearest is at most about 0.125 away.
        Assert.Contains(edge.Points, point => Vector2.Distance(point, new Vector2(-2, -1)) < 0.15f);

        var ball = Thing.AddChild("Ball", 1.5f, 4);
        ball.Add(new CircleCollider2D { Radius = 0.3f });
        ball.Add(new Body2D());
        // Three seconds in which the ball falls onto the edge and rolls down along it, never through it.
        App.Wait(3);
        // The ball starts over the slope between (-2, -1) and (2, 1), so it must roll left while
        // its centre stays above the dip.
        Assert.True(
            ball.Transform.Position.Y > -1.2f && ball.Transform.Position.X < 1.5f,
            $"{ball.Transform.Position}"
        );

        spline.SetPoints([new(-6, 2, 0), new(6, 2, 0)]);
        laying.SetPoints();
        Assert.All(edge.Points, point => Assert.Equal(2, point.Y, 3));
    }
}
