/*
 * Makes the templates from which the round's props are copied. Each public method picks a name,
 * tag and weight, and hands Prop a function that adds meshes and a collider to the new object and
 * returns the renderer to measure and the shadow's width. Prop calls that function between adding
 * the body and adding the shadow and PropBehavior. The measures of a model are multiples of the
 * one radius, side, size or length passed in, so model and collider scale together; both rest at
 * about y = 0, because the places on the lawn are at ground height.
 */
using Rumblo.Engine.Physics3D;
using Rumblo.Toys3D.Hole.World;

namespace Rumblo.Toys3D.Hole;

/// <summary>
/// The things in the park that the hole swallows, each standing on its own origin at ground level, with a convex
/// shape, a weight and a gulp that is deeper the bigger it is.
/// </summary>
public static class HoleProps
{
    /// <summary>
    /// Detail of the larger round parts; small ones such as spots, eyes and stalks pass 8 to 12,
    /// where a coarser shape shows less.
    /// </summary>
    private const int Columns = 18;

    public static Template Ball(Color color, Color band, float radius) =>
        Prop(
            "Ball",
            Tags.Balls,
            Weigh(radius),
            prop =>
            {
                // Lifted by its own radius, so that the lowest point touches the ground at the
                // prop's origin.
                var ball = prop.AddMesh("Ball", Solids.Sphere(radius, Columns), color, new Vector3(0, radius, 0));
                // A child of the ball, so it is placed from the ball's centre. The ring is
                // slightly smaller than the sphere, but its tube is thick enough to break through
                // the surface.
                var stripe = ball.Object.AddMesh("Band", Solids.Torus(radius * 0.97f, radius * 0.12f, Columns), band);
                stripe.Transform.LocalAngles = new Vector3(90, 0, 0);
                ball.Object.AddMesh("Spot", Solids.Sphere(radius * 0.3f, 12), band, new Vector3(0, radius * 0.92f, 0));
                // This sits on the prop and not on the raised mesh, so the centre has to repeat
                // the lift. The band and spot stick out of it and touch nothing.
                prop.Add(new SphereCollider3D { Radius = radius, Center = new Vector3(0, radius, 0) });
                return (ball, radius * 2);
            }
        );

    /// <summary>
    /// Half of any side up to 2.8 gives the least weight: 2.8 / 2 - 0.4 = 1.
    /// </summary>
    public static Template Block(Color color, float side) =>
        Prop(
            "Block",
            Tags.Blocks,
            Weigh(side / 2),
            prop =>
            {
                var block = prop.AddMesh(
                    "Block",
                    Solids.Box(new Vector3(side), side * 0.14f),
                    color,
                    new Vector3(0, side / 2, 0)
                );
                // Narrower than the block but 1.04 times as deep, so a pale panel stands out by
                // 0.02 of the side at front and back. At the same depth it would lie level with
                // the block's own faces.
                block.Object.AddMesh(
                    "Face",
                    Solids.Box(new Vector3(side * 0.62f, side * 0.62f, side * 1.04f), side * 0.1f),
                    color.Lighter(0.35f)
                );
                prop.Add(new BoxCollider3D { Size = new Vector3(side), Center = new Vector3(0, side / 2, 0) });
                // The shadow's width lies between the side and the diagonal, about 1.41 sides, so
                // it suits a block turned to any angle.
                return (block, side * 1.3f);
            }
        );

    public static Template Apple(float radius) =>
        Prop(
            "Apple",
            Tags.Fruit,
            Weigh(radius),
            prop =>
            {
                // The centre is at 0.9 of the radius to match the squash below: the half height is
                // also 0.9, so the apple still meets the ground.
                var apple = prop.AddMesh(
                    "Apple",
                    Solids.Sphere(radius, Columns),
                    Palette.Red,
                    new Vector3(0, radius * 0.9f, 0)
                );
                apple.Transform.Scale = new Vector3(1, 0.9f, 1);
                AddStalk(apple.Object, radius, Palette.Green);
                // A sphere cannot follow the squashed shape; this one fits its height, from 0 to
                // 1.8 radii, and leaves a tenth of the radius uncovered at the sides.
                prop.Add(new SphereCollider3D { Radius = radius * 0.9f, Center = new Vector3(0, radius * 0.9f, 0) });
                return (apple, radius * 2);
            }
        );

    public static Template Orange(float radius) =>
        Prop(
            "Orange",
            Tags.Fruit,
            Weigh(radius),
            prop =>
            {
                var orange = prop.AddMesh(
                    "Orange",
                    Solids.Sphere(radius, Columns),
                    Palette.Orange,
                    new Vector3(0, radius, 0)
                );
                AddStalk(orange.Object, radius, Palette.Teal);
                prop.Add(new SphereCollider3D { Radius = radius, Center = new Vector3(0, radius, 0) });
                return (orange, radius * 2);
            }
        );

