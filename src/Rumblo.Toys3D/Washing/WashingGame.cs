/*
 * Assembles the washing scene from simple solids and connects its tools. Build puts the toy, its
 * touch surfaces and its mud under one rotator, so a swipe through InputHandler turns them
 * together. AddHose and AddSponge make the two draggable tools; Pipe shrinks the mud and reports
 * through events, which Build ties to water sound, sparkles and the end of the game. The sponge
 * only foams and squeaks, driven by its own drag events. PatchesOf and the AddCar, AddPuppy and
 * AddTractor methods share the rotator's coordinates, so a toy's shape and its mud must be changed
 * together.
 */
using Rumblo.Toys3D.Common;

namespace Rumblo.Toys3D.Washing;

/// <summary>A muddy toy on a turntable on the lawn: the hose washes the mud away, the sponge rubs, and swipes turn it.</summary>
public static class WashingGame
{
    private static readonly Color Mud = Color.Hex(0x8B5E3C);
    /// <summary>
    /// Also sets the shadow's drop in AddHose, so a new height here carries over to it.
    /// </summary>
    private static readonly Vector3 HoseRest = new(3.4f, 1.3f, -1.4f);
    private static readonly Vector3 SpongeRest = new(-3.4f, 1.1f, -1.4f);

    /// <summary>
    /// Patches grow in number, 3, 5 and 8, as they get smaller; the last round also shortens the
    /// washing time.
    /// </summary>
    public static Game Game { get; } =
        Game.Of(
            "Washing",
            icon: "toys3d/washing-icon",
            Build,
            new Round(Toy.Car, PatchSize: 0.42f, TimeToClean: 1),
            new Round(Toy.Puppy, PatchSize: 0.38f, TimeToClean: 1),
            new Round(Toy.Tractor, PatchSize: 0.3f, TimeToClean: 0.8f)
        );

