/*
 * Runs a shooting game in three rounds, where seeds from a flower that slides sideways meet bugs
 * flying over it. Build shares one ShooterBulletData between the bullet spawner and
 * PowerUpManager, and ties enemy events to stars, sounds and sparkles. Each enemy looks for
 * bullets over its own collider: a beetle counts down its hit points and reports hits and a kill,
 * while a butterfly asks PowerUpManager for the gift at its index.
 */
using Rumblo.Arcade.BugShooter.PowerUps;

namespace Rumblo.Arcade.BugShooter;

/// <summary>
/// A flower at the foot of a garden puffs seeds at beetles crossing above it. Butterflies among them give the flower
/// a gift for a while: quicker puffs, colourful seeds, or three at a time.
/// </summary>
public static class BugShooterGame
{
    private const float CannonHeight = -4.2f;
    /// <summary>
    /// Seeds and petals are put on this layer and both kinds of bug search it; if the two sides
    /// differed, shots would pass through.
    /// </summary>
    private const Layer BulletLayer = AppLayer.GeneralLayer4;

    private static readonly string[] Beetles = ["bugs/beetle-red", "bugs/beetle-blue", "bugs/beetle-violet"];
    /// <summary>
    /// The order matters: a butterfly's place here is also its index in the manager's _powerUps.
    /// Yellow (0) gives the quicker rate, pink (1) the petals and teal (2) the three bullets, so
    /// reorder both lists together.
    /// </summary>
    private static readonly string[] Butterflies =
    [
        "bugs/butterfly-yellow",
        "bugs/butterfly-pink",
        "bugs/butterfly-teal",
    ];

    /// <summary>
    /// Stars come from beetle kills, so a round needs at least HitPoints times Stars hits on
    /// beetles: 6, then 16, then 30.
    /// </summary>
    public static Game Game { get; } =
        Game.Of(
            "BugShooter",
            icon: "bugs/icon",
            Build,
            new Round(HitPoints: 1, Speed: 1.6f, Stars: 6),
            new Round(HitPoints: 2, Speed: 1.8f, Stars: 8),
            new Round(HitPoints: 3, Speed: 2, Stars: 10)
        );

    private static void Build(SceneObject root, Round round)
    {
        var game = root.AddMiniGame("places/flower-garden");
        var stars = root.AddStarRow(round.Stars, game.EndOnce);

        // Each bug's colour first shows when one flies in, in the middle of play: its picture is made off the main thread.
        foreach (var art in (string[])[.. Beetles, .. Butterflies, "bugs/seed", "bugs/petal"])
            _ = Art.Sprite(art).Texture.Preload();

        var cannon = AddCannon(root);
        // The spawner starts from this pattern and the power-ups restore from it, so sharing one
        // object brings the flower back to just what it had. A FireRate of 2.5 means a volley
        // every 0.4 s.
        var seeds = new ShooterBulletData
        {
            BulletObject = new Template("Seed", BuildSeed),
            BulletDirectionInDegreesZ = 90,
            Speed = 9,
            FireRate = 2.5f,
        };
        var spawner = root.Add(
            new Shooter_BulletSpawner
            {
                _defaultBulletData = seeds,
                _bulletPoolParent = root.AddChild("Seeds").Transform,
                _playerTransform = cannon.AddChild("Muzzle", 0, 1.1f).Transform,
            }
        );
        spawner.OnVolley.Add(root.Playing("bugs/Puff"));

        var gifts = root.AddChild("Power Ups");
        var powerUps = root.Add(
            new PowerUpManager
            {
                _defaultShooterData = seeds,
                _powerUps =
                [
                    gifts.Add(new PowerUp_FireRate()),
                    gifts.Add(new PowerUp_ColorfulBullets { _newBullet = new Template("Petal", BuildPetal) }),
                    gifts.Add(new PowerUp_MultiBullets()),
                ],
            }
        );
        powerUps.OnPowerUpStarted.Add(_ => root.Sparkle(cannon.Transform.Position + new Vector3(0, 1, 0)));
        powerUps.OnPowerUpStarted.Add(_ => root.Playing("bugs/PowerUp")());

        var bugs = AddBugs(root, round);
        // Beetles raise the kill that counts here; PowerUpEnemy raises neither a hit nor a kill of
        // its own.
        bugs._onAnyEnemyKillEvent.Add(_ => stars.IncreaseProgress());
        bugs._onAnyEnemyHitEvent.Add(_ => root.Playing("bugs/Bonk")());
        var pop = root.Playing("bugs/Pop");
        // Subscribes to each enemy as it spawns. A beetle raises its kill before it destroys its
        // anchor, so its position can still be read for the sparkle.
        bugs.OnEnemySpawned.Add(enemy =>
            enemy.OnEnemyKillEvent.Add(() =>
            {
                root.Sparkle(enemy.Transform.Position);
                pop();
            })
        );
        // The hit is raised before the hit points are counted, so the last hit punches too. It
        // changes scale only and leaves the bobbing, which moves y, alone.
        bugs.OnEnemySpawned.Add(enemy => enemy.OnEnemyHitEvent.Add(() => enemy.Transform.PunchScale(0.25f, 0.3f)));

        root.AddHint(() => HandAnimation.Tap(cannon.Transform));
    }

