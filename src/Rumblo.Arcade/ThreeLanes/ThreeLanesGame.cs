/*
 * Sets up a driving game in which stars picked up by a moving bus fill a progress bar, and a full
 * bar ends the round. Game lists three rounds, and Build turns the settings of one into a scene:
 * road, bus, spawner, bar, input, camera and hint. The parts meet through shared objects: the bus
 * object carries the spawn points and the hint's mark, and one progress value links the spawner to
 * the bar. Pickup, Collected and Restored serve stars, puddles and bubbles alike, so that a
 * collected copy can be put down again.
 */
using Rumblo.Kit.Events;
using Rumblo.Kit.Placement;
using static Rumblo.Arcade.ThreeLanes.MultiLaneCollectibleSpawner;

namespace Rumblo.Arcade.ThreeLanes;

/// <summary>A bus drives along a street of three lanes; a swipe or a tap moves it to the stars and round the puddles.</summary>
public static class ThreeLanesGame
{
    /// <summary>
    /// Spaces the road pieces and sizes the repeater's threshold; a value that differs from the
    /// picture's width would leave gaps or overlaps between the pieces.
    /// </summary>
    private const float PieceWidth = 20.48f;
    /// <summary>
    /// Measured from the bus, whereas the view's middle runs CameraLead ahead of it: pickups appear
    /// 17 - 5.5 = 11.5 to the right of that middle. A smaller value or a larger lead makes them
    /// appear further inside the view.
    /// </summary>
    private const float SpawnAhead = 17;
    private const float CameraLead = 5.5f;
    private const float BarLength = 512;
    private const float BarDrop = 96;
    /// <summary>
    /// The index is the lane number, 0 for the top lane. The markers, the spawn points and the hint
    /// all take it from here, and NextMove compares it with the controller's CurrentLaneIndex, so
    /// the order matters.
    /// </summary>
    private static readonly float[] LaneYs = [0.2f, -1.8f, -3.8f];

    public static Game Game { get; } =
        Game.Of(
            "ThreeLanes",
            icon: "threelanes/icon",
            Build,
            new Round(Speed: 5, Target: 6, new(6, 10), MaxSpawnPerTick: 1, "places/town"),
            new Round(Speed: 7, Target: 10, new(5, 8), MaxSpawnPerTick: 2, "places/harbour"),
            new Round(Speed: 9, Target: 14, new(4, 7), MaxSpawnPerTick: 2, "places/night-street", Night: true)
        );

