/*
 * Holds the scores of the app to common limits of length and loudness, and checks how the score
 * language is turned into samples. The first test runs once for each sound in the app; the others
 * write tiny scores with known timing and measure the result. Levels are in decibels below full
 * scale, taken either from the highest sample or from the loudest tenth of a second.
 */
namespace Rumblo.Engine.Tests.Audio;

public sealed class SoundTests
{
    public static TheoryData<string> Names => [.. Sound.All];

    [Theory]
    [MemberData(nameof(Names))]
    public void Every_score_keeps_the_house_rules(string name)
    {
        var sound = Sound.Named(name);
        var samples = sound.Samples.ToArray();
        var loudness = LoudestMoment(samples);

        Assert.Equal(sound.Length, (float)samples.Length / Sound.SampleRate, tolerance: 0.001f);
        // The samples are widened to int first because Math.Abs throws for the lowest short.
        Assert.InRange(Decibels(samples.Max(sample => Math.Abs((int)sample))), -20, -3);
        if (sound.Kind == SoundKind.Effect)
        {
            Assert.InRange(sound.Length, 0.03f, 6);
            Assert.InRange(loudness, -20, -15);
            // An effect has to begin and end near zero, or it would click. The other kinds are
            // judged by their join further down, which is why effects return here.
            Assert.InRange(samples[0], -50, 50);
            Assert.InRange(samples[^1], -50, 50);
            return;
        }

        Assert.InRange(loudness, -25, -19);
        Assert.True(sound.Kind != SoundKind.Music || sound.Length >= 30, "Music lasts 30 s or more.");

        // A click is a step at the join larger than those around it.
        var around = samples[^200..].Zip(samples[^199..]).Concat(samples[..200].Zip(samples[1..]));
        var largestStep = around.Max(pair => Math.Abs(pair.First - pair.Second));
        // The step from the last sample back to the first may be half as large again as its
        // neighbours, and the extra 2 keeps very quiet joins from failing.
        Assert.InRange(Math.Abs(samples[0] - samples[^1]), 0, largestStep * 1.5 + 2);
    }

    /// <summary>
    /// At tempo 120 a step lasts half a second. The rest in the fourth case therefore leaves half
    /// of 440 cycles, and the even glide over an octave in the last averages 440 / ln 2, about 635.
    /// </summary>
    [Theory]
    [InlineData("A4 - -", 440)]
    [InlineData("C#5 - -  # a comment", 554)]
    [InlineData("Bb3 - -", 233)]
    [InlineData(". A4 -", 220)]
    [InlineData("A4>A5 -", 635)]
    public void Notes_sound_at_their_pitch_and_time(string steps, int cyclesInFirstSecond)
    {
        var second = new Sound("test", $"tempo 120\ntrack whistle\n{steps}").Samples[..Sound.SampleRate].ToArray();

        // A fall from zero or above to below zero happens once per cycle of a whistle, so counting
        // the falls gives the frequency.
        var cycles = second.Zip(second[1..]).Count(pair => pair.First >= 0 && pair.Second < 0);

        Assert.InRange(cycles, cyclesInFirstSecond - 2, cyclesInFirstSecond + 2);
    }

    [Fact]
    public void A_loop_is_as_long_as_written_and_its_last_note_rings_over_its_start()
    {
        // Four quarter steps make one second. The note starts in the last quarter, so any sound in
        // the first quarter can only be its tail, wrapped around.
        var sound = new Sound("test", "loop\ntempo 60\ntrack bell step=1/4\n. . . C5");

        Assert.Equal(1, sound.Length);
        Assert.InRange(LoudestMoment(sound.Samples[..(Sound.SampleRate / 4)].ToArray()), -35, -20);
    }

    [Fact]
    public void A_repeating_track_fills_the_longest()
    {
        // The silent pad lasts three seconds and sets the length. The two-second wood pattern
        // repeats beneath it, sounding in seconds 0 and 2 but not in 1.
        var sound = new Sound("test", "tempo 60\ntrack pad\n. . .\ntrack wood repeat\nC5 .");

        var heard = sound.Samples.ToArray().Chunk(Sound.SampleRate).Select(second => LoudestMoment(second) > -30);

        Assert.Equal([true, false, true], heard.Take(3));
    }

    [Theory]
    [InlineData("track kazoo\nC4", "line 1: \"kazoo\"")]
    [InlineData("tempo 0\ntrack bell\nC4", "line 1: \"0\"")]
    [InlineData("track bell\n\nC4 H4", "line 3: \"H4\"")]
    [InlineData("track bell\nC4 D4 |\nE4 |", "line 3: A bar has 1 steps")]
    [InlineData("track bell\n. .", "no notes")]
    public void A_slip_in_a_score_is_pointed_out(string score, string expected) =>
        Assert.Contains(expected, Assert.Throws<FormatException>(() => new Sound("test", score)).Message);

    /// <summary>
    /// Full scale is 0 and quieter values are negative. Silence gives minus infinity, which still
    /// compares correctly with a limit.
    /// </summary>
    private static double Decibels(double amplitude) => 20 * Math.Log10(amplitude / short.MaxValue);

    /// <summary>The level of the loudest tenth of a second.</summary>
    private static double LoudestMoment(short[] samples)
    {
        var energies = samples.Chunk(Sound.SampleRate / 100).Select(part => part.Sum(s => (double)s * s)).ToArray();
        // The window of ten hundredths slides by one. Near the end, or in a shorter sound, it
        // holds fewer parts but is still divided by a full tenth, as if silence followed.
        var most = energies.Select((_, start) => energies.Skip(start).Take(10).Sum()).Max();
        return Decibels(Math.Sqrt(most / (Sound.SampleRate / 10)));
    }
}
