/*
 * Builds each toy by hanging solids on the SceneObject the caller passes in, placed in that
 * object's own space with y = 0 as the ground. The builders don't depend on one another, but
 * calling one twice on the same object adds a second set of parts. Toys that turn carry Spin on an
 * inner object, while the shadow is added to the outer one. Only the star needs a mesh of its own,
 * which StarMesh computes.
 */
namespace Rumblo.Toys3D.Planet;

/// <summary>The planet's toys, made of round solids in the house colours. Each stands on its own origin, up along +y.</summary>
internal static class PlanetModels
{
    public static readonly IReadOnlyList<Color> Rainbow =
    [
        Palette.Red,
        Palette.Orange,
        Palette.Yellow,
        Palette.Green,
        Palette.Blue,
        Palette.Violet,
    ];

    /// <summary>A toy truck that faces +z. The renderers that change their look with a power-up come back.</summary>
    public static (List<MeshRenderer> Paint, List<Transform> Wheels) Truck(SceneObject truck, Color color)
    {
        var model = truck.AddChild("Model");
        // Only the body and cabin are returned as paint, so a change of look leaves the window,
        // load, lamps and wheels alone.
        List<MeshRenderer> paint =
        [
            model.AddMesh("Body", Solids.Box(new Vector3(0.74f, 0.3f, 1.2f), 0.12f), color, new Vector3(0, 0.36f, 0)),
            model.AddMesh(
                "Cabin",
                Solids.Box(new Vector3(0.66f, 0.34f, 0.5f), 0.14f),
                color.Lighter(0.2f),
                new Vector3(0, 0.66f, 0.16f)
            ),
        ];
        // At 0.68 wide against the cabin's 0.66, the pane stands out 0.01 on either side; front
        // and back it ends inside the cabin.
        model.AddMesh(
            "Window",
            Solids.Box(new Vector3(0.68f, 0.18f, 0.4f), 0.07f),
            Palette.Sky,
            new Vector3(0, 0.7f, 0.17f)
        );
        model.AddMesh(
            "Load",
            Solids.Box(new Vector3(0.6f, 0.12f, 0.46f), 0.05f),
            Palette.Yellow,
            new Vector3(0, 0.55f, -0.34f)
        );
        List<Transform> wheels = [];
        foreach (var side in new[] { -1f, 1f })
        {
            model.AddMesh("Lamp", Solids.Sphere(0.07f, 12), Palette.Yellow, new Vector3(side * 0.24f, 0.4f, 0.6f));
            foreach (var z in new[] { -0.36f, 0.36f })
            {
                // The hub's height equals the tyre's radius, so the tyre just touches the ground.
                // The hub itself stays unturned and is what gets returned, so rolling it about its
                // x axis carries tyre and cap around the axle.
                var hub = model.AddChild("Wheel", side * 0.38f, 0.19f, z);
                var tyre = hub.AddMesh("Tyre", Solids.Cylinder(0.19f, 0.14f, 0.05f, columns: 16), Palette.Ink);
                // The cylinder is built along y; a quarter turn about z lays it along the axle.
                tyre.Transform.LocalAngles = new Vector3(0, 0, 90);
                // Once turned, the cap is an upright bar centred on the tyre's outer face, at 0.14
                // / 2 = 0.07 from the hub.
                hub.AddMesh(
                    "Cap",
                    Solids.Box(new Vector3(0.16f, 0.05f, 0.05f), 0.02f),
                    Palette.Paper,
                    new Vector3(side * 0.07f, 0, 0)
                ).Transform.LocalAngles = new Vector3(0, 0, 90);
                wheels.Add(hub.Transform);
            }
        }
        truck.AddShadow(1.5f, new Vector3(0, 0.02f, 0), strength: 0.4f);
        return (paint, wheels);
    }

    /// <summary>A puffy five-pointed star standing on its lower points.</summary>
    public static void Star(SceneObject star)
    {
        var shape = star.AddMesh("Star", StarMesh(0.42f, 0.2f, 0.16f), Palette.Yellow, new Vector3(0, 0.48f, 0));
        shape.Look = shape.Look with { Glow = Palette.Yellow.Darker(0.6f), Shine = 0.5f };
        shape.Object.Add(new Spin());
        star.AddShadow(0.7f, new Vector3(0, 0.02f, 0), strength: 0.3f);
    }

    public static void Rock(SceneObject rock)
    {
        var stone = Palette.Violet.Darker(0.35f);
        // Squashed to a half-height of 0.34 * 0.85 = 0.289 around y = 0.2, the stone dips about
        // 0.09 into the ground.
        rock.AddMesh("Stone", Solids.Sphere(0.34f, 12), stone, new Vector3(0, 0.2f, 0)).Transform.Scale = new(
            1.2f,
            0.85f,
            1
        );
        rock.AddMesh("Pebble", Solids.Sphere(0.2f, 12), stone.Lighter(0.15f), new Vector3(0.3f, 0.1f, -0.12f));
        rock.AddShadow(0.95f, new Vector3(0, 0.02f, 0), strength: 0.35f);
    }

