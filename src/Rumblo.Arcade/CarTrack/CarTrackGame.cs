/*
 * Builds a whole round from code: star row, pedals, car, track generator, cameras and hint, in an
 * order where each step has what it needs from the ones before. The road comes from tile
 * templates, made by Plain and Puzzle, which the generator joins by the ids at their ends. Play
 * then runs through callbacks. A puzzle tile watches for the car and starts itself, showing the
 * puzzle frees its planks, and the last plank laid closes the gap and completes the puzzle. Its
 * release adds a star, and a full row of stars ends the game.
 */
using Rumblo.Arcade.Driving;

namespace Rumblo.Arcade.CarTrack;

/// <summary>
/// A car on an endless hill road, seen from the side in depth. Now and then a traffic light stands before a gap in the
/// road: the car stops, the view goes over to the gap, and planks dragged into it make the way; then the light turns
/// green and the car drives on.
/// </summary>
public static class CarTrackGame
{
    /// <summary>
    /// Planks, their slots and the hint all match on this one tag, so any plank fits any free slot.
    /// </summary>
    public const string PlankTag = "Plank";

    private const float TileWidth = 20;
    /// <summary>
    /// The height of the low road, from which the scenery, lights, planks and the car's start are
    /// all measured.
    /// </summary>
    private const float Level = -2;
    private const float PlankWidth = 1.3f;

    /// <summary>Where the loose planks lie: the first so far past the gap, the others so far apart.</summary>
    private const float FirstPlank = 1.6f,
        PlankSpacing = 1.6f;

    /// <summary>How far the car's picture reaches behind the point it is halted at, as it stops a little short.</summary>
    private const float CarRear = 1.7f;
    private const float WheelRadius = 0.42f;

    // Only plain tiles carry this id, so that the road laid behind the car never holds a puzzle.
    private const int BehindId = 9;

    private static readonly TrackGenerator.SectionData[] Sections =
    [
        new(Section.Background, SortingLayer.Background, 10, 460),
        new(Section.Midground, SortingLayer.Background, 20, 160),
        new(Section.Ground, SortingLayer.Default, 0, 60),
        new(Section.Foreground, SortingLayer.Foreground, 0, 45),
    ];

    /// <summary>
    /// Puzzles is the number of stars to earn, and so of puzzles to solve, while Planks sets both
    /// the pieces and the width of each gap: 3 planks open a gap of 3.9.
    /// </summary>
    public static Game Game { get; } =
        Game.Of(
            "CarTrack",
            icon: "cartrack/icon",
            Build,
            new Round(CarTrackTheme.Meadow, Puzzles: 1, Planks: 1, Rise: 1.2f, Candy: false),
            new Round(CarTrackTheme.Autumn, Puzzles: 2, Planks: 2, Rise: 2.4f, Candy: false),
            new Round(CarTrackTheme.Candy, Puzzles: 3, Planks: 3, Rise: 1.8f, Candy: true)
        );

    private static void Build(SceneObject root, Round round)
    {
        var game = root.AddMiniGame(round.Theme.Place);
        var stars = root.AddStarRow(round.Puzzles, onFull: () => game.EndOnce(delay: 1.5f));

        // The car needs the pedals' transform and the pedals need the car, so the handlers capture
        // this variable and it is filled in just after. No pedal may be pressed before BuildCar
        // returns.
        MotorCarController? driven = null;
        var pedals = root.AddPedals(() => driven!.MoveRight(), () => driven!.MoveLeft(), () => driven!.StopCar());
        var car = driven = BuildCar(root, round.Candy, pedals.Transform);
        // The absolute value makes the engine hum in reverse as well.
        root.Add(new EngineHum { _hum = Sound.Named("hilldrive/Hum"), _level = () => MathF.Abs(car.SpeedFactor) });

        var track = root.AddChild("Track");
        track.Add(
            new TrackGenerator
            {
                _trackParentTransform = track.Transform,
                _tilePalette = TilePalette(round, root, stars),
                _sectionOverrides = Sections,
                _trackScopeConnections = (BehindId, 0),
            }
        );
        AddCameras(root, car);

        root.AddHint(() => NextMove(root, car));
    }

