namespace Rumblo.Engine.Particles;

/// <summary>Where particles appear and which way they set off, in their emitter's space. Angles are counter-clockwise from +x.</summary>
public sealed class EmitterShape(Func<(Vector3 Position, Vector3 Direction)> draw)
{
    /// <summary>From one point, every way in the plane.</summary>
    public static EmitterShape Point { get; } = Circle(0);

    /// <summary>From anywhere on a disc, outwards.</summary>
    public static EmitterShape Circle(float radius) => Outwards(() => radius * MathF.Sqrt(Rng.Value));

    /// <summary>From the rim of a circle, outwards.</summary>
    public static EmitterShape Ring(float radius) => Outwards(() => radius);

    /// <summary>From one point, in a fan that is <paramref name="arc"/> degrees wide.</summary>
    public static EmitterShape Fan(float direction = 90, float arc = 45) => Box(0, 0, direction, arc);

    /// <summary>From anywhere in a rectangle, in a fan. With no height it is a line.</summary>
    public static EmitterShape Box(float width, float height, float direction = 90, float arc = 0) =>
        new(() => (new Vector3(Around(width), Around(height), 0), Vector2.FromAngle(direction + Around(arc)).WithZ()));

    /// <summary>From anywhere in a ball, outwards in all three dimensions.</summary>
    public static EmitterShape Sphere(float radius) =>
        new(() =>
        {
            var z = Around(2);
            var direction = (Vector2.FromAngle(Around(360)) * MathF.Sqrt(1 - z * z)).WithZ(z);
            return (direction * radius * MathF.Cbrt(Rng.Value), direction);
        });

    internal (Vector3 Position, Vector3 Direction) Draw() => draw();

    private static float Around(float span) => Rng.Range(-span / 2, span / 2);

    private static EmitterShape Outwards(Func<float> distance) =>
        new(() =>
        {
            var direction = Vector2.FromAngle(Around(360)).WithZ();
            return (direction * distance(), direction);
        });
}
