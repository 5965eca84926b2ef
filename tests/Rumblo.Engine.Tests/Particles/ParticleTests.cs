/*
 * Checks how many particles an emitter holds as time passes, and where they are drawn. Counts
 * follow from bursts, rate, distance moved, lifetime and limit. The last test reads pixels from a
 * captured screen instead.
 */
namespace Rumblo.Engine.Tests.Particles;

// Particles live for a time: each wait is the age at which they are counted.
public sealed class ParticleTests : StageTest
{
    [Fact]
    public void Bursts_come_on_time_and_the_object_goes_with_the_last_particle()
    {
        var emitter = Thing.Add(
            new ParticleEmitter
            {
                Bursts = [(0, 5), (0.5f, 3)],
                Lifetime = 1,
                DestroyWhenDone = true,
            }
        );

        // The waits add up to ages 0.4, 0.8 and 1.2: five, then three more, then three once the
        // first five have died at 1. The last die at 1.5.
        Assert.Equal([5, 8, 3], new[] { 0.4f, 0.4f, 0.4f }.Select(CountAfter));
        App.Wait(0.4f);
        Assert.True(Thing.IsDestroyed);

        int CountAfter(float seconds)
        {
            App.Wait(seconds);
            return emitter.Count;
        }
    }

    [Fact]
    public void Emission_follows_time_and_distance_up_to_the_limit()
    {
        var emitter = Thing.Add(
            new ParticleEmitter
            {
                Rate = 10,
                RatePerDistance = 4,
                Loops = true,
                Lifetime = 9,
                MaxParticles = 50,
            }
        );

        // 2.05 seconds at 10 a second give 20; the extra 0.05 keeps the count clear of a boundary.
        App.Wait(2.05f);
        Assert.Equal(20, emitter.Count);
        // A move of length 5 at 4 per unit adds 20 at once.
        Pose.Position = new Vector3(3, 4, 0);
        App.Step();
        Assert.Equal(40, emitter.Count);
        App.Wait(2);
        Assert.Equal(50, emitter.Count);

        emitter.Stop();
        App.Wait(9.1f);
        Assert.False(emitter.IsPlaying);
    }

    [Theory]
    [InlineData(true, 0)]
    [InlineData(false, 5)]
    public void Particles_take_their_objects_scale_and_follow_it_only_in_local_space(bool inWorldSpace, float x)
    {
        Pose.Scale = new Vector3(2);
        Thing
            .Add(
                new ParticleEmitter
                {
                    Shape = EmitterShape.Fan(90, arc: 0),
                    Speed = 2,
                    Gravity = 2,
                    Size = 0.5f,
                    Lifetime = 2,
                    InWorldSpace = inWorldSpace,
                }
            )
            .Emit(1);
        // Moved only after emitting, so a world-space particle stays at x = 0 and a local one
        // comes along to 5.
        Pose.Position = new Vector3(5, 0, 0);

        App.Wait(1);
        var screen = View.Capture();
        // In local units it rises 2 - 1 = 1, doubled by the scale to y = 2. Its size doubles to 1,
        // so it covers 1.5 to 2.5.
        Assert.Equal([0, 255, 255, 0], new[] { 1.4f, 1.6f, 2.4f, 2.6f }.Select(y => (int)PixelAt(screen, x, y).R));
    }
}
