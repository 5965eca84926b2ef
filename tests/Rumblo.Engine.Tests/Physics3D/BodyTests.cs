/*
 * Checks 3D bodies, triggers and worlds by stepping a small scene and comparing positions, speeds
 * and the calls heard. Ear sits on one object of a pair and writes down enter and exit calls with
 * the other's name. Its lists are compared whole, so a repeated or missing call fails a test as
 * surely as a wrong one. The last test makes two worlds in turn to see that nothing of the first
 * carries over.
 */
using Rumblo.Engine.Physics3D.Simulation;

namespace Rumblo.Engine.Tests.Physics3D;

// Bodies move over time: each wait is how long they fall, are pushed or rest before they are looked at.
public sealed class BodyTests : StageTest
{
    [Fact]
    public void A_dropped_box_comes_to_rest_on_the_ground_at_its_half_size()
    {
        Thing.AddChild("Ground", 0, -0.5f).Add(new BoxCollider3D { Size = new Vector3(20, 1, 20) });
        var box = Thing.AddChild("Box", 0.3f, 4, 0);
        box.Add(new BoxCollider3D { Size = new Vector3(0.8f) });
        var body = box.Add(new RigidBody3D());

        App.Wait(0.5f);
        // Half a second of falling gives about -4.9; the looser bound only shows that it is on its
        // way down.
        Assert.True(body.Velocity.Y < -3);
        App.Wait(3);

        // The ground's top is y = 0, so a box 0.8 high rests with its centre at 0.4, and x must
        // not have drifted.
        Near.Equal(new Vector3(0.3f, 0.4f, 0), box.Transform.Position, 0.02f);
        Near.Equal(0, body.Velocity.Length(), 0.05f);
    }

    [Fact]
    public void An_impulse_changes_speed_by_itself_over_mass_and_turning_by_the_inverse_inertia()
    {
        var ball = Thing.AddChild("Ball", 0, 5);
        ball.Add(new SphereCollider3D { Radius = 0.5f });
        // With gravity off the steps add no speed, so the change comes from the impulses: 6 / 2 =
        // 3 along x, and 1 / 0.2 = 5 about z.
        var body = ball.Add(new RigidBody3D { Mass = 2, UseGravity = false });
        App.Step();

        body.AddImpulse(new Vector3(6, 0, 0));
        body.AddTorqueImpulse(new Vector3(0, 0, 1));
        App.Step(2);

        // A ball has inertia 2 m r² / 5 about its middle.
        Near.Equal(new Vector3(3, 0, 0), body.Velocity, 0.01f);
        Near.Equal(new Vector3(0, 0, 1 / (0.4f * 2 * 0.25f)), body.AngularVelocity, 0.05f);
    }

    [Fact]
    public void A_kinematic_paddle_tweened_through_a_trigger_enters_and_exits_it_once()
    {
        var gate = Thing.AddChild("Gate", 0, 0, 0);
        gate.Add(new BoxCollider3D { Size = new Vector3(1, 2, 2), IsTrigger = true });
        var ear = gate.Add(new Ear());
        var paddle = Thing.AddChild("Paddle", -4, 0, 0);
        paddle.Add(new BoxCollider3D { Size = new Vector3(0.3f, 1, 1) });
        paddle.Add(new RigidBody3D { Kind = RigidBody3D.Kinds.Kinematic });

        // The paddle covers 8 units in a second and overlaps the gate for 1 + 0.3 of them, about
        // 0.16 seconds, so several steps fall inside and still only one enter may be heard.
        paddle.Transform.MoveTo(new Vector3(4, 0, 0), seconds: 1).Ease(Ease.Linear);
        App.Wait(1.5f);

        Assert.Equal(["trigger enter Paddle", "trigger exit Paddle"], ear.Heard);
    }