    private static void Build(SceneObject root, Round round)
    {
        var game = root.AddMiniGame(round.Place);
        var road = BuildRoad(root, round.Night);

        // Pickups come and go all the time: what they all share is made once, the sparkles' picture off the main thread.
        _ = HouseArt.Icon("star").Texture.Preload();
        var (coin, splash, pop) = (
            root.Playing("threelanes/Coin"),
            root.Playing("threelanes/Splash"),
            root.Playing("threelanes/Shield")
        );

        // Comes before the spawner and the camera, which depend on the bus: one uses spawn points
        // made under it, the other follows its transform.
        var car = BuildBus(root.AddChild("Bus"), round.Speed);
        // Given to the spawner along with the target, and watched by the bar, so it is the only
        // link between collecting and ending the round.
        var progress = new FloatValue();
        var spawner = root.AddChild("Collectibles")
            .Add(
                new MultiLaneCollectibleSpawner
                {
                    _collectibleData =
                    [
                        new(new("Star", star => BuildStar(star, coin)), round.MaxSpawnPerTick, SpawnChanceFactor: 6),
                        new(
                            new("Puddle", puddle => BuildPuddle(puddle, splash)),
                            MaxSpawnPerTick: 1,
                            SpawnChanceFactor: 2
                        ),
                        new(
                            new("Bubble", bubble => BuildBubble(bubble, pop)),
                            MaxSpawnPerTick: 1,
                            SpawnChanceFactor: 1
                        ),
                    ],
                    _spawnTransformParent = BuildSpawnPoints(car),
                    _spawnDistance = round.Interval,
                    _collectibleTarget = round.Target,
                    _collectionProgress = progress,
                }
            );
        var bar = root.AddProgressBar(
            progress,
            onFull: () =>
            {
                // The bar may fill when the round is no longer in play, and then there is nothing
                // to end.
                if (!game.IsInPlay)
                    return;
                // Spawning and driving stop here because the end comes 1.5 seconds later, and
                // until then the bus would go on meeting pickups.
                spawner.CanSpawn = false;
                car.HaltCar();
                game.EndOnce(delay: 1.5f);
            }
        );
        LayAlongTheSky(bar);

        game.onGameInit.Add(car.InitCar);
        game.onGameInit.Add(root.Playing("threelanes/Horn"));
        root.Add(new LaneInput { _car = car });

        // The backdrop is carried along with the camera, so it needs no repeating as the road
        // does.
        var camera = root.Add(
            new FollowCamera
            {
                Target = car.Transform,
                Lead = new Vector2(CameraLead, 0),
                Carried = [root.Find("Backdrop")!.Transform],
            }
        );
        // The repeater measures the straight-line distance, depth included, hence the length of
        // (30.72, 10), about 32.3, and not the width alone.
        root.Add(
            new MultiLaneDrivingBackgroundRepeater
            {
                _backgrounds = road,
                _referenceTransform = Camera.Main.Transform,
                // The camera stands 10 in front of the road: a piece goes once it is one and a half widths behind.
                _threshold = new Vector2(1.5f * PieceWidth, 10).Length(),
            }
        );
        camera.Snap();

        // Captured by both lambdas, so the hint reads the present value at each call. Nothing sets
        // it back: one lane change counts for the rest of the round.
        var moved = false;
        car.OnLaneSwitched.Add(_ => moved = true);
        // A child of the bus object, so it travels with the drive and NextMove only has to place
        // it beside the bus.
        var mark = car.Object.AddChild("Hint Mark").Transform;
        root.AddHint(() => NextMove(car, mark, moved));
    }

    /// <summary>The bar fills from left to right across the sky, where it hides nothing of the street.</summary>
    private static void LayAlongTheSky(ProgressBar bar)
    {
        var foot = bar.Object;
        // The bar's own direction is upward, so -90 degrees lays it to the right of its foot. The
        // foot stands at -512 / 2 = -256 from the top centre, and the bar spans -256 to 256.
        foot.Place(Anchor.Top, -BarLength / 2, -BarDrop, 0, 0);
        foot.Transform.LocalAngle = -90;
        // Turned back by the same amount, -90 + 90 = 0, so the goal stays upright on the laid bar.
        foot.Find("Goal")!.Transform.LocalAngle = 90;
    }

    /// <summary>
    /// A tap beside the bus, toward the lane of the next star that it would miss. Until the child has moved it once,
    /// the hand shows a move even when the next star is in the bus's own lane.
    /// </summary>
    private static HandAnimation? NextMove(MultiLaneCarController car, Transform mark, bool moved)
    {
        var (bus, here) = (car._vehicle.Position, car.CurrentLaneIndex);
        // Sorted by X, so the first entry is the next star to be reached. A disabled collider
        // marks a star already collected, whose picture may still be shrinking.
        var lanes = Scene
            .FindAll<DefaultCollectible>()
            .Where(star => star.Transform.Position.X > bus.X + 1 && star.Object.Get<BoxCollider2D>()!.Enabled)
            .OrderBy(star => star.Transform.Position.X)
            .Select(star => LaneOf(star.Transform.Position.Y))
            .ToList();
        // With no star ahead the bus's own lane stands in, which gives no hint once the child has
        // moved.
        var lane = lanes.Count > 0 ? lanes[0] : here;
        // In lane 1 with stars ahead in lanes 1, 1 and 2, a bus not yet moved is sent toward lane
        // 2. If no star lies in another lane it goes one lane up, or from lane 0 to lane 1, so the
        // index stays within the array.
        if (lane == here && !moved)
            lane = lanes.Exists(other => other != here)
                ? lanes.Find(other => other != here)
                : (here == 0 ? 1 : here - 1);
        if (lane == here)
            return null;

        // Sign limits the move to the neighbouring lane: from lane 0 toward a star in lane 2 it
        // picks lane 1, and the mark stands at -1.8 + 0.5 = -1.3.
        var toward = LaneYs[here + Math.Sign(lane - here)];
        mark.LocalPosition = new Vector3(0.4f, toward + 0.5f, 0);
        return HandAnimation.Tap(mark);
    }