    /// <summary>
    /// The weight uses 1.2 radii because the melon is longer than its radius says: for 2.6 it is
    /// 3.12 - 0.4 = 2.72.
    /// </summary>
    public static Template Melon(float radius) =>
        Prop(
            "Melon",
            Tags.Fruit,
            Weigh(radius * 1.2f),
            prop =>
            {
                var melon = prop.AddMesh(
                    "Melon",
                    Solids.Sphere(radius, Columns),
                    Palette.Green.Darker(0.15f),
                    new Vector3(0, radius * 0.8f, 0)
                );
                // The height factor must equal the 0.8 in the position above, or the melon would
                // float or sink.
                melon.Transform.Scale = new Vector3(1.15f, 0.8f, 0.9f);
                // Each ring runs right round the melon and shows on two sides, so three turns make
                // six stripes; a turn of 180 would fall on the first ring again.
                foreach (var turn in new[] { 0f, 60, 120 })
                {
                    var stripe = melon.Object.AddMesh(
                        "Stripe",
                        Solids.Torus(radius * 0.99f, radius * 0.07f, Columns),
                        Palette.Teal.Darker(0.35f)
                    );
                    stripe.Transform.LocalAngles = new Vector3(90, turn, 0);
                }
                // One radius stands in for half widths of 1.15, 0.8 and 0.9, so it is chosen
                // between them.
                prop.Add(new SphereCollider3D { Radius = radius * 0.85f, Center = new Vector3(0, radius * 0.8f, 0) });
                return (melon, radius * 2.3f);
            }
        );

    public static Template Duck(float size) =>
        Prop(
            "Duck",
            Tags.Toys,
            Weigh(size / 2),
            prop =>
            {
                var body = prop.AddMesh(
                    "Body",
                    Solids.Sphere(size * 0.5f, Columns),
                    Palette.Yellow,
                    new Vector3(0, size * 0.38f, 0)
                );
                body.Transform.Scale = new Vector3(0.85f, 0.75f, 1.1f);
                // Added to the prop and not to the body, whose uneven scale would otherwise
                // stretch the head, beak and eyes.
                var head = prop.AddMesh(
                    "Head",
                    Solids.Sphere(size * 0.3f, Columns),
                    Palette.Yellow,
                    new Vector3(0, size * 0.86f, size * 0.26f)
                );
                var beak = head.Object.AddMesh(
                    "Beak",
                    Solids.Sphere(size * 0.14f, 12),
                    Palette.Orange,
                    new Vector3(0, -size * 0.04f, size * 0.3f)
                );
                beak.Transform.Scale = new Vector3(1.3f, 0.55f, 1.2f);
                // The eyes' centres lie about 0.28 of the size from the head's centre, just inside
                // its radius of 0.3, so that roughly the outer half of each shows.
                foreach (var side in new[] { -1f, 1f })
                    head.Object.AddMesh(
                        "Eye",
                        Solids.Sphere(size * 0.045f, 10),
                        Palette.Ink,
                        new Vector3(side * size * 0.15f, size * 0.08f, size * 0.22f)
                    );
                // One rounded box from the ground to 1.1 sizes covers the body and nearly all of
                // the head, which ends at 1.16; the beak pokes out in front.
                AddHull(
                    prop,
                    Solids.Box(new Vector3(size * 0.85f, size * 1.1f, size * 1.1f), size * 0.3f),
                    size * 0.55f
                );
                return (body, size * 1.4f);
            }
        );

    public static Template Car(Color color, float length) =>
        Prop(
            "Car",
            Tags.Toys,
            Weigh(length / 2),
            prop =>
            {
                // Everything follows from the length: a car of 3.8 is about 2.36 wide, with a body
                // about 0.99 high.
                var (width, height) = (length * 0.62f, length * 0.26f);
                var body = prop.AddMesh(
                    "Body",
                    Solids.Box(new Vector3(width, height, length), height * 0.4f),
                    color,
                    new Vector3(0, height * 1.1f, 0)
                );
                // The cabin spans 1.4 to 2.4 heights and the body 0.6 to 1.6, so they overlap and
                // no gap shows between them.
                prop.AddMesh(
                    "Cabin",
                    Solids.Box(new Vector3(width * 0.84f, height, length * 0.5f), height * 0.45f),
                    Palette.Sky,
                    new Vector3(0, height * 1.9f, -length * 0.08f)
                );
                foreach (var x in new[] { -1f, 1f })
                foreach (var z in new[] { -0.3f, 0.3f })
                {
                    // Raised by the wheel's own radius to stand on the ground, while the body
                    // hangs clear of it.
                    var wheel = prop.AddMesh(
                        "Wheel",
                        Solids.Cylinder(height * 0.55f, width * 0.18f, width * 0.05f, Columns),
                        Palette.Ink,
                        new Vector3(x * width * 0.48f, height * 0.55f, z * length)
                    );
                    // The cylinder is made upright; the quarter turn lays its axis across the car,
                    // like an axle.
                    wheel.Transform.LocalAngles = new Vector3(0, 0, 90);
                }
                // Reaches down to the ground and not just to the body's underside, so the car
                // rests at the height of its wheels.
                AddHull(prop, Solids.Box(new Vector3(width, height * 2.3f, length), height * 0.4f), height * 1.15f);
                return (body, length * 1.2f);
            }
        );

