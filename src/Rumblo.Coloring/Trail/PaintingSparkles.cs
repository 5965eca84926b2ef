namespace Rumblo.Coloring.Trail;

/// <summary>The little stars of the painting screens. They are on the UI's layer, which pictures of a page leave out.</summary>
public static class PaintingSparkles
{
    public static Template Trail { get; } = new("Trail", BuildTrail);

    private static Sprite Star => Art.Sprite("coloring/sparkle");

    /// <summary>Adds the controller of the finger trail.</summary>
    public static TrailController AddFingerTrail(this SceneObject parent) =>
        parent.AddChild("TrailController").Add(new TrailController());

    /// <summary>Makes the glitter in a picture twinkle, on the renderer that shows it or that it is painted over.</summary>
    public static Twinkles AddTwinkles(this SpriteRenderer renderer, Picture picture)
    {
        var twinkles = renderer.Object.AddChild("Twinkles");
        twinkles.Layer = Layer.UI;
        var emitter = twinkles.Add(
            new ParticleEmitter
            {
                Sprites = [Star],
                Lifetime = (0.45f, 0.8f),
                Speed = 0,
                Size = (0.22f, 0.5f),
                Spin = (-60, 60),
                SizeOverLife = Curve.Of(0, 1, 0),
                MaxParticles = 24,
                SortingLayer = renderer.SortingLayer,
                SortingOrder = renderer.SortingOrder + 1,
            }
        );
        return twinkles.Add(new Twinkles(picture, renderer.Rect, emitter));
    }

    /// <summary>Adds an emitter that bursts when it starts, and then sheds stars as it is moved.</summary>
    public static ParticleEmitter AddStardust(this SceneObject effect, int burst, float perUnit, Spread size)
    {
        effect.Layer = Layer.UI;
        return effect.Add(
            new ParticleEmitter
            {
                Sprites = [Star],
                Duration = 3600,
                Bursts = [(0, burst)],
                RatePerDistance = perUnit,
                MaxParticles = 80,
                Shape = EmitterShape.Circle(0.2f),
                Lifetime = (0.35f, 0.7f),
                Speed = (1, 3),
                Drag = 3,
                Gravity = 1.5f,
                Size = size,
                Spin = (-200, 200),
                SizeOverLife = Curve.Of(0.7f, 1, 0),
                SortingLayer = SortingLayer.Foreground,
            }
        );
    }

    private static void BuildTrail(SceneObject effect)
    {
        effect.Add(new CustomColorHandler { particleSystems = [effect.AddStardust(8, 3, (0.25f, 0.5f))] });

        // These stay white, so that the trail shows over its own colour too.
        effect.AddStardust(6, 1.5f, (0.18f, 0.36f));
    }
}
