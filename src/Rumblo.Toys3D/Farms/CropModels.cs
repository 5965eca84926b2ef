/*
 * Builds each crop in two forms, the plant in the field and the piece cut from it, out of
 * stretched spheres, boxes and cylinders. Each public method starts a ModelBuilder with CropSize
 * or PieceSize, adds solids through shared helpers such as Mound, Tuft, Bush and Ribbed, and ends
 * in Made, which turns the builder into a Model. Nothing is kept between calls, so each call
 * builds its model anew. CropSize also feeds FarmPieces.Reach, so changing it alters how far away
 * a crop can be touched: 5 / 2 + 4.5 gives 7.
 */
namespace Rumblo.Toys3D.Farms;

/// <summary>The farms' crops as they grow, and the pieces cut from them, each one mesh with a part for each colour.</summary>
public static class CropModels
{
    /// <summary>How wide a grown crop is, in world units.</summary>
    public const float CropSize = 5;

    /// <summary>How wide a piece is.</summary>
    public const float PieceSize = 3;

    /// <summary>
    /// Also the colour of the field's soil in FarmPieces, so a change here recolours both.
    /// </summary>
    public static Color Soil => Color.Hex(0xA8714F);
    /// <summary>
    /// Darker than Palette.Green, so that foliage stands apart from the parts that use the plain
    /// green.
    /// </summary>
    public static Color Leaf => Palette.Green.Darker(0.15f);

    /// <summary>
    /// The looks belong to this mesh's parts, so the two travel together and should not be mixed
    /// between models.
    /// </summary>
    public sealed record Model(Mesh Mesh, IReadOnlyList<MeshMaterial> Looks);

    /// <summary>
    /// Mesh and looks come from the same builder, which keeps the parts and their colours matched.
    /// </summary>
    private static Model Made(ModelBuilder model) => new(model.Mesh(), model.Looks());

    /// <summary>
    /// Fans leaves out around one point by giving each the same tilt and a different turn. The
    /// builder is returned so that calls can be chained.
    /// </summary>
    private static ModelBuilder Tuft(this ModelBuilder model, Vector3 at, float height, int leaves = 3)
    {
        for (var i = 0; i < leaves; i++)
        {
            // Shares a full circle evenly: four leaves stand at 0, 90, 180 and 270 degrees. With
            // no leaves the loop is skipped, so nothing is divided by zero.
            var turn = i * 360f / leaves;
            // A sphere of radius 0.5 is one unit across, so its scale reads directly as its size,
            // here and in the models below. The centre is raised by 0.45 of the height rather than
            // half, so the foot sinks a little below the given point and leaves no gap.
            model.Add(
                Solids.Sphere(0.5f, columns: 10),
                Leaf,
                at + new Vector3(0, height * 0.45f, 0),
                new Vector3(0.28f, height, 0.16f),
                new Vector3(0, turn, 18)
            );
        }
        return model;
    }

    /// <summary>
    /// Centred on the ground, so only the upper half of the 0.25 height rises above it, to 0.125.
    /// The darker shade sets it off from the field's soil.
    /// </summary>
    private static ModelBuilder Mound(this ModelBuilder model) =>
        model.Add(Solids.Sphere(0.5f, columns: 14), Soil.Darker(0.1f), Vector3.Zero, new Vector3(0.9f, 0.25f, 0.9f));

    /// <summary>
    /// Only the carrot's shoulder shows: it spans heights -0.1 to 0.3, and the leaves start at 0.2,
    /// inside it.
    /// </summary>
    public static Model CarrotTop() =>
        Made(
            new ModelBuilder("Carrot Top", CropSize)
                .Mound()
                .Add(
                    Solids.Sphere(0.5f, columns: 14),
                    Palette.Orange,
                    new Vector3(0, 0.1f, 0),
                    new Vector3(0.42f, 0.4f, 0.42f)
                )
                .Tuft(new Vector3(0, 0.2f, 0), 0.7f, leaves: 4)
        );

    /// <summary>
    /// Lies along the x axis. The carrot ends at 0.55 and the leaf begins at 0.45, so they overlap
    /// and look joined.
    /// </summary>
    public static Model Carrot() =>
        Made(
            new ModelBuilder("Carrot", PieceSize)
                .Add(Solids.Sphere(0.5f, columns: 14), Palette.Orange, Vector3.Zero, new Vector3(1.1f, 0.34f, 0.34f))
                .Add(
                    Solids.Sphere(0.5f, columns: 10),
                    Leaf,
                    new Vector3(0.6f, 0.05f, 0),
                    new Vector3(0.3f, 0.16f, 0.26f)
                )
        );

