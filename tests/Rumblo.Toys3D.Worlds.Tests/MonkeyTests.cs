/*
 * Repeats the 30-second Monkey visit for seven games with seeds 2 and 3, two cases a game, so that
 * a failing case names both the game and the seed needed to repeat it.
 */
namespace Rumblo.Toys3D.Worlds.Tests;

public sealed class MonkeyTests
{
    [Theory]
    [InlineData("Hole", 2)]
    [InlineData("Hole", 3)]
    [InlineData("Planet", 2)]
    [InlineData("Planet", 3)]
    [InlineData("StackingFarm", 2)]
    [InlineData("StackingFarm", 3)]
    [InlineData("SortingTrain", 2)]
    [InlineData("SortingTrain", 3)]
    [InlineData("Runner", 2)]
    [InlineData("Runner", 3)]
    [InlineData("RoamingCar", 2)]
    [InlineData("RoamingCar", 3)]
    [InlineData("HayBlocks", 2)]
    [InlineData("HayBlocks", 3)]
    public void Each_world_survives_a_longer_monkey_on_other_seeds(string game, int seed) =>
        Monkey.Visit(game, seed, seconds: 30);
}