    private static MotorCarController BuildCar(SceneObject root, bool candy, Transform controls)
    {
        // The wheels sit 0.55 below the rig with a radius of 0.42, so their lowest point starts at
        // Level + 0.13 and the car settles onto the road instead of starting inside it.
        var rig = root.AddChild("Car", 2, Level + 1.1f);
        var body = rig.AddChild("Car Body");
        var carBody = body.Add(new Body2D { Mass = 3, AngularDrag = 4 });
        // The chassis box spans −0.4 to 0.3 in height and the cabin box below it in code 0.25 to
        // 0.85, so they overlap a little and leave no slot between them.
        body.Add(
            new BoxCollider2D
            {
                Size = new Vector2(2.6f, 0.7f),
                Offset = new Vector2(0, -0.05f),
                Friction = 0.3f,
            }
        );
        body.Add(
            new BoxCollider2D
            {
                Size = new Vector2(1.2f, 0.6f),
                Offset = new Vector2(0, 0.55f),
                Friction = 0.3f,
            }
        );
        var picture = body.AddSprite(
            "Picture",
            Art.Sprite(candy ? "cartrack/candy-car" : "hilldrive/jeep"),
            0,
            0.25f,
            order: 20
        );
        picture.SortingLayer = SortingLayer.Midground;

        // Rear comes first, and everything after relies on index 0 being the rear. The query
        // creates objects as it runs, so ToArray is needed: going through it a second time would
        // build more wheels.
        var joints = new[] { -1.0f, 1.0f }
            .Select(x =>
            {
                // A wheel is a child of the rig beside the body, as it is a physics body of its
                // own. It starts exactly at the joint's anchor, so the spring isn't pulled
                // sideways at the start.
                var wheel = rig.AddChild(x < 0 ? "Rear Wheel" : "Front Wheel", x, -0.55f);
                wheel.Add(new CircleCollider2D { Radius = WheelRadius, Friction = 1.2f });
                return body.Add(
                    new WheelJoint2D
                    {
                        Other = wheel.Add(new Body2D { Mass = 0.5f }),
                        Anchor = new Vector2(x, -0.55f),
                        Frequency = 5,
                        DampingRatio = 0.75f,
                        Motor = new JointMotor2D(0, 40),
                    }
                );
            })
            .ToArray();
        // The tyre pictures are separate from the physics wheels and hang under the rig, in the
        // same order. The controller gets both.
        var tyres = new[] { "Rear Tyre", "Front Tyre" }
            .Select(
                (name, i) =>
                {
                    var tyre = rig.AddSprite(name, Art.Sprite("hilldrive/wheel"), i == 0 ? -1 : 1, -0.55f, order: 21);
                    tyre.SortingLayer = SortingLayer.Midground;
                    return tyre.Transform;
                }
            )
            .ToArray();
        body.Add(new SelfRighting { _body = carBody, _wheels = [.. joints.Select(joint => joint.Other!)] });

        if (!candy)
            return rig.Add(
                new BasicCarController
                {
                    _rearWheelJoint = joints[0],
                    _frontWheelJoint = joints[1],
                    _rearWheel = joints[0].Other!.Transform,
                    _frontWheel = joints[1].Other!.Transform,
                    _rearWheelCollider = joints[0].Other!.Object.Require<CircleCollider2D>(),
                    _rearWheelGraphics = tyres[0],
                    _frontWheelGraphics = tyres[1],
                    _carRigidBody = carBody,
                    _centerOfMassOffset = new Vector2(0, -0.7f),
                    ControlsTransform = controls,
                }
            );

        // Guards share the tyres' parent, which lets CandyCarController add offsets to local
        // positions. Each starts 0.3 above its tyre, at −0.25, and is drawn over it by its higher
        // order.
        var guards = tyres
            .Select(tyre =>
            {
                var guard = rig.AddSprite(
                    "Mudguard",
                    Art.Sprite("cartrack/mudguard"),
                    tyre.LocalPosition.X,
                    tyre.LocalPosition.Y + 0.3f,
                    order: 22
                );
                guard.SortingLayer = SortingLayer.Midground;
                return guard.Transform;
            })
            .ToArray();
        return rig.Add(
            new CandyCarController
            {
                _rearWheelJoint = joints[0],
                _frontWheelJoint = joints[1],
                _rearWheel = joints[0].Other!.Transform,
                _frontWheel = joints[1].Other!.Transform,
                _rearWheelGraphics = tyres[0],
                _frontWheelGraphics = tyres[1],
                _rearWheelGuardGraphics = guards[0],
                _frontWheelGuardGraphics = guards[1],
                _carRigidBody = carBody,
                _centerOfMassOffset = new Vector2(0, -0.7f),
                ControlsTransform = controls,
            }
        );
    }

