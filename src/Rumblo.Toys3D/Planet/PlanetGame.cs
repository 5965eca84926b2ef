/*
 * Builds one round of a planet game from parts that meet through shared objects. Build makes the
 * planet and the truck first, then GenerateWorld, which dresses the ground and places the
 * collectibles described by the templates here. A touched collectible reports its value and may
 * raise, by index, an entry of the power-up manager, which starts a power-up made in AddTruck or
 * AddPlough. One FloatValue carries progress to the bar, from GenerateWorld or, in a snowy round,
 * from Snow. The small components at the end run each frame and drive plough, paint colour, dust
 * and sound.
 */
using Rumblo.Toys3D.Common;

namespace Rumblo.Toys3D.Planet;

/// <summary>
/// A small planet at dusk with a toy truck on top: the child swipes to turn the planet under the truck, which drives
/// over stars, rocks and lightning, and in the last round ploughs the snow off the whole planet.
/// </summary>
public static class PlanetGame
{
    /// <summary>
    /// Ground, truck, decorations and hint are all placed from this, but SnowTop and SnowFloor are
    /// plain numbers that must be changed along with it.
    /// </summary>
    public const float Radius = 3;

    /// <summary>
    /// Where the snow lies, and where the pressed snow sinks: under the middles of the ground's flat faces, where it
    /// dips lowest, so that the ground shows through everywhere and no white is left poking out of it.
    /// </summary>
    private const float SnowTop = 3.32f,
        SnowFloor = 2.9f;

    /// <summary>
    /// Positions in the PowerUps list that Build makes; the collectible templates pass them on, so
    /// the list and these numbers must keep the same order.
    /// </summary>
    private const int SpeedUpIndex = 0,
        ObstacleHitIndex = 1,
        CutterIndex = 2;

    /// <summary>
    /// The camera looks from above and from the negative z side, which is why the hint's fallback
    /// swipe lies at z = -Radius.
    /// </summary>
    private static readonly Vector3 Eye = new(0, 12.5f, -14);
    private static readonly Vector3 LookAt = new(0, 0.9f, 0);

    /// <summary>
    /// Only stars have a value, 1 each, so Share sets how many fill the bar. In the first round
    /// 0.37 × 16 = 5.92, so the sixth star takes progress past 1; in the second 0.6 × 14 = 8.4, so
    /// the ninth does.
    /// </summary>
    public static Game Game { get; } =
        Game.Of(
            "Planet",
            icon: "toys3d/planet-icon",
            Build,
            new Round(Stars: 16, Rocks: 0, Boosts: 0, Spanners: 0, Snowy: false, Share: 0.37f),
            new Round(Stars: 14, Rocks: 4, Boosts: 2, Spanners: 0, Snowy: false, Share: 0.6f),
            new Round(Stars: 6, Rocks: 0, Boosts: 0, Spanners: 2, Snowy: true, Share: 0.8f)
        );

    /// <summary>
    /// Order matters: the truck must exist before GenerateWorld, and both before the power-up list
    /// and the hint that refer to them.
    /// </summary>
    private static void Build(SceneObject root, Round round)
    {
        var game = root.AddToyRound("places/dusk", Eye, LookAt);
        var progress = new FloatValue();

        var planet = root.AddChild("Planet");
        // The green lasts only until GenerateWorld loads a level, which gives this renderer that
        // level's material.
        var ground = planet.AddMesh("Ground", Solids.Sphere(Radius), Palette.Green);
        // Brisk, and still soon after the finger lifts, so that the planet goes where it is pulled.
        planet.Add(new RotateWorldInput { _rotationSpeed = 320, _rotationDamping = 2 });

        var truck = AddTruck(root, round);
        var chime = root.PlayingVaried("toys3d/Chime");
        var crash = root.Playing("toys3d/Crash");
        // GenerateWorld loads a level as it is created and reads the truck's position then, to
        // leave the spawn point nearest to it empty. Without _vehicle a star could be collected
        // before the child moves.
        var world = planet.Add(
            new GenerateWorld
            {
                _radius = round.Snowy ? SnowTop : Radius,
                _worldRenderer = ground,
                // In the snow the bar shows the snow cleared, and the stars are only for fun.
                _levelData = [.. Levels(round, round.Snowy ? new FloatValue() : progress, chime, crash)],
                _completionThreshold = round.Share,
                _vehicle = truck.Body,
            }
        );

        // Snow gets the value that the bar shows, while GenerateWorld was given another one above,
        // so the two never write over each other.
        if (round.Snowy)
            AddSnow(planet, root, progress);
        root.AddProgressBar(progress, onFull: game.EndOnce);
        // The list follows SpeedUpIndex, ObstacleHitIndex and CutterIndex. The hit has no sound
        // here because the rock's own template plays the crash.
        root.Add(
            new RotateWorldPowerUpManager
            {
                PowerUps =
                [
                    AddEvent(truck.SpeedUp, root.Playing("toys3d/Zoom")),
                    AddEvent(truck.Hit),
                    AddEvent(truck.Cutter, root.Playing("toys3d/Boing")),
                ],
            }
        );
        AddHint(root, world, truck.Body);
    }