    private static void Build(SceneObject root, Round round)
    {
        var game = root.AddToyRound("places/lawn", eye: new Vector3(0, 3.6f, -10.5f), target: new Vector3(0, 1, 0));

        var table = root.AddChild("Turntable");
        table.AddMesh(
            "Stand",
            Solids.Cylinder(1.9f, 0.3f, 0.12f),
            Palette.Teal.Lighter(0.2f),
            new Vector3(0, 0.15f, 0)
        );
        table.AddShadow(4.4f, new Vector3(0, 0.01f, 0), strength: 0.5f);
        // Sits on top of the stand, which is 0.3 high, so y = 0 in the toy's coordinates is the
        // table top. The stand and shadow stay outside and do not turn.
        var rotator = table.AddChild("Rotator", 0, 0.3f, 0);
        (
            round.Toy switch
            {
                Toy.Car => (Action<SceneObject>)AddCar,
                Toy.Puppy => AddPuppy,
                _ => AddTractor,
            }
        )(rotator);

        var patches = PatchesOf(round.Toy)
            .Select(patch => AddPatch(rotator, patch.At, patch.Out, round.PatchSize))
            .ToArray();
        // An unseen wall behind the toy on the drag handlers' touch layer, giving a drag a surface
        // to meet where the finger is beside the toy.
        var backstop = root.AddChild("Backstop", 0, 2, 2.5f);
        backstop.Layer = Layer.TouchInput;
        backstop.Add(new BoxCollider3D { Size = new Vector3(30, 20, 0.1f) });
        root.Add(new InputHandler { _rotator = rotator.Transform, _rotationSpeed = 0.3f });

        var (hose, tip) = AddHose(root);
        // The emitter is taken by position: it is the one that AddHose places under the tip, and a
        // second one added there could change which is found.
        var pipe = hose.Add(
            new Pipe
            {
                _mudColliders = patches,
                _pipeHitBox = tip,
                _timeRequiredToClean = round.TimeToClean,
                _pipeOutPosition = new Vector3(7, 5, -1.5f),
                _waterParticleSystem = hose.GetAllInChildren<ParticleEmitter>()[0],
            }
        );
        var water = hose.Add(new LoopingAudio { audioClip = Sound.Named("kit/Water") });
        pipe.OnWaterStarted.Add(water.PlaySound);
        pipe.OnWaterStopped.Add(water.StopSound);
        // What is left of a washed patch would be a brown speck: it goes in a puff of spray.
        pipe.OnPatchCleaned.Add(patch =>
        {
            // Covers the blobs as well as the patch. The object itself stays, because Pipe goes on
            // reading its scale and the hint does too.
            foreach (var look in patch.Object.GetAllInChildren<MeshRenderer>())
                look.Enabled = false;
            root.Sparkle(patch.Transform.Position);
        });
        pipe.OnGameComplete.Add(root.Playing("toys3d/Whoosh"));
        // Comes when the hose has flown out, not when the last mud goes.
        pipe.OnGameComplete.Add(game.EndOnce);

        var sponge = AddSponge(root);
        var squeaks = root.PlayingVaried("toys3d/Squeak");
        // Starts below zero so that the first rub squeaks at once: even at time 0 the gap is 1,
        // above the 0.3 limit.
        var lastSqueak = -1f;
        var foam = sponge.Object.GetAllInChildren<ParticleEmitter>()[0];
        var spongeDrag = sponge.Object.Require<DragDropHandler>();
        // Relies on the child name given in AddSponge. The model bounces rather than the root,
        // which the drag moves.
        spongeDrag.PointerDownEvent.Add(() => sponge.Object.Find("Model")!.Transform.BounceYes());
        spongeDrag.DragEvent.Add(() =>
        {
            // Only rubbed on the toy does it foam and squeak; a squeak a frame would be a buzz.
            if (!OnToy(sponge, rotator.Transform))
                return;
            // Two bubbles for each drag event on the toy; the squeak below is held to one per 0.3
            // seconds.
            foam.Emit(2);
            if (Time.Now - lastSqueak < 0.3f)
                return;
            lastSqueak = Time.Now;
            squeaks();
        });

        // Both tools are opened for dragging when the game's init event is raised.
        game.onGameInit.Add(() =>
        {
            hose.Require<DragDropHandler>().IsDraggable = true;
            sponge.Object.Require<DragDropHandler>().IsDraggable = true;
        });
        // Points from the hose to the first dirty patch in view. The 0.1 must match Pipe's Clean.
        // If the remaining mud is all on the far side there is no hint until the toy is turned.
        root.AddHint(() =>
            patches.FirstOrDefault(patch => patch.Transform.Scale.X > 0.1f && FacesCamera(patch.Transform)) is { } dirty
            && !pipe.IsComplete
                ? HandAnimation.Drag(hose.Transform, dirty.Transform)
                : null
        );
    }

    /// <summary>Whether the sponge is held against the toy rather than in the air beside it.</summary>
    private static bool OnToy(Transform sponge, Transform toy) =>
        Vector3.Distance(sponge.Position with { Y = 0 }, toy.Position with { Y = 0 }) < 2.2f
        && sponge.Position.Y < toy.Position.Y + 2.6f;

    /// <summary>
    /// Positive when the patch's outward side is within 90 degrees of the direction to the camera.
    /// With the eye at z = -10.5, an unturned patch facing -Z passes and one facing +Z fails.
    /// </summary>
    private static bool FacesCamera(Transform patch) =>
        Vector3.Dot(patch.Forward, Camera.Main.Transform.Position - patch.Position) > 0;

