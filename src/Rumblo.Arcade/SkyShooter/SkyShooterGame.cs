namespace Rumblo.Arcade.SkyShooter;

/// <summary>A little rocket on the rooftops fires stars at cloud faces that drift down over the town.</summary>
public static class SkyShooterGame
{
    private const float RocketHeight = -4.3f;

    /// <summary>Where the clouds appear, popping up in the sky below the stars rather than sliding in behind them.</summary>
    private const float EntryHeight = 3.2f;

    private static readonly string[] Clouds = ["sky/cloud-happy", "sky/cloud-surprised", "sky/cloud-sleepy"];

    public static Game Game { get; } =
        Game.Of(
            "SkyShooter",
            icon: "sky/icon",
            Build,
            new Round([new(0, 0.9f, 0)], Fan: 0, Clouds: 3, FallSpeed: 1.5f, Stars: 6),
            new Round([new(-0.35f, 0.8f, 0), new(0, 0.95f, 0), new(0.35f, 0.8f, 0)], 10, 4, 2, 8),
            new Round(
                [new(-0.5f, 0.6f, 0), new(-0.25f, 0.8f, 0), new(0, 0.95f, 0), new(0.25f, 0.8f, 0), new(0.5f, 0.6f, 0)],
                Fan: 20,
                Clouds: 5,
                FallSpeed: 2.5f,
                Stars: 10
            )
        );

    private static void Build(SceneObject root, Round round)
    {
        var game = root.AddMiniGame("places/sky-town");
        var stars = root.AddStarRow(round.Stars, game.EndOnce);
        var player = AddRocket(root);
        player.OnVolley.Add(root.Playing("sky/Pew"));

        var manager = root.Add(
            new Vertical2dShooter_Manager
            {
                _player = player,
                _enemies = [.. Clouds.Select(art => new Template("Cloud", cloud => BuildCloud(cloud, art, round)))],
                _maxEnemyCount = round.Clouds,
                Bullet = new BulletData
                {
                    BulletObject = new Template("Star Bullet", BuildBullet),
                    BulletLocations = round.Muzzles,
                    RotationDeviation = round.Fan,
                    FireRate = 2,
                },
                _bulletPoolParent = root.AddChild("Bullets").Transform,
                // Clouds come back ten above their parent: just under the stars and the back button.
                _enemyPoolParent = root.AddChild("Clouds", 0, EntryHeight - 10).Transform,
            }
        );

        var pop = root.Playing("sky/Pop");
        manager.OnEnemyCreated.Add(enemy =>
        {
            // A new cloud starts where a returning one does, rather than high above, behind the stars.
            enemy.Transform.LocalPosition = new Vector3(0, 10, 0);
            enemy.OnBulletHit.Add(() =>
            {
                if (enemy.HasTriggered)
                    return;
                stars.IncreaseProgress();
                root.Sparkle(enemy.Transform.Position);
                pop();
            });
            enemy.OnOutOfBounds.Add(root.Playing("sky/Whoosh"));
        });

        var aside = root.AddChild("Aside", 4, RocketHeight).Transform;
        root.AddHint(() => HandAnimation.Drag(player.Transform, aside));
    }

    private static Vertical2dShooter_Player AddRocket(SceneObject root)
    {
        var rocket = root.AddChild("Rocket", 0, RocketHeight);
        var sprite = rocket.AddSprite("Sprite", Art.Sprite("sky/rocket"));
        sprite.Transform.Scale = new Vector3(0.9f);
        rocket.Add(new BoxCollider2D { Size = new(1.5f, 1.8f) });
        rocket.Add(
            new Draggable
            {
                restrictYAxis = true,
                dragDelay = 0.3f,
                onIncorrectHandle = Draggable.ObjectResetType.None,
                useSelectionLayer = false,
            }
        );
        return rocket.Add(new Vertical2dShooter_Player());
    }

    private static void BuildCloud(SceneObject cloud, string art, Round round)
    {
        cloud.Layer = Layer.IgnoreRays;
        var picture = cloud.AddSprite("Sprite", Art.Sprite(art));
        picture.Transform.Scale = new Vector3(0.85f);
        // Only the picture grows in, so that the cloud's reach is measured at its full size.
        picture.Object.Add(new PopIn());
        cloud.Add(new BoxCollider2D { Size = new(1.5f, 0.95f), Offset = new(0, -0.05f) });
        cloud.Add(new Vertical2dShooter_Enemy { _fallSpeed = round.FallSpeed, _destroyDelay = 0.3f });
    }

    private static void BuildBullet(SceneObject bullet)
    {
        bullet.Layer = Layer.IgnoreRays;
        bullet.AddSprite("Sprite", Art.Sprite("sky/star-bullet"), order: 1).Transform.Scale = new Vector3(0.7f);
        bullet.Add(new CircleCollider2D { Radius = 0.2f, IsTrigger = true });
        bullet.Add(new Body2D { GravityScale = 0, Mass = 0.2f });
        bullet.Add(new Vertical2dShooter_Bullet());
    }

    /// <param name="Muzzles">Where on the rocket the stars start.</param>
    /// <param name="Fan">Half the angle over which a volley spreads.</param>
    private sealed record Round(Vector3[] Muzzles, float Fan, int Clouds, float FallSpeed, int Stars);
}
