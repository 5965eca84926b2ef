namespace Rumblo.Toys3D.Farms;

/// <summary>
/// The farm the farmer walks on: a fenced meadow with a barn, trees and hay, a lane down one side for the carts, and
/// the patch beside the loading point where he unloads. The yard's ground is the only thing his ground probe finds.
/// </summary>
public static class FarmYard
{
    /// <summary>The walkable yard, from its middle.</summary>
    public static readonly Vector3 Size = new(110, 2, 110);
    public static readonly Vector3 Middle = new(15, 0, -10);

    /// <summary>Where the carts stop, on the lane.</summary>
    public static readonly Vector3 LoadPoint = new(-50, 0, -8);

    /// <summary>Where a cart appears, far up the lane.</summary>
    public static readonly Vector3 CartStart = new(-50, 0, -230);

    /// <summary>The unloading patch, beside the cart's bed.</summary>
    public static readonly Vector3 DropZone = new(-30, 0, -22);

    public static Collider3D Build(SceneObject root)
    {
        var camera = Camera.Main;
        camera.Far = 500;
        if (root.Find("Room")?.Get<Canvas>() is { } room)
            room.Distance = camera.Far * 0.9f;

        var meadow = new ModelBuilder("Meadow")
            .Add(Solids.Box(new Vector3(700, 2, 700), 0.5f), Palette.Green.Lighter(0.1f), new Vector3(0, -1.2f, 0))
            .Add(Solids.Box(new Vector3(16, 2, 700), 0.5f), Color.Hex(0xE9C99A), new Vector3(LoadPoint.X, -1.05f, 0));
        root.AddChild("Meadow")
            .Add(
                new MeshRenderer
                {
                    Mesh = meadow.Mesh(),
                    Looks = meadow.Looks(),
                    SmoothsEdges = false,
                }
            );

        var yard = root.AddChild("Yard", Middle.X, -1, Middle.Z);
        yard.AddMesh("Grass", Solids.Box(Size, 0.8f), Palette.Green);
        var ground = yard.Add(new BoxCollider3D { Size = Size });

        AddFence(root);
        AddScenery(root);
        return ground;
    }

    private static void AddFence(SceneObject root)
    {
        var fence = new ModelBuilder("Fence");
        var wood = Color.Hex(0xE3A86B);
        var (half, y) = (new Vector2(Size.X / 2 + 3, Size.Z / 2 + 3), 0f);
        void Rail(Vector3 from, Vector3 to)
        {
            var length = Vector3.Distance(from, to);
            var middle = (from + to) / 2;
            var along = MathF.Abs(to.X - from.X) > MathF.Abs(to.Z - from.Z);
            foreach (var height in new[] { 2.2f, 4.2f })
                fence.Add(
                    Solids.Box(along ? new Vector3(length, 0.8f, 0.6f) : new Vector3(0.6f, 0.8f, length), 0.3f),
                    wood,
                    middle + new Vector3(0, height, 0)
                );
            var posts = (int)(length / 10);
            for (var i = 0; i <= posts; i++)
                fence.Add(
                    Solids.Box(new Vector3(1.2f, 5.6f, 1.2f), 0.5f),
                    wood.Darker(0.1f),
                    Vector3.Lerp(from, to, i / (float)posts) + new Vector3(0, 2.6f, 0)
                );
        }
        // The lane side, toward -x, is open.
        var (left, right, back, front) = (
            Middle.X - half.X + 6,
            Middle.X + half.X,
            Middle.Z - half.Y,
            Middle.Z + half.Y
        );
        Rail(new Vector3(left, y, back), new Vector3(right, y, back));
        Rail(new Vector3(left, y, front), new Vector3(right, y, front));
        Rail(new Vector3(right, y, back), new Vector3(right, y, front));
        root.AddChild("Fence").Add(new MeshRenderer { Mesh = fence.Mesh(), Looks = fence.Looks() });
    }