    /// <summary>
    /// Pipe judges a patch by its x scale, so size goes there unchanged; z, the outward axis, is
    /// the thinnest. A size of 0.42 gives 0.42, 0.357 and 0.126.
    /// </summary>
    private static SphereCollider3D AddPatch(SceneObject toy, Vector3 at, Vector3 outward, float size)
    {
        var patch = toy.AddChild("Mud", at.X, at.Y, at.Z);
        patch.Transform.LocalRotation = Quaternion.Facing(outward);
        patch.Transform.Scale = new Vector3(size, size * 0.85f, size * 0.3f);
        patch.Add(
            new MeshRenderer
            {
                Mesh = Solids.Sphere(1, columns: 16),
                Color = Mud,
                Look = new MeshMaterial { Color = Mud, Shine = 0.05f },
            }
        );
        for (var i = 0; i < 3; i++)
        {
            var blob = patch.AddMesh("Blob", Solids.Sphere(0.45f, columns: 12), Mud.Darker(0.1f));
            // Steps of 2.1 radians are about 120 degrees, spacing three blobs evenly around the
            // rim.
            blob.Transform.LocalPosition = new Vector3(MathF.Cos(i * 2.1f) * 0.75f, MathF.Sin(i * 2.1f) * 0.7f, -0.1f);
        }
        // The radius is in the patch's own units, matching its sphere mesh, so the hit area
        // shrinks along with the mud.
        return patch.Add(new SphereCollider3D { Radius = 1 });
    }

    private static (SceneObject Hose, Collider3D Tip) AddHose(SceneObject root)
    {
        var hose = root.AddChild("Hose", HoseRest.X, HoseRest.Y, HoseRest.Z);
        var body = hose.AddChild("Nozzle");
        // Tips the upright cylinders along z, in line with the capsule below; the grip ends up
        // near the eye and the spout at the far end.
        body.Transform.LocalAngles = new Vector3(90, 0, 0);
        body.AddMesh("Barrel", Solids.Cylinder(0.2f, 1.1f, 0.08f), Palette.Green);
        body.AddMesh(
            "Grip",
            Solids.Cylinder(0.26f, 0.35f, 0.1f),
            Palette.Green.Darker(0.2f),
            new Vector3(0, -0.45f, 0)
        );
        hose.AddMesh("Spout", Solids.Sphere(0.22f), Palette.Yellow, new Vector3(0, 0, 0.6f));
        // Cancels the resting height, leaving the shadow at y = 0.32 while the hose is at rest,
        // just above the level of the table top.
        hose.AddShadow(0.8f, new Vector3(0, -HoseRest.Y + 0.32f, 0), strength: 0.35f);
        hose.Add(
            new CapsuleCollider3D
            {
                Radius = 0.36f,
                Height = 1.5f,
                Direction = CapsuleCollider3D.Axis.Z,
            }
        );
        // Holds the hose 0.75 towards the eye. With the tip 0.65 ahead of the hose's centre, the
        // hit ball is centred 0.1 short of the touched point and its 0.5 radius reaches 0.4 past
        // it.
        hose.Add(new DragDropHandler { TouchInputLayer = Layer.TouchInput, TouchOffset = new Vector3(0, 0, -0.75f) });

        var tip = hose.AddChild("Tip", 0, 0, 0.65f);
        // Keeps the large hit ball from catching rays; it is there for Pipe's overlap test.
        tip.Layer = Layer.IgnoreRays;
        // The hose points away from the eye, so its jet would hide behind it: what shows is the water splashing back
        // off the toy, all around the nozzle.
        var spray = tip.AddChild("Spray", 0, 0, -0.3f);
        spray.Add(
            new ParticleEmitter
            {
                PlayOnEnable = false,
                Loops = true,
                Rate = 160,
                Shape = EmitterShape.Sphere(0.3f),
                Sprites = [Shapes.Circle()],
                Colors = [Palette.Sky, Color.White, Palette.Blue.Lighter(0.45f)],
                Speed = (1.6f, 3.2f),
                Gravity = 7,
                Size = (0.12f, 0.24f),
                Lifetime = (0.35f, 0.6f),
                SizeOverLife = Curve.Of(0.6f, 1, 0.5f),
            }
        );
        return (hose, tip.Add(new SphereCollider3D { Radius = 0.5f }));
    }

