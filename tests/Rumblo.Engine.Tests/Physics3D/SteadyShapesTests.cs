/*
 * Compares the simulation's shapes of two bodies before and after they turn, one by its angular
 * velocity and one by its transform. ShapesOf reads them from the physics world, so a step runs
 * before the first reading. Turning must leave the shapes equal, while moving a child's collider
 * within its body must not.
 */
using Rumblo.Engine.Physics3D.Simulation;

namespace Rumblo.Engine.Tests.Physics3D;

/// <summary>A body keeps the shapes it was made of while nothing in its make changes.</summary>
public sealed class SteadyShapesTests : StageTest
{
    [Fact]
    public void A_tumbling_body_and_a_turning_kinematic_one_keep_their_shapes_until_a_collider_moves_on_them()
    {
        var ball = Thing.AddChild("Ball", 0, 5);
        ball.Add(new SphereCollider3D { Radius = 0.5f });
        var arm = ball.AddChild("Arm", 0.8f, 0, 0);
        arm.Add(new BoxCollider3D { Size = new Vector3(0.6f) });
        var body = ball.Add(new RigidBody3D { UseGravity = false });
        var turner = Thing.AddChild("Turner", 4, 0, 0);
        turner.Add(new BoxCollider3D { Size = new Vector3(1, 0.2f, 3) });
        turner.Add(new RigidBody3D { Kind = RigidBody3D.Kinds.Kinematic });
        App.Step();
        body.AngularVelocity = new Vector3(1.3f, 2.1f, 0.7f);
        var (ballShapes, turnerShapes) = (ShapesOf(ball), ShapesOf(turner));

        for (var i = 0; i < 60; i++)
        {
            turner.Transform.Rotate(0, 3, 0);
            App.Step();
        }

        // Guards the test itself: a ball that had not turned would prove nothing by keeping its
        // shapes.
        Assert.NotEqual(Quaternion.Identity, ball.Transform.Rotation);
        Assert.Equal(ballShapes, ShapesOf(ball));
        Assert.Equal(turnerShapes, ShapesOf(turner));

        arm.Transform.LocalPosition = new Vector3(1.2f, 0, 0);
        App.Step();
        Assert.NotEqual(ballShapes, ShapesOf(ball));
    }

    private static object[] ShapesOf(SceneObject owner)
    {
        var world = World3D.Of(PhysicsWorld3D.OwnerOf(owner))!;
        // Single throws when the owner has no solid in this world, or more than one.
        var solid = world.RigidBodies.Select(native => native.Tag).OfType<Solid3D>().Single(s => s.Owner == owner);
        return [.. solid.Shapes.Select(each => each.Shape)];
    }
}
