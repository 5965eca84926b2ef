namespace Rumblo.Engine.Tests.Physics3D;

/// <summary>A ground whose triangles are made anew every frame, as around a moving hole.</summary>
public sealed class RebuiltGroundTests : StageTest
{
    public enum Going
    {
        Destroyed,
        ShrunkToAPoint,
        SlidAway,
    }

    [Theory]
    [InlineData(Going.Destroyed)]
    [InlineData(Going.ShrunkToAPoint)]
    [InlineData(Going.SlidAway)]
    public void A_box_rests_on_it_with_one_enter_and_falls_at_once_when_it_goes(Going going)
    {
        var ground = Thing.AddChild("Ground");
        var mesh = Slab(Vector3.Zero);
        ground.Add(new MeshCollider { Mesh = mesh });
        var rebuild = ground.Add(new Rebuild(mesh));
        var box = Thing.AddChild("Box", 0, 0.6f, 0);
        box.Add(new BoxCollider3D { Size = new Vector3(1) });
        var body = box.Add(new RigidBody3D());
        var ear = box.Add(new Ear());

        // A second and a half to land, then a window of four seconds in which it may not sink into the new triangles.
        App.Wait(1.5f);
        var rest = box.Transform.Position.Y;
        App.Wait(4);

        Near.Equal(0.5f, rest, 0.015f);
        Near.Equal(rest, box.Transform.Position.Y, 0.002f);
        Near.Equal(0, body.Velocity.Length(), 0.01f);
        Assert.Equal(["enter Ground"], ear.Heard);

        switch (going)
        {
            case Going.Destroyed:
                ground.Destroy();
                break;
            case Going.ShrunkToAPoint:
                rebuild.Corners = [Vector3.Zero, Vector3.Zero, Vector3.Zero, Vector3.Zero];
                break;
            default:
                rebuild.Corners = Slab(new Vector3(30, 0, 0)).Positions[..4];
                break;
        }
        App.Step(4);

        Assert.True(body.Velocity.Y < -0.3f, $"The box falls at {body.Velocity.Y}.");
        Assert.Equal(["enter Ground", "exit Ground"], ear.Heard);
    }

    /// <summary>A square of ten a side at the top, closed ten units down.</summary>
    private static Mesh Slab(Vector3 at) =>
        new()
        {
            Positions = Walls([new(-5, 0, -5), new(-5, 0, 5), new(5, 0, 5), new(5, 0, -5)], at),
            Triangles = [0, 1, 2, 0, 2, 3, 4, 5, 6, 4, 6, 7, .. SideWalls(4)],
        };

    private static Vector3[] Walls(Vector3[] top, Vector3 at) =>
        [.. top.Select(p => p + at), .. top.Select(p => p + at - new Vector3(0, 10, 0))];

    private static int[] SideWalls(int n) =>
        [
            .. Enumerable
                .Range(0, n)
                .SelectMany(i =>
                {
                    var p = i == 0 ? n - 1 : i - 1;
                    return new[] { p, n + p, n + i, p, n + i, i };
                }),
        ];

    /// <summary>Gives the mesh new arrays every frame, with the same corners until it is told others.</summary>
    private sealed class Rebuild(Mesh mesh) : Component
    {
        public Vector3[] Corners { get; set; } = mesh.Positions[..4];

        protected override void Update()
        {
            mesh.Positions = Walls(Corners, Vector3.Zero);
            mesh.Triangles = [.. mesh.Triangles];
        }
    }

    private sealed class Ear : Component, ICollisionEnter3D, ICollisionExit3D
    {
        public List<string> Heard { get; } = [];

        public void OnCollisionEnter(Collision3D collision) => Heard.Add($"enter {collision.Other.Name}");

        public void OnCollisionExit(Collision3D collision) => Heard.Add($"exit {collision.Other.Name}");
    }
}
