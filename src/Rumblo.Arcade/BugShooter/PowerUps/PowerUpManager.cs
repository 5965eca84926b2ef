/*
 * Keeps the time of each power-up and applies it to the one live firing pattern, fetched from the
 * bullet spawner in the first frame. ActivatePowerUp marks and applies a power-up, and Update
 * restores its fields once its duration has passed.
 */
namespace Rumblo.Arcade.BugShooter.PowerUps;

/// <summary>Starts power-ups by their index, and ends each when its time is up. Starting a running one restarts its time.</summary>
public sealed class PowerUpManager : SingletonComponent<PowerUpManager>
{
    public required ShooterBulletData _defaultShooterData { get; init; }
    public required PowerUpLogic[] _powerUps { get; init; }

    public EventList<int> OnPowerUpStarted { get; } = new();

    private BulletSpawnLogic? _bulletSpawnLogic;

    public void ActivatePowerUp(int index)
    {
        // Before the first frame there is no pattern yet, so a call then does nothing, as does an
        // index outside the array.
        if (_bulletSpawnLogic is not { } pattern || index < 0 || index >= _powerUps.Length)
            return;

        var powerUp = _powerUps[index];
        (powerUp.IsActive, powerUp.PowerUpStartTime) = (true, Time.Now);
        powerUp.ActivatePowerUp(pattern);
        OnPowerUpStarted.Raise(index);
    }

    protected override void OnFirstFrame() => _bulletSpawnLogic = Shooter_BulletSpawner.BulletSpawnLogic;

    protected override void Update()
    {
        if (_bulletSpawnLogic is not { } pattern)
            return;
        foreach (var powerUp in _powerUps)
            if (powerUp.IsActive && Time.Now - powerUp.PowerUpStartTime > powerUp.PowerUpDuration)
            {
                powerUp.IsActive = false;
                // Each of the three power-ups restores only its own fields, so one ending leaves
                // another running.
                powerUp.DeactivatePowerUp(pattern, _defaultShooterData);
            }
    }
}
