namespace Rumblo.Arcade.BugShooter;

/// <summary>Fires while a finger is on the player.</summary>
public sealed class PlayerLogic : Component, IPointerDown, IPointerUp
{
    public void OnPointerDown(Pointer pointer) => Shooter_BulletSpawner.CanSpawnBullets = true;

    public void OnPointerUp(Pointer pointer) => Shooter_BulletSpawner.CanSpawnBullets = false;
}
