/*
 * Runs random play on the listed toys, handing each name and seed to Monkey.Visit for 30 seconds.
 */
namespace Rumblo.Toys3D.Tests;

public sealed class MonkeyTests
{
    /// <summary>
    /// A toy needs one row per seed. Seeds 2 and 3 add to the runs with seed 1 in the toys' own
    /// tests, so the same touches are not repeated.
    /// </summary>
    [Theory]
    [InlineData("PopIt3D", 2)]
    [InlineData("PopIt3D", 3)]
    [InlineData("SurpriseEggs", 2)]
    [InlineData("SurpriseEggs", 3)]
    [InlineData("Washing", 2)]
    [InlineData("Washing", 3)]
    [InlineData("Builder", 2)]
    [InlineData("Builder", 3)]
    [InlineData("Dance", 2)]
    [InlineData("Dance", 3)]
    [InlineData("MemoryBox", 2)]
    [InlineData("MemoryBox", 3)]
    [InlineData("StretchyArm", 2)]
    [InlineData("StretchyArm", 3)]
    [InlineData("Road", 2)]
    [InlineData("Road", 3)]
    [InlineData("Pairs", 2)]
    [InlineData("Pairs", 3)]
    [InlineData("Bubbles", 2)]
    [InlineData("Bubbles", 3)]
    [InlineData("Chop", 2)]
    [InlineData("Chop", 3)]
    public void Each_toy_survives_a_longer_monkey_on_other_seeds(string game, int seed) =>
        Monkey.Visit(game, seed, seconds: 30);
}
