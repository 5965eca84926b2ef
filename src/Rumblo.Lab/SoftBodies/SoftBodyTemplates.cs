/*
 * Builds the soft shapes and the car from a root that acts as the hub and child bones placed
 * around it. Shape and BuildCar first create the bones with AddBone, then AddHub adds the skin,
 * the hub's colliders and body, the springs and the drag handling. That order matters, because
 * AddHub works on the children that already exist. Ring and Halved compute where the bones of the
 * regular shapes go.
 */
namespace Rumblo.Lab.SoftBodies;

/// <summary>
/// Soft shapes and the car: a hub and a ring of bones, all on springs, under one skin. Saved pages hold the bones by
/// their order, so that must stay.
/// </summary>
public static class SoftBodyTemplates
{
    private const float BoneRadius = 0.25f;

    public static Template Circle { get; } = Shape("CircleStiff", "circle", 0.85f, Ring(8, 0.65f));
    /// <summary>
    /// Halved makes 8 bones of the 4 corners: (-0.56, -0.56) is followed by the middle (0, -0.56),
    /// and the last middle, (-0.56, 0), wraps round to the first corner.
    /// </summary>
    public static Template Square { get; } =
        Shape(
            "SquareSmall",
            "square",
            0.8f,
            Halved([new(-0.56f, -0.56f), new(0.56f, -0.56f), new(0.56f, 0.56f), new(-0.56f, 0.56f)])
        );
    /// <summary>
    /// With y in the outer loop, the lower row of four comes first, left to right, and then the
    /// upper row.
    /// </summary>
    public static Template Rectangle { get; } =
        Shape(
            "Rectangle",
            "rect",
            0.6f,
            [
                .. from y in new[] { -0.34f, 0.34f }
                from x in new[] { -0.87f, -0.29f, 0.29f, 0.87f }
                select new Vector2(x, y),
            ]
        );
    /// <summary>
    /// Three corners and three middles give 6 bones; the pentagon gets 10 in the same way.
    /// </summary>
    public static Template Triangle { get; } = Shape("Triangle", "tri", 0.65f, Halved(Ring(3, 0.82f)));
    public static Template Pentagon { get; } = Shape("Pentagon", "penta", 0.8f, Halved(Ring(5, 0.7f)));
    public static Template Plus { get; } = Shape("Plus", "plus", 0.55f, Ring(4, 0.64f), boneRadius: 0.34f);
    public static Template Car { get; } = new("car", BuildCar);

    private static Template Shape(
        string name,
        string art,
        float reach,
        Vector2[] bones,
        float boneRadius = BoneRadius
    ) =>
        new(
            name,
            root =>
            {
                // The bones share a mass of 0.9 however many there are, so each of the circle's 8
                // has 0.1125, and with the hub's 0.3 each of these shapes comes to 1.2.
                Body2D[] ring =
                [
                    .. bones.Select(at => AddBone(root, at, boneRadius, Tags.SoftBody, 0.9f / bones.Length)),
                ];
                AddHub(root, art, reach, ring, frequency: 4.2f);
                // It records its children's places as the home shape when it is created, so the
                // bones must be there first.
                root.Add(new Untangler());
            }
        );

