namespace Rumblo.Arcade.BugShooter;

/// <summary>
/// Fires the pattern in play while the player is held, and at once when it is pressed, so that a quick tap shoots
/// too, though never faster than holding it would. The pattern and the switch are shared by every spawner and the
/// power-ups; the switch starts off with each spawner and goes off with it, so that a finger left on the player at
/// the end of one round doesn't fire in the next.
/// </summary>
public sealed class Shooter_BulletSpawner : Component
{
    public required ShooterBulletData _defaultBulletData { get; init; }
    public required Transform _bulletPoolParent { get; init; }
    public required Transform _playerTransform { get; init; }

    public EventList OnVolley { get; } = new();

    // The scene's own, so that nothing of one game's shooting is left for the next.
    private static readonly SceneLocal<PerScene> Scenes = new(static () => new());
    private static PerScene Ours => Scenes.Value;

    public static BulletSpawnLogic? BulletSpawnLogic
    {
        get => Ours.BulletSpawnLogic;
        private set => Ours.BulletSpawnLogic = value;
    }
    public static bool CanSpawnBullets
    {
        get => Ours.CanSpawnBullets;
        set => Ours.CanSpawnBullets = value;
    }

    private int _nextPositionIndex;
    private float _timer;

    public BulletLogic GetBullet()
    {
        var pattern = BulletSpawnLogic ?? new BulletSpawnLogic(_defaultBulletData);
        var n = pattern.BulletLocalLocations.Length;
        _nextPositionIndex++;
        var k = _nextPositionIndex % n;

        var made = pattern.BulletObject.Instantiate(_bulletPoolParent.Object);
        var bullet = made.Get<BulletLogic>() ?? made.Add(new BulletLogic());
        var start = _playerTransform.Position;
        made.Transform.Position = new Vector3(start.XY + pattern.BulletLocalLocations[k], start.Z);
        made.Transform.Scale = new Vector3(pattern.Scale);

        var d = n < 2 ? 1 : n - 1;
        var spread = pattern.BulletDirectionSpreadInDegreesZ;
        var theta =
            pattern.BulletDirectionInDegreesZ
            - spread / 2
            + spread / d * k
            + Rng.Range(-pattern.BulletDirectionDeviation, pattern.BulletDirectionDeviation);
        made.Transform.LocalAngle = theta;
        bullet.Direction = new Vector2(MathF.Cos(theta * Scalar.ToRadians), MathF.Sin(theta * Scalar.ToRadians));
        bullet.Speed = pattern.Speed + Rng.Range(-pattern.SpeedDeviation, pattern.SpeedDeviation);
        made.Active = true;
        return bullet;
    }

    protected override void OnCreated()
    {
        BulletSpawnLogic = new BulletSpawnLogic(_defaultBulletData);
        (CanSpawnBullets, Ours.Pressed) = (false, false);
    }

    /// <summary>A finger comes down on the player.</summary>
    public static void Press() => (CanSpawnBullets, Ours.Pressed) = (true, true);

    protected override void LateUpdate()
    {
        // The beat runs while the finger is off too, so that a press after a pause fires at once.
        _timer += Time.Delta;
        var pressed = Ours.Pressed;
        Ours.Pressed = false;
        if (!(CanSpawnBullets || pressed) || BulletSpawnLogic is not { } pattern)
            return;
        if (_timer < 1 / pattern.FireRate)
            return;

        _timer = 0;
        for (var i = 0; i < pattern.BulletLocalLocations.Length; i++)
            GetBullet();
        OnVolley.Raise();
    }

    protected override void OnDestroyed()
    {
        (CanSpawnBullets, Ours.Pressed) = (false, false);
        BulletSpawnLogic = null;
    }

    private sealed class PerScene
    {
        public BulletSpawnLogic? BulletSpawnLogic;
        public bool CanSpawnBullets;

        /// <summary>A press not yet seen by a spawner, which fires even when the finger is already off again.</summary>
        public bool Pressed;
    }
}