    /// <summary>
    /// A null power-up still gives a list, so that the entries after it keep their index. This
    /// happens to the cutter in rounds without snow, where no spanner is placed to raise it.
    /// </summary>
    private static EventList AddEvent(PowerUp? powerUp, Action? sound = null)
    {
        var list = new EventList();
        if (powerUp is not null)
            list.Add(powerUp.ActivatePowerUp);
        if (sound is not null)
            list.Add(sound);
        return list;
    }

    /// <summary>Two ways of dressing the planet, one picked at random, with the round's collectibles on either.</summary>
    private static IEnumerable<RotateWorldLevelData> Levels(
        Round round,
        FloatValue progress,
        Action chime,
        Action crash
    )
    {
        // Both levels share these templates and counts, so the random pick changes only the
        // ground, the decorations and the jitter.
        ItemList[] items =
        [
            new(StarTemplate(chime), round.Stars),
            new(RockTemplate(crash), round.Rocks),
            new(LightningTemplate(), round.Boosts),
            new(SpannerTemplate(), round.Spanners),
        ];
        // If every count were 0 the list would be empty, and GenerateWorld would then place
        // nothing and leave progress alone.
        items = [.. items.Where(item => item.ObjectCount > 0)];
        // GenerateWorld divides the factor by 1000, so 40 lets each point's angle stray by up to 4
        // percent of itself. Point 10 lies at about 24 radians and may move by about 0.96 either
        // way.
        yield return new RotateWorldLevelData(
            items,
            RandomnessFactor: 40,
            progress,
            new MeshMaterial
            {
                Name = "Meadow",
                Color = Palette.Green,
                Shine = 0.1f,
            },
            [
                .. Dotted("Tree", 7, 0.3f, tree => PlanetModels.Tree(tree, Palette.Green.Darker(0.2f))),
                .. Dotted("Flower", 9, 1.4f, flower => PlanetModels.Flower(flower, Palette.Pink)),
            ]
        );
        yield return new RotateWorldLevelData(
            items,
            RandomnessFactor: 60,
            progress,
            new MeshMaterial
            {
                Name = "Lagoon",
                Color = Palette.Teal.Lighter(0.25f),
                Shine = 0.15f,
            },
            [
                .. Dotted("Mushroom", 8, 0.9f, mushroom => PlanetModels.Mushroom(mushroom, Palette.Red)),
                .. Dotted("Flower", 8, 2.2f, flower => PlanetModels.Flower(flower, Palette.Yellow)),
            ]
        );
    }

