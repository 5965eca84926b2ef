/*
 * Builds the studio scene in code. AddStudio puts up the main camera, the painted room, the light,
 * the environment colours and the still life, and returns the wheel's head. AddPortraitCamera and
 * AddConfetti each hang one more piece on the root they are given, and both stay idle: the camera
 * until a picture is taken, the emitter until the returned action is called. Heights are measured
 * from the top of the wheel's plate, at 0, with the table below it. Bowl shapes both the pan and
 * the water bowl.
 */
namespace Rumblo.Pottery.Studio;

/// <summary>The potter's studio: a painted room whose wall is the camera's background, and the things that stand in it.</summary>
public static class StudioBuilding
{
    /// <summary>
    /// The pan, the wheel's shadow and the still life all rest at this height, while the head stays
    /// at 0. The pan is 0.32 high, so its rim comes to -0.10; a table raised by more than about 0.1
    /// would lift that rim above the plate.
    /// </summary>
    private const float TableTop = -0.42f;
    private const float PanRadius = 1.36f;

    public static (Vector3 Position, Vector3 Angles) HalfScreenPose => Looking(at: 0.8f, pitch: 22, distance: 7.35f);
    public static (Vector3 Position, Vector3 Angles) FullScreenPose => Looking(at: 0.92f, pitch: 14, distance: 6.9f);

    /// <returns>The wheel's head, whose top is at the origin.</returns>
    public static SceneObject AddStudio(this SceneObject root)
    {
        // Shared by the camera's background and the default environment, so the scene starts in
        // the colour of its default state.
        var wall = Color.Hex(0xFFE9C9);
        var camera = root.AddMainCamera(wall);
        (camera.FieldOfView, camera.Near, camera.Far) = (28, 1, 40);
        (camera.Transform.Position, camera.Transform.Angles) = HalfScreenPose;

        // The room goes on the Default layer, which the portrait camera leaves out, so it cannot
        // show behind a photographed pot.
        var room = root.AddCanvas("Room", camera: camera);
        (room.Layer, room.Require<Canvas>().SortingLayer) = (Layer.Default, SortingLayer.Background);
        room.AddBackdrop("places/pottery-studio");
        root.AddChild("Daylight").Add(new Light());

        root.AddChild("Environment")
            .Add(
                new EnvironmentManager
                {
                    DefaultSkyboxColor = wall,
                    BakingSkyboxColor = Color.Hex(0x7A2E3A),
                    PaintBoxColor = Color.Hex(0xD5F0EC),
                    defaultParticlesColor = Color.White.WithAlpha(0.7f),
                    bakingParticlesColor = Color.Hex(0xFFD447),
                    paintParticlesColor = Color.White,
                    particleSystemMain = AddMotes(root),
                }
            );
        // The parent stands at table height, so y = 0 is the table top for everything placed
        // inside.
        AddStillLife(root.AddChild("StillLife", 0, TableTop));
        return AddWheel(root.AddChild("Wheel"));
    }

    public static PotPortrait AddPortraitCamera(this SceneObject root)
    {
        // The tilt of 18 degrees is set only here. PotPortrait.Take moves the camera back along
        // its forward direction and keeps the angle, so this decides how far from above each
        // portrait looks.
        var holder = root.AddChild("ThumbCamera");
        (holder.Active, holder.Transform.Angles) = (false, new Vector3(18, 0, 0));
        var camera = holder.Add(
            new Camera
            {
                Enabled = false,
                FieldOfView = 24,
                Background = Color.Clear,
                Layers = LayerSet.Of(AppLayer.Pot, Layer.UI),
            }
        );
        var backdrop = holder.AddCanvas("Niche", camera: camera);
        backdrop.Require<Canvas>().SortingLayer = SortingLayer.Background;
        // Square, because Take captures as many pixels across as down.
        backdrop.AddDrawing("niche").Place(Anchor.Center, 0, 0, View.Height, View.Height);
        return holder.Add(new PotPortrait { Camera = camera, Backdrop = backdrop.Require<Canvas>() });
    }

    /// <returns>What throws it.</returns>
    public static Action AddConfetti(this SceneObject root)
    {
        var confetti = root.AddChild("Confetti", 0, 1.2f, 0.2f)
            .Add(
                new ParticleEmitter
                {
                    PlayOnEnable = false,
                    Shape = EmitterShape.Fan(90, 150),
                    Sprites = [HouseArt.Icon("star")],
                    Colors = Palette.Bright,
                    Speed = (2, 5),
                    Size = (0.12f, 0.22f),
                    Spin = (-200, 200),
                    Lifetime = 2.2f,
                    Gravity = 2.6f,
                    Drag = 1,
                    SizeOverLife = Curve.Of(1, 1, 1, 0),
                }
            );
        // The sound player is looked up at each throw, so it need not exist yet while the scene is
        // built.
        return () =>
        {
            confetti.Emit(70);
            PluginManager.Instance.PlaySound(Shell.Sounds.CommonSound.RightFeedback);
        };
    }

    /// <summary>
    /// Places the camera so that it looks at height "at" on the axis from the given distance. For
    /// the half-screen pose, 7.35 at 22 degrees gives 6.81 back and 2.75 up, so the camera stands
    /// at (0, 3.55, -6.81).
    /// </summary>
    private static (Vector3, Vector3) Looking(float at, float pitch, float distance)
    {
        var back = Vector2.FromAngle(pitch) * distance;
        return (new Vector3(0, at + back.Y, -back.X), new Vector3(pitch, 0, 0));
    }

