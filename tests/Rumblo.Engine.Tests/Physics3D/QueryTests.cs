/*
 * Checks 3D ray and overlap queries against shapes small enough to work out by hand. The first two
 * tests ask their queries without stepping the app, so the answers must come from the transforms
 * as they stand at the call. The last one steps first, because it also checks how bodies with
 * degenerate meshes behave in the simulation.
 */
namespace Rumblo.Engine.Tests.Physics3D;

public sealed class QueryTests : StageTest
{
    [Fact]
    public void A_ray_meets_the_nearest_shape_of_its_layers_with_the_surface_normal()
    {
        var ball = Thing.AddChild("Ball", 0, 0, 5);
        ball.Add(new SphereCollider3D { Radius = 1 });
        var wall = Thing.AddChild("Wall", 0, 0, 10);
        (wall.Layer, wall.Transform.Angles) = ((Layer)4, new Vector3(0, 45, 0));
        wall.Add(new BoxCollider3D { Size = new Vector3(4, 4, 0.2f) });
        var roof = Thing.AddChild("Roof", 0, 3, 0);
        roof.Add(new MeshCollider { Mesh = Solids.Box(new Vector3(2, 0.2f, 2), 0.05f) });

        var straight = Query3D.Raycast(new Ray(new Vector3(0, 0, -5), Vector3.UnitZ))!.Value;
        Assert.Equal("Ball", straight.Object.Name);
        // The ray starts at z = -5 and the near side of the ball is at 5 - 1 = 4, so the distance
        // is 9.
        Near.Equal(9, straight.Distance, 0.01f);
        Near.Equal(-Vector3.UnitZ, straight.Normal, 0.01f);

        var past = Query3D.Raycast(new Ray(new Vector3(0, 0, -5), Vector3.UnitZ), LayerSet.Of((Layer)4))!.Value;
        Assert.Equal("Wall", past.Object.Name);
        Near.Equal(new Vector3(-1, 0, -1).Normalized, past.Normal, 0.01f);
        // Turned by 45 degrees, the 0.2 thick wall is met at z = 10 - 0.1 x 1.414 = 9.86. That is
        // 14.86 from the start of the ray, just beyond the limit of 14.5.
        Assert.Null(Query3D.Raycast(new Ray(new Vector3(0, 0, -5), Vector3.UnitZ), LayerSet.Of((Layer)4), 14.5f));

        var down = Query3D.Raycast(new Ray(new Vector3(0.3f, 9, 0), -Vector3.UnitY))!.Value;
        Assert.Equal("Roof", down.Object.Name);
        Near.Equal(new Vector3(0.3f, 3.1f, 0), down.Point, 0.01f);
        Near.Equal(Vector3.UnitY, down.Normal, 0.01f);
    }

    [Fact]
    public void Overlaps_are_of_the_shapes_as_they_stand_and_turn_now()
    {
        var stick = Thing.AddChild("Stick").Add(new BoxCollider3D { Size = new Vector3(4, 0.2f, 0.2f) });
        var ball = Thing.AddChild("Ball", 0, 1.5f).Add(new SphereCollider3D { Radius = 0.3f });
        var ring = Thing.AddChild("Ring", 3, 0).Add(new MeshCollider { Mesh = Solids.Torus(1, 0.2f), Convex = true });

        // The stick reaches x = 2 and the ring begins at 3 - 1.2 = 1.8. Turned upright, the stick
        // reaches y = 2 and meets the ball, which spans 1.2 to 1.8.
        Assert.Equal([ring], Query3D.Overlapping(stick));
        stick.Transform.Angles = new Vector3(0, 0, 90);
        Assert.True(Query3D.Overlaps(stick, ball));
        Assert.Equal([ball], Query3D.Overlapping(stick));
    }

    [Fact]
    public void A_convex_collider_of_an_empty_or_a_flat_mesh_is_a_thin_box()
    {
        var flat = new Mesh
        {
            Positions = [new(-1, 0, -1), new(1, 0, -1), new(1, 0, 1), new(-1, 0, 1)],
            Triangles = [0, 1, 2, 0, 2, 3],
        };
        var sheet = Thing.AddChild("Sheet").Add(new MeshCollider { Mesh = flat, Convex = true });
        sheet.Object.Add(new RigidBody3D { Kind = RigidBody3D.Kinds.Static });
        var nothing = Thing.AddChild("Nothing", 5, 0).Add(new MeshCollider { Mesh = new Mesh(), Convex = true });
        nothing.Object.Add(new RigidBody3D());
        App.Step(3);

        // A miss gives null, which fails the comparison instead of throwing.
        Assert.Equal("Sheet", Query3D.Raycast(new Ray(new Vector3(0.5f, 5, 0.5f), -Vector3.UnitY))?.Object.Name);
        Near.Equal(new Vector3(2, 0.01f, 2), sheet.Bounds.Size, 0.01f);
        // Half a second of falling: a body with an empty mesh has nothing to stand on.
        App.Wait(0.5f);
        Assert.True(nothing.Transform.Position.Y < -0.5f);
    }
}
