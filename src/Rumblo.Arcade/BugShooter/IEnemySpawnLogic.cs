namespace Rumblo.Arcade.BugShooter;

/// <summary>Chooses which of a spawner's enemies comes next.</summary>
public interface IEnemySpawnLogic
{
    int GetEnemyIndex();
}
