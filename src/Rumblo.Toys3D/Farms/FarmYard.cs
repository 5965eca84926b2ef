namespace Rumblo.Toys3D.Farms;

/// <summary>
/// The farm the farmer walks on: a fenced meadow with a barn, trees and hay, a lane down one side for the carts, and
/// the patch beside the loading point where he unloads. The yard's ground is the only thing his ground probe finds.
/// </summary>
public static class FarmYard
{
    /// <summary>The walkable yard, from its middle.</summary>
    public static readonly Vector3 Size = new(64, 2, 64);
    public static readonly Vector3 Middle = new(0, 0, -16);

    /// <summary>How far outside the walkable yard the fence stands, so that the farmer stops short of it.</summary>
    public const float FenceMargin = 6;

    /// <summary>
    /// Where the follow camera sits from the point it looks at: low enough that the sky and the hills show above the
    /// farm, and off to the fields' side, so that the patch and a cart's bed are seen from the side.
    /// </summary>
    public static readonly Vector3 CameraOffset = new(6, 21, 50);

    /// <summary>
    /// The point the camera looks at, from the farmer: toward the lane, so that a cart waiting there stands whole in
    /// view, clear of the load bar at the right edge, from his start and from the patch.
    /// </summary>
    public static readonly Vector3 CameraAim = new(-12, 0, 0);

    /// <summary>The camera's lens, wider than the toys' own so that the farm and its lane are in view.</summary>
    public const float Lens = 48;

    /// <summary>
    /// Where the farmer starts: on the open grass between the fields and the unloading patch, where his picture covers
    /// no plant, so that he picks nothing until the child walks him.
    /// </summary>
    public static readonly Vector3 FarmerStart = new(-8, 0, 8);

    /// <summary>Where the carts stop, on the lane.</summary>
    public static readonly Vector3 LoadPoint = new(-43, 0, 0);

    /// <summary>Where a cart appears, far up the lane toward the hills.</summary>
    public static readonly Vector3 CartStart = new(-43, 0, -240);

    /// <summary>The unloading patch, beside the cart's bed.</summary>
    public static readonly Vector3 DropZone = new(-25, 0, -10);

    public static Collider3D Build(SceneObject root)
    {
        var camera = Camera.Main;
        (camera.FieldOfView, camera.Far) = (Lens, 700);
        if (root.Find("Room")?.Get<Canvas>() is { } room)
            room.Distance = camera.Far * 0.9f;

        var meadow = new ModelBuilder("Meadow")
            .Add(Solids.Box(new Vector3(1000, 2, 1000), 0.5f), Palette.Green.Lighter(0.1f), new Vector3(0, -1.2f, 0))
            .Add(
                Solids.Box(new Vector3(16, 2, 560), 0.5f),
                Color.Hex(0xE9C99A),
                new Vector3(LoadPoint.X, -1.05f, -180)
            );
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
        yard.AddMesh("Grass", Solids.Box(Size + new Vector3(2 * FenceMargin, 0, 2 * FenceMargin), 0.8f), Palette.Green);
        var ground = yard.Add(new BoxCollider3D { Size = Size });

        AddFence(root);
        AddScenery(root);
        AddHills(root);
        return ground;
    }

    private static void AddFence(SceneObject root)
    {
        var fence = new ModelBuilder("Fence");
        var wood = Color.Hex(0xE3A86B);
        var (half, y) = (new Vector2(Size.X / 2 + FenceMargin, Size.Z / 2 + FenceMargin), 0f);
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
        // The lane side, toward -x, is open, and so is the front, toward the camera.
        var (left, right, back, front) = (
            Middle.X - half.X + 4,
            Middle.X + half.X,
            Middle.Z - half.Y,
            Middle.Z + half.Y
        );
        Rail(new Vector3(left, y, back), new Vector3(right, y, back));
        Rail(new Vector3(right, y, back), new Vector3(right, y, front));
        root.AddChild("Fence").Add(new MeshRenderer { Mesh = fence.Mesh(), Looks = fence.Looks() });
    }

    private static void AddScenery(SceneObject root)
    {
        var barn = root.AddChild("Barn", 24, 0, -82);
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
            (new(52, 0, -30), 1.2f),
            (new(58, 0, 4), 1),
            (new(50, 0, -66), 1.3f),
            (new(-6, 0, -76), 1.1f),
            (new(-22, 0, -92), 1),
            (new(-68, 0, -24), 1.2f),
            (new(-72, 0, -62), 1),
            (new(-66, 0, 12), 1.3f),
            (new(64, 0, 34), 1),
            (new(-74, 0, 42), 1.1f),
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
        foreach (var at in new Vector3[] { new(4, 0, -66), new(-2, 0, -68), new(1, 0, -62), new(46, 0, -46) })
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

    /// <summary>A ring of soft low hills far around the farm, where the meadow meets the sky.</summary>
    private static void AddHills(SceneObject root)
    {
        var hills = new ModelBuilder("Hills");
        var shades = new[] { Palette.Green.Lighter(0.2f), Palette.Green.Lighter(0.05f), Palette.Green.Darker(0.05f) };
        for (var i = 0; i < 26; i++)
        {
            // Most of them behind the farm and to its sides, where the camera looks.
            var turn = (-120 + i * 240f / 25) * Scalar.ToRadians;
            var distance = 300 + 60 * MathF.Sin(i * 2.3f);
            var at = new Vector3(MathF.Sin(turn) * distance, 0, -MathF.Cos(turn) * distance - 40);
            var (width, height) = (70 + 30 * MathF.Sin(i * 1.7f), 30 + 16 * MathF.Cos(i * 2.9f));
            hills.Add(Solids.Sphere(1, columns: 9), shades[i % 3], at, new Vector3(width, height, width * 0.8f));
        }
        root.AddChild("Hills")
            .Add(
                new MeshRenderer
                {
                    Mesh = hills.Mesh(),
                    Looks = hills.Looks(),
                    SmoothsEdges = false,
                }
            );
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
        // Deeper toward the camera than the deck, as a crop's touch is: a farmer standing just in front of it covers
        // it in the picture.
        patch.Add(
            new BoxCollider3D
            {
                Size = new Vector3(14, 6, 14 + FarmPieces.InFront),
                Center = new Vector3(0, 3, FarmPieces.InFront / 2),
                IsTrigger = true,
            }
        );
        return patch;
    }
}
