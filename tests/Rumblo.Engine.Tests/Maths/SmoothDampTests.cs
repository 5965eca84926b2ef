/*
 * Checks that smoothing over time heads steadily for its target, upwards and downwards, and ends
 * on it exactly.
 */
namespace Rumblo.Engine.Tests.Maths;

public sealed class SmoothDampTests
{
    [Theory]
    [InlineData(5, 7)]
    [InlineData(7, 5)]
    [InlineData(-2, 30)]
    public void A_value_eases_to_its_target_without_passing_it_and_lands_on_it(float from, float to)
    {
        var (value, velocity, steps) = (from, 0f, 0);
        // With no time passed nothing may move, and the velocity handed on to the loop is still 0.
        Assert.Equal(from, Scalar.SmoothDamp(from, to, ref velocity, smoothTime: 1, delta: 0));
        var halfway = -1;
        // The cap of 6000 steps, 100 seconds at 60 a second, turns a value that never arrives into
        // a failed assertion instead of an endless loop.
        while (!Scalar.Approximately(value, to) && steps < 6000)
        {
            var before = value;
            value = Scalar.SmoothDamp(value, to, ref velocity, smoothTime: 1, delta: 1 / 60f);
            // The sign turns both ways into one check: from 7 to 5 it is -1, so a falling value
            // gives a product of 0 or more.
            Assert.True(MathF.Sign(to - from) * (value - before) >= 0, "It never turns back.");
            Assert.True(MathF.Sign(to - from) * (to - value) >= 0, "It never passes the target.");
            if (halfway < 0 && MathF.Abs(value - from) >= MathF.Abs(to - from) / 2)
                halfway = steps;
            steps++;
        }

        Assert.Equal(to, value);
        // A critically damped spring of smoothing time 1 is halfway after about 0.84 s.
        Assert.InRange(halfway / 60f, 0.7f, 1.0f);
    }
}
