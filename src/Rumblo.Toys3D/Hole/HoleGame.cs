using Rumblo.Kit.Placement;
using Rumblo.Toys3D.Common;
using Rumblo.Toys3D.Hole.World;

namespace Rumblo.Toys3D.Hole;

/// <summary>
/// A hole in the park lawn, steered with the stick, swallows the things of one kind after another: balls, then fruit
/// and toys, and in the last round blocks too. It grows a little after each kind, and the round is won when the lawn
/// is clear.
/// </summary>
public static class HoleGame
{
    private static readonly Vector3 CameraOffset = new(0, 16, -12.5f);
    private const float FieldOfView = 36;
    private const float Growth = 1.5f;

    public static Game Game { get; } =
        Game.Of(
            "Hole",
            icon: "toys3d/hole-icon",
            Build,
            new Round(1, [new Kind(HoleProps.Tags.Balls, 10, Balls)], Grows: false),
            new Round(2, [new Kind(HoleProps.Tags.Fruit, 8, SmallFruit), new Kind(HoleProps.Tags.Toys, 6, Toys)]),
            new Round(
                3,
                [
                    new Kind(HoleProps.Tags.Blocks, 8, Blocks),
                    new Kind(HoleProps.Tags.Fruit, 8, BigFruit),
                    new Kind(HoleProps.Tags.Toys, 8, BigToys),
                ]
            )
        );

    private static void Build(SceneObject root, Round round)
    {
        var game = root.AddToyRound("places/park", eye: CameraOffset * 2.2f, target: Vector3.Zero);
        var camera = Camera.Main;
        (camera.FieldOfView, camera.Far) = (FieldOfView, 260);

        var level = root.AddChild("Level")
            .Add(new LevelBehavior { groundMaterial = Looks.Grass(), voidMaterial = Looks.Void() });
        var hole = root.AddChild("Hole");
        var follow = root.Add(
            new FollowCamera3D
            {
                Target = hole.Transform,
                Offset = CameraOffset,
                CatchUp = 9,
            }
        );
        var player = hole.Add(new PlayerBehavior { _gameCamera = follow });
        AddRim(hole);
        Park.AddAround(root.AddChild("Park"));

        var manager = root.Add(
            new HoleGameManager
            {
                _canvas = root.Hud(),
                _levelBehavior = level,
                _propSpawnData = [.. SetOut(root.AddChild("Places"), round)],
            }
        );
        var (kind, all) = (0, 0);
        var left = round.Kinds.ToDictionary(each => each.Tag, each => each.Count);
        var total = round.Kinds.Sum(each => each.Count);
        var progress = new FloatValue();
        root.AddProgressBar(progress);
        var swell = root.Playing("toys3d/HoleGrow");
        game.onGameInit.Add(() => manager.ChangePropTag(round.Kinds[0].Tag));
        // A thing of a later kind may fall in early; each kind is done when the last of its own has gone.
        void Eaten(string tag)
        {
            progress.CurrentValue = (float)++all / total;
            left[tag]--;
            while (kind < round.Kinds.Count && left[round.Kinds[kind].Tag] == 0)
            {
                if (round.Grows)
                {
                    player.AdjustRadiusBy(Growth);
                    swell();
                }
                if (++kind < round.Kinds.Count)
                    manager.ChangePropTag(round.Kinds[kind].Tag);
            }
        }
        // The props and the ground are set out once every part of the round is awake, behind the curtain.
        root.AddChild("Setting Out")
            .Add(
                new AtStart(() =>
                {
                    manager.Init();
                    foreach (var (prop, _, _) in level.props)
                        prop.OnFallCallback.Add(_ => Eaten(prop.PropTag));
                })
            );
        level.OnLevelComplete.Add(game.EndOnce);
        root.Add(new Strays());

        AddHint(root);
    }

    /// <summary>Places for every prop of the round, spread over the lawn around the hole's starting place.</summary>
    private static IEnumerable<PropSpawnData> SetOut(SceneObject places, Round round)
    {
        var random = Rng.Seeded(round.Number);
        // Near the middle first, so that a round of few things keeps them in sight of the hole's starting place.
        var cells = LawnCells()
            .OrderBy(cell => MathF.Sqrt(cell.X * cell.X + cell.Z * cell.Z) + random.Next(8))
            .ToList();
        var next = 0;
        float Jitter() => (random.NextSingle() * 2 - 1) * 1.2f;
        foreach (var kind in round.Kinds)
        {
            var templates = kind.Props();
            for (var i = 0; i < kind.Count; i++)
            {
                var (x, z) = cells[next++];
                var place = places.AddChild(kind.Tag, x + Jitter(), 0, z + Jitter());
                place.Transform.Angles = new Vector3(0, random.NextSingle() * 360, 0);
                yield return new PropSpawnData(templates[i % templates.Count], [place.Transform]);
            }
        }
    }

    /// <summary>The middles of a grid over the lawn, leaving room around the middle where the hole starts.</summary>
    private static IEnumerable<(float X, float Z)> LawnCells()
    {
        const float Cell = 7.2f;
        for (var row = 0; row < 6; row++)
        for (var column = 0; column < 6; column++)
        {
            var (x, z) = ((column - 2.5f) * Cell, (row - 2.5f) * Cell);
            if (MathF.Abs(x) > 4 || MathF.Abs(z) > 4)
                yield return (x, z);
        }
    }