    /// <summary>Decorations spread round the planet at fixed places, standing up out of its ground.</summary>
    private static IEnumerable<Template> Dotted(string name, int count, float twist, Action<SceneObject> build)
    {
        for (var i = 0; i < count; i++)
        {
            // Heights run evenly from 0.85 down to -0.85 of the radius, which keeps decorations
            // off the very top, where the truck stands. Math.Max avoids a division by zero when
            // count is 1; that single one stands at 0.85.
            var height = 0.85f - 1.7f * i / Math.Max(1, count - 1);
            var angle = twist + i * 2.4f;
            // The ring's radius at this height, so that the normal has length 1: at 0.85 it is
            // about 0.53.
            var ring = MathF.Sqrt(1 - height * height);
            var normal = new Vector3(ring * MathF.Cos(angle), height, ring * MathF.Sin(angle));
            // The normal is declared inside the loop, so each template keeps its own even though
            // its builder runs later.
            yield return new Template(
                name,
                thing =>
                {
                    thing.Transform.LocalRotation = Quaternion.Between(Vector3.UnitY, normal);
                    // Sunk by 0.03, so that the foot does not hover over the ground's flat faces.
                    thing.Transform.LocalPosition = normal * (Radius - 0.03f);
                    build(thing);
                }
            );
        }
    }

    /// <summary>
    /// The only template with a value above 0, so the level's whole value equals its number of
    /// stars.
    /// </summary>
    private static Template StarTemplate(Action chime) =>
        Collectible(
            "Star",
            PlanetModels.Star,
            (star, collider) =>
                new PopupCollectible
                {
                    Value = 1,
                    _collider = collider,
                    _maxDelay = 0.6f,
                },
            chime,
            // A star is taken a little before the truck is right over it.
            reach: 0.8f
        );

    /// <summary>
    /// Worth 0, so hitting one neither helps nor harms progress; its effect comes through
    /// ObstacleHitIndex.
    /// </summary>
    private static Template RockTemplate(Action crash) =>
        Collectible(
            "Rock",
            PlanetModels.Rock,
            (rock, collider) =>
                new Obstacle
                {
                    Value = 0,
                    PowerUpIndex = ObstacleHitIndex,
                    _collider = collider,
                    _maxDelay = 0.6f,
                },
            crash
        );

    private static Template LightningTemplate() =>
        Collectible(
            "Lightning",
            PlanetModels.Lightning,
            (_, _) => new PowerUpCollectible { PowerUpIndex = SpeedUpIndex, _basePowerUpDuration = 0.8f }
        );

    private static Template SpannerTemplate() =>
        Collectible(
            "Spanner",
            PlanetModels.Spanner,
            (_, _) => new PowerUpCollectible { PowerUpIndex = CutterIndex, _basePowerUpDuration = 1.5f }
        );

    /// <summary>
    /// The returned template runs its builder once for each copy. The model comes first, then the
    /// collider, since make may need to hand that collider to the component it creates.
    /// </summary>
    private static Template Collectible(
        string name,
        Action<SceneObject> model,
        Func<SceneObject, Collider3D, Collectible> make,
        Action? onCollected = null,
        float reach = 0.36f
    ) =>
        new(
            name,
            thing =>
            {
                // Collectibles count only Layer.Default as the vehicle unless told otherwise, so
                // on this layer two that overlap do not collect each other.
                thing.Layer = Layer.IgnoreRays;
                model(thing);
                // With the truck's own sphere of 0.55, a reach of 0.36 touches when the centres
                // are 0.91 apart, and the star's 0.8 when they are 1.35 apart.
                var collider = thing.Add(
                    new SphereCollider3D
                    {
                        Radius = reach,
                        Center = new Vector3(0, 0.4f, 0),
                        IsTrigger = true,
                    }
                );
                var collectible = thing.Add(make(thing, collider));
                if (onCollected is not null)
                    collectible.OnCollectedEvent.Add(_ => onCollected());
            }
        );