    /// <summary>
    /// Takes the nearest lane, so a star need not stand exactly on its line: -1.5 is 1.7, 0.3 and
    /// 2.3 away from the three lanes and gives 1.
    /// </summary>
    private static int LaneOf(float y) => LaneYs.Index().MinBy(lane => MathF.Abs(lane.Item - y)).Index;

    private static SpriteRenderer[] BuildRoad(SceneObject root, bool night)
    {
        var parent = root.AddChild("Road");
        // Range(-1, 3) yields -1, 0 and 1, so the pieces stand at -20.48, 0 and 20.48. They must
        // stay in this order, because the repeater takes the first one as the rearmost when
        // driving right.
        return
        [
            .. Enumerable
                .Range(-1, 3)
                .Select(i =>
                {
                    var piece = parent.AddSprite("Piece", Art.Sprite("threelanes/road"), i * PieceWidth, -2.1f);
                    (piece.SortingLayer, piece.SortingOrder) = (SortingLayer.Background, -50);
                    if (night)
                        piece.Color = new Color(0.72f, 0.74f, 0.92f);
                    return piece;
                }),
        ];
    }

    private static MultiLaneCarController BuildBus(SceneObject bus, float speed)
    {
        // The lanes hang beside the bus and not under it, so the markers do not travel with it as
        // the spawn points do.
        var lanes = bus.Parent!.AddChild("Lanes");
        var markers = LaneYs.Select((y, i) => lanes.AddChild($"Lane {i}", 0, y).Transform).ToArray();

        // Starts in the middle lane. The tag and layer set next are what the trigger made in
        // Pickup looks for; without them a pickup would not notice the bus.
        var vehicle = bus.AddChild("Vehicle", 0, LaneYs[1]);
        (vehicle.Tag, vehicle.Layer) = ("Player", Layer.Default);
        vehicle.AddSprite("Body", Art.Sprite("threelanes/bus", "body"), 0, 0.55f, order: 20);
        Transform[] wheels =
        [
            vehicle.AddSprite("Rear Wheel", Art.Sprite("threelanes/wheel"), -1.1f, -0.25f, order: 21).Transform,
            vehicle.AddSprite("Front Wheel", Art.Sprite("threelanes/wheel"), 1.15f, -0.25f, order: 21).Transform,
        ];
        vehicle.Add(new SpriteRendererGroup { populateOnStart = true });
        vehicle.Add(new Body2D { Kind = Body2D.Kinds.Kinematic });
        var collider = vehicle.Add(new BoxCollider2D { Size = new Vector2(3.4f, 1.4f), Offset = new Vector2(0, 0.5f) });

        // The single entry of PowerUpVisuals, which the bubble's _powerUpsVisualsIndex of 0 refers
        // to. It starts hidden, since the bus begins without a shield.
        var shield = vehicle.AddSprite("Shield", Art.Sprite("threelanes/bubble"), 0, 0.5f, order: 25);
        shield.FitInto(4.4f, 4.4f).Color = Color.White with { A = 0.75f };
        shield.Object.Active = false;
        shield.Transform.PunchScale(0.05f, 1, vibrato: 2).Forever();
        vehicle.Add(new BusWheels { _wheels = wheels, _radius = 0.42f });

        return bus.Add(
            new MultiLaneCarController
            {
                _vehicle = vehicle.Transform,
                _carCollider = collider,
                _laneTransforms = markers,
                _baseCarSpeed = speed,
                PowerUpVisuals = [shield.Object],
            }
        );
    }

    private static Transform BuildSpawnPoints(MultiLaneCarController car)
    {
        // Placed under the bus, so the points keep their distance ahead however far it has driven.
        var points = car.Object.AddChild("Spawn Points", SpawnAhead, 0);
        foreach (var (i, y) in LaneYs.Index())
            points.AddChild($"Lane {i}", 0, y);
        return points.Transform;
    }