    private static Transform AddSponge(SceneObject root)
    {
        var sponge = root.AddChild("Sponge", SpongeRest.X, SpongeRest.Y, SpongeRest.Z);
        var model = sponge.AddChild("Model");
        // The same pose that Scrubber turns back to on release; change both or the sponge will
        // rest differently after its first use.
        model.Transform.LocalAngles = new Vector3(-180, 0, 0);
        model.AddMesh("Foam", Solids.Box(new Vector3(0.9f, 0.55f, 0.4f), 0.16f), Palette.Yellow);
        model.AddMesh(
            "Scour",
            Solids.Box(new Vector3(0.92f, 0.57f, 0.14f), 0.06f),
            Palette.Green,
            new Vector3(0, 0, 0.2f)
        );
        sponge.AddShadow(1, new Vector3(0, -SpongeRest.Y + 0.32f, 0), strength: 0.35f);
        // Does not play by itself: the foam comes from the Emit calls in Build. Gravity has the
        // opposite sign to the hose's spray, so the bubbles drift up.
        sponge
            .AddChild("Foam", 0, 0, -0.3f)
            .Add(
                new ParticleEmitter
                {
                    PlayOnEnable = false,
                    Shape = EmitterShape.Sphere(0.45f),
                    Sprites = [Shapes.Circle()],
                    Colors = [Color.White, Palette.Sky.Lighter(0.6f), Palette.Pink.Lighter(0.7f)],
                    Speed = (0.2f, 0.7f),
                    Gravity = -0.6f,
                    Size = (0.12f, 0.3f),
                    Lifetime = (0.6f, 1.1f),
                    SizeOverLife = Curve.Of(0.4f, 1, 0.8f),
                }
            );
        sponge.Add(new BoxCollider3D { Size = new Vector3(1, 0.7f, 0.6f) });
        sponge.Add(new DragDropHandler { TouchInputLayer = Layer.TouchInput, TouchOffset = new Vector3(0, 0, -0.35f) });
        sponge.Add(new Scrubber { _scrubberModel = model.Transform });
        return sponge.Transform;
    }

    /// <summary>
    /// Adds an unseen box on the touch layer, so a dragged tool meets the toy instead of the
    /// backstop behind it. Being a child of the toy, it turns with it.
    /// </summary>
    private static void AddSurface(SceneObject toy, Vector3 center, Vector3 size)
    {
        var surface = toy.AddChild("Surface", center.X, center.Y, center.Z);
        surface.Layer = Layer.TouchInput;
        surface.Add(new BoxCollider3D { Size = size });
    }

    /// <summary>
    /// Lays both cylinders on their sides with the axle along z. The hub is 1.08 times as wide, so
    /// on a car wheel 0.3 wide it stands out 0.012 on either side.
    /// </summary>
    private static void AddWheel(SceneObject toy, Vector3 at, float radius, float width)
    {
        var wheel = toy.AddMesh("Wheel", Solids.Cylinder(radius, width, width * 0.3f), Palette.Ink.Lighter(0.25f), at);
        wheel.Transform.LocalAngles = new Vector3(90, 0, 0);
        var hub = toy.AddMesh("Hub", Solids.Cylinder(radius * 0.45f, width * 1.08f, width * 0.2f), Palette.Paper, at);
        hub.Transform.LocalAngles = new Vector3(90, 0, 0);
    }

    private static void AddCar(SceneObject toy)
    {
        toy.AddMesh("Body", Solids.Box(new Vector3(2.8f, 0.8f, 1.3f), 0.3f), Palette.Red, new Vector3(0, 0.75f, 0));
        toy.AddMesh(
            "Cabin",
            Solids.Box(new Vector3(1.5f, 0.75f, 1.15f), 0.3f),
            Palette.Red.Lighter(0.15f),
            new Vector3(-0.2f, 1.45f, 0)
        );
        toy.AddMesh(
            "Window",
            Solids.Box(new Vector3(1.2f, 0.5f, 1.2f), 0.2f),
            Palette.Sky,
            new Vector3(-0.2f, 1.5f, 0)
        );
        toy.AddMesh("Lamp", Solids.Sphere(0.13f), Palette.Yellow, new Vector3(1.38f, 0.85f, -0.4f));
        // The centre height equals the radius, so the wheels touch the table.
        foreach (var (x, z) in new[] { (-0.9f, -0.62f), (0.9f, -0.62f), (-0.9f, 0.62f), (0.9f, 0.62f) })
            AddWheel(toy, new Vector3(x, 0.4f, z), 0.4f, 0.3f);
        // These boxes repeat the centre and size of the body and cabin above and have to follow
        // them.
        AddSurface(toy, new Vector3(0, 0.75f, 0), new Vector3(2.8f, 0.8f, 1.3f));
        AddSurface(toy, new Vector3(-0.2f, 1.45f, 0), new Vector3(1.5f, 0.75f, 1.15f));
    }