    private static SceneObject AddWheel(SceneObject wheel)
    {
        wheel.AddShadow(4.3f, new Vector3(0.2f, TableTop, 0.1f), strength: 0.8f);
        // A child of the wheel and not of the head, so turning the head leaves the pan still.
        var pan = wheel.AddMesh(
            "Pan",
            Bowl(PanRadius, height: 0.32f, wall: 0.11f, 64),
            Palette.Teal,
            new(0, TableTop, 0)
        );
        (pan.Look.Shine, pan.SortingOrder) = (0.5f, 3);

        var head = wheel.AddChild("Head");
        // Half of the 0.12 thickness above -0.062 puts the top at -0.002, a hair under the origin
        // where the pot's base stands.
        var plate = head.AddMesh(
            "Plate",
            Solids.Cylinder(1.1f, 0.12f, 0.045f, 64),
            Color.Hex(0xDDD6EA),
            new(0, -0.062f, 0)
        );
        plate.SortingOrder = 2;
        // A drag begins only where a ray meets an object with a turning or painting tag, so the
        // pan and the plate need both the tag and a collider.
        foreach (var part in (MeshRenderer[])[pan, plate])
        {
            part.Object.Tag = RotateAround.RotateTag;
            part.Object.Add(new MeshCollider { Mesh = part.Mesh });
        }

        // They show the turning even under a pot of one flat colour.
        var stud = Solids.Lathe([.. Solids.Arc(Vector2.Zero, 0.055f, 0, 90, 3)], 14);
        // One stud for each colour, evenly spaced: five colours would stand 72 degrees apart. At
        // 0.97 from the axis a stud of radius 0.055 reaches 1.025, still inside the plate's 1.1.
        for (var i = 0; i < Palette.Bright.Count; i++)
        {
            var at = Vector2.FromAngle(360f * i / Palette.Bright.Count) * 0.97f;
            head.AddMesh("Stud", stud, Palette.Bright[i], new Vector3(at.X, 0, at.Y)).Transform.Scale = new(
                1,
                0.45f,
                1
            );
        }
        return head;
    }

    private static void AddStillLife(SceneObject table)
    {
        var bowl = Stand("WaterBowl", Bowl(0.42f, 0.34f, 0.06f, 32), Palette.Pink, new(-2.15f, 0, 1.1f), shadow: 1.4f);
        // Placed relative to the bowl's foot. The hollow is about 0.35 in radius at this height,
        // so the disc of 0.338 fits without cutting the wall.
        bowl.AddMesh("Water", Solids.Cylinder(0.338f, 0.02f, 0.01f, 32), Palette.Sky, new(0, 0.26f, 0));
        Stand(
            "Sponge",
            Solids.Box(new(0.5f, 0.2f, 0.34f), 0.07f),
            Palette.Yellow,
            new(-1.85f, 0.1f, 0.1f),
            shadow: 1
        ).Transform.Angles = new Vector3(0, -24, 0);

        var clay = Color.Hex(0xE58A55);
        // The centre is 0.25 up for a radius of 0.27, so the ball sinks 0.02 into the table and
        // seems to rest on a flattened spot.
        Stand("ClayBall", Solids.Sphere(0.27f, 28), clay, new(2.02f, 0.25f, 1.15f), shadow: 1.1f);
        Stand("ClayCoil", Solids.Torus(0.2f, 0.085f, 24), clay.Lighter(0.15f), new(1.86f, 0.085f, 0.15f), shadow: 1);

        // Sets a mesh on the table with its shadow a little to the right. The shadow ignores at.Y,
        // which only lifts a mesh centred on its own origin until it rests on the table.
        SceneObject Stand(string name, Mesh mesh, Color color, Vector3 at, float shadow)
        {
            table.AddShadow(shadow, new Vector3(at.X + 0.08f, 0, at.Z), 0.7f);
            return table.AddMesh(name, mesh, color, at).Object;
        }
    }

    /// <summary>
    /// Turns one outline around the axis: up the rounded outside from y = 0, over the lip, down the
    /// inside and in to the centre of the floor. The pan's lip runs from 1.36 in to 1.25, and its
    /// floor lies at 0.3 of the height, 0.096. The radius must exceed both 0.62 of the height and
    /// 1.6 walls, or the outline crosses the axis.
    /// </summary>
    private static Mesh Bowl(float radius, float height, float wall, int columns)
    {
        var (lip, foot) = (new Vector2(radius - wall / 2, height - wall / 2), height * 0.62f);
        return Solids.Lathe(
            [
                .. Solids.Arc(new Vector2(radius - foot, foot), foot, -90, -10, 4),
                .. Solids.Arc(lip, wall / 2, 0, 180, 6),
                (new Vector2(radius - wall * 1.6f, height * 0.3f), new Vector2(-1, 0.4f)),
                (new Vector2(0, height * 0.3f), Vector2.UnitY),
            ],
            columns
        );
    }

    /// <summary>Dust in the daylight, and sparks during the bake.</summary>
    private static ParticleEmitter AddMotes(SceneObject root) =>
        root.AddChild("Motes", 0, 0, -0.6f)
            .Add(
                new ParticleEmitter
                {
                    Loops = true,
                    Shape = EmitterShape.Box(4.2f, 0.8f, direction: 90, arc: 40),
                    Sprites = [DialogParts.Drawn("spark")],
                    Lifetime = (1.6f, 2.6f),
                    Speed = (0.4f, 1.1f),
                    Size = (0.07f, 0.19f),
                    Spin = (-90, 90),
                    Gravity = -0.3f,
                    SizeOverLife = Curve.Of(0, 1, 1, 0),
                }
            );
}