    /// <summary>
    /// The truck is a child of the root, not of the planet, so it stays on top while the ground
    /// turns beneath it.
    /// </summary>
    private static TruckParts AddTruck(SceneObject root, Round round)
    {
        var truck = root.AddChild("Truck", 0, Radius, 0);
        truck.Transform.LocalAngles = new Vector3(0, -55, 0);
        var (paint, wheels) = PlanetModels.Truck(truck, Palette.Orange);
        truck.Add(new SphereCollider3D { Radius = 0.55f, Center = new Vector3(0, 0.4f, 0.1f) });
        // Kinematic and without gravity, so that physics neither pulls nor pushes the truck off
        // its place.
        truck.Add(new RigidBody3D { IsKinematic = true, UseGravity = false });

        var dust = AddEffect(
            truck,
            "Dust",
            new ParticleEmitter
            {
                Loops = true,
                Shape = EmitterShape.Fan(90, 50),
                Sprites = [Shapes.Glow],
                Colors = [Palette.Paper, Palette.Orange.Lighter(0.6f)],
                Speed = (0.3f, 0.6f),
                Size = (0.15f, 0.3f),
                Lifetime = 0.6f,
                SizeOverLife = Curve.Of(0.5f, 1, 0),
            }
        );
        var streaks = AddEffect(
            truck,
            "Speed Lines",
            new ParticleEmitter
            {
                Loops = true,
                Rate = 40,
                Shape = EmitterShape.Box(0.7f, 0, 90, 10),
                Sprites = [Shapes.Glow],
                Colors = PlanetModels.Rainbow,
                Speed = (2, 3),
                Size = (0.12f, 0.22f),
                Lifetime = 0.5f,
                SizeOverLife = Curve.Of(1, 0.6f, 0),
            }
        );
        streaks.Object.Active = false;
        dust.Object.Add(new Puffing(dust));

        // Hangs on the root because ObstacleHit moves it to the rock in world space; it stays
        // silent until played from there.
        var burst = root.AddChild("Bump")
            .Add(
                new ParticleEmitter
                {
                    PlayOnEnable = false,
                    Bursts = [(0, 16)],
                    Shape = EmitterShape.Sphere(0.2f),
                    Sprites = [HouseArt.Icon("star"), Shapes.Glow],
                    Colors = [Palette.Yellow, Palette.Orange, Palette.Paper],
                    Speed = (1.5f, 3),
                    Size = (0.15f, 0.3f),
                    Spin = (-200, 200),
                    Lifetime = 0.6f,
                    Drag = 2,
                    SizeOverLife = Curve.Of(1, 1, 0),
                }
            );

        // Takes the first painted part as the pattern, so PlanetModels.Truck must return at least
        // one.
        var look = paint[0].Look;
        // A separate material, because Shimmer rewrites its colour every frame and the usual and
        // damage looks must not change with it.
        var rainbow = look with { Name = "Rainbow", Glow = Palette.Violet.Darker(0.6f), Shine = 0.6f };
        var damage = look with { Name = "Damage", Color = Palette.Orange.Darker(0.45f) };
        // All painted parts start from the same look that both power-ups later restore, so a part
        // with a look of its own would lose it here rather than after the first power-up.
        foreach (var renderer in paint)
            renderer.Look = look;
        truck.Add(new Shimmer(rainbow));

        var speedUp = truck.Add(
            new SpeedUp
            {
                _duration = 4,
                _targetRotationSpeed = 340,
                _speedParticleEffect = streaks,
                _dustParticleEffect = dust,
                _rendererData = [new(paint, look, rainbow)],
            }
        );
        var hit = truck.Add(
            new ObstacleHit
            {
                _duration = 1.2f,
                _explodeParticleSystem = burst,
                _rendererData = [new(paint, look, damage)],
            }
        );

        // Both stay null without snow, and the power-up list and the vehicle are given those
        // nulls.
        AdjustCutterSize? cutter = null;
        Collider3D? blade = null;
        if (round.Snowy)
            (cutter, blade) = AddPlough(truck);
        truck.Add(new RotateWorldVehicle { _wheels = wheels, CutterCollider = blade });
        return new TruckParts(truck.Transform, speedUp, hit, cutter);
    }

    private static ParticleEmitter AddEffect(SceneObject truck, string name, ParticleEmitter emitter)
    {
        // Off the back of the truck, low along the ground.
        var effect = truck.AddChild(name, 0, 0.15f, -0.7f);
        effect.Transform.LocalAngles = new Vector3(-90, 0, 0);
        return effect.Add(emitter);
    }