    /// <summary>The flat main camera takes the touches; a perspective one, in front of the road, draws.</summary>
    private static void AddCameras(SceneObject root, MotorCarController car)
    {
        // Taken before the drawing camera is made, so that this is surely the scene's existing
        // main camera. It stops drawing but still takes touches.
        var input = Camera.Main;
        input.Draws = false;
        var rig = root.AddChild("Camera Rig");
        // The −60 matches the camera controller's default _camDistance, from which the view is
        // placed on later frames.
        var view = rig.AddChild("Car Camera", 0, Level, -60).Add(new VirtualCamera());
        var target = rig.AddChild("Camera Target").Transform;
        var body = car._carRigidBody.Transform;
        // Only the body's position is followed, not its angle, so the view stays level while the
        // car tilts on a slope.
        rig.Add(new Follower(() => target.Position = body.Position + new Vector3(2.5f, 1.4f, 0)));
        rig.Add(
            new CarGameCameraController
            {
                _inputCamera = input,
                _carCamera = view,
                _followTransform = target,
                _lookAheadOffsetX = 2.5f,
            }
        );

        // The far limit has to reach past the sky, which is about 660 units from the view.
        var drawing = root.AddChild("Drawing Camera").Add(new Camera { Background = Palette.Sky, Far = 2000 });
        drawing.Object.Add(new LensFollower { Source = view, Mirror = input });

        // The sky stands far behind everything, and goes along with the view.
        var sky = root.Find("Backdrop")!.Transform;
        // The sky is about 660 units from the view and the road 60, so the sky is drawn 11 times
        // smaller than it would be at the road. A scale of 10.5 nearly makes up for that.
        sky.Scale = new Vector3(10.5f);
        drawing.Object.Add(
            new Follower(() =>
            {
                var at = drawing.Transform.Position;
                sky.Position = new Vector3(at.X, at.Y + 4, 600);
            })
        );
    }

    private static List<TrackGenerator.TileData> TilePalette(Round round, SceneObject root, StarProgressPanel stars)
    {
        // The ids 0 and 1 below stand for these two heights: with a rise of 1.2 they are −2 and
        // −0.8.
        var (low, high) = (Level, Level + round.Rise);
        var theme = round.Theme;
        TrackGenerator.TileData Entry(Template tile, int start, int end, int weight) =>
            new()
            {
                TileGroup = [tile],
                Connections = new ConnectionData(start, end),
                OccurenceFactor = weight,
            };

        var flat = Plain("Flat", theme, _ => low);
        // A tile's height at each end must agree with the id given for it, or the road would have
        // a step at the join. So Up goes from 0 to 1, Down from 1 to 0, and a puzzle begins and
        // ends low. The flat template is entered twice, the second time under the id kept for the
        // road behind.
        return
        [
            Entry(flat, 0, 0, 3),
            Entry(Plain("Up", theme, x => low + round.Rise * Ramp(x)), 0, 1, 2),
            Entry(Plain("High", theme, _ => high), 1, 1, 2),
            Entry(Plain("Down", theme, x => high - round.Rise * Ramp(x)), 1, 0, 3),
            Entry(Plain("Bridge", theme, _ => low, bridge: true), 0, 0, 1),
            new()
            {
                TileGroup = [Puzzle(theme, round.Planks, root, stars)],
                Connections = new ConnectionData(0, 0),
                OccurenceFactor = 0,
                GuaranteedSpawn = 4,
            },
            Entry(flat, BehindId, BehindId, 1),
        ];
    }

