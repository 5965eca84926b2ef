namespace Rumblo.Lab.SoftBodies;

/// <summary>Jelly water: a ring of drops on springs, which goes slack once it lies still. It is not saved.</summary>
public static class JellyTemplate
{
    private const int Drops = 6;

    public static Template Blob { get; } = new("Jelly", Build);

    private static void Build(SceneObject root)
    {
        (root.Tag, root.Layer) = (Tags.Water, AppLayer.Jelly);
        root.Add(new destroyChildren());

        Body2D[] drops =
        [
            .. Enumerable.Range(0, Drops).Select(i => AddDrop(root, Vector2.FromAngle(360f * i / Drops) * 0.36f)),
        ];

        // The first spring leads to the next drop, and is the one that stays.
        foreach (var (i, drop) in drops.Index())
            for (var step = 1; step <= 3; step++)
                drop.Object.Add(
                    new SpringJoint2D
                    {
                        Other = drops[(i + step) % Drops],
                        Frequency = step == 1 ? 4 : 1.1f,
                        Damping = 0.5f,
                    }
                );
    }

    private static Body2D AddDrop(SceneObject root, Vector2 at)
    {
        var drop = root.AddChild("Drop", at.X, at.Y);
        drop.Add(new CircleCollider2D { Radius = 0.2f, Friction = 0.2f });
        drop.Add(
            new PolygonCollider2D
            {
                Points = [new(-0.22f, 0), new(0, -0.22f), new(0.22f, 0), new(0, 0.22f)],
                Friction = 0.2f,
            }
        );
        drop.Add(new CreateJoints());
        return drop.Add(
            new Body2D
            {
                Mass = 0.08f,
                Drag = 0.5f,
                FreezeRotation = true,
            }
        );
    }
}
