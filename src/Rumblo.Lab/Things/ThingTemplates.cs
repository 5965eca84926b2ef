/*
 * Pairs a name with a builder that furnishes a root object, one shared Template for each kind of
 * thing. Box, food and monster go through MakeLoose, which supplies layer, sprite, collider,
 * landing sound, drag target and body, and their builders then add or adjust what sets them apart.
 * Water, magnet and eraser are put together piece by piece, and of these only water gets a body
 * here.
 */
namespace Rumblo.Lab.Things;

/// <summary>
/// The things of one piece that pens place. The page file keeps those whose name holds one of its keys: see
/// <see cref="LabPageSaver"/> before renaming one.
/// </summary>
public static class ThingTemplates
{
    public static Template Box { get; } =
        new(
            "Box",
            root =>
            {
                root.Tag = Tags.Iron;
                root.MakeLoose("box", new BoxCollider2D { Size = new Vector2(0.9f) }, mass: 1);
            }
        );

    public static Template Food { get; } =
        new(
            "Food",
            root =>
            {
                // MakeLoose returns the body it added, with an angular drag of 0.6; raising that
                // to 3 makes the round food stop rolling sooner.
                root.MakeLoose(
                    "food",
                    new CircleCollider2D { Radius = 0.36f, Bounciness = 0.2f },
                    mass: 0.4f
                ).AngularDrag = 3;
                root.Add(new Food());
            }
        );

    public static Template Monster { get; } =
        new(
            "Monster",
            root =>
            {
                // The monster is handed the very body that MakeLoose added, so a second one must
                // not be added for it.
                var body = root.MakeLoose("monster", new CircleCollider2D { Radius = 0.62f }, mass: 1.5f);
                root.Add(
                    new Monster
                    {
                        rb = body,
                        Power = 2.5f,
                        foodtime = 4,
                    }
                );
            }
        );

    public static Template Water { get; } =
        new(
            "Water",
            root =>
            {
                // This layer is what Water checks before it shoves a neighbour, and what Thud
                // checks to stay silent when a drop strikes. The random size and speed below are
                // drawn inside the builder, so each run of it draws new ones.
                root.Layer = AppLayer.Water;

                // Drops of one size would lock into a heap.
                root.Add(new CircleCollider2D { Radius = Rng.Range(0.13f, 0.2f), Friction = 0 });

                // Drops that fell exactly on each other would stand as a tower.
                var body = root.Add(
                    new Body2D
                    {
                        Mass = 0.06f,
                        Drag = 0.3f,
                        FreezeRotation = true,
                        Velocity = Rng.InsideCircle(0.5f),
                    }
                );
                root.Add(
                    new Water
                    {
                        Body = body,
                        ForceOnenter = 0.02f,
                        ForceOnStay = 0.01f,
                    }
                );
            }
        );

    public static Template Magnet { get; } =
        new(
            "Magnet",
            root =>
            {
                // Passes its own sorting order, since Show would otherwise use the one for things.
                root.Show("magnet", Depth.Tools);
                root.Add(new CircleCollider2D { Radius = 0.48f, Friction = 1 });
                root.Add(new Magnet { Power = 16 });
            }
        );

    public static Template Eraser { get; } =
        new(
            "Eraser",
            root =>
            {
                root.AddChild("Rubber", 0.3f, 0.3f).Show("eraser", Depth.Tools);
                root.AddChild("Raycast_origin");
            }
        );
}
