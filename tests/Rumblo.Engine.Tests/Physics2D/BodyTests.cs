/*
 * Checks 2D bodies by letting them move above a shared floor and comparing where they end with
 * values worked out by hand. Ball and Line build the usual bodies under the stage's object, and
 * Ear, added beside a collider, writes down the contact and trigger calls it receives. Its texts
 * hold object names, so the names given to children are part of what is asserted.
 */
namespace Rumblo.Engine.Tests.Physics2D;

// Bodies move over time: each wait is how long they fall, roll or rest before they are looked at.
public sealed class BodyTests : StageTest
{
    private readonly BoxCollider2D _floor;

    /// <summary>
    /// The floor is 2 high and centred at y = -1, so its top is y = 0 and a ball of radius 0.5
    /// rests at y = 0.5.
    /// </summary>
    public BodyTests() => _floor = Thing.AddChild("Floor", 0, -1).Add(new BoxCollider2D { Size = new(40, 2) });

    [Fact]
    public void A_body_falls_rests_and_follows_its_transform_and_the_ground()
    {
        var ball = Ball(0, 10);
        var ear = ball.Object.Add(new Ear());
        App.Wait(1);
        Near.Equal(-9.81f, ball.Velocity.Y, 0.25f);

        App.Wait(2);
        Near.Equal(new Vector2(0, 0.5f), ball.Transform.Position2D, 0.03f);
        // Stay is reported over and over while the ball rests, so Distinct leaves one of each. An
        // exit in between would show up as a third entry.
        Assert.Equal(["enter Floor", "stay Floor"], ear.Heard.Distinct());
        Near.Equal(Vector2.UnitY, ear.First.Normal);
        // The ball falls 9.5 units before it touches: the square root of 2 * 9.81 * 9.5 is about
        // 13.65.
        Near.Equal(13.6f, ear.First.Speed, 0.5f);

        ball.Transform.Position2D = new Vector2(3, 0.5f);
        App.Wait(1);
        // The floor's top drops to y = -2 beneath a ball at rest, which must notice and follow it
        // down to -1.5.
        _floor.Transform.Position2D = new Vector2(0, -3);
        App.Wait(2);
        Near.Equal(new Vector2(3, -1.5f), ball.Transform.Position2D, 0.03f);

        _floor.Object.Destroy();
        App.Wait(0.5f);
        Assert.Equal("exit Floor", ear.Heard[^1]);
        Assert.True(ball.Velocity.Y < -3);
    }

    [Fact]
    public void An_impulse_changes_speed_by_itself_over_mass_and_turning_by_itself_over_inertia()
    {
        // Without gravity or angular drag the steps add nothing, so the speeds come from the
        // impulses alone: 6 / 2 = 3, and 90 / 0.25 = 360 for a radius of 0.5.
        var ball = Ball(0, 10);
        (ball.Mass, ball.GravityScale, ball.AngularDrag) = (2, 0, 0);
        App.Step();

        ball.AddImpulse(new Vector2(6, 0));
        ball.AddAngularImpulse(90);
        App.Step(2);

        // A disc of radius r has inertia m r² / 2 about its middle.
        var radius = ball.Object.Get<CircleCollider2D>()!.Radius;
        Near.Equal(new Vector2(3, 0), ball.Velocity, 0.01f);
        Near.Equal(90 / (ball.Mass * radius * radius / 2), ball.AngularVelocity, 0.5f);
    }

    [Fact]
    public void Thick_lines_far_from_their_bodies_rest_on_each_other()
    {
        var cup = Line(new(5, 2), new(5, 1), new(8, 1), new(8, 2));
        var lid = Line(new(4, 9), new(9, 9));
        App.Wait(4);

        // Bounds include the line's radius of 0.1. The cup's base sinks to a centre height of 0.1,
        // its sides then end at 1.1, and their rounded tops carry the lid at 1.2.
        Near.Equal(0, cup.Bounds.Min.Y, 0.04f);
        Near.Equal(1.2f, lid.Bounds.Min.Y, 0.06f);
        // The middle between 4 and 9: the lid has not slid sideways.
        Near.Equal(6.5f, lid.Bounds.Center.X, 0.2f);
    }

    [Fact]
    public void Children_and_concave_areas_make_up_a_body_and_a_nested_body_is_its_own()
    {
        var arch = Thing.AddChild("Arch", 0, 3).Add(new Body2D());
        Vector2[] outline =
        [
            new(-2, 0),
            new(-1, 0),
            new(-1, 2),
            new(1, 2),
            new(1, 0),
            new(2, 0),
            new(2, 3),
            new(-2, 3),
        ];
        // The feet of this child shape are 1 above the arch's origin, so the arch comes to rest
        // with its origin at y = -1.
        arch.Object.AddChild("Stone", 0, 1).Add(new PolygonCollider2D { Points = outline });
        var ball = Ball(0, 0.5f);
        // The ball fits between the legs, in a gap 2 wide and 2 high. It would be in the way if
        // the outline were filled in to its convex hull, and it would sink with its parent if it
        // had no body of its own.
        ball.Object.SetParent(arch.Object);
        App.Wait(3);

        Near.Equal(new Vector2(0, -1), arch.Transform.Position2D, 0.05f);
        Near.Equal(new Vector2(0, 0.5f), ball.Transform.Position2D, 0.03f);
    }

