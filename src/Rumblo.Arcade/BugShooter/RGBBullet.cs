namespace Rumblo.Arcade.BugShooter;

/// <summary>A bullet of a colour drawn from a few, that goes at its first hit.</summary>
public sealed class RGBBullet : BulletLogic
{
    public required SpriteRendererGroup _sprite { get; init; }
    public required Color[] _colors { get; init; }

    public override void OnHit() => DestroyBullet();

    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        _sprite.Color = _colors[Rng.Range(0, _colors.Length)];
    }
}
