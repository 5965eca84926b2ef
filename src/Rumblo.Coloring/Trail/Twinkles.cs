using Rumblo.Coloring.Brushes;

namespace Rumblo.Coloring.Trail;

/// <summary>Looks at a few pixels of a picture each frame, and lights a star where it finds a glint of glitter.</summary>
/// <param name="area">What the picture covers in the parent's space.</param>
public sealed class Twinkles(Picture picture, Rect area, ParticleEmitter emitter) : Component
{
    private const int LooksPerFrame = 240;

    // Once it has found glitter, it looks as often in a second however long the frames are, so that a page left alone,
    // which the window steps only now and then, twinkles as it did while played with. A page without glitter, which
    // is the most of them, is looked over a frame at a time.
    private const float RemembersGlitterSeconds = 10;
    private const int MostLooks = 30 * LooksPerFrame;

    // Its own source, so that looking doesn't shift what games draw.
    private readonly Random _random = Rng.Seeded(0);

    private float _glitterSeenAt = float.NegativeInfinity;

    protected override void Update()
    {
        var looks =
            Time.RealNow - _glitterSeenAt < RemembersGlitterSeconds
                ? Math.Clamp((int)(LooksPerFrame * Time.RealDelta / Time.FrameSeconds), LooksPerFrame, MostLooks)
                : LooksPerFrame;
        for (var i = 0; i < looks; i++)
        {
            var (x, y) = (_random.Next(picture.Width), _random.Next(picture.Height));
            if (picture[x, y] != Glitter.Glint)
                continue;

            Transform.LocalPosition = area.At(new Vector2((float)x / picture.Width, (float)y / picture.Height)).WithZ();
            emitter.Emit(1);
            _glitterSeenAt = Time.RealNow;
            return;
        }
    }
}
