/*
 * Checks collider shapes and the Query2D lookups against them without simulating: colliders are
 * placed, asked about at once, and never given time to move. Tests pick points just inside or just
 * outside an edge, so a small error in size, offset or rotation changes the answer.
 */
namespace Rumblo.Engine.Tests.Physics2D;

public sealed class ColliderTests : StageTest
{
    [Fact]
    public void A_collider_follows_its_transform_within_the_frame()
    {
        var box = Thing.AddChild("Box").Add(new BoxCollider2D { Size = new(4, 1), Offset = new(2, 0) });
        Assert.Equal([box], Query2D.Point(new(3.9f, 0)));

        (Pose.Position, Pose.LocalAngle, Pose.Scale) = (new Vector3(10, 0, 5), 90, new Vector3(2, 2, 0));
        Assert.Empty(Query2D.Point(new(3.9f, 0)));
        // Turned by 90 degrees and doubled, the box's local x from 0 to 4 becomes world y from 0
        // to 8, and its height covers x from 9 to 11. No step runs in between, and the flat z
        // scale does no harm.
        Assert.Equal([box], Query2D.Point(new(10.9f, 7.9f)));
        Near.Equal(new Vector3(9, 0, 5), box.Bounds.Min);

        box.Size = Vector2.One;
        // The offset stays, so the smaller box covers y from 3 to 5 only.
        Assert.Empty(Query2D.Point(new(10.9f, 7.9f)));
    }

    /// <summary>
    /// In order: within the hole, just over the hole's edge, wholly in the solid part, around
    /// everything, and off a corner. The last is about 1.13 from the corner with a radius of 1,
    /// although the bounding boxes overlap.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0.5f, false)]
    [InlineData(0, 0, 1.1f, true)]
    [InlineData(2, 0, 0.1f, true)]
    [InlineData(0, 0, 50, true)]
    [InlineData(3.8f, 3.8f, 1, false)]
    public void A_polygon_is_solid_but_for_its_hole(float x, float y, float radius, bool overlaps)
    {
        var frame = Thing.Add(new PolygonCollider2D { Paths = [Square(3), Square(1)] });
        var ball = Ball(x, y, radius);

        Assert.Equal(overlaps, frame.Overlaps(ball));
        Assert.Equal(overlaps ? [frame] : [], Query2D.Overlapping(ball));

        static Vector2[] Square(float half) => [new(-half, -half), new(half, -half), new(half, half), new(-half, half)];
    }

    [Fact]
    public void Queries_keep_tree_order_and_skip_what_is_off_or_on_other_layers()
    {
        var balls = Enumerable.Range(0, 5).Select(_ => Ball(0, 0, 1)).ToArray();
        balls[0].Enabled = false;
        balls[1].Object.Layer = Layer.IgnoreRays;
        balls[2].Object.Layer = Layer.Interaction;
        // Moving the last ball to the front changes the order of results to 4, 2, 3.
        balls[4].Object.SiblingIndex = 0;

        Assert.Equal([balls[4], balls[2], balls[3]], Query2D.Circle(new(1.5f, 0), 0.6f));
        // Turned upright the thin box reaches down to the balls; lying flat it would stay near y =
        // 3 and miss them.
        Assert.Equal([balls[2]], Query2D.Box(new(0, 3), new(5, 0.1f), degrees: 90, Layer.Interaction));
    }

    [Fact]
    public void An_overlap_may_leave_out_triggers()
    {
        var asker = Ball(0, 0, 1);
        var (solid, trigger) = (Ball(1, 0, 1), Ball(-0.8f, 0, 1));
        trigger.IsTrigger = true;

        Assert.Equal([solid, trigger], Query2D.Overlapping(asker));
        Assert.Equal([solid], Query2D.Overlapping(asker, layers: null, triggers: false));
        // The solid ball also overlaps the asker, which is taken out before comparing.
        Assert.Equal([trigger], Query2D.Overlapping(solid, layers: null, triggers: true).Except([asker]));
    }

    [Fact]
    public void Rays_meet_the_nearest_surface_first()
    {
        var ball = Ball(6, 0, 1);
        var wall = Thing.Add(new EdgeCollider2D { Points = [new(3, -1), new(3, 1)], Radius = 0.5f });

        var hits = Query2D.RayAll(Vector2.Zero, new(2, 0));
        Assert.Equal([wall, ball], hits.Select(hit => hit.Collider));
        Near.Equal(new Vector2(2.5f, 0), hits[0].Point);
        // The direction has length 2, yet distance is in world units: the ball's near side is at 6
        // - 1 = 5.
        Near.Equal(5, hits[1].Distance);
        Assert.All(hits, hit => Near.Equal(-Vector2.UnitX, hit.Normal));

        Assert.Equal(hits[0], Query2D.Ray(Vector2.Zero, Vector2.UnitX));
        // The segment ends 0.1 short of the wall's surface at 2.5.
        Assert.Null(Query2D.Line(Vector2.Zero, new(2.4f, 0)));
        Assert.Null(Query2D.Ray(Vector2.Zero, -Vector2.UnitX));
        // A ray that starts inside a collider reports it, even with no direction.
        Assert.Equal(ball, Query2D.Ray(new(6, 0.5f), Vector2.Zero)?.Collider);
    }

    [Fact]
    public void A_collider_around_a_sprite_has_its_shape_and_holes()
    {
        var picture = new Picture(400, 400);
        for (var y = 0; y < 400; y++)
        for (var x = 0; x < 400; x++)
            if (Vector2.Distance(new(x, y), new(200, 250)) is > 50 and < 150)
                picture[x, y] = Color32.Black;

        var ring = Thing.Add(PolygonCollider2D.Around(new Sprite(picture)));

        Assert.InRange(ring.Paths.Sum(path => path.Length), 16, 100);
        // At 100 pixels a unit the ring's centre is y = 0.5, solid from -1 to 2 except for the
        // hole from 0 to 1.
        Assert.Equal(
            [false, true, false, true],
            new[] { -1.1f, -0.9f, 0.5f, 1.9f }.Select(y => ring.Contains(new(0, y)))
        );
    }

    private static CircleCollider2D Ball(float x, float y, float radius) =>
        Scene.Root!.AddChild("Ball", x, y).Add(new CircleCollider2D { Radius = radius });
}