    private static void AddPuppy(SceneObject toy)
    {
        var fur = Color.Hex(0xF2C18D);
        // Stretched along x, the 0.66 sphere is 1.98 long, which the 2.0 touch surface below
        // covers.
        toy.AddMesh("Body", Solids.Sphere(0.66f), fur, new Vector3(0.15f, 0.95f, 0)).Transform.Scale = new Vector3(
            1.5f,
            1,
            1
        );
        toy.AddMesh("Head", Solids.Sphere(0.52f), fur, new Vector3(-1.0f, 1.6f, -0.1f));
        toy.AddMesh("Snout", Solids.Sphere(0.24f), fur.Lighter(0.3f), new Vector3(-1.12f, 1.47f, -0.5f));
        toy.AddMesh("Nose", Solids.Sphere(0.09f), Palette.Ink, new Vector3(-1.16f, 1.55f, -0.72f));
        // Mirrors ears and eyes about the head's centre at x = -1: the ears land at -1.44 and
        // -0.56, tilted by 15 degrees in opposite directions.
        foreach (var side in new[] { -1f, 1f })
        {
            var ear = toy.AddMesh(
                "Ear",
                Solids.Sphere(0.22f),
                fur.Darker(0.3f),
                new Vector3(-1.0f + 0.44f * side, 1.72f, -0.05f)
            );
            (ear.Transform.Scale, ear.Transform.LocalAngles) = (
                new Vector3(0.5f, 1.5f, 0.8f),
                new Vector3(0, 0, 15 * side)
            );
            var eye = toy.AddMesh(
                "Eye",
                Solids.Sphere(0.07f, columns: 12),
                Palette.Ink,
                new Vector3(-1.05f + 0.17f * side, 1.75f, -0.52f)
            );
            eye.Look.Shine = 0.9f;
        }
        // Legs 0.7 high centred at 0.35 stand exactly on the table.
        foreach (var (x, z) in new[] { (-0.5f, -0.35f), (0.75f, -0.35f), (-0.5f, 0.35f), (0.75f, 0.35f) })
            toy.AddMesh("Leg", Solids.Cylinder(0.17f, 0.7f, 0.08f), fur.Darker(0.08f), new Vector3(x, 0.35f, z));
        toy.AddMesh("Tail", Solids.Sphere(0.16f), fur.Darker(0.2f), new Vector3(1.15f, 1.35f, 0));
        AddSurface(toy, new Vector3(0.15f, 0.95f, 0), new Vector3(2.0f, 1.3f, 1.3f));
        AddSurface(toy, new Vector3(-1.0f, 1.6f, -0.1f), new Vector3(1.0f, 1.0f, 1.0f));
    }

