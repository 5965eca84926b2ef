namespace Rumblo.Arcade.BugShooter;

/// <summary>Fires when a finger comes down on the player, and while it stays.</summary>
public sealed class PlayerLogic : Component, IPointerDown, IPointerUp
{
    public void OnPointerDown(Pointer pointer) => Shooter_BulletSpawner.Press();

    public void OnPointerUp(Pointer pointer) => Shooter_BulletSpawner.CanSpawnBullets = false;
}