    /// <summary>A soft dark ring around the gap, so that its edge reads as a hole and not a cut.</summary>
    private static void AddRim(SceneObject hole)
    {
        var ring = hole.AddMesh("Rim", Solids.Torus(1, 0.07f, 48), Palette.Ink.Lighter(0.15f));
        ring.Look.Shine = 0;
        hole.Add(new Rim(ring));
    }

    /// <summary>While the child waits, the hand pushes the stick towards the nearest thing the hole may take.</summary>
    private static void AddHint(SceneObject root)
    {
        SceneObject? aim = null;
        root.AddHint(() =>
        {
            if (Joystick.Shared is not { IsTouched: false } stick || !PlayerBehavior.instance.IsAlive())
                return null;
            var hole = PlayerBehavior.Position;
            var nearest = Scene
                .FindAll<PropBehavior>()
                .Where(prop => !prop.IsEaten && prop.PropTag == HoleGameManager.CurrentPropTag)
                .MinBy(prop => Vector3.DistanceSquared(prop.Transform.Position, hole));
            if (nearest is null)
                return null;

            var toward = nearest.Transform.Position - hole;
            var way = new Vector2(toward.X, toward.Z);
            aim ??= stick.Center.Object.AddBox("Hint Aim").Place(Anchor.Center, 0, 0, 10, 10);
            aim.Transform.Box.AnchoredPosition =
                way.LengthSquared() > 0 ? Vector2.Normalize(way) * stick.Reach * 0.6f : default;
            return HandAnimation.Drag(stick.Center, aim.Transform, duration: 1.2f);
        });
    }

    private static IReadOnlyList<Template> Balls() =>
        [
            HoleProps.Ball(Palette.Red, Palette.Paper, 1.5f),
            HoleProps.Ball(Palette.Blue, Palette.Yellow, 1.2f),
            HoleProps.Ball(Palette.Yellow, Palette.Pink, 1.8f),
            HoleProps.Ball(Palette.Teal, Palette.Paper, 1.4f),
            HoleProps.Ball(Palette.Violet, Palette.Yellow, 2.1f),
        ];

    private static IReadOnlyList<Template> SmallFruit() =>
        [HoleProps.Apple(1.3f), HoleProps.Orange(1.4f), HoleProps.Melon(1.8f), HoleProps.Apple(1.1f)];

    private static IReadOnlyList<Template> BigFruit() =>
        [HoleProps.Melon(2.6f), HoleProps.Apple(1.9f), HoleProps.Orange(2.1f)];

    private static IReadOnlyList<Template> Toys() =>
        [HoleProps.Duck(3.2f), HoleProps.Car(Palette.Red, 3.8f), HoleProps.Drum(Palette.Blue, 1.6f)];

    private static IReadOnlyList<Template> BigToys() =>
        [HoleProps.Duck(4.6f), HoleProps.Car(Palette.Violet, 5.2f), HoleProps.Drum(Palette.Pink, 2.2f)];

    private static IReadOnlyList<Template> Blocks() =>
        [
            HoleProps.Block(Palette.Orange, 2.4f),
            HoleProps.Block(Palette.Green, 2.0f),
            HoleProps.Block(Palette.Pink, 2.8f),
            HoleProps.Block(Palette.Blue, 2.2f),
        ];

    /// <summary>A kind of prop: its tag, how many of it there are, and the models they take in turn.</summary>
    private sealed record Kind(string Tag, int Count, Func<IReadOnlyList<Template>> Props);

    private sealed record Round(int Number, IReadOnlyList<Kind> Kinds, bool Grows = true);

    /// <summary>Runs once, as it wakes after the rest of the round.</summary>
    private sealed class AtStart(Action start) : Component
    {
        protected override void OnCreated() => start();
    }

    /// <summary>
    /// Puts a thing that was knocked off the lawn, out of the hole's reach, whether it flies or lies still on the grass
    /// beyond, or that was left stuck under the lawn when the hole moved on, back where it stood, so that the lawn can
    /// always be cleared.
    /// </summary>
    private sealed class Strays : Component
    {
        protected override void Update()
        {
            if (!PlayerBehavior.instance.IsAlive())
                return;
            var bounds = LevelBehavior.LevelBounds;
            var reach = PlayerBehavior.Radius / 2;
            foreach (var prop in Scene.FindAll<PropBehavior>())
            {
                var at = prop.Transform.Position;
                var outside =
                    at.X < bounds.minX - reach
                    || at.X > bounds.maxX + reach
                    || at.Z < bounds.minY - reach
                    || at.Z > bounds.maxY + reach;
                // Whatever is over the gap is on its way down, wherever it is.
                var flat = new Vector2(at.X - PlayerBehavior.Position.X, at.Z - PlayerBehavior.Position.Z);
                var overGap = flat.Length() <= PlayerBehavior.Radius;
                var buried = at.Y < -0.5f;
                if (prop.IsActive && !prop.IsEaten && !overGap && (outside || buried))
                    prop.ResetPosition();
            }
        }
    }

    /// <summary>Keeps the ring on the gap's edge as the hole grows.</summary>
    private sealed class Rim(MeshRenderer ring) : Component
    {
        protected override void LateUpdate() =>
            ring.Transform.Scale = new Vector3(PlayerBehavior.instance.IsAlive() ? PlayerBehavior.Radius : 5);
    }
}