    /// <summary>A zigzag bolt in stripes of the rainbow.</summary>
    public static void Lightning(SceneObject bolt)
    {
        var zigzag = bolt.AddChild("Bolt", 0, 0.62f, 0);
        zigzag.Add(new Spin());
        (Vector3 At, float Length, float Tilt)[] strokes =
        [
            (new(0.12f, 0.26f, 0), 0.42f, -35),
            (new(0, 0.03f, 0), 0.4f, 75),
            (new(-0.12f, -0.2f, 0), 0.42f, -35),
        ];
        // Steps of two through Rainbow give red, yellow and blue, at 0, 2 and 4. A fourth stroke
        // would ask for index 6 and throw, as the list has six colours.
        for (var i = 0; i < strokes.Length; i++)
        {
            var (at, length, tilt) = strokes[i];
            var stroke = zigzag.AddMesh(
                "Stroke",
                Solids.Box(new Vector3(0.16f, length, 0.2f), 0.06f),
                Rainbow[i * 2],
                at
            );
            stroke.Look = stroke.Look with { Glow = Rainbow[i * 2].Darker(0.55f) };
            stroke.Transform.LocalAngles = new Vector3(0, 0, tilt);
        }
        bolt.AddShadow(0.6f, new Vector3(0, 0.02f, 0), strength: 0.3f);
    }

    /// <summary>A spanner lying on its side, head up.</summary>
    public static void Spanner(SceneObject spanner)
    {
        var tool = spanner.AddChild("Tool", 0, 0.5f, 0);
        tool.Add(new Spin());
        var steel = Palette.Blue.Lighter(0.35f);
        tool.AddMesh("Handle", Solids.Box(new Vector3(0.12f, 0.5f, 0.08f), 0.04f), steel);
        var head = tool.AddMesh("Head", Solids.Torus(0.13f, 0.05f, columns: 16), steel, new Vector3(0, 0.3f, 0));
        head.Transform.LocalAngles = new Vector3(90, 0, 0);
        // The grip is 0.02 wider and deeper than the handle, so it wraps around it instead of
        // sharing its faces.
        tool.AddMesh(
            "Grip",
            Solids.Box(new Vector3(0.14f, 0.22f, 0.1f), 0.05f),
            Palette.Red,
            new Vector3(0, -0.16f, 0)
        );
        spanner.AddShadow(0.6f, new Vector3(0, 0.02f, 0), strength: 0.3f);
    }

    public static void Tree(SceneObject tree, Color leaves)
    {
        tree.AddMesh(
            "Trunk",
            Solids.Cylinder(0.08f, 0.4f, 0.03f, columns: 10),
            Palette.Orange.Darker(0.3f),
            new(0, 0.2f, 0)
        );
        tree.AddMesh("Crown", Solids.Sphere(0.3f, 14), leaves, new Vector3(0, 0.55f, 0));
        tree.AddShadow(0.7f, new Vector3(0, 0.02f, 0), strength: 0.3f);
    }

    public static void Flower(SceneObject flower, Color petals)
    {
        flower.AddMesh(
            "Stem",
            Solids.Cylinder(0.03f, 0.24f, 0.01f, columns: 8),
            Palette.Green.Darker(0.25f),
            new(0, 0.12f, 0)
        );
        flower.AddMesh("Bloom", Solids.Sphere(0.1f, 10), petals, new Vector3(0, 0.27f, 0));
        // Set 0.06 towards -z, the middle pokes about 0.02 out of the bloom, so the flower faces
        // that way.
        flower.AddMesh("Middle", Solids.Sphere(0.05f, 8), Palette.Yellow, new Vector3(0, 0.3f, -0.06f));
    }

    public static void Mushroom(SceneObject mushroom, Color cap)
    {
        mushroom.AddMesh("Foot", Solids.Cylinder(0.07f, 0.2f, 0.03f, columns: 10), Palette.Paper, new(0, 0.1f, 0));
        var top = mushroom.AddMesh("Cap", Solids.Sphere(0.18f, 12), cap, new Vector3(0, 0.22f, 0));
        // Flattened to a half-height of 0.108, the cap reaches down to 0.112 and covers the foot's
        // top at 0.2.
        top.Transform.Scale = new Vector3(1, 0.6f, 1);
        mushroom.AddShadow(0.4f, new Vector3(0, 0.02f, 0), strength: 0.3f);
    }

    /// <summary>
    /// A flat star of ten rim points, puffed out to a point in the middle of each face. Faces run clockwise as seen
    /// from outside.
    /// </summary>
    private static Mesh StarMesh(float outer, float inner, float depth)
    {
        var rim = Enumerable
            .Range(0, 10)
            .Select(i =>
            {
                // The rim starts at the top: i = 0 is an outer point at 90 degrees, i = 1 an inner
                // notch at 126, and so on around.
                var angle = (90 + i * 36) * Scalar.ToRadians;
                var reach = i % 2 == 0 ? outer : inner;
                return new Vector3(MathF.Cos(angle) * reach, MathF.Sin(angle) * reach, 0);
            })
            .ToArray();
        List<Vector3> positions = [];
        List<Vector3> normals = [];
        foreach (var side in new[] { -1f, 1f })
        {
            var tip = new Vector3(0, 0, side * depth);
            for (var i = 0; i < rim.Length; i++)
            {
                var (a, b) = (rim[i], rim[(i + 1) % rim.Length]);
                // The rim runs counter-clockwise seen from -z: from there, a face is tip, b, a.
                Vector3[] face = side < 0 ? [tip, b, a] : [tip, a, b];
                // The cross product follows the corner order, so the swap above also keeps normals
                // pointing outwards: on the -z side their z comes out negative.
                var normal = Vector3.Normalize(Vector3.Cross(face[1] - face[0], face[2] - face[0]));
                positions.AddRange(face);
                normals.AddRange([normal, normal, normal]);
            }
        }
        // Corners are not shared, so each triangle keeps its own flat normal: 2 sides * 10 faces *
        // 3 corners gives 60 positions, and the indices simply count from 0 to 59.
        return new Mesh
        {
            Name = "Star",
            Positions = [.. positions],
            Normals = [.. normals],
            Uvs = [.. positions.Select(_ => Vector2.Zero)],
            Triangles = [.. Enumerable.Range(0, positions.Count)],
        };
    }
}
