/*
 * Builds a tractor and its carts from rounded solids under a given object. Build makes the tractor
 * first, then each cart further along -z, and returns the carts from front to rear. CartLength
 * feeds the spacing in CartMiddle as well as the bed, axles and section points, so a change to it
 * moves them all together. No state is kept between calls; CartBody can be called by itself for a
 * body in another colour.
 */
namespace Rumblo.Toys3D.Farms;

/// <summary>
/// A red tractor facing +z, pulling carts behind it, each with sections in a row along its bed. A cart's body is one
/// mesh, so that a sorting train can give it the look of its colour.
/// </summary>
public static class Tractor
{
    /// <summary>How long a section of a cart's bed is.</summary>
    public const float SectionLength = 5.5f;

    /// <summary>
    /// The boards stand partly inside this width: centred at 4.7 and 0.8 thick, they leave 8.6
    /// clear between them.
    /// </summary>
    public const float BedWidth = 9;

    /// <summary>
    /// Body draws only the bed and boards, so a new look leaves the wheels as they are.
    /// SectionPoints run from the front of the cart to its rear.
    /// </summary>
    public sealed record Cart(MeshRenderer Body, IReadOnlyList<Transform> SectionPoints);

    public static IReadOnlyList<Cart> Build(SceneObject collector, int carts, int sections, Color cartColor)
    {
        var tractor = collector.AddChild("Tractor");
        // The sky-coloured box is 0.2 wider than the cab but shorter in depth, so it shows as
        // windows on the two sides only.
        var body = new ModelBuilder("Tractor")
            .Add(Solids.Box(new Vector3(7, 4, 11), 1.2f), Palette.Red, new Vector3(0, 4.5f, 5))
            .Add(Solids.Box(new Vector3(6.4f, 6, 5.5f), 1), Palette.Yellow, new Vector3(0, 9, 2.4f))
            .Add(Solids.Box(new Vector3(6.6f, 3, 4.6f), 0.8f), Palette.Sky, new Vector3(0, 9.6f, 2.4f))
            .Add(Solids.Box(new Vector3(7.2f, 0.8f, 6.2f), 0.4f), Palette.Red.Darker(0.1f), new Vector3(0, 12.3f, 2.4f))
            .Add(Solids.Cylinder(0.5f, 4, 0.2f, columns: 10), Palette.Ink, new Vector3(2, 8, 8.5f))
            .Add(Solids.Sphere(0.7f, columns: 10), Palette.Yellow, new Vector3(2.4f, 5, 10.6f))
            .Add(Solids.Sphere(0.7f, columns: 10), Palette.Yellow, new Vector3(-2.4f, 5, 10.6f));
        // Each wheel's centre is as high as its radius, so it touches the ground at y = 0. The
        // quarter turn about z lays the upright cylinder's axis across the tractor.
        foreach (var side in new[] { -1f, 1f })
        {
            body.Add(
                Solids.Cylinder(3, 2, 0.6f, columns: 20),
                Palette.Ink,
                new Vector3(side * 4.2f, 3, 2),
                angles: new Vector3(0, 0, 90)
            );
            // The hub reaches out to 5.4 and the tyre only to 5.2, so the hub stays visible.
            body.Add(
                Solids.Cylinder(1.4f, 2.2f, 0.4f, columns: 14),
                Palette.Yellow,
                new Vector3(side * 4.3f, 3, 2),
                angles: new Vector3(0, 0, 90)
            );
            body.Add(
                Solids.Cylinder(1.8f, 1.4f, 0.4f, columns: 16),
                Palette.Ink,
                new Vector3(side * 3.8f, 1.8f, 8.6f),
                angles: new Vector3(0, 0, 90)
            );
        }
        tractor.Add(new MeshRenderer { Mesh = body.Mesh(), Looks = body.Looks() });
        collector.AddShadow(14, new Vector3(0, 0.1f, 5), 0.45f);

        var made = new List<Cart>();
        for (var c = 0; c < carts; c++)
        {
            var length = CartLength(sections);
            // CartMiddle gives a distance, negated here because the carts trail along -z. With 3
            // sections a cart is 18 long, so the middles lie at -12.5 and -32.5, with a gap of 2
            // between carts.
            var middle = -CartMiddle(c, sections);
            var cart = collector.AddChild("Cart", 0, 0, middle);
            var look = CartBody(length, cartColor);
            var renderer = cart.Add(new MeshRenderer { Mesh = look.Mesh, Looks = look.Looks });
            var wheels = new ModelBuilder("Wheels");
            // A cart longer than 14 gets two axles: 3 sections put them at -6 and 6, while 2
            // sections, 12.5 long, get one in the middle.
            foreach (var side in new[] { -1f, 1f })
            foreach (var z in length > 14 ? new[] { -length / 3, length / 3 } : [0f])
                wheels.Add(
                    Solids.Cylinder(2, 1.4f, 0.4f, columns: 16),
                    Palette.Ink,
                    new Vector3(side * 4.8f, 2, z),
                    angles: new Vector3(0, 0, 90)
                );
            // The drawbar ends 2.9 ahead of the bed, enough to cross the gap of 2 to a cart in
            // front.
            wheels.Add(
                Solids.Box(new Vector3(0.8f, 0.8f, 3.4f), 0.3f),
                Palette.Ink.Lighter(0.2f),
                new Vector3(0, 2.5f, length / 2 + 1.2f)
            );
            cart.AddChild("Wheels").Add(new MeshRenderer { Mesh = wheels.Mesh(), Looks = wheels.Looks() });
            collector.AddShadow(length + 4, new Vector3(0, 0.1f, middle), 0.4f);

            // The sections are the only children of their parent, so that a train can take them in order.
            var points = new List<Transform>();
            var parent = cart.AddChild("Sections", 0, 4.6f, 0);
            // The 0.75 is half of the 1.5 that CartLength adds, which centres the row: 3 sections
            // lie at 5.5, 0 and -5.5.
            for (var s = 0; s < sections; s++)
                points.Add(parent.AddChild("Section", 0, 0, length / 2 - 0.75f - SectionLength * (s + 0.5f)).Transform);
            made.Add(new Cart(renderer, points));
        }
        return made;
    }

