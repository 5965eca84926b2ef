namespace Rumblo.Arcade.BugShooter;

/// <summary>
/// Beetles come five times as often as butterflies, and a butterfly is never followed by another. The beetle is the
/// first enemy, and the butterflies are the rest.
/// </summary>
public sealed class BugsAndButterflies(int butterflies) : IEnemySpawnLogic
{
    private const int BeetleWeight = 5;

    private bool _lastWasButterfly;

    public int GetEnemyIndex()
    {
        var butterfly = !_lastWasButterfly && butterflies > 0 && Rng.Range(0, BeetleWeight + 1) == BeetleWeight;
        _lastWasButterfly = butterfly;
        return butterfly ? 1 + Rng.Range(0, butterflies) : 0;
    }
}
