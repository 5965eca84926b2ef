/*
 * Builds a farmer out of simple solids, poses him by code, and ties him to the controls and the
 * camera. Build hangs his parts under one outer object and returns the ones that later code needs.
 * WalkBy and FollowedBy work on those same objects, so they rely on the child names and components
 * that Build gave them. The animator moves the joints inside the model, while the collider,
 * shadow, dust and sign sit on the outer object and don't turn with the body.
 */
using Rumblo.Kit.Placement;

namespace Rumblo.Toys3D.Farms;

/// <summary>
/// The farmer in his straw hat: a jointed figure whose walk the animator's "Speed" drives, with his hands held out in
/// front for the pile of crops. He faces +z of his body.
/// </summary>
public sealed record Farmer(
    SceneObject Root,
    Transform Body,
    Transform Hands,
    Transform RayPoint,
    Animator Animator,
    ParticleEmitter Dust,
    SceneObject Indicator
)
{
    /// <summary>About how tall he stands, in world units.</summary>
    public const float Height = 9;

    /// <summary>The state that the dance trigger leads to.</summary>
    public const string DanceState = "Dance";

    /// <summary>
    /// Scales the model alone. Joint positions are in model units, so hips at 1.25 stand 3.125 up,
    /// while the hands, probe, collider and sign are placed in unscaled units.
    /// </summary>
    private const float Size = 2.5f;

    public static Farmer Build(SceneObject root, Vector3 at)
    {
        var farmer = root.AddChild("Farmer", at.X, at.Y, at.Z);
        var body = farmer.AddChild("Body");
        // Keeps the scale and the animator off the body, so the pile point and the probe hold
        // still while the joints move. WalkBy finds this child by its name.
        var model = body.AddChild("Model");
        model.Transform.Scale = new Vector3(Size);

        var skin = Color.Hex(0xB57A4A);
        var hips = model.AddChild("Hips", 0, 1.25f, 0);
        hips.AddMesh(
            "Overalls",
            Solids.Box(new Vector3(0.95f, 0.9f, 0.6f), 0.28f),
            Palette.Blue,
            new Vector3(0, 0.35f, 0)
        );
        hips.AddMesh("Shirt", Solids.Box(new Vector3(0.9f, 0.5f, 0.56f), 0.24f), Palette.Red, new Vector3(0, 0.85f, 0));
        hips.AddMesh(
            "Bib",
            Solids.Box(new Vector3(0.5f, 0.4f, 0.1f), 0.05f),
            Palette.Blue,
            new Vector3(0, 0.78f, 0.27f)
        );
        foreach (var side in new[] { -1f, 1f })
            hips.AddMesh(
                "Button",
                Solids.Sphere(0.05f, columns: 8),
                Palette.Yellow,
                new Vector3(0.17f * side, 0.92f, 0.33f)
            );

        var head = hips.AddChild("Head", 0, 1.45f, 0);
        head.AddMesh("Face", Solids.Sphere(0.42f, columns: 20), skin);
        head.AddMesh("Nose", Solids.Sphere(0.08f, columns: 10), skin.Darker(0.08f), new Vector3(0, -0.04f, 0.42f));
        foreach (var side in new[] { -1f, 1f })
        {
            head.AddMesh(
                "Eye",
                Solids.Sphere(0.07f, columns: 10),
                Palette.Ink,
                new Vector3(0.15f * side, 0.02f, 0.37f)
            );
            // The 0.02 is added after mirroring, so both glints lie to the same side of their
            // eyes, as under one light: x is -0.13 and 0.17.
            head.AddMesh(
                "Glint",
                Solids.Sphere(0.025f, columns: 6),
                Color.White,
                new Vector3(0.15f * side + 0.02f, 0.05f, 0.43f)
            );
            head.AddMesh(
                "Cheek",
                Solids.Sphere(0.07f, columns: 8),
                Palette.Pink,
                new Vector3(0.25f * side, -0.1f, 0.31f)
            );
            head.AddMesh("Ear", Solids.Sphere(0.09f, columns: 8), skin, new Vector3(0.41f * side, 0, 0));
        }
        // Slightly bigger than the face but flattened and set back, so its front ends at about z
        // 0.35 and leaves the face, at 0.42, uncovered.
        head.AddMesh(
            "Hair",
            Solids.Sphere(0.43f, columns: 16),
            Palette.Ink.Lighter(0.15f),
            new Vector3(0, 0.08f, -0.06f)
        ).Transform.Scale = new Vector3(1, 0.8f, 0.95f);
        head.AddMesh(
            "Brim",
            Solids.Cylinder(0.75f, 0.06f, 0.03f, columns: 20),
            Palette.Yellow,
            new Vector3(0, 0.28f, 0)
        );
        head.AddMesh(
            "Crown",
            Solids.Cylinder(0.38f, 0.3f, 0.12f, columns: 16),
            Palette.Yellow.Darker(0.05f),
            new Vector3(0, 0.45f, 0)
        );
        head.AddMesh("Band", Solids.Cylinder(0.39f, 0.08f, 0.03f, columns: 16), Palette.Red, new Vector3(0, 0.36f, 0));

        // Returns the joint, not the mesh. The joint sits at the shoulder or hip with the limb
        // hanging below it, so turning it swings the limb from its upper end.
        SceneObject Limb(
            string name,
            SceneObject parent,
            Vector3 pivot,
            float length,
            float thickness,
            Color color,
            Color end
        )
        {
            var joint = parent.AddChild(name, pivot.X, pivot.Y, pivot.Z);
            // A ball one unit across, stretched to overlap the body and the end piece. An arm of
            // length 0.75 and thickness 0.24 is 0.87 tall and reaches from 0.06 above its pivot to
            // 0.81 below.
            joint
                .AddMesh("Limb", Solids.Sphere(0.5f, columns: 12), color, new Vector3(0, -length / 2, 0))
                .Transform.Scale = new Vector3(thickness, length + thickness * 0.5f, thickness);
            joint.AddMesh(
                "End",
                Solids.Sphere(thickness * 0.62f, columns: 12),
                end,
                new Vector3(0, -length, thickness * 0.15f)
            );
            return joint;
        }
        var leftArm = Limb("Left Arm", hips, new Vector3(-0.55f, 1.0f, 0), 0.75f, 0.24f, Palette.Red, skin);
        var rightArm = Limb("Right Arm", hips, new Vector3(0.55f, 1.0f, 0), 0.75f, 0.24f, Palette.Red, skin);
        var leftLeg = Limb(
            "Left Leg",
            hips,
            new Vector3(-0.24f, 0.05f, 0),
            1.0f,
            0.3f,
            Palette.Blue,
            Palette.Ink.Lighter(0.2f)
        );
        var rightLeg = Limb(
            "Right Leg",
            hips,
            new Vector3(0.24f, 0.05f, 0),
            1.0f,
            0.3f,
            Palette.Blue,
            Palette.Ink.Lighter(0.2f)
        );

        var hands = body.AddChild("Hands", 0, 4.4f, 3.4f);
        // Under the body, so it stays 3.5 ahead of the way he faces and passes the edge of the
        // ground before he does.
        var ray = body.AddChild("Ground Probe", 0, 1, 3.5f);
        farmer.AddShadow(6, new Vector3(0, 0.05f, 0), strength: 0.45f);

        var dust = farmer.Add(
            new ParticleEmitter
            {
                PlayOnEnable = false,
                Sprites = [Shapes.Circle(64, Palette.Paper)],
                Shape = EmitterShape.Ring(1.2f),
                Speed = (1, 3),
                Size = (0.8f, 1.6f),
                Lifetime = (0.3f, 0.6f),
                Gravity = -2,
                StartColor = Palette.Paper.WithAlpha(0.8f),
                SizeOverLife = Curve.Of(0.6f, 1, 0),
            }
        );

        // High enough to clear a tall pile: 19 above his feet.
        var indicator = farmer.AddChild("Full Sign", 0, Height + 10, 0);
        var sign = indicator.AddChild("Face");
        // The tilt is on a child because FollowedBy puts the turning component on the sign itself,
        // and the two would otherwise share one set of angles.
        sign.Transform.LocalAngles = new Vector3(-38, 0, 0);
        sign.AddMesh("Disc", Solids.Cylinder(2.2f, 0.5f, 0.2f, columns: 24), Palette.Red).Transform.LocalAngles =
            new Vector3(90, 0, 0);
        sign.AddMesh("Bar", Solids.Box(new Vector3(2.6f, 0.8f, 0.7f), 0.3f), Color.White, new Vector3(0, 0, 0.1f));
        indicator.Active = false;

        var animator = model.Add(new Animator());
        // Sets every joint that the poses move. Each pose calls it first, so that nothing lingers
        // from the state before, such as the dance's raised arms in a walk.
        void Rest()
        {
            hips.Transform.LocalPosition = new Vector3(0, 1.25f, 0);
            (hips.Transform.LocalAngles, head.Transform.LocalAngles) = (Vector3.Zero, Vector3.Zero);
            // Arms held out in front, ready for the pile.
            (leftArm.Transform.LocalAngles, rightArm.Transform.LocalAngles) = (new(-75, 0, 8), new(-75, 0, -8));
            (leftLeg.Transform.LocalAngles, rightLeg.Transform.LocalAngles) = (Vector3.Zero, Vector3.Zero);
        }
        // A sine over a state's time from 0 to 1. A whole number of times brings it back to 0 at
        // the end, so loops join without a jump.
        static float Wave(float t, float times = 1) => MathF.Sin(t * times * 2 * MathF.PI);
        animator.RestPose = Rest;
        // Idle leaves above 0.05 and Walk leaves at 0.05 or below, so the two conditions can't
        // both hold and he doesn't flicker between them. Change both numbers together.
        animator
            .AddState("Idle", seconds: 2)
            .Looping()
            .Pose(t =>
            {
                Rest();
                hips.Transform.LocalPosition = new Vector3(0, 1.25f + 0.02f * Wave(t), 0);
                head.Transform.LocalAngles = new Vector3(0, 0, 3 * Wave(t));
            })
            .When(each => each.GetNumber("Speed") > 0.05f, "Walk")
            .WhenTrigger(DanceState, DanceState);
        animator
            .AddState("Walk", seconds: 0.6f)
            .Looping()
            .Pose(t =>
            {
                Rest();
                // The legs swing opposite ways: at t = 0.25 the left is at 38 degrees and the
                // right at -38. The arms keep their rest pose to hold the pile.
                var stride = 38 * Wave(t);
                (leftLeg.Transform.LocalAngles, rightLeg.Transform.LocalAngles) = (
                    new(stride, 0, 0),
                    new(-stride, 0, 0)
                );
                // The absolute value gives two bobs a cycle, one for each step, highest when the
                // legs are furthest apart.
                hips.Transform.LocalPosition = new Vector3(0, 1.25f + 0.08f * MathF.Abs(Wave(t)), 0);
                hips.Transform.LocalAngles = new Vector3(4, 0, 3 * Wave(t));
            })
            .When(each => each.GetNumber("Speed") <= 0.05f, "Idle")
            .WhenTrigger(DanceState, DanceState);
        // Has no "Speed" condition, so walking doesn't cut it short; it plays once and goes to
        // Idle. The root motion goes out half a unit and back with one full turn, so he ends where
        // he began.
        animator
            .AddState(DanceState, seconds: 3)
            .Pose(t =>
            {
                Rest();
                (leftArm.Transform.LocalAngles, rightArm.Transform.LocalAngles) = (
                    new(0, 0, -150 + 25 * Wave(t, 6)),
                    new(0, 0, 150 + 25 * Wave(t, 6))
                );
                // Three waves made positive give six hops in the three seconds, and the legs
                // spread in time with them.
                hips.Transform.LocalPosition = new Vector3(0, 1.25f + 0.25f * MathF.Abs(Wave(t, 3)), 0);
                (leftLeg.Transform.LocalAngles, rightLeg.Transform.LocalAngles) = (
                    new(0, 0, -12 * MathF.Abs(Wave(t, 3))),
                    new(0, 0, 12 * MathF.Abs(Wave(t, 3)))
                );
            })
            .RootMotion(t => new Vector3(0, 0, 0.5f * MathF.Sin(t * MathF.PI)), t => 360 * t)
            .Then("Idle");

        // He is moved by code, and found by the crops' and the drop zone's triggers.
        farmer.Add(
            new CapsuleCollider3D
            {
                Radius = 2.2f,
                Height = Height,
                Center = new Vector3(0, Height / 2, 0),
            }
        );
        farmer.Add(new RigidBody3D { IsKinematic = true, UseGravity = false });
        // Comes after the parts are added so that it reaches them too, and keeps rays such as the
        // ground probe's from hitting his own collider.
        farmer.SetLayerDeep(Layer.IgnoreRays);
        return new Farmer(farmer, body.Transform, hands.Transform, ray.Transform, animator, dust, indicator);
    }

    /// <summary>Lets the stick walk him, at so many units a second at full push.</summary>
    public PlayerControler WalkBy(Joystick stick, float speed)
    {
        // Crops look for this component on the object that holds the collider, so it must go on
        // the root. They also need a PlayerHands there, which isn't added here.
        var walk = Root.Add(
            new PlayerControler
            {
                _speed = speed,
                _joystick = stick,
                _charectorBody = Body,
                _rayCastPoint = RayPoint,
                _anim = Animator,
                _dust = Dust,
            }
        );
        // First throws when no child is called "Model", and the capsule must already be there, so
        // this depends on what Build made.
        Root.Add(
            new PictureReach
            {
                Model = Body.Object.Children.First(part => part.Name == "Model").Transform,
                Touch = Root.Require<CapsuleCollider3D>(),
            }
        );
        return walk;
    }

    /// <summary>Has the main camera follow him from an offset, and his full sign face it.</summary>
    /// <param name="aim">Where the camera looks, from him.</param>
    public FollowCamera3D FollowedBy(SceneObject root, Vector3 offset, Vector3 aim)
    {
        Indicator.Add(new RotateTowardsTarget { _targetTransform = Camera.Main.Transform });
        // The aim point hangs on the root and not the body, so the view doesn't swing as he turns.
        // With the yard's values, a farmer at (-8, 0, 8) is viewed by aiming at (-20, 0, 8) from
        // (-14, 21, 58).
        return root.Add(
            new FollowCamera3D
            {
                Target = Root.AddChild("Camera Aim", aim.X, aim.Y, aim.Z).Transform,
                Offset = offset,
                CatchUp = 6,
            }
        );
    }
}