    private static void AddScenery(SceneObject root)
    {
        var barn = root.AddChild("Barn", 50, 0, -82);
        barn.AddMesh("Walls", Solids.Box(new Vector3(30, 20, 20), 1), Palette.Red, new Vector3(0, 10, 0));
        var roof = barn.AddMesh(
            "Roof",
            Solids.Box(new Vector3(33, 3, 16), 1),
            Palette.Paper.Darker(0.1f),
            new Vector3(-7.5f, 23, 0)
        );
        roof.Transform.LocalAngles = new Vector3(0, 0, 35);
        barn.AddMesh(
            "Roof",
            Solids.Box(new Vector3(33, 3, 16), 1),
            Palette.Paper.Darker(0.1f),
            new Vector3(7.5f, 23, 0)
        ).Transform.LocalAngles = new Vector3(0, 0, -35);
        barn.AddMesh("Door", Solids.Box(new Vector3(10, 12, 1), 0.5f), Color.White, new Vector3(0, 6, 10));
        barn.AddMesh(
            "Door Inner",
            Solids.Box(new Vector3(8, 10, 1), 0.4f),
            Palette.Red.Darker(0.15f),
            new Vector3(0, 6, 10.4f)
        );
        barn.AddShadow(40, new Vector3(0, 0.05f, 0), 0.35f);

        var trees = new ModelBuilder("Trees");
        (Vector3 At, float Size)[] places =
        [
            (new(82, 0, -60), 1.2f),
            (new(88, 0, -20), 1),
            (new(80, 0, 20), 1.3f),
            (new(20, 0, -84), 1.1f),
            (new(-12, 0, -86), 1),
            (new(-78, 0, -60), 1.2f),
            (new(-80, 0, 10), 1),
            (new(-78, 0, 50), 1.3f),
            (new(70, 0, 60), 1),
        ];
        foreach (var (at, size) in places)
        {
            trees.Add(
                Solids.Cylinder(1.4f, 8, 0.5f, columns: 12),
                Color.Hex(0xB97A4E),
                at + new Vector3(0, 4, 0),
                new Vector3(size)
            );
            trees.Add(
                Solids.Sphere(6, columns: 16),
                Palette.Green.Darker(0.12f),
                at + new Vector3(0, 11 * size, 0),
                new Vector3(size)
            );
            trees.Add(
                Solids.Sphere(4, columns: 14),
                Palette.Green.Darker(0.05f),
                at + new Vector3(3 * size, 14 * size, 1),
                new Vector3(size)
            );
            root.AddShadow(12 * size, at + new Vector3(0, 0.05f, 0), 0.35f);
        }
        root.AddChild("Trees").Add(new MeshRenderer { Mesh = trees.Mesh(), Looks = trees.Looks() });

        var hay = new ModelBuilder("Hay");
        foreach (var at in new Vector3[] { new(30, 0, -70), new(24, 0, -72), new(27, 0, -66), new(40, 0, 30) })
        {
            hay.Add(
                Solids.Cylinder(2.6f, 4, 0.8f, columns: 16),
                Palette.Yellow,
                at + new Vector3(0, 2.6f, 0),
                angles: new Vector3(0, 0, 90)
            );
            hay.Add(
                Solids.Cylinder(1.6f, 4.1f, 0.4f, columns: 12),
                Palette.Yellow.Darker(0.08f),
                at + new Vector3(0, 2.6f, 0),
                angles: new Vector3(0, 0, 90)
            );
        }
        root.AddChild("Hay").Add(new MeshRenderer { Mesh = hay.Mesh(), Looks = hay.Looks() });
    }

    /// <summary>The patch where the farmer unloads: a wooden deck with a ring, and its trigger.</summary>
    public static SceneObject AddDropPatch(SceneObject root)
    {
        var patch = root.AddChild("Drop Zone", DropZone.X, 0, DropZone.Z);
        patch.AddMesh(
            "Deck",
            Solids.Box(new Vector3(14, 0.8f, 14), 0.3f),
            Color.Hex(0xE3A86B),
            new Vector3(0, 0.2f, 0)
        );
        patch.AddMesh("Ring", Solids.Torus(5.5f, 0.5f, columns: 24), Palette.Yellow, new Vector3(0, 0.8f, 0));
        patch.Add(
            new BoxCollider3D
            {
                Size = new Vector3(14, 6, 14),
                Center = new Vector3(0, 3, 0),
                IsTrigger = true,
            }
        );
        return patch;
    }
}