    /// <summary>
    /// Four outer leaves surround the ball, one on each side. The pair on the x axis is thin in x
    /// and tilts about z; the pair on the z axis swaps both. Opposite leaves take opposite angles,
    /// so a change to one needs its mirror in the other.
    /// </summary>
    public static Model Cabbage() =>
        Made(
            new ModelBuilder("Cabbage", CropSize)
                .Mound()
                .Add(
                    Solids.Sphere(0.5f, columns: 16),
                    Palette.Green.Lighter(0.25f),
                    new Vector3(0, 0.3f, 0),
                    new Vector3(0.62f)
                )
                .Add(
                    Solids.Sphere(0.5f, columns: 12),
                    Palette.Green,
                    new Vector3(0.22f, 0.22f, 0),
                    new Vector3(0.18f, 0.5f, 0.55f),
                    new Vector3(0, 0, -25)
                )
                .Add(
                    Solids.Sphere(0.5f, columns: 12),
                    Palette.Green,
                    new Vector3(-0.22f, 0.22f, 0),
                    new Vector3(0.18f, 0.5f, 0.55f),
                    new Vector3(0, 0, 25)
                )
                .Add(
                    Solids.Sphere(0.5f, columns: 12),
                    Palette.Green,
                    new Vector3(0, 0.22f, 0.22f),
                    new Vector3(0.55f, 0.5f, 0.18f),
                    new Vector3(25, 0, 0)
                )
                .Add(
                    Solids.Sphere(0.5f, columns: 12),
                    Palette.Green,
                    new Vector3(0, 0.22f, -0.22f),
                    new Vector3(0.55f, 0.5f, 0.18f),
                    new Vector3(-25, 0, 0)
                )
        );

    /// <summary>
    /// The side leaves reach 0.25 + 0.15 = 0.4, exactly the ball's own half width, so they wrap it
    /// without making the piece wider.
    /// </summary>
    public static Model CabbageHead() =>
        Made(
            new ModelBuilder("Cabbage Head", PieceSize)
                .Add(
                    Solids.Sphere(0.5f, columns: 16),
                    Palette.Green.Lighter(0.25f),
                    Vector3.Zero,
                    new Vector3(0.8f, 0.62f, 0.8f)
                )
                .Add(
                    Solids.Sphere(0.5f, columns: 12),
                    Palette.Green,
                    new Vector3(0.25f, 0, 0),
                    new Vector3(0.3f, 0.6f, 0.7f)
                )
                .Add(
                    Solids.Sphere(0.5f, columns: 12),
                    Palette.Green,
                    new Vector3(-0.25f, 0, 0),
                    new Vector3(0.3f, 0.6f, 0.7f)
                )
        );

    /// <summary>
    /// The ribs top out near 0.56 (0.3 plus half of 0.85 * 0.62), and the stalk's foot is at 0.555,
    /// so it just meets them. Raising or resizing the body means moving the stalk and leaf as well.
    /// </summary>
    public static Model Pumpkin() =>
        Made(
            Ribbed(new ModelBuilder("Pumpkin", CropSize).Mound(), Palette.Orange, new Vector3(0, 0.3f, 0), 0.85f)
                .Add(Solids.Cylinder(0.06f, 0.25f, 0.03f, columns: 8), Soil.Darker(0.3f), new Vector3(0, 0.68f, 0))
                .Add(
                    Solids.Sphere(0.5f, columns: 10),
                    Leaf,
                    new Vector3(0.3f, 0.62f, 0.1f),
                    new Vector3(0.4f, 0.06f, 0.25f),
                    new Vector3(0, 30, -10)
                )
        );

    /// <summary>
    /// The layers are offset to avoid surfaces in the same plane: the rind's top is at 0.17, the
    /// flesh's at 0.19, and the seeds, centred at 0.2, are partly sunk into the flesh.
    /// </summary>
    public static Model PumpkinSlice() =>
        Made(
            new ModelBuilder("Pumpkin Slice", PieceSize)
                .Add(Solids.Box(new Vector3(1.1f, 0.34f, 0.6f), 0.14f), Palette.Orange, Vector3.Zero)
                .Add(Solids.Box(new Vector3(0.96f, 0.1f, 0.42f), 0.04f), Palette.Yellow, new Vector3(0, 0.14f, 0))
                .Add(Solids.Sphere(0.05f, columns: 8), Palette.Paper, new Vector3(-0.2f, 0.2f, 0))
                .Add(Solids.Sphere(0.05f, columns: 8), Palette.Paper, new Vector3(0.15f, 0.2f, 0.05f))
        );

    /// <summary>
    /// The fruits sit at positive z, the side toward the camera, near the bush's front surface at
    /// 0.375. Placed deeper they would vanish into the leaves.
    /// </summary>
    public static Model TomatoPlant() =>
        Made(
            Bush(new ModelBuilder("Tomato Plant", CropSize).Mound())
                .Add(Solids.Sphere(0.5f, columns: 12), Palette.Red, new Vector3(0.25f, 0.4f, 0.36f), new Vector3(0.3f))
                .Add(
                    Solids.Sphere(0.5f, columns: 12),
                    Palette.Red,
                    new Vector3(-0.25f, 0.55f, 0.33f),
                    new Vector3(0.26f)
                )
                .Add(Solids.Sphere(0.5f, columns: 12), Palette.Red, new Vector3(0.05f, 0.8f, 0.3f), new Vector3(0.24f))
        );