    private static void BuildCar(SceneObject root)
    {
        Vector2[] hull =
        [
            new(-1, -0.08f),
            new(-0.55f, 0.14f),
            new(-0.26f, 0.45f),
            new(0.22f, 0.45f),
            new(0.55f, 0.1f),
            new(1, -0.08f),
        ];
        // The six hull bones come before the two wheels, and this is the order in which the skin
        // gets them.
        Body2D[] bones =
        [
            .. hull.Select(at => AddBone(root, at, 0.23f, Tags.Vehicle, 0.1f)),
            AddWheel(-0.68f),
            AddWheel(0.68f),
        ];
        AddHub(root, "car", 0.55f, bones, frequency: 7);
        // Replaces the drag of 0.1 that AddBone gave, so it has to come after the bones are made.
        foreach (var body in root.GetAllInChildren<Body2D>())
            body.Drag = 0.9f;
        root.Add(
            new Vehicle
            {
                Speed = 55,
                fixVisualTime = 2,
                boneTransformResetTolerance = 0.85f,
            }
        );

        Body2D AddWheel(float x)
        {
            // AddBone freezes rotation, which has to be undone here or the wheel could not roll.
            var wheel = AddBone(root, new Vector2(x, -0.4f), 0.36f, Tags.Vehicle, 0.2f);
            (wheel.FreezeRotation, wheel.AngularDrag) = (false, 2);
            wheel.Object.Show("wheel", Depth.Things + 1);
            return wheel;
        }
    }

    /// <param name="reach">How far from the middle a finger or the eraser finds it between the bones.</param>
    private static void AddHub(SceneObject root, string art, float reach, Body2D[] bones, float frequency)
    {
        // Reaches the bones only because both callers create them before the hub.
        root.SetLayerDeep(AppLayer.Movable);
        root.Add(
            new SkinnedSprite
            {
                Sprite = Art.Sprite("lab/" + art),
                Bones = [.. bones.Select(bone => bone.Transform)],
                SortingOrder = Depth.Things,
            }
        );

        // With no friction nothing turns the hub, so its axes stay the world's.
        root.Add(new CircleCollider2D { Radius = 0.28f, Friction = 0 });
        root.Add(
            new CircleCollider2D
            {
                Radius = reach,
                IsTrigger = true,
                Meets = default,
            }
        );

        // Each is tied to every other, which no squeeze can fold.
        Body2D[] bodies = [root.Add(new Body2D { Mass = 0.3f }), .. bones];
        // Take(i) ties each body only to those before it, so no pair gets two springs: the
        // circle's 9 bodies make 36. The hub comes first and carries none itself, and the first
        // spring added to each bone leads to the hub.
        foreach (var (i, body) in bodies.Index())
        foreach (var other in bodies.Take(i))
            body.Object.Add(
                new SpringJoint2D
                {
                    Other = other,
                    Frequency = frequency,
                    Damping = 0.25f,
                }
            );

        var handler = root.Add(new SoftBodyDragHandler2D { softBodyBone = root.GetAllInChildren<SoftBodyBone2D>() });
        var drag = root.MakeDraggable();
        // The handler hears of the finger only through these two events: down lets the body pass
        // through fixtures, and up starts the wait to make it solid again.
        drag.onPointerDownEvent.Add(handler.OnDown);
        drag.onPointerUpEvent.Add(handler.OnUp);
    }

    private static Body2D AddBone(SceneObject root, Vector2 at, float radius, string tag, float mass)
    {
        var bone = root.AddChild("Bone", at.X, at.Y);
        bone.Tag = tag;
        bone.Add(new CircleCollider2D { Radius = radius, Friction = 0.7f });
        bone.Add(new SoftBodyBone2D());
        bone.Add(new Thud { SoundName = "Boing" });
        return bone.Add(
            new Body2D
            {
                Mass = mass,
                FreezeRotation = true,
                Drag = 0.1f,
            }
        );
    }

    /// <summary>
    /// Starts at the top and goes round in equal steps: 4 bones at radius 0.64 stand at 90, 180,
    /// 270 and 360 degrees, the first at (0, 0.64).
    /// </summary>
    private static Vector2[] Ring(int count, float radius) =>
        [.. Enumerable.Range(0, count).Select(i => Vector2.FromAngle(90 + 360f * i / count) * radius)];

    /// <summary>The corners, and the middle of each side.</summary>
    private static Vector2[] Halved(Vector2[] corners) =>
        [.. corners.SelectMany((corner, i) => new[] { corner, (corner + corners[(i + 1) % corners.Length]) / 2 })];
}