    /// <summary>A blade across the front that presses the snow under and in front of the truck.</summary>
    private static (AdjustCutterSize, Collider3D) AddPlough(SceneObject truck)
    {
        // Half the blade's width of 1.24, so the plates sit at its ends. Widened by 1.8 the half
        // width is 1.116, which is also 0.62 × 1.8, so they still meet it.
        const float EndCap = 0.62f;
        var plough = truck.AddChild("Plough", 0, 0, 0.78f);
        var blade = plough.AddChild("Blade");
        blade.AddMesh("Steel", Solids.Box(new Vector3(1.24f, 0.32f, 0.1f), 0.04f), Palette.Blue, new(0, 0.2f, 0.05f));
        // Reaches from 0.42 behind the truck's middle to 1.08 ahead of it, and 0.6 up and down
        // from the ground's height of 3, which takes in both SnowTop and SnowFloor. It sits on the
        // blade, the object that the cutter power-up widens.
        var box = blade.Add(
            new BoxCollider3D
            {
                Size = new Vector3(1.4f, 1.2f, 1.5f),
                Center = new Vector3(0, 0, -0.45f),
                IsTrigger = true,
                // The truck stands in the snow as the round begins: only what it ploughs counts.
                Enabled = false,
            }
        );
        blade.Add(new LoweredOnTheWay(box));
        var caps = new Transform[2];
        // The plates hang on the plough and not on the blade, so that widening the blade moves
        // them without stretching them.
        foreach (var (side, i) in new[] { (-1f, 0), (1f, 1) })
        {
            var cap = plough.AddChild("End Cap", side * EndCap, 0, 0);
            cap.AddMesh("Plate", Solids.Box(new Vector3(0.08f, 0.36f, 0.24f), 0.03f), Palette.Yellow, new(0, 0.2f, 0));
            caps[i] = cap.Transform;
        }
        plough.AddMesh("Arm", Solids.Box(new Vector3(0.16f, 0.1f, 0.3f), 0.04f), Palette.Ink, new(0, 0.3f, -0.14f));
        var cutter = truck.Add(
            new AdjustCutterSize
            {
                _duration = 6,
                _cutter = blade.Transform,
                _cutterLeftEndCap = caps[0],
                _cutterRightEndCap = caps[1],
                _endCapDistance = EndCap,
                _endSize = 1.8f,
            }
        );
        return (cutter, box);
    }

    /// <summary>
    /// The shell is a child of the planet and turns with it, so ploughed tracks stay where they
    /// were made on the ground.
    /// </summary>
    private static void AddSnow(SceneObject planet, SceneObject root, FloatValue progress)
    {
        var shell = planet.AddChild("Snow");
        var renderer = shell.Add(new MeshRenderer { Color = Palette.Sky.Lighter(0.7f) });
        renderer.Look = renderer.Look with { Name = "Snow", Shine = 0.35f, Glow = new Color(0.08f, 0.08f, 0.12f) };
        // Both radii are in the shell's own units. Pressed snow lies at 0.45 and fresh snow at
        // 0.45 × 3.32 / 2.9, about 0.515, which keeps the ratio of SnowTop to SnowFloor.
        var snow = shell.Add(
            new Snow
            {
                _meshFilter = renderer,
                _floatValue = progress,
                _cutSpeed = 0.3f,
                _radius = 0.45f * SnowTop / SnowFloor,
                _targetRadius = 0.45f,
            }
        );
        // Scaling by 2.9 / 0.45, about 6.44, puts pressed snow at SnowFloor and fresh snow at
        // SnowTop.
        shell.Transform.Scale = new Vector3(SnowFloor / snow._targetRadius);
        var top = snow._radius * shell.Transform.Scale.X;
        // Collectibles are placed at SnowTop, so a shell of another height would bury them or
        // leave them floating. More than 0.05 of difference stops the build at once.
        if (MathF.Abs(top - SnowTop) > 0.05f)
            throw new InvalidOperationException($"The snow stands {top} high.");
        var crunch = root.Add(new LoopingAudio { audioClip = Sound.Named("toys3d/Crunch") });
        root.Add(new Crunch(snow, crunch));
    }

