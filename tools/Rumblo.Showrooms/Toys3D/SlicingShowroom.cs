using Rumblo.Toys3D;
using Rumblo.Toys3D.Common;
using Rumblo.Toys3D.Cutting;

namespace Rumblo.Showrooms.Toys3D;

/// <summary>
/// The mesh cut at work: a rounded cube on a workshop bench cut through its middle, the two parts held apart to show
/// their caps, and a slider that tilts the cutting plane.
/// </summary>
public static class SlicingShowroom
{
    private const float Apart = 0.35f;

    public static Template Template { get; } = new("Slicing", Build);

    private static void Build(SceneObject root)
    {
        var camera = root.AddMainCamera(Palette.Paper);
        (camera.FieldOfView, camera.Near, camera.Far) = (ToyRoom.Lens, 0.5f, 80);
        camera.Transform.Position = new Vector3(-3.5f, 4.5f, -11);
        camera.Transform.LookAt(new Vector3(0, 1.3f, 0));
        var room = root.AddCanvas("Room", camera: camera);
        (room.Layer, room.Require<Canvas>().SortingLayer, room.Require<Canvas>().Distance) = (
            Layer.Default,
            SortingLayer.Background,
            70
        );
        room.AddBackdrop("places/workshop-bench");
        root.AddChild("Daylight").Add(new Light());

        var table = root.AddChild("Table", 0, -0.25f, 0.5f);
        table.AddMesh("Top", Solids.Box(new Vector3(12, 0.5f, 4), 0.2f), Palette.Orange.Lighter(0.35f));
        table.AddShadow(3.6f, new Vector3(0, 0.26f, -0.5f), strength: 0.4f);

        var model = root.AddChild("Model", 0, 1.6f, 0);
        var outside = new MeshMaterial
        {
            Name = "Outside",
            Color = Palette.Blue,
            Shine = 0.4f,
        };
        var inside = new MeshMaterial
        {
            Name = "Inside",
            Color = Palette.Yellow,
            Shine = 0.1f,
        };
        var pieces = new[] { "Left Part", "Right Part" }
            .Select(name => model.AddChild(name).Add(new MeshRenderer { Look = outside, Looks = [outside, inside] }))
            .ToArray();
        var cutter = model.Add(new Cutter { Whole = Solids.Box(new Vector3(2.2f), 0.45f), Pieces = pieces });

        var slider = root.Hud().AddSlider("Angle", Palette.Yellow, 520);
        slider.Transform.Box.Place(Anchor.Bottom, 0, 110, 520, 60);
        slider.OnChanged.Add(value => cutter.CutAt(value * 180));
        cutter.CutAt(0);
    }

    /// <summary>Cuts the whole again, off the main thread, whenever the plane turns; a newer cut stops an older one.</summary>
    public sealed class Cutter : Component
    {
        public required Mesh Whole { get; init; }
        public required MeshRenderer[] Pieces { get; init; }

        /// <summary>The angle of the plane's normal from +x, about the z axis, of the cut last shown.</summary>
        public float? Shown { get; private set; }

        private CancellationTokenSource? _cut;

        public void CutAt(float degrees)
        {
            _cut?.Cancel();
            _cut?.Dispose();
            _cut = new CancellationTokenSource();
            var normal = new Vector3(MathF.Cos(degrees * Scalar.ToRadians), MathF.Sin(degrees * Scalar.ToRadians), 0);
            StopAllRoutines();
            StartRoutine(
                MeshExtensions.CutRoutine(
                    Whole,
                    new Plane(normal, 0),
                    parts =>
                    {
                        (Pieces[0].Mesh, Pieces[1].Mesh) = (parts.Left, parts.Right);
                        Pieces[0].Transform.LocalPosition = -normal * Apart;
                        Pieces[1].Transform.LocalPosition = normal * Apart;
                        Shown = degrees;
                    },
                    capSubMeshIndex: 1,
                    _cut.Token
                )
            );
        }

        protected override void OnDestroyed()
        {
            _cut?.Cancel();
            _cut?.Dispose();
        }
    }
}