    /// <summary>
    /// Turns x across the tile into a share of the climb, level at both ends so that it meets flat
    /// tiles without a kink: −10 gives 0, −5 gives about 0.16, 0 gives 0.5 and 10 gives 1. Beyond
    /// the tile it holds the end value.
    /// </summary>
    private static float Ramp(float x)
    {
        var t = Math.Clamp(x / TileWidth + 0.5f, 0, 1);
        return t * t * (3 - 2 * t);
    }

    /// <summary>
    /// One height function shapes the road's picture, its collider and the fence, so a new kind of
    /// plain tile needs only another function.
    /// </summary>
    private static Template Plain(string name, CarTrackTheme theme, Func<float, float> height, bool bridge = false) =>
        new(
            name,
            tile =>
            {
                var layers = AddScenery(tile, theme, height);
                var ground = layers[Section.Ground].Object;
                AddRoad(ground, name, theme, height, gap: null, bridge);
                tile.Add(new FillerTile { TileWidth = TileWidth, Layers = Layers(layers) });
            }
        );

    /// <summary>
    /// Here round is the scene's root object, used for sounds and sparkles, and not the Round
    /// record. Everything else hangs under the tile, so it moves and goes with it.
    /// </summary>
    private static Template Puzzle(CarTrackTheme theme, int planks, SceneObject round, StarProgressPanel stars) =>
        new(
            "Puzzle",
            tile =>
            {
                float Height(float _) => Level;
                // The gap is centred on x = 2 and exactly as wide as its planks together: one
                // plank gives 1.35 to 2.65, three give 0.05 to 3.95.
                var gap = (From: 2 - planks * PlankWidth / 2, To: 2 + planks * PlankWidth / 2);
                var layers = AddScenery(tile, theme, Height);
                var ground = layers[Section.Ground].Object;
                AddRoad(ground, $"Puzzle {planks}", theme, Height, gap, bridge: false);

                var light = ground.AddSprite(
                    "Traffic Light",
                    Art.Sprite("cartrack/light"),
                    gap.From - 1.2f,
                    Level,
                    order: 5
                );
                // With the pivot at the foot, the light stands on the road whatever its size. The
                // with expression changes a copy of the sprite.
                light.Sprite = light.Sprite! with { Pivot = new Vector2(0.5f, 0) };
                light.Size = new Vector2(0.8f, 2.4f);
                var green = light.Object.AddSprite("Green Light", Art.Sprite("cartrack/green"), order: 6);
                (green.Sprite, green.Size) = (
                    green.Sprite! with
                    {
                        Pivot = new Vector2(0.5f, 0),
                    },
                    new Vector2(0.8f, 2.4f)
                );
                // It has the size and pivot of the light beneath and covers it exactly once shown;
                // until then it is hidden.
                green.Object.Active = false;

                // One straight collider carries the car over the gap, reaching 0.3 onto the road
                // at each side so that no wheel meets an open seam.
                var bridge = tile.AddChild("Bridge");
                bridge.Layer = Layer.IgnoreRays;
                var way = bridge.Add(
                    new EdgeCollider2D { Points = [new(gap.From - 0.3f, Level), new(gap.To + 0.3f, Level)] }
                );
                // Off until the last plank is laid, as the gap must not bear the car before that.
                way.Enabled = false;

                // The car's halting point, 2 units before the light and 3.2 before the gap.
                var signal = tile.AddChild("Signal", gap.From - 3.2f, Level).Transform;
                // The view is centred between the car's back and the far end of the last loose plank, so that
                // both are seen whole however many planks the gap takes.
                var farEnd = gap.To + FirstPlank + (planks - 1) * PlankSpacing + PlankWidth / 2;
                // With three planks the signal is at −3.15, the car's back at −4.85 and the far
                // end at 9.4, so the view is centred at 2.275. That far end is still within the
                // tile, whose edge is at 10; a fourth plank would reach past it.
                var view = tile.AddChild(
                    "Puzzle Camera",
                    (signal.LocalPosition.X - CarRear + farEnd) / 2,
                    Level + 2,
                    -60
                );
                // It holds no camera and only marks the place for the view to go to.
                view.Active = false;
                var puzzle = tile.Add(
                    new PuzzleTile
                    {
                        TileWidth = TileWidth,
                        Layers = Layers(layers),
                        _puzzleCamera = view.Transform,
                        _signalTransform = signal,
                        _greenLightTransform = green.Transform,
                    }
                );
                // The tile checks for the car after each frame's updates, since nothing else tells
                // it that the car has come.
                tile.Add(new Follower(() => StartWhenReached(puzzle)));
                AddPlanks(tile, puzzle, gap, planks, way, round);
                puzzle.OnReleased.Add(round.Playing("cartrack/Chime"));
                puzzle.OnReleased.Add(round.Playing("kit/Star"));
                // The star comes with the release and not with the last plank, so the round can't
                // end before the car is let go.
                puzzle.OnReleased.Add(stars.IncreaseProgress);
            }
        );

