/*
 * Builds one scene of separate stations on a shared table whose top lies at y = 0, so the
 * stations' heights count from there. Build sets up the camera, backdrop and table first, then the
 * helpers add the objects and put their controls on one HUD. From then on the scene runs by
 * itself: looping moves drive the paddle and hammer, button and slider callbacks change the crate,
 * bubble and shell, and three small components react to triggers or to frames. Looks and colliders
 * are added separately with matching sizes, so a change to one needs the same change to the other.
 */
using Rumblo.Toys3D;
using Rumblo.Toys3D.Common;
using Rumblo.Toys3D.PopIt;
using Rumblo.Toys3D.SurpriseEggs;

namespace Rumblo.Showrooms.Toys3D;

/// <summary>
/// The 3D world at work on a workshop table: a box that drops and rests, a paddle swept through a gate that counts,
/// the pointer's ray with the normal where it lands, a pop-it bubble on a slider, a hammer that knocks a shell, and at
/// the back a walker that climbs a step and is held by a wall.
/// </summary>
public static class Solids3DShowroom
{
    public static Template Template { get; } = new("Solids3D", Build);

    private static void Build(SceneObject root)
    {
        var camera = root.AddMainCamera(Palette.Paper);
        (camera.FieldOfView, camera.Near, camera.Far) = (ToyRoom.Lens, 0.5f, 80);
        camera.Transform.Position = new Vector3(0, 4.5f, -13);
        camera.Transform.LookAt(new Vector3(0, 0.6f, 0));
        // The backdrop hangs 70 from the camera, inside the far plane of 80 and well behind the
        // table. Beyond 80 it would be clipped away.
        var room = root.AddCanvas("Room", camera: camera);
        (room.Layer, room.Require<Canvas>().SortingLayer, room.Require<Canvas>().Distance) = (
            Layer.Default,
            SortingLayer.Background,
            70
        );
        room.AddBackdrop("places/toy-workshop");
        root.AddChild("Daylight").Add(new Light());

        // A centre at -0.25 with a height of 0.5 puts the top at y = 0. In depth the table runs
        // from z = -1.5 to 2.5, which leaves room for the walker's lane behind the other stations.
        var table = root.AddChild("Table", 0, -0.25f, 0.5f);
        table.AddMesh("Top", Solids.Box(new Vector3(12, 0.5f, 4), 0.2f), Palette.Orange.Lighter(0.35f));
        table.Add(new BoxCollider3D { Size = new Vector3(12, 0.5f, 4) });

        var hud = root.Hud();
        AddDrop(root, hud, new Vector3(-4.4f, 0, 0));
        AddGate(root, hud, new Vector3(-1.5f, 0, 0));
        AddBubble(root, hud, new Vector3(1.4f, 0, 0));
        AddHammer(root, hud, new Vector3(4.3f, 0, 0));
        AddRayMarker(root);
        AddWalk(root);
    }

    /// <summary>Along the back of the table, from left to right: a low step, then a wall.</summary>
    private static void AddWalk(SceneObject root)
    {
        // The step and wall are 0.9 deep, so around 1.9 they cover z from 1.45 to 2.35, just
        // inside the table's back edge at 2.5.
        const float Lane = 1.9f;
        // The step is 0.1 high and centred at 0.05, so it rests on the table and spans x from -2.4
        // to 0.
        var step = root.AddChild("Step", -1.2f, 0.05f, Lane);
        step.AddMesh("Look", Solids.Box(new Vector3(2.4f, 0.1f, 0.9f), 0.05f), Palette.Green);
        step.Add(new BoxCollider3D { Size = new Vector3(2.4f, 0.1f, 0.9f) });
        var wall = root.AddChild("Wall", 3.2f, 0.5f, Lane);
        wall.AddMesh("Look", Solids.Box(new Vector3(0.3f, 1, 0.9f), 0.08f), Palette.Violet);
        wall.Add(new BoxCollider3D { Size = new Vector3(0.3f, 1, 0.9f) });

        var walker = root.AddChild("Walker", -5, 0, Lane);
        walker.AddMesh(
            "Body",
            Solids.Cylinder(0.22f, 0.6f, 0.2f, columns: 16),
            Palette.Orange,
            new Vector3(0, 0.3f, 0)
        );
        walker.AddMesh("Head", Solids.Sphere(0.17f, columns: 16), Palette.Paper, new Vector3(0, 0.76f, 0));
        walker.AddShadow(0.6f, new Vector3(0, 0.01f, 0), strength: 0.35f);
        // The centre is half the height, which puts the mover's foot at the walker's own origin
        // and its top at 0.94, just over the head. A radius of 0.22 stops the walker near x =
        // 2.83, as the wall's near face is at 3.05.
        walker.Add(
            new CharacterMover
            {
                Radius = 0.22f,
                Height = 0.94f,
                Center = new Vector3(0, 0.47f, 0),
            }
        );
        // Start is read after the walker has been placed, and is the position that Stroller writes
        // back on each restart.
        walker.Add(new Stroller { Start = walker.Transform.Position });
    }

