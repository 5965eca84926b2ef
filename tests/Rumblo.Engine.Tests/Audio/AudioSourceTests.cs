/*
 * Checks what is really heard from an audio source by reading the mixed samples instead of asking
 * the source alone. The constructor starts an app with one source, has its one-second clip
 * synthesized and directs the mixer into a buffer. Listen then advances the sound and the frames
 * by the same time and returns the peak, on which the other checks are built. Game time may stand
 * still meanwhile, as the sound runs on the device.
 */
namespace Rumblo.Engine.Tests.Audio;

public sealed class AudioSourceTests : IDisposable
{
    /// <summary>
    /// One beat at tempo 60 lasts one second, the length that the timings below rely on.
    /// </summary>
    private readonly Sound _second = new("second", "loop\ntempo 60\ntrack whistle\nA4");
    private readonly AudioSource _source = new();
    private readonly Mixdown _speaker = new();
    private readonly EngineRun _app;

    public AudioSourceTests()
    {
        _app = EngineRun.Of(root => root.Add(_source));
        _source.Clip = _second;
        // Waits for the samples to be ready, so that no test loses time at its start to synthesis.
        _second.Synthesize().Wait();
        Mixer.Output = _speaker;
    }

    public void Dispose() => _app.Dispose();

    [Theory]
    [InlineData(1, 1)]
    [InlineData(2, 0.5f)]
    public void A_clip_lasts_its_length_over_its_pitch_even_while_game_time_stands_still(float pitch, float seconds)
    {
        Time.Scale = 0;
        _source.Pitch = pitch;
        _source.Play();

        AssertPlaysFor(seconds);
    }

    [Fact]
    public void Pausing_the_source_or_the_window_is_silent_and_keeps_the_place()
    {
        _source.Play();
        Listen(0.5f);

        _source.Pause();
        Assert.False(_source.IsPlaying);
        AssertFallsSilent();
        _source.Play();
        Mixer.Paused = true;
        AssertFallsSilent();
        Mixer.Paused = false;

        // Half of the second was heard before the pauses and neither pause may use up any of it,
        // so exactly the other half remains.
        AssertPlaysFor(0.5f);
    }

    [Fact]
    public void A_loop_goes_on_until_its_object_is_deactivated_and_can_start_again_with_it()
    {
        (_source.Loop, _source.AutoPlay) = (true, true);
        _source.Play();
        Listen(2.5f);
        Assert.True(_source.IsPlaying && Listen(0.1f) > 0.05f);

        _source.Object.Active = false;
        // A sound asked for while the object is inactive is dropped: the list of sounds heard at
        // the end holds only the first play and the automatic restart.
        _source.PlayOnce(_second);
        Assert.False(_source.IsPlaying);
        AssertFallsSilent();

        _source.Object.Active = true;
        Assert.True(_source.IsPlaying);
        Assert.Equal([_second, _second], _app.Heard);
    }

    [Fact]
    public void Sounds_overlap_follow_the_volume_and_never_clip()
    {
        _source.PlayOnce(_second);
        Listen(0.1f);
        var alone = Listen(0.1f);
        _source.Volume = 0.5f;
        // Gives the new volume a tenth of a second to settle before the level is measured.
        Listen(0.1f);
        Assert.Equal(alone / 2, Listen(0.1f), tolerance: 0.005f);

        for (var i = 0; i < 40; i++)
            _source.PlayOnce(_second);
        // Forty copies at half volume add up far beyond full scale, yet the peak has to stay below
        // 1.
        Assert.InRange(Listen(0.2f), 0.9f, 0.96f);

        _source.Stop();
        AssertFallsSilent();
    }

    /// <summary>
    /// Looks just before and just after the expected end. For 0.5 s it hears sound between 0.4 and
    /// 0.45, then passes the end by 0.05 and expects silence.
    /// </summary>
    private void AssertPlaysFor(float seconds)
    {
        Listen(seconds - 0.1f);
        Assert.True(Listen(0.05f) > 0.05f && _source.IsPlaying);
        Listen(0.1f);
        Assert.False(_source.IsPlaying);
        Assert.Equal(0, Listen(0.1f));
    }

    private void AssertFallsSilent()
    {
        // One frame is let through unchecked, as the sound may still fade out in it.
        Listen(Time.FrameSeconds);
        Assert.Equal(0, Listen(1));
    }

    /// <summary>Runs frames and the device side by side, and gives the peak that was heard.</summary>
    private float Listen(float seconds)
    {
        var frames = Scalar.Round(seconds / Time.FrameSeconds);
        // Sized for 60 frames a second, so that sound and frames cover the same time. The time
        // must come to at least one frame, since Max fails on an empty buffer.
        var heard = new float[frames * Sound.SampleRate / 60];
        _speaker.Fill(heard);
        _app.Step(frames);
        return heard.Max(MathF.Abs);
    }
}