    /// <summary>The car has come onto the tile: its puzzle begins.</summary>
    private static void StartWhenReached(PuzzleTile puzzle)
    {
        // The car must be 1 unit past the tile's left edge: for a tile at x = 40 that is 31. The
        // tile's place is read afresh each time, as the world may be moved under the car.
        // IsStarted keeps it to one start per tile, and with no car nothing happens.
        if (
            !puzzle.IsStarted
            && CarController.Instance is { } car
            && car.LastX > puzzle.Transform.Position.X - TileWidth / 2 + 1
        )
            puzzle.StartPuzzle();
    }

    private static void AddPlanks(
        SceneObject tile,
        PuzzleTile puzzle,
        (float From, float To) gap,
        int planks,
        EdgeCollider2D way,
        SceneObject round
    )
    {
        // Shared by the handlers of all this tile's slots; each tile built has its own count.
        var placed = 0;
        for (var i = 0; i < planks; i++)
        {
            // Slots lie side by side and fill the gap: with two planks it runs from 0.7 to 3.3 and
            // they are centred at 1.35 and 2.65. The zone is much taller than a plank, to forgive
            // a loose drop. It doesn't place the piece itself, because the handler below moves it.
            var slot = tile.AddZone(
                "Plank Slot",
                Rect.Around(
                    new Vector2(gap.From + (i + 0.5f) * PlankWidth, Level - 0.2f),
                    new Vector2(PlankWidth, 1.2f)
                ),
                new Container { tagToCompare = PlankTag, setPositionOnHandle = false }
            );
            // Planks are 1.4 wide and 1.6 apart, so 0.2 stays free between them.
            var plank = tile.AddSprite(
                "Plank",
                Art.Sprite("cartrack/plank"),
                gap.To + FirstPlank + i * PlankSpacing,
                Level + 0.25f,
                order: 10
            );
            (plank.Size, plank.SortingLayer) = (new Vector2(PlankWidth + 0.1f, 0.42f), SortingLayer.Midground);
            plank.Transform.LocalAngle = i % 2 == 0 ? 8 : -6;
            var draggable = plank.MakeEntity(new Draggable { tagToCompare = PlankTag });
            // Locked until the puzzle is shown, so that no plank is taken while the car is still
            // stopping. The hint goes by the same flag.
            draggable.isDraggable = false;
            puzzle.OnPuzzleShown.Add(() => draggable.isDraggable = true);
            draggable.onPointerDownEvent.Add(round.Playing("common/ItemPick"));

            slot.onHandleInteraction.Add(piece =>
            {
                // The slot closes first, so that a second plank can't land in it and the hint no
                // longer points to it.
                slot.acceptObjects = false;
                var held = piece.Object.Require<Draggable>();
                held.isDraggable = false;
                // Any motion still running on the piece would pull against the two started next.
                piece.KillTweens();
                // At 0.2 below the road's level a plank 0.42 high has its top about flush with the
                // road. Its depth is kept.
                piece
                    .MoveTo(new Vector3(slot.Transform.Position.X, Level - 0.2f, piece.Position.Z), 0.2f)
                    .Ease(Ease.OutBack);
                piece.RotateTo(0, 0.2f);
                round.Playing("cartrack/Click")();
                round.Sparkle(slot.Transform.Position);
                // With three planks the first two drops leave here at counts 1 and 2, and the
                // third goes on to open the way.
                if (++placed < planks)
                    return;
                // The way has to be solid before the puzzle completes, since completing it leads
                // to the car's release.
                way.Enabled = true;
                puzzle.CompletePuzzle(0.5f);
            });
        }
    }