    private static SceneObject AddCannon(SceneObject root)
    {
        var cannon = root.AddChild("Flower", 0, CannonHeight);
        cannon.AddSprite("Sprite", Art.Sprite("bugs/cannon")).Transform.Scale = new Vector3(0.85f);
        cannon.Add(new BoxCollider2D { Size = new(1.7f, 1.8f), Offset = new(0, -0.05f) });
        var walk = root.AddChild("Walk", 0, CannonHeight).Add(new BoxCollider2D { Size = new(20, 2) });
        cannon.Add(
            new Draggable
            {
                restrictYAxis = true,
                dragDelay = 0.3f,
                onIncorrectHandle = Draggable.ObjectResetType.None,
                useSelectionLayer = false,
                boundingBox = walk,
            }
        );
        // Sits on the same object as the collider and the Draggable, so one finger both slides the
        // flower and fires.
        cannon.Add(new PlayerLogic());
        return cannon;
    }

    private static Shooter_EnemySpawner AddBugs(SceneObject root, Round round)
    {
        // BugsAndButterflies relies on this order: it returns 0 for the beetle and 1 to 3 for the
        // butterflies, so butterfly i stands at i + 1.
        Template[] enemies =
        [
            new("Beetle", beetle => BuildBeetle(beetle, round.HitPoints)),
            .. Butterflies.Select(
                (art, i) => new Template("Butterfly", butterfly => BuildButterfly(butterfly, art, i))
            ),
        ];
        // Bugs start left of the middle at x -11.4. EnemyLogic removes one whose distance from the
        // view's centre, squared, is over 0.8, about 0.89 of the view's width, so a start much
        // further out could remove bugs before they fly in.
        return root.Add(
            new Shooter_EnemySpawner
            {
                _enemySpawnLogic = new BugsAndButterflies(Butterflies.Length),
                _enemies = enemies,
                _enemyParent = root.AddChild("Bugs").Transform,
                _enemySpawnLocationMin = new(-11.4f, 0.5f),
                _enemySpawnLocationMax = new(-11.4f, 1.8f),
                _enemyMovementDirection = new(4, 0),
                _enemyMovementSpeed = round.Speed,
                _spawnIntervalInSecMin = 1.4f,
                _spawnIntervalInSecMax = 2.4f,
            }
        );
    }

    private static void BuildBeetle(SceneObject beetle, int hitPoints)
    {
        beetle.Layer = Layer.IgnoreRays;
        beetle.AddSprite("Sprite", Art.Sprite(Beetles.GetRandomElement())).Transform.Scale = new Vector3(0.8f);
        var body = beetle.Add(new BoxCollider2D { Size = new(1.3f, 1.1f) });
        beetle.Add(
            new DefaultBugShooterEnemy
            {
                _enemyCollider = body,
                _bulletLayer = BulletLayer,
                _hitPoints = hitPoints,
            }
        );
    }

    private static void BuildButterfly(SceneObject butterfly, string art, int powerUp)
    {
        butterfly.Layer = Layer.IgnoreRays;
        var sprite = butterfly.AddSprite("Sprite", Art.Sprite(art));
        sprite.Transform.Scale = new Vector3(0.8f);
        // Flaps by narrowing the picture from 0.8 to 0.45 and back, 0.25 s each way. The scale
        // must be set first, as the tween starts from it.
        sprite.Transform.ScaleXTo(0.45f, 0.25f).Ease(Ease.InOutSine).Forever(LoopStyle.YoYo);
        var body = butterfly.Add(new BoxCollider2D { Size = new(1.3f, 1.1f) });
        butterfly.Add(
            new PowerUpEnemy
            {
                _enemyCollider = body,
                _bulletLayer = BulletLayer,
                _powerUpIndex = powerUp,
            }
        );
    }

    private static void BuildSeed(SceneObject seed)
    {
        seed.Layer = BulletLayer;
        seed.AddSprite("Sprite", Art.Sprite("bugs/seed"), order: 1);
        // Must not be a trigger, since EnemyLogic leaves triggers out of its search. The bullet
        // component sits on this same object because the enemy looks for it there.
        seed.Add(new CircleCollider2D { Radius = 0.22f });
        seed.Add(new DefaultBullet());
    }

    private static void BuildPetal(SceneObject petal)
    {
        petal.Layer = BulletLayer;
        petal.AddSprite("Sprite", Art.Sprite("bugs/petal"), order: 1);
        petal.Add(new CircleCollider2D { Radius = 0.25f });
        // The group is added after the sprite it is to colour; RGBBullet sets its colour in the
        // first frame.
        petal.Add(
            new RGBBullet
            {
                _sprite = petal.Add(new SpriteRendererGroup { populateOnStart = true }),
                _colors = [.. Palette.Bright],
            }
        );
    }

    /// <summary>
    /// HitPoints applies to beetles only; a butterfly goes at its first hit in every round.
    /// </summary>
    private sealed record Round(int HitPoints, float Speed, int Stars);
}