    private static void AddDrop(SceneObject root, SceneObject hud, Vector3 at)
    {
        var box = root.AddChild("Crate", at.X, 3.5f, at.Z);
        box.AddMesh("Look", Solids.Box(new Vector3(0.9f), 0.15f), Palette.Blue);
        box.Add(new BoxCollider3D { Size = new Vector3(0.9f) });
        var body = box.Add(new RigidBody3D { Mass = 1 });
        // The shadow belongs to the root and not to the crate, so it stays flat on the table under
        // the drop point while the crate falls and turns.
        root.AddShadow(1.2f, at + new Vector3(0, 0.01f, 0), strength: 0.4f);
        hud.AddRoundButton(
                "Drop",
                "play",
                Palette.Blue,
                () =>
                {
                    (box.Transform.Position, box.Transform.Angles) = (
                        new Vector3(at.X, 3.5f, at.Z),
                        new Vector3(20, 30, 10)
                    );
                    (body.Velocity, body.AngularVelocity) = (Vector3.Zero, Vector3.Zero);
                    // A body that has come to rest may be asleep, and would then hang in the air
                    // at its new place. The speeds are cleared before this so that the new fall
                    // owes nothing to the last one.
                    body.WakeUp();
                }
            )
            .Place(Anchor.Bottom, -700, 110);
    }

    private static void AddGate(SceneObject root, SceneObject hud, Vector3 at)
    {
        var gate = root.AddChild("Gate", at.X, 0.9f, at.Z);
        gate.AddMesh("Glass", Solids.Box(new Vector3(0.5f, 1.8f, 1.6f), 0.2f), Palette.Teal.WithAlpha(0.35f));
        // As a trigger the gate reports the paddle without blocking it.
        gate.Add(new BoxCollider3D { Size = new Vector3(0.5f, 1.8f, 1.6f), IsTrigger = true });
        var label = hud.AddLabel("Count", "in 0 · out 0", 44, Palette.Ink);
        label.Transform.Box.Place(Anchor.Bottom, -260, 110, 360, 80);
        gate.Add(new GateCount { Label = label });

        var paddle = root.AddChild("Paddle", at.X - 1.4f, 0.9f, at.Z);
        paddle.AddMesh("Look", Solids.Box(new Vector3(0.25f, 1.1f, 1.1f), 0.1f), Palette.Red);
        paddle.Add(new BoxCollider3D { Size = new Vector3(0.25f, 1.1f, 1.1f) });
        paddle.Add(new RigidBody3D { Kind = RigidBody3D.Kinds.Kinematic });
        // Gate and paddle overlap while their centres are less than 0.375 apart, half of 0.5 plus
        // half of 0.25. The sweep reaches 1.4 to either side, so the paddle is clear of the gate
        // at both ends, and a trip there and back adds two to each count.
        paddle
            .Transform.MoveTo(new Vector3(at.X + 1.4f, 0.9f, at.Z), seconds: 1.6f)
            .Ease(Ease.InOutSine)
            .Loop(-1, LoopStyle.YoYo);
    }

    private static void AddBubble(SceneObject root, SceneObject hud, Vector3 at)
    {
        var stand = root.AddChild("Stand", at.X, 0.35f, at.Z);
        stand.AddMesh("Block", Solids.Box(new Vector3(1.2f, 0.5f, 1.2f), 0.18f), Palette.Paper);
        var bubble = stand.AddBubble(Palette.Pink, new Vector3(0, 0.45f, 0), Vector3.UnitY);
        var renderer = bubble.Object.Require<MeshRenderer>();
        var slider = hud.AddSlider("Push", Palette.Pink, 360);
        slider.Transform.Box.Place(Anchor.Bottom, 230, 110, 360, 60);
        // Blend shape weights are given in percent here, so a slider value of 0.5 sets a weight of
        // 50.
        slider.OnChanged.Add(value => renderer.SetBlendShapeWeight(0, value * 100));
    }