    private static Dictionary<Section, SortingGroup> AddScenery(
        SceneObject tile,
        CarTrackTheme theme,
        Func<float, float> height
    )
    {
        var layers = new Dictionary<Section, SortingGroup>();
        // Every section gets a group, even one that stays empty, so looking up any section in the
        // result can't fail.
        foreach (var section in Enum.GetValues<Section>())
            layers[section] = tile.AddChild(section.ToString()).Add(new SortingGroup());

        // Whole waves of one phase across each tile, so that the bands of neighbours join.
        var far = layers[Section.Background]
            .Object.AddSprite(
                "Far Hills",
                CarTrackScenery.Band("far", theme.Hills, TileWidth, 29, 2, 0),
                0,
                Level - 3.5f
            );
        // Each band reaches only a little below the top of the nearer one, which hides the rest of it.
        far.Size = new Vector2(TileWidth + 0.05f, 29);

        var middle = layers[Section.Midground].Object;
        middle
            .AddSprite("Field", CarTrackScenery.Band("field", theme.Field, TileWidth, 12, 1, MathF.PI), 0, Level - 5.6f)
            .Size = new Vector2(TileWidth + 0.05f, 12);
        // One tree for each half of the tile, kept to the middle of its half: the first between
        // −7.5 and −2.5, the second between 2.5 and 7.5. So they never bunch up, even across a
        // join.
        for (var i = 0; i < 2; i++)
        {
            var x = -TileWidth / 2 + (i + 0.25f + 0.5f * Rng.Value) * TileWidth / 2;
            var tree = middle.AddSprite("Tree", Art.Sprite(theme.Tree), x, Level - 2.2f, order: 1);
            tree.Sprite = tree.Sprite! with { Pivot = new Vector2(0.5f, 0) };
            // The factor runs from 0.85 to 1.15, drawn once for both sides so that the tree keeps
            // its shape.
            tree.Size = new Vector2(4.6f, 6.9f) * (0.85f + 0.3f * Rng.Value);
        }

        var front = layers[Section.Foreground].Object;
        // Pieces stand at −8, −4, 0, 4 and 8. Each is 4.05 wide, so they overlap slightly and run
        // on into the next tile's fence.
        for (var x = -TileWidth / 2 + 2; x < TileWidth / 2; x += 4)
        {
            var fence = front.AddSprite("Fence", Art.Sprite("cartrack/fence"), x, height(x) - 1.2f);
            fence.Size = new Vector2(4.05f, 1.6f);
        }
        return layers;
    }