    /// <summary>
    /// The hand pulls the star most in sight towards the truck, as the swipe that brings it there; with none in
    /// sight, it swipes up over the front of the planet.
    /// </summary>
    private static void AddHint(SceneObject root, GenerateWorld world, Transform truck)
    {
        var from = root.AddChild("Hint From", 0, -0.6f, -Radius).Transform;
        var to = root.AddChild("Hint To", 0, 2.2f, -Radius).Transform;
        // The direction from the planet towards the camera, of length 1, so that the dot products
        // below are cosines.
        var toEye = Vector3.Normalize(Eye - LookAt);
        // The star is chosen inside the callback because stars are collected and the planet turns
        // between one hint and the next.
        root.AddHint(() =>
        {
            var star = world
                .Object.GetAllInChildren<PopupCollectible>()
                .Where(star => star is not Obstacle && !star.IsCollected)
                .Where(star => Vector3.Dot(star.Transform.Position.Normalized, toEye) > 0.35f)
                .MaxBy(star => Vector3.Dot(star.Transform.Position.Normalized, toEye));
            return star is null
                ? HandAnimation.Drag(from, to, duration: 1.2f)
                : HandAnimation.Drag(star.Transform, truck, duration: 1.2f);
        });
    }

    /// <summary>Lets the plough take snow from the first time the ground runs under the truck.</summary>
    private sealed class LoweredOnTheWay(Collider3D plough) : Component
    {
        protected override void Update()
        {
            // Only ever switches the collider on, so stopping later does not lift the plough
            // again.
            if (RotateWorldVehicle.IsDriving)
                plough.Enabled = true;
        }
    }

    /// <summary>Runs the rainbow look through the colours.</summary>
    private sealed class Shimmer(MeshMaterial rainbow) : Component
    {
        private const float ColoursPerSecond = 3;

        protected override void Update()
        {
            // Runs from 0 up to the number of colours and starts again. The whole part picks a
            // colour and the rest blends it into the next: with six colours, 2.5 seconds give 7.5,
            // wrapped to 1.5, halfway between colours 1 and 2.
            var along = Scalar.Repeat(Time.Now * ColoursPerSecond, PlanetModels.Rainbow.Count);
            var at = (int)along;
            rainbow.Color = Color.Lerp(
                PlanetModels.Rainbow[at],
                PlanetModels.Rainbow[(at + 1) % PlanetModels.Rainbow.Count],
                along - at
            );
        }
    }

    /// <summary>Dust puffs from the wheels while the ground runs under them.</summary>
    private sealed class Puffing(ParticleEmitter dust) : Component
    {
        protected override void Update()
        {
            var step = RotateWorldInput.RotationDirectionX + RotateWorldInput.RotationDirectionY;
            // Small leftover movement, up to 0.05, counts as standing still, so that dust does not
            // trickle on as the planet comes to rest.
            dust.Rate = step.Length() > 0.05f ? 14 : 0;
        }
    }

    /// <summary>The snow crunches while the plough presses it.</summary>
    private sealed class Crunch(Snow snow, LoopingAudio loop) : Component
    {
        /// <summary>
        /// Seconds since the snow was last pressed.
        /// </summary>
        private float _quiet;
        private bool _playing;

        protected override void Update()
        {
            _quiet = snow.IsPressing ? 0 : _quiet + Time.Delta;
            // A gap shorter than 0.2 seconds still counts as pressing, so the loop does not
            // stutter when single frames press nothing.
            var pressing = _quiet < 0.2f;
            // The loop is touched only when the state changes; otherwise PlaySound would be called
            // on every frame of ploughing.
            if (pressing == _playing)
                return;
            _playing = pressing;
            if (pressing)
                loop.PlaySound();
            else
                loop.StopSound();
        }
    }

    /// <summary>
    /// Carries what AddTruck made back to Build; Cutter is null in rounds without snow.
    /// </summary>
    private sealed record TruckParts(Transform Body, SpeedUp SpeedUp, ObstacleHit Hit, AdjustCutterSize? Cutter);

    /// <param name="Share">Of the stars, or of the snow, that fills the bar: the last few are the hardest to find.</param>
    private sealed record Round(int Stars, int Rocks, int Boosts, int Spanners, bool Snowy, float Share);
}