    private static void BuildStar(SceneObject star, Action sound)
    {
        var picture = Pickup(star, Art.Sprite("kit/star"), 1.2f, 0.5f);
        // Read after Pickup has fitted the picture and before any shrinking: Collected leaves the
        // scale at 0, and Restored needs this one to bring it back.
        var scale = picture.Transform.Scale;
        var coin = star.Add(new DefaultCollectible { _value = 1 });
        coin.OnCollectedEvent.Add(_ => Collected(star, picture));
        coin.OnCollectedEvent.Add(_ => star.Sparkle(picture.Transform.Position));
        coin.OnCollectedEvent.Add(_ => sound());
        coin.OnPutDownAgain.Add(() => Restored(star, picture, scale));
    }

    private static void BuildPuddle(SceneObject puddle, Action sound)
    {
        var picture = Pickup(puddle, Art.Sprite("threelanes/puddle"), 2.2f, -0.3f);
        var scale = picture.Transform.Scale;
        var damage = puddle.Add(
            new DamageCollectible
            {
                _value = 0,
                _damageColor = Palette.Orange,
                _flashCount = 3,
                _flashInterval = 0.1f,
            }
        );
        damage.OnCollectedEvent.Add(_ => damage.PlayerHit());
        damage.OnCollectedEvent.Add(_ => Collected(puddle, picture));
        damage.OnCollectedEvent.Add(_ => sound());
        damage.OnPutDownAgain.Add(() => Restored(puddle, picture, scale));
    }

    private static void BuildBubble(SceneObject bubble, Action sound)
    {
        var picture = Pickup(bubble, Art.Sprite("threelanes/bubble"), 1.3f, 0.6f);
        var scale = picture.Transform.Scale;
        // Only the picture bobs; the collider sits on the root, so the area that catches the bus
        // stays still.
        picture.Transform.PunchPosition(new Vector3(0, 0.15f, 0), 1.2f, vibrato: 1).Forever();
        var shield = bubble.Add(
            new ShieldPowerUp
            {
                _value = 0,
                _powerUpsVisualsIndex = 0,
                _powerUpDuration = 5,
            }
        );
        shield.OnCollectedEvent.Add(_ => shield.PlayerHit());
        shield.OnCollectedEvent.Add(_ => Collected(bubble, picture));
        shield.OnCollectedEvent.Add(_ => sound());
        shield.OnPutDownAgain.Add(() => Restored(bubble, picture, scale));
    }

    /// <summary>
    /// The trigger is a square with 0.8 of the given size, 0.96 for a star of 1.2, so brushing the
    /// picture's edge does not count. Lift moves picture and trigger alike and keeps them aligned.
    /// </summary>
    private static SpriteRenderer Pickup(SceneObject root, Sprite sprite, float size, float lift)
    {
        var picture = root.AddSprite("Picture", sprite, 0, lift, order: 10).FitInto(size, size);
        root.Add(
            new BoxCollider2D
            {
                Size = new Vector2(size * 0.8f),
                Offset = new Vector2(0, lift),
                IsTrigger = true,
            }
        );
        root.Add(new LayerTrigger2D { _targetLayer = Layer.Default, _objectTag = "Player" });
        return picture;
    }

    private static void Collected(SceneObject root, SpriteRenderer picture)
    {
        // Switched off at once, ahead of the 0.2 seconds of shrinking, so that one copy is not
        // collected twice. It is also the mark by which NextMove and Restored tell a collected
        // copy.
        root.Get<BoxCollider2D>()!.Enabled = false;
        picture.Transform.ScaleTo(0, 0.2f).Ease(Ease.InBack).Then(() => picture.Object.Active = false);
    }

    /// <summary>Undoes <see cref="Collected"/>, for a copy that is put down again.</summary>
    private static void Restored(SceneObject root, SpriteRenderer picture, Vector3 scale)
    {
        // An enabled collider means that this copy was not collected, so nothing was shrunk or
        // hidden.
        if (root.Get<BoxCollider2D>() is not { Enabled: false } collider)
            return;
        collider.Enabled = true;
        picture.Transform.Scale = scale;
        picture.Object.Active = true;
    }

    /// <summary>
    /// MaxSpawnPerTick limits the stars; puddles and bubbles keep 1 in each round. Night only tints
    /// the road pieces.
    /// </summary>
    private sealed record Round(
        float Speed,
        int Target,
        TickData Interval,
        int MaxSpawnPerTick,
        string Place,
        bool Night = false
    );
}