    [Fact]
    public void A_moving_surface_carries_both_ways_and_ignored_colliders_pass()
    {
        var crate = Thing.AddChild("Crate", 0, 0.5f).Add(new Body2D());
        var shape = crate.Object.Add(new BoxCollider2D());
        App.Wait(1);
        foreach (var speed in new[] { 2f, -2f })
        {
            _floor.SurfaceSpeed = speed;
            App.Wait(1.5f);
            // Friction has brought the crate to the surface's speed. On the second pass it must
            // first lose its motion the other way.
            Near.Equal(speed, crate.Velocity.X, 0.05f);
        }

        shape.Ignore(_floor);
        App.Wait(1);
        // One second of free fall is about 4.9 units, from 0.5 down to roughly -4.4.
        Assert.True(crate.Transform.Position.Y < -3);
    }

    [Fact]
    public void Joints_hold_until_they_are_removed()
    {
        var arm = Ball(2, 6);
        // The anchor is local to the arm, so the pivot is at (0, 6) in the world. With no other
        // body named, it stays fixed there while the arm swings down to its limit of -30 degrees.
        arm.Object.Add(new HingeJoint2D { Anchor = new(-2, 0), Limits = (-30, 30) });
        var weight = Ball(2, 4);
        var spring = weight.Object.Add(
            new SpringJoint2D
            {
                Other = arm,
                Frequency = 6,
                Damping = 1,
            }
        );
        var held = Ball(-5, 1);
        held.Object.Add(new TargetJoint2D { Target = new(-3, 4) });
        App.Wait(2);

        Near.Equal(new Vector2(0, 6) + Vector2.FromAngle(-30) * 2, arm.Transform.Position2D, 0.1f);
        // No length is given to the spring, so it keeps the 2 units that lay between the bodies
        // when it was added.
        Near.Equal(2, Vector2.Distance(arm.Transform.Position2D, weight.Transform.Position2D), 0.1f);
        Near.Equal(new Vector2(-3, 4), held.Transform.Position2D, 0.05f);

        // Two ways to end a joint: Remove takes off the joint alone and leaves the weight to fall,
        // Destroy takes the whole object with it.
        spring.Remove();
        held.Object.Destroy();
        App.Wait(2);
        Near.Equal(0.5f, weight.Transform.Position.Y, 0.03f);
    }

    [Theory]
    [InlineData(Body2D.Kinds.Kinematic, true)]
    [InlineData(Body2D.Kinds.Dynamic, true)]
    [InlineData(Body2D.Kinds.Static, false)]
    public void A_trigger_reports_a_moving_body_to_both_sides(Body2D.Kinds kind, bool reports)
    {
        var gate = Thing.AddChild("Gate", 0, 5).Add(new BoxCollider2D { IsTrigger = true }).Object.Add(new Ear());
        var ball = Ball(-3, 5);
        (ball.Kind, ball.GravityScale) = (kind, 0);
        var ear = ball.Object.Add(new Ear());
        ball.Transform.MoveXTo(3, seconds: 1);
        App.Wait(1.1f);

        // The tween carries the ball from x = -3 through the gate to 3. A static body is moved
        // just the same but reports nothing, so both lists stay empty.
        Assert.Equal(reports ? ["in Ball", "inside Ball", "out Ball"] : [], gate.Heard.Distinct());
        Assert.Equal(gate.Heard.Count, ear.Heard.Count);
        Near.Equal(new Vector2(3, 5), ball.Transform.Position2D);
    }

    [Fact]
    public void A_skinned_sprite_follows_its_bones()
    {
        Transform[] bones =
        [
            .. new Vector2[] { new(-1, -1), new(1, -1), new(1, 1), new(-1, 1) }.Select(at =>
                Thing.AddChild("Bone", at.X, at.Y).Transform
            ),
        ];
        // The bones stand on the corners of a square from -1 to 1 when the sprite is added, and
        // these places count as its rest pose. They must be moved only afterwards, or no corner
        // would be stretched.
        Thing.Add(new SkinnedSprite { Sprite = Shapes.Square with { PixelsPerUnit = 0.5f }, Bones = bones });
        bones[2].Position2D = new Vector2(3, 3);

        var screen = App.Capture();
        Assert.Equal(Color32.White, PixelAt(screen, 2.3f, 2.3f));
        Assert.Equal(Color32.White, PixelAt(screen, -0.9f, -0.9f));
        Assert.Equal(Color32.Black, PixelAt(screen, -1.2f, -1.2f));
    }

    private Body2D Ball(float x, float y) =>
        Thing.AddChild("Ball", x, y).Add(new CircleCollider2D()).Object.Add(new Body2D());

    private EdgeCollider2D Line(params Vector2[] points) =>
        Thing
            .AddChild("Line")
            .Add(new Body2D { Continuous = true })
            .Object.Add(new EdgeCollider2D { Points = points, Radius = 0.1f });

    /// <summary>
    /// Contacts and triggers are written with different words, so a test can tell which kind of
    /// call arrived.
    /// </summary>
    private sealed class Ear
        : Component,
            IContactEnter2D,
            IContactStay2D,
            IContactExit2D,
            ITriggerEnter2D,
            ITriggerStay2D,
            ITriggerExit2D
    {
        public List<string> Heard { get; } = [];
        public Contact2D First { get; private set; }

        public void OnContactEnter(Contact2D contact)
        {
            // Must run before the Add below, because an empty list is what marks the first call.
            // If a trigger was heard earlier, First keeps its default value.
            First = Heard.Count == 0 ? contact : First;
            Heard.Add("enter " + contact.Other.Name);
        }

        public void OnContactStay(Contact2D contact) => Heard.Add("stay " + contact.Other.Name);

        public void OnContactExit(Contact2D contact) => Heard.Add("exit " + contact.Other.Name);

        public void OnTriggerEnter(Collider2D other) => Heard.Add("in " + other.Name);

        public void OnTriggerStay(Collider2D other) => Heard.Add("inside " + other.Name);

        public void OnTriggerExit(Collider2D other) => Heard.Add("out " + other.Name);
    }
}