    /// <summary>How far behind the tractor's middle the middle of cart <paramref name="index"/> is, along -z.</summary>
    public static float CartMiddle(int index, int sections) =>
        1.5f + 2 + CartLength(sections) / 2 + index * (CartLength(sections) + 2);

    /// <summary>How long a cart of so many sections is.</summary>
    public static float CartLength(int sections) => sections * SectionLength + 1.5f;

    /// <summary>A cart's bed with its side boards, in a colour.</summary>
    public static CropModels.Model CartBody(float length, Color color)
    {
        var model = new ModelBuilder("Cart")
            .Add(Solids.Box(new Vector3(BedWidth + 1, 1.4f, length), 0.5f), color, new Vector3(0, 3.8f, 0))
            .Add(
                Solids.Box(new Vector3(0.8f, 3, length), 0.35f),
                color.Lighter(0.15f),
                new Vector3(BedWidth / 2 + 0.2f, 5.5f, 0)
            )
            .Add(
                Solids.Box(new Vector3(0.8f, 3, length), 0.35f),
                color.Lighter(0.15f),
                new Vector3(-BedWidth / 2 - 0.2f, 5.5f, 0)
            )
            .Add(
                Solids.Box(new Vector3(BedWidth + 1, 3, 0.8f), 0.35f),
                color.Lighter(0.15f),
                new Vector3(0, 5.5f, length / 2)
            )
            .Add(
                Solids.Box(new Vector3(BedWidth + 1, 3, 0.8f), 0.35f),
                color.Lighter(0.15f),
                new Vector3(0, 5.5f, -length / 2)
            );
        // Mesh parts and looks match by order, bed colour first and boards second, so swap both
        // together.
        return new CropModels.Model(model.Mesh(), model.Looks());
    }
}