    /// <summary>
    /// Picture and collider are both made from the same height and gap, which keeps the wheels on
    /// the drawn road.
    /// </summary>
    private static void AddRoad(
        SceneObject ground,
        string key,
        CarTrackTheme theme,
        Func<float, float> height,
        (float From, float To)? gap,
        bool bridge
    )
    {
        var road = ground.AddSprite("Road", CarTrackScenery.Road(key, theme, TileWidth, height, gap, bridge));
        // The picture is drawn at 40 pixels a unit.
        road.Size = new Vector2(TileWidth + 0.04f, road.Sprite!.Size.Y * Sprite.UsualPixelsPerUnit / 40);
        road.Transform.LocalPosition = new Vector3(0, 0, 0);

        // The ground collider follows the road's line, open where there is a gap. A point every two units keeps it
        // within a hair of the drawn line, and the wheels' contacts few.
        var line = Enumerable.Range(0, 11).Select(i => -TileWidth / 2 + i * TileWidth / 10).ToList();
        // A gap splits the line in two, each part ending exactly at the gap's edge: for 1.35 to
        // 2.65 the parts are −10, −8 … 0, 1.35 and 2.65, 4 … 10. The strict comparisons keep a
        // point that falls on an edge from being doubled.
        foreach (
            var part in gap is { } g
                ?
                [
                    [.. line.Where(x => x < g.From), g.From],
                    [g.To, .. line.Where(x => x > g.To)],
                ]
                : new List<float>[] { line }
        )
        {
            // Each part needs a collider of its own, because an edge collider joins all its points
            // and would close the gap.
            var edge = ground.AddChild("Ground Line");
            edge.Layer = Layer.IgnoreRays;
            edge.Add(
                new SplineToEdgeCollider
                {
                    _spline = new Spline(part.Select(x => new Vector3(x, height(x), 0))),
                    _edgeCollider2D = edge.Add(new EdgeCollider2D()),
                    _spacing = 2,
                }
            );
        }
    }

    private static IReadOnlyList<TrackTile.Layer> Layers(Dictionary<Section, SortingGroup> layers) =>
        [.. layers.Select(pair => new TrackTile.Layer(pair.Key, pair.Value))];

    /// <summary>
    /// Points to the next useful move, or to nothing. While the car is held it shows a plank going
    /// to a free slot; while it may drive, the forward pedal, and that only when no pedal is
    /// pressed.
    /// </summary>
    private static HandAnimation? NextMove(SceneObject root, CarController car)
    {
        if (!car.CanMove)
        {
            var plank = Scene
                .FindAll<Draggable>()
                .FirstOrDefault(piece => piece.isDraggable && piece.tagToCompare == PlankTag);
            // The slot must be under the plank's own tile, since another puzzle tile may be laid
            // out already. Without a plank the search falls back to the root, but the result is
            // then null anyway.
            var slot = Scene
                .FindAll<Container>()
                .FirstOrDefault(zone =>
                    zone.acceptObjects
                    && zone.tagToCompare == PlankTag
                    && zone.Object.IsUnder(plank?.Object.Parent ?? root)
                );
            return plank is not null && slot is not null ? HandAnimation.Drag(plank.Transform, slot.Transform) : null;
        }
        return car.HorizontalAxisValue == 0 && root.Find("Forward Pedal") is { Active: true } pedal
            ? HandAnimation.Tap(pedal.Transform)
            : null;
    }

    /// <summary>Runs a step of the template's own after every frame's updates.</summary>
    private sealed class Follower(Action step) : Component
    {
        /// <summary>
        /// Running late lets the step read positions after the frame's ordinary updates have moved
        /// them.
        /// </summary>
        protected override void LateUpdate() => step();
    }

    /// <summary>
    /// Rise is the height of the high road above the low one, and Candy chooses the car with
    /// mudguards.
    /// </summary>
    private sealed record Round(CarTrackTheme Theme, int Puzzles, int Planks, float Rise, bool Candy);
}