    private static void AddTractor(SceneObject toy)
    {
        toy.AddMesh(
            "Body",
            Solids.Box(new Vector3(1.7f, 0.8f, 1.1f), 0.25f),
            Palette.Green,
            new Vector3(0.35f, 0.95f, 0)
        );
        toy.AddMesh(
            "Cabin",
            Solids.Box(new Vector3(1.0f, 1.0f, 1.05f), 0.22f),
            Palette.Yellow,
            new Vector3(-0.45f, 1.75f, 0)
        );
        toy.AddMesh(
            "Roof",
            Solids.Box(new Vector3(1.2f, 0.14f, 1.2f), 0.06f),
            Palette.Red,
            new Vector3(-0.45f, 2.3f, 0)
        );
        toy.AddMesh(
            "Chimney",
            Solids.Cylinder(0.08f, 0.6f, 0.03f),
            Palette.Ink.Lighter(0.3f),
            new Vector3(0.85f, 1.6f, 0)
        );
        // Large wheels at the cabin end and small ones in front, the latter drawn in to z =
        // ±0.612.
        foreach (var z in new[] { -0.72f, 0.72f })
        {
            AddWheel(toy, new Vector3(-0.5f, 0.62f, z), 0.62f, 0.35f);
            AddWheel(toy, new Vector3(0.9f, 0.36f, z * 0.85f), 0.36f, 0.26f);
        }
        AddSurface(toy, new Vector3(0.35f, 0.95f, 0), new Vector3(1.7f, 0.8f, 1.1f));
        AddSurface(toy, new Vector3(-0.45f, 1.75f, 0), new Vector3(1.0f, 1.0f, 1.05f));
        // The wheels stick out past the body, to about 0.9 against 0.55, and two patches lie on
        // the large ones, so they need touch boxes of their own. Sides are twice the radius, such
        // as 1.24 for 0.62.
        foreach (var z in new[] { -0.72f, 0.72f })
        {
            AddSurface(toy, new Vector3(-0.5f, 0.62f, z), new Vector3(1.24f, 1.24f, 0.35f));
            AddSurface(toy, new Vector3(0.9f, 0.36f, z * 0.85f), new Vector3(0.72f, 0.72f, 0.26f));
        }
    }

    /// <summary>
    /// Gives the place and outward direction of each patch in the rotator's coordinates, just about
    /// at the surface: the car's side is at z = -0.65 and its mud at -0.66. The order decides which
    /// patch the hint picks first.
    /// </summary>
    private static (Vector3 At, Vector3 Out)[] PatchesOf(Toy toy) =>
        toy switch
        {
            Toy.Car =>
            [
                (new(-0.75f, 0.8f, -0.66f), -Vector3.UnitZ),
                (new(0.65f, 0.7f, -0.66f), -Vector3.UnitZ),
                (new(-0.35f, 1.5f, -0.6f), -Vector3.UnitZ),
            ],
            Toy.Puppy =>
            [
                (new(-0.2f, 1.0f, -0.64f), -Vector3.UnitZ),
                (new(0.6f, 0.8f, -0.6f), -Vector3.UnitZ),
                (new(-0.95f, 2.0f, -0.3f), new Vector3(0, 0.7f, -0.7f)),
                (new(0.3f, 1.05f, 0.64f), Vector3.UnitZ),
                (new(-0.4f, 0.85f, 0.6f), Vector3.UnitZ),
            ],
            _ =>
            [
                (new(0.3f, 1.0f, -0.56f), -Vector3.UnitZ),
                (new(-0.45f, 1.8f, -0.54f), -Vector3.UnitZ),
                (new(-0.5f, 0.62f, -0.9f), -Vector3.UnitZ),
                (new(0.3f, 1.0f, 0.56f), Vector3.UnitZ),
                (new(-0.45f, 1.8f, 0.54f), Vector3.UnitZ),
                (new(-0.5f, 0.62f, 0.9f), Vector3.UnitZ),
                (new(1.2f, 1.0f, 0), Vector3.UnitX),
                (new(-0.95f, 1.7f, 0), -Vector3.UnitX),
            ],
        };

    /// <summary>
    /// A new toy needs an arm of its own in Build and in PatchesOf, whose default arms would
    /// otherwise give it the tractor and the tractor's mud.
    /// </summary>
    private enum Toy
    {
        Car,
        Puppy,
        Tractor,
    }

    /// <summary>
    /// PatchSize must be above 0.1 or the mud counts as clean from the start, and TimeToClean is a
    /// divisor, so not zero. It is the time to shrink to nothing; a patch of 0.3 with 0.8 is clean
    /// after about 0.53 seconds.
    /// </summary>
    private sealed record Round(Toy Toy, float PatchSize, float TimeToClean);
}
