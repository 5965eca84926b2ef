using Rumblo.Coloring.Brushes;

namespace Rumblo.Coloring.Trail;

/// <summary>Looks at a few pixels of a picture each frame, and lights a star where it finds a glint of glitter.</summary>
/// <param name="area">What the picture covers in the parent's space.</param>
public sealed class Twinkles(Picture picture, Rect area, ParticleEmitter emitter) : Component
{
    private const int LooksPerFrame = 240;

    // Its own source, so that looking doesn't shift what games draw.
    private readonly Random _random = Rng.Seeded(0);

    protected override void Update()
    {
        for (var i = 0; i < LooksPerFrame; i++)
        {
            var (x, y) = (_random.Next(picture.Width), _random.Next(picture.Height));
            if (picture[x, y] != Glitter.Glint)
                continue;

            Transform.LocalPosition = area.At(new Vector2((float)x / picture.Width, (float)y / picture.Height)).WithZ();
            emitter.Emit(1);
            return;
        }
    }
}
