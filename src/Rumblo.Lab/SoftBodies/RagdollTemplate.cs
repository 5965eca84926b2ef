/*
 * Builds a teddy bear from six child bodies, with the head and four limbs hinged to the torso.
 * Build makes the torso first, because each hinge names it as its other body, and AddPart gives
 * each child its art, collider and body. The root then gets the components that deal with the bear
 * as a whole.
 */
namespace Rumblo.Lab.SoftBodies;

/// <summary>A floppy teddy bear. It is not saved.</summary>
public static class RagdollTemplate
{
    public static Template Bear { get; } = new("Ragdoll", Build);

    private static void Build(SceneObject root)
    {
        root.Layer = AppLayer.Movable;
        var torso = AddPart(root, "body", 0, 0, new BoxCollider2D { Size = new Vector2(0.6f, 0.8f) }, 0.6f, order: 1);
        var head = AddPart(root, "head", 0, 0.62f, new CircleCollider2D { Radius = 0.38f }, 0.3f, order: 2);
        head.Object.Add(
            new HingeJoint2D
            {
                Other = torso,
                Anchor = new Vector2(0, -0.28f),
                Limits = (-25, 25),
            }
        );
        // The two sides mirror each other: -1 puts the upper limb at x -0.44 with angle -60, and 1
        // puts its twin at 0.44 with angle 60.
        foreach (var side in new[] { -1, 1 })
        {
            AddLimb(side * 0.44f, 0.14f, side * 60);
            AddLimb(side * 0.22f, -0.54f, side * 15);
        }

        root.Add(new Ragdoll_IgnoreSelfCollisions());
        root.Add(
            new Ragdoll_MovementManager
            {
                head = head.Transform,
                body = torso.Transform,
                balancingBodies = [head, torso],
            }
        );
        root.MakeDraggable();
        torso.Object.Add(new Thud { SoundName = "Boing" });

        void AddLimb(float x, float y, float angle)
        {
            var limb = AddPart(
                root,
                "limb",
                x,
                y,
                new BoxCollider2D { Size = new Vector2(0.28f, 0.6f) },
                0.15f,
                order: 0
            );
            limb.Transform.LocalAngle = angle;
            limb.Object.Add(
                new HingeJoint2D
                {
                    Other = torso,
                    Anchor = new Vector2(0, 0.2f),
                    Limits = (-60, 60),
                }
            );
        }
    }

    private static Body2D AddPart(
        SceneObject root,
        string name,
        float x,
        float y,
        Collider2D shape,
        float mass,
        int order
    )
    {
        var part = root.AddChild(name, x, y);
        // The tag goes on the part and not on the root, since Tags.WholeOf climbs one parent from
        // whatever carries it.
        part.Tag = Tags.Ragdoll;
        // The name picks the art too, so all four limbs share "bear-limb".
        part.Show("bear-" + name, Depth.Things + order);
        part.Add(shape);
        return part.Add(new Body2D { Mass = mass, AngularDrag = 2 });
    }
}