    public static Template Drum(Color color, float radius) =>
        Prop(
            "Drum",
            Tags.Toys,
            Weigh(radius),
            prop =>
            {
                var height = radius * 1.3f;
                var drum = prop.AddMesh(
                    "Drum",
                    Solids.Cylinder(radius, height, radius * 0.1f, Columns),
                    color,
                    new Vector3(0, height / 2, 0)
                );
                // Narrower but 4% taller than the drum, so it shows only as a pale disc at each
                // end.
                drum.Object.AddMesh(
                    "Skin",
                    Solids.Cylinder(radius * 0.9f, height * 1.04f, radius * 0.05f, Columns),
                    Palette.Paper
                );
                foreach (var y in new[] { -0.36f, 0.36f })
                    drum.Object.AddMesh(
                        "Hoop",
                        Solids.Torus(radius * 1.01f, radius * 0.07f, Columns),
                        Palette.Yellow,
                        new Vector3(0, y * height, 0)
                    );
                // The same size as the drum but with 12 columns, which keeps the convex shape
                // simple.
                AddHull(prop, Solids.Cylinder(radius, height, radius * 0.1f, 12), height / 2);
                return (drum, radius * 2.4f);
            }
        );

    /// <summary>A prop's object: a body that waits in place, its model, its shadow and its rules.</summary>
    /// <param name="model">Builds the model and its shape; it gives the renderer to measure and the shadow's width.</param>
    private static Template Prop(
        string name,
        string tag,
        float weight,
        Func<SceneObject, (MeshRenderer Model, float Shadow)> model
    ) =>
        new(
            name,
            prop =>
            {
                // Kinematic, so gravity does not move the prop while it waits.
                prop.Add(new RigidBody3D { IsKinematic = true, Mass = weight });
                // Has to run before the next two steps, which need the shadow's width and the
                // renderer it returns.
                var (renderer, shadow) = model(prop);
                prop.AddShadow(shadow, new Vector3(0, 0.03f, 0), strength: 0.4f);
                // The weight also picks the sound: a duck of 4.6 weighs 1.9 and gets the small
                // gulp, a car of 5.2 weighs 2.2 and gets the middle one.
                prop.Add(
                    new PropBehavior
                    {
                        meshRenderer = renderer,
                        _propTag = tag,
                        _fallAudio = Sound.Named(
                            weight < 2 ? "toys3d/GulpSmall"
                            : weight < 3 ? "toys3d/Gulp"
                            : "toys3d/GulpBig"
                        ),
                        _propWeight = weight,
                    }
                );
            }
        );

    /// <summary>
    /// HoleGame counts what is left by these tags and compares them with the current one, so a Kind
    /// must carry the same tag as the templates it lists; an eaten prop whose tag is not in the
    /// round would fail the lookup.
    /// </summary>
    public static class Tags
    {
        public const string Balls = "Balls";
        public const string Blocks = "Blocks";
        public const string Fruit = "Fruit";
        public const string Toys = "Toys";
    }

    /// <summary>Heavier the wider it is: 1 for the smallest, up to 4.</summary>
    private static float Weigh(float halfWidth) => Math.Clamp(halfWidth - 0.4f, 1, 4);

    private static void AddStalk(SceneObject fruit, float radius, Color leaf)
    {
        // Spans about 0.83 to 1.28 radii above the fruit's centre, so its foot is sunk in the
        // flesh. As a child of the fruit it shares the apple's squash.
        fruit.AddMesh(
            "Stalk",
            Solids.Cylinder(radius * 0.07f, radius * 0.45f, radius * 0.03f, 8),
            Palette.Orange.Darker(0.45f),
            new Vector3(0, radius * 1.05f, 0)
        );
        var blade = fruit.AddMesh(
            "Leaf",
            Solids.Sphere(radius * 0.22f, 10),
            leaf,
            new Vector3(radius * 0.2f, radius * 1.12f, 0)
        );
        blade.Transform.Scale = new Vector3(1.6f, 0.35f, 0.8f);
        blade.Transform.LocalAngles = new Vector3(0, 0, 25);
    }

    /// <summary>A convex shape for a model of many parts, the hull of a simpler solid set at a height.</summary>
    private static void AddHull(SceneObject prop, Mesh solid, float height) =>
        prop.AddChild("Hull", 0, height, 0).Add(new MeshCollider { Mesh = solid, Convex = true });
}
