/*
 * Describes how a pot is assembled as a scene object. Template holds Build, which adds the outer
 * wall's renderer, collider and paint layer, then the inner wall, the shaper that is handed both
 * the inner side and the starting profile, the trim, and last the selector hoop made by Marker.
 */
using Rumblo.Engine.Painting;

namespace Rumblo.Pottery.Clay;

public static class PotTemplate
{
    public const string PaintTag = "PaintObject";

    private const int PaintWidth = 1024;
    private const int PaintHeight = 512;

    public static Template Template { get; } = new("Pot", Build);

    private static void Build(SceneObject pot)
    {
        (pot.Layer, pot.Tag) = (AppLayer.Pot, PaintTag);
        pot.Add(new MeshRenderer());
        pot.Add(new MeshCollider());
        pot.Add(new PaintableMesh { Layer = new(new Picture(PaintWidth, PaintHeight)) { History = { Depth = 0 } } });

        // After the outer wall, which hides most of it, so that those pixels are never shaded.
        var inside = pot.AddChild("Inside");
        inside.Add(
            new MeshRenderer
            {
                TwoSided = true,
                SmoothsEdges = false,
                SortingOrder = 1,
            }
        );

        // The inner side has to exist by now, since the shaper takes it as it is created. The
        // height is the spacing of one ring, not that of the pot.
        pot.Add(
            new PotteryShaper
            {
                PotteryInnerPotSide = inside.Add(new PotteryInnerPotSide()),
                meshData = new MeshData { height = 0.05f, faces = 49 },
            }
        );
        // The shadow lies a hair below the pot's origin, which keeps it off the plane of the base.
        pot.Add(
            new PotTrim
            {
                Lip = pot.AddChild("Lip").Add(new MeshRenderer()),
                Shadow = pot.AddShadow(1, new Vector3(0, -0.001f, 0), strength: 1).Transform,
            }
        );
        pot.AddMesh("Selector", Marker(), Color.White).Object.Layer = Layer.Default;
    }

    /// <summary>A hoop in a space one unit wide and two high, which shaping flattens to the height of one ring.</summary>
    private static Mesh Marker() =>
        Solids.Lathe(
            [.. Solids.Arc(Vector2.Zero, 1, -90, 270, 8).Select(at => (Stretched(at.Point), Squashed(at.Normal)))],
            48
        );

    /// <summary>
    /// Turns the unit circle into a thin, tall ellipse: X from -1 to 1 becomes a radius from 0.479
    /// to 0.501, while Y keeps its height of two.
    /// </summary>
    private static Vector2 Stretched(Vector2 point) => new(0.49f + point.X * 0.011f, point.Y);

    /// <summary>
    /// Normals scale inversely to points. Where X shrank by 0.011, the normal's Y shrinks instead,
    /// which gives the ellipse's true direction, though not unit length.
    /// </summary>
    private static Vector2 Squashed(Vector2 normal) => new(normal.X, normal.Y * 0.011f);
}