    [Fact]
    public void Two_bodies_that_are_not_dynamic_meet_by_their_shapes_and_part_when_one_goes()
    {
        var post = Thing.AddChild("Post", 0, 0, 0);
        post.Add(new SphereCollider3D { Radius = 1 });
        post.Add(new RigidBody3D { Kind = RigidBody3D.Kinds.Static });
        var ear = post.Add(new Ear());
        var hand = Thing.AddChild("Hand", 5, 0, 0);
        var grip = hand.Add(
            new CapsuleCollider3D
            {
                Radius = 0.3f,
                Height = 2,
                Direction = CapsuleCollider3D.Axis.X,
            }
        );
        hand.Add(new RigidBody3D { Kind = RigidBody3D.Kinds.Kinematic });
        App.Step(3);
        Assert.Empty(ear.Heard);

        // Set straight into it by code, with no tween: the capsule's end reaches x = 1.
        hand.Transform.Position = new Vector3(2.05f, 0, 0);
        App.Step(3);
        Assert.Empty(ear.Heard);
        // Now the tip is at 0.9, which is 0.1 inside the sphere.
        hand.Transform.Position = new Vector3(1.9f, 0, 0);
        App.Step(3);
        Assert.Equal(["enter Hand"], ear.Heard);

        // Switching off the collider ends the contact although neither object has moved or been
        // destroyed.
        grip.Enabled = false;
        App.Step(3);
        Assert.Equal(["enter Hand", "exit Hand"], ear.Heard);
    }

    [Fact]
    public void A_trigger_keeps_a_dynamic_body_neither_held_nor_pushed()
    {
        Thing.AddChild("Ground", 0, -0.5f).Add(new BoxCollider3D { Size = new Vector3(20, 1, 20) });
        var cloud = Thing.AddChild("Cloud", 0, 2);
        // The cloud fills y from 1.5 to 2.5, right in the ball's path. At rest the ball's top is
        // at y = 1, clear of it, so an exit must be heard too.
        cloud.Add(new BoxCollider3D { Size = new Vector3(4, 1, 4), IsTrigger = true });
        var ear = cloud.Add(new Ear());
        var ball = Thing.AddChild("Ball", 0, 5);
        ball.Add(new SphereCollider3D { Radius = 0.5f });
        ball.Add(new RigidBody3D());

        App.Wait(3);

        Near.Equal(0.5f, ball.Transform.Position.Y, 0.03f);
        Assert.Equal(["trigger enter Ball", "trigger exit Ball"], ear.Heard);
    }

    [Fact]
    public void A_world_goes_with_its_owner_and_so_does_its_gravity()
    {
        // Builds an object that owns its own world with one ball under it. A null gravity leaves
        // the value the new world came with.
        static SceneObject Round(Vector3? gravity)
        {
            var round = new SceneObject("Round");
            var world = round.Add(new PhysicsWorld3D());
            world.Gravity = gravity ?? world.Gravity;
            var ball = round.AddChild("Ball", 0, 10);
            ball.Add(new SphereCollider3D());
            ball.Add(new RigidBody3D());
            return round;
        }

        var first = Round(new Vector3(0, -100, 0));
        App.Step(2);
        // A tolerance of 0 asks for the exact value, not a near one.
        Near.Equal(new Vector3(0, -100, 0), World3D.Of(first)!.Gravity.Ours, 0);

        first.DestroyNow();
        var second = Round(null);
        App.Step(2);
        // The first world can no longer be found by its owner, while the second has the usual
        // gravity and not the -100 set before.
        Assert.Null(World3D.Of(first));
        Near.Equal(PhysicsWorld3D.UsualGravity, World3D.Of(second)!.Gravity.Ours, 0);
        // Looks at the ball itself, its owner's only child: a pull left over from the first world
        // would show in its speed even if the gravity value read correctly.
        Assert.InRange(second.Children[0].Get<RigidBody3D>()!.Velocity.Y, -1, 0);
    }

    /// <summary>
    /// Trigger calls carry a prefix that collision calls lack, so a test also fails if the wrong
    /// kind arrives.
    /// </summary>
    private sealed class Ear : Component, ITriggerEnter3D, ITriggerExit3D, ICollisionEnter3D, ICollisionExit3D
    {
        public List<string> Heard { get; } = [];

        public void OnTriggerEnter(Collider3D other) => Heard.Add($"trigger enter {other.Name}");

        public void OnTriggerExit(Collider3D other) => Heard.Add($"trigger exit {other.Name}");

        public void OnCollisionEnter(Collision3D collision) => Heard.Add($"enter {collision.Other.Name}");

        public void OnCollisionExit(Collision3D collision) => Heard.Add($"exit {collision.Other.Name}");
    }
}