    private static void AddHammer(SceneObject root, SceneObject hud, Vector3 at)
    {
        var hammer = root.AddChild("Hammer", at.X + 2, 1.2f, at.Z - 0.2f);
        hammer.AddMesh("Head", Solids.Box(new Vector3(0.5f, 0.35f, 0.35f), 0.1f), Palette.Violet);
        hammer
            .AddMesh("Handle", Solids.Cylinder(0.06f, 1.1f, 0.03f), Palette.Orange, new Vector3(0.15f, 0.6f, 0))
            .Transform.LocalAngles = new Vector3(0, 0, -20);
        var head = hammer.Add(new BoxCollider3D { Size = new Vector3(0.5f, 0.35f, 0.35f) });
        hammer.Add(new RigidBody3D { Kind = RigidBody3D.Kinds.Kinematic });
        // The head is 0.5 wide, so at the end of its swing its left face is at at.X + 0.2, inside
        // the space where the shell stands. At the start it is 1.75 away.
        hammer
            .Transform.MoveTo(new Vector3(at.X + 0.45f, 1.2f, at.Z - 0.2f), seconds: 1)
            .Ease(Ease.InOutSine)
            .Loop(-1, LoopStyle.YoYo);

        // Kept outside Lay so that the next press of the button can find the nest laid before; it
        // is null only for the first one.
        SceneObject? egg = null;
        void Lay()
        {
            egg?.Destroy();
            var nest = root.AddChild("Shell Nest", at.X, 0, at.Z);
            egg = nest;
            nest.AddNest();
            // The shell and its pieces go under the nest, the object that the next Lay destroys.
            var shell = nest.AddChild("Egg", 0, 0.2f + EggModels.LowHeight, 0);
            for (var around = 0; around < EggModels.PiecesAround; around++)
            {
                foreach (var upper in new[] { true, false })
                {
                    var piece = SurpriseEggsGame.AddPiece(shell, around, upper, upper ? Palette.Yellow : Palette.Teal);
                    // The pieces of one shell share its centre and all watch the hammer's
                    // collider, which outlives each shell.
                    piece.Object.Add(
                        new EggPiece
                        {
                            _eggCenter = shell.Transform,
                            _force = 0.5f,
                            _inputCollider = head,
                        }
                    );
                }
            }
        }
        Lay();
        hud.AddRoundButton("Again", "restart", Palette.Yellow, Lay).Place(Anchor.Bottom, 700, 110);
    }

    private static void AddRayMarker(SceneObject root)
    {
        var marker = root.AddChild("Marker");
        marker.Layer = Layer.IgnoreRays;
        marker.AddMesh("Dot", Solids.Sphere(0.08f, columns: 12), Palette.Red);
        // The cylinder stands along y. Turned 90 degrees about x it lies along z, and its centre
        // at 0.3 makes its 0.6 run forward from the dot, the way that RayMarker turns to face the
        // normal.
        var stick = marker.AddMesh(
            "Normal",
            Solids.Cylinder(0.025f, 0.6f, 0.01f, columns: 8),
            Palette.Red,
            new Vector3(0, 0, 0.3f)
        );
        stick.Transform.LocalAngles = new Vector3(90, 0, 0);
        marker.Add(new RayMarker());
    }

    /// <summary>Counts what goes into and out of its trigger.</summary>
    public sealed class GateCount : Component, ITriggerEnter3D, ITriggerExit3D
    {
        public required Label Label { get; init; }

        private (int In, int Out) _counted;

        /// <summary>
        /// The assignment stores the new pair and passes it on, so the label and the count can't
        /// drift apart.
        /// </summary>
        public void OnTriggerEnter(Collider3D other) => Show(_counted = (_counted.In + 1, _counted.Out));

        public void OnTriggerExit(Collider3D other) => Show(_counted = (_counted.In, _counted.Out + 1));

        private void Show((int In, int Out) counted) => Label.Text = $"in {counted.In} · out {counted.Out}";
    }

    /// <summary>Walks to the right and falls as a walker does, and starts again once a wall has held it a while.</summary>
    public sealed class Stroller : Component
    {
        private const float Speed = 1.4f;

        public required Vector3 Start { get; init; }

        private float _fall;
        private float _held;

        protected override void Update()
        {
            var mover = Object.Require<CharacterMover>();
            // Landing ends the fall, or the speed would go on growing while the walker stands.
            // Gravity is added again just after, so each move still presses down a little and
            // keeps contact with the ground.
            if (mover.IsGrounded && _fall < 0)
                _fall = 0;
            _fall -= 9.81f * Time.Delta;
            var went = mover.Move(new Vector3(Speed * Time.Delta, _fall * Time.Delta, 0));
            // Compares the distance really covered with a tenth of the distance asked for. In a
            // frame of 1/60 s that is 0.0023 of 0.023. Any better progress sets the time back to
            // zero, so only an unbroken second of being held restarts the walk; a frame with no
            // time in it also resets it.
            _held = went.X < Speed * Time.Delta * 0.1f ? _held + Time.Delta : 0;
            if (_held < 1)
                return;
            (Transform.Position, _held, _fall) = (Start, 0, 0);
        }
    }

    /// <summary>Sits where the pointer's ray meets a solid, its stick along the surface's normal.</summary>
    public sealed class RayMarker : Component
    {
        protected override void Update()
        {
            // With no camera or nothing hit, the marker stays where it last was.
            if (
                Camera.MainIfAny is not { } camera
                || Query3D.Raycast(camera.RayThrough(Touches.Position)) is not { } hit
            )
                return;
            Transform.Position = hit.Point;
            // A zero normal has no direction to face, so the last rotation is kept.
            if (hit.Normal != Vector3.Zero)
                Transform.Rotation = Quaternion.Facing(hit.Normal);
        }
    }
}
