namespace Rumblo.Arcade.BugShooter;

/// <summary>A bullet that goes at its first hit.</summary>
public sealed class DefaultBullet : BulletLogic
{
    public override void OnHit() => DestroyBullet();
}
