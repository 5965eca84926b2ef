/*
 * Holds the particle templates for touches, each a root object with one emitter. StartupObject
 * gives StarBurst and Trail to TouchScreenEffects, which makes a copy for a touch and destroys it
 * later. The emitters run in real time, as that destruction does, so a paused game neither freezes
 * the sparkles nor keeps them.
 */
using Rumblo.Shell.Look;

namespace Rumblo.Shell.TouchEffects;

/// <summary>What appears under the finger, in the pixels of an overlay canvas.</summary>
public static class TouchSparkles
{
    public static Template StarBurst { get; } = new("StarBurst", root => root.Add(Burst(HouseArt.Icon("star"))));
    public static Template DotBurst { get; } = new("DotBurst", root => root.Add(Burst(Shapes.Circle(48))));

    /// <summary>
    /// Particles come by distance, one for each 36 pixels: a drag of 360 pixels makes about ten,
    /// and a resting finger none.
    /// </summary>
    public static Template Trail { get; } =
        new(
            "StarTrail",
            root =>
                root.Add(
                    new ParticleEmitter
                    {
                        Loops = true,
                        RatePerDistance = 1 / 36f,
                        MaxParticles = 60,
                        Sprites = [HouseArt.Icon("star")],
                        Colors = Palette.Bright,
                        Lifetime = (0.35f, 0.6f),
                        Speed = (20, 90),
                        Size = (28, 48),
                        Spin = (-200, 200),
                        Gravity = 300,
                        SizeOverLife = Curve.Of(1, 0.8f, 0),
                        RealTime = true,
                    }
                )
        );

    /// <summary>
    /// The longest lifetime, 0.6 seconds, must stay below the time after which the effect is
    /// destroyed, 1 second by default in TouchScreenEffects, or stars would vanish in mid-flight.
    /// The size ends at 0, so they shrink away.
    /// </summary>
    private static ParticleEmitter Burst(Sprite sprite) =>
        new()
        {
            Bursts = [(0, 9)],
            Shape = EmitterShape.Ring(18),
            Sprites = [sprite],
            Colors = Palette.Bright,
            Lifetime = (0.4f, 0.6f),
            Speed = (320, 520),
            Drag = 4,
            Size = (32, 52),
            Spin = (-240, 240),
            SizeOverLife = Curve.Of(0.6f, 1, 0),
            RealTime = true,
        };
}