    /// <summary>
    /// The leaf tuft starts at 0.28, below the fruit's top at 0.35, so its leaves grow out of the
    /// flesh.
    /// </summary>
    public static Model Tomato() =>
        Made(
            new ModelBuilder("Tomato", PieceSize)
                .Add(Solids.Sphere(0.5f, columns: 16), Palette.Red, Vector3.Zero, new Vector3(0.85f, 0.7f, 0.85f))
                .Tuft(new Vector3(0, 0.28f, 0), 0.16f, leaves: 5)
        );

    /// <summary>
    /// The stalk is 1.1 tall and centred at 0.55, which puts its foot on the ground. The cob leans
    /// away from it on the camera's side.
    /// </summary>
    public static Model CornPlant() =>
        Made(
            new ModelBuilder("Corn Plant", CropSize)
                .Mound()
                .Add(Solids.Cylinder(0.05f, 1.1f, 0.03f, columns: 8), Leaf, new Vector3(0, 0.55f, 0))
                .Tuft(new Vector3(0, 0.1f, 0), 0.8f, leaves: 4)
                .Add(
                    Solids.Sphere(0.5f, columns: 12),
                    Palette.Yellow,
                    new Vector3(0.14f, 0.6f, 0.12f),
                    new Vector3(0.22f, 0.55f, 0.22f),
                    new Vector3(0, 0, -15)
                )
        );

    /// <summary>
    /// Two husk leaves, turned 20 degrees opposite ways, hold one end of the cob. They reach past
    /// its tip at 0.525 and leave the other end bare.
    /// </summary>
    public static Model Corn() =>
        Made(
            new ModelBuilder("Corn Cob", PieceSize)
                .Add(Solids.Sphere(0.5f, columns: 14), Palette.Yellow, Vector3.Zero, new Vector3(1.05f, 0.36f, 0.36f))
                .Add(
                    Solids.Sphere(0.5f, columns: 10),
                    Leaf,
                    new Vector3(0.38f, 0, 0.12f),
                    new Vector3(0.5f, 0.2f, 0.2f),
                    new Vector3(0, 20, 0)
                )
                .Add(
                    Solids.Sphere(0.5f, columns: 10),
                    Leaf,
                    new Vector3(0.38f, 0, -0.12f),
                    new Vector3(0.5f, 0.2f, 0.2f),
                    new Vector3(0, -20, 0)
                )
        );

    /// <summary>
    /// Uses the same bush as the tomato plant, so a change to Bush reshapes both and may bury their
    /// fruits.
    /// </summary>
    public static Model AubergineBush() =>
        Made(
            Bush(new ModelBuilder("Aubergine Bush", CropSize).Mound())
                .Add(
                    Solids.Sphere(0.5f, columns: 12),
                    Palette.Violet.Darker(0.2f),
                    new Vector3(0.25f, 0.35f, 0.36f),
                    new Vector3(0.25f, 0.45f, 0.25f),
                    new Vector3(0, 0, 15)
                )
                .Add(
                    Solids.Sphere(0.5f, columns: 12),
                    Palette.Violet.Darker(0.2f),
                    new Vector3(-0.25f, 0.4f, 0.34f),
                    new Vector3(0.25f, 0.45f, 0.25f),
                    new Vector3(0, 0, -15)
                )
        );

    /// <summary>
    /// The green cap is centred on the fruit's end at 0.5, so half of its length is sunk into the
    /// fruit.
    /// </summary>
    public static Model Aubergine() =>
        Made(
            new ModelBuilder("Aubergine", PieceSize)
                .Add(
                    Solids.Sphere(0.5f, columns: 14),
                    Palette.Violet.Darker(0.2f),
                    Vector3.Zero,
                    new Vector3(1.0f, 0.42f, 0.42f)
                )
                .Add(Solids.Sphere(0.5f, columns: 10), Leaf, new Vector3(0.5f, 0, 0), new Vector3(0.2f, 0.3f, 0.3f))
        );

    /// <summary>
    /// Crosses five flattened spheres at one centre to form a ribbed body.
    /// </summary>
    private static ModelBuilder Ribbed(ModelBuilder model, Color color, Vector3 at, float width)
    {
        for (var i = 0; i < 5; i++)
        {
            // Each sphere is the same after half a turn and shows a rib at both ends, so five
            // steps of 36 degrees fill 180 and give ten even ribs. Changing the count means
            // changing the step to 180 divided by it.
            var turn = i * 36f;
            model.Add(
                Solids.Sphere(0.5f, columns: 14),
                i % 2 == 0 ? color : color.Darker(0.06f),
                at,
                new Vector3(width, width * 0.62f, width * 0.45f),
                new Vector3(0, turn, 0)
            );
        }
        return model;
    }

    /// <summary>
    /// A large leafy ball with a smaller, lighter one set off centre near its top, which breaks up
    /// the round outline.
    /// </summary>
    private static ModelBuilder Bush(ModelBuilder model) =>
        model
            .Add(Solids.Sphere(0.5f, columns: 14), Leaf, new Vector3(0, 0.5f, 0), new Vector3(0.8f, 0.75f, 0.75f))
            .Add(Solids.Sphere(0.5f, columns: 12), Palette.Green, new Vector3(0.1f, 0.8f, 0.05f), new Vector3(0.45f));
}
