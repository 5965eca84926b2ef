/*
 * Adds one child that holds both the flake emitter and a ChristmasSnowObject, so the snow switch
 * turns the whole child on and off.
 */
namespace Rumblo.Shell.Snow;

public static class Snowfall
{
    /// <summary>Flakes all over an overlay canvas, while the snow is switched on.</summary>
    public static void AddSnowfall(this SceneObject canvas)
    {
        var snow = canvas.AddChild("Snowfall", 0, 160);
        snow.Add(new ChristmasSnowObject());
        // Flakes grow in and shrink out rather than popping: one that lives 5 seconds does each
        // over 0.75 of a second.
        snow.Add(
            new ParticleEmitter
            {
                Loops = true,
                Rate = 18,
                Shape = EmitterShape.Box(View.Width, View.Height, direction: -90, arc: 30),
                Sprites = [Art.Sprite("snow/flake"), Shapes.Glow],
                Lifetime = (4, 6),
                Speed = (60, 120),
                Size = (30, 56),
                Spin = (-50, 50),
                SizeOverLife = new Curve((0, 0), (0.15f, 1), (0.85f, 1), (1, 0)),
            }
        );
    }
}
