/*
 * Checks the car track game at two levels. Some tests open the real game, hold the Forward Pedal
 * until a puzzle or a halt comes, and watch the car, the planks and the camera. The others build a
 * bare road with Road and Plain, where a StandInCar reports whatever place and speed the test
 * gives it, so that TrackGenerator can be checked by exact numbers. In the real game the car must
 * be standing free before the pedal is pressed, which UntilTheCarIsFree waits for.
 */
using Rumblo.Arcade.CarTrack;

namespace Rumblo.Arcade.Tests;

public sealed class CarTrackTests
{
    private const float Width = 20;

    [Fact]
    public void Every_round_is_driven_through_its_puzzles_by_the_pedal_and_the_planks() =>
        GamePlaying.PlayThrough(
            CarTrackGame.Game,
            (app, _) =>
            {
                var car = CarController.Instance!;
                while (app.Round.IsInPlay)
                {
                    // The pedal is looked up afresh on each pass, once it shows, because it is
                    // hidden while a puzzle is up.
                    app.Until(() => car.CanMove && app.Shows("Forward Pedal"), what: "the car to be free");
                    var pedal = app.Find("Forward Pedal").ScreenPoint();
                    app.Press(pedal).Until(() => LoosePlanks().Count > 0, 120, what: "a puzzle").Release(pedal);
                    // LoosePlanks returns a new list, so seating one plank does not disturb the
                    // walk over the rest.
                    foreach (var plank in LoosePlanks())
                    {
                        // Only slots under the plank's own parent count. A filled slot stops
                        // accepting, so the next plank is given the next open one.
                        var slot = Scene
                            .FindAll<Container>()
                            .First(zone => zone.acceptObjects && zone.Object.Parent == plank.Object.Parent);
                        app.DragOnto(plank.Object, slot.Object)
                            .Until(() => !slot.acceptObjects, 2, what: "the plank to sit");
                    }
                    // The round may end with this puzzle, and then the car need not be freed
                    // again, so either outcome ends the wait.
                    app.Until(() => car.CanMove || !app.Round.IsInPlay, what: "the green light");
                }
            }
        );

    [Theory]
    [InlineData("CarTrack_1")]
    [InlineData("CarTrack_2")]
    [InlineData("CarTrack_3")]
    public void The_car_stays_wholly_in_view_while_its_puzzle_is_played(string round)
    {
        using var app = UntilTheCarIsFree(TestApp.Open(round).UntilRound(round));
        var (car, puzzle) = (CarController.Instance!, Scene.Find<PuzzleTile>()!);
        var shown = false;
        // The handler has to be in place before the drive starts, or the moment the puzzle shows
        // could be missed.
        puzzle.OnPuzzleShown.Add(() => shown = true);
        var pedal = app.Find("Forward Pedal").ScreenPoint();
        app.Press(pedal).Until(() => shown, 120, what: "the puzzle").Release(pedal).UntilStill();

        // Sprites under a Canvas are left out, since the check below takes world positions through
        // the camera.
        var parts = car
            .Object.GetAllInChildren<SpriteRenderer>()
            .Where(part => part.Object.GetInParents<Canvas>() is null);
        // Two opposite corners are enough for an upright box: if both lie inside the upright view
        // rectangle, so does all of the box.
        foreach (var part in parts)
        foreach (var corner in new[] { part.Bounds.Min, part.Bounds.Max })
        {
            var at = Camera.Main.WorldToScreen(corner);
            Assert.True(View.Rect.Contains(at), $"{part.Object.Path} of the car shows at {at}, out of view.");
        }
    }

    [Fact]
    public void It_survives_the_monkey() => Monkey.Visit("CarTrack", seed: 1, seconds: 20);

    [Fact]
    public void The_view_widens_from_eight_to_ten_degrees_with_speed()
    {
        using var app = TestApp.Open("CarTrack_1").UntilRound("CarTrack_1");
        // The expected sizes fit half the view's height at a distance of 60: 60 × tan 4° = 4.20
        // for eight degrees, and 60 × tan 5° = 5.25 for ten.
        app.Until(() => MathF.Abs(CarGameCameraController.FOV - 8) < 0.001f);
        Assert.Equal(4.20f, CarGameCameraController.OrthographicSize, precision: 2);

        var pedal = app.Find("Forward Pedal").ScreenPoint();
        app.Press(pedal).Until(() => MathF.Abs(CarGameCameraController.FOV - 10) < 0.001f, what: "the widest view");
        Assert.Equal(5.25f, CarGameCameraController.OrthographicSize, precision: 2);
        Assert.Equal(1, CarController.Instance!.SpeedFactor, precision: 3);
        app.Release(pedal);
    }

    [Fact]
    public void The_road_is_laid_a_buffer_each_way_and_trimmed_behind_past_half_as_much_again()
    {
        using var app = TestApp.Show(root => Road(root, Plain(weight: 1)));
        var (track, car) = (Scene.Find<TrackGenerator>()!, Scene.Find<StandInCar>()!);
        Assert.Equal(new Vector2(-100, 100), track._trackScope);
        // The road runs from -100 to 100, which is 200 / 20 = 10 tiles.
        Assert.Equal(10, track.ActiveTracks.Count);

        // Forward at x 60, the road grows to 160 and loses one tile behind in a frame: the left end is 160 behind.
        car.Put(60, speed: 0.5f);
        app.Step();
        // The right end is 60 + 100 = 160. The left end was 160 behind, past the limit of 150, and
        // dropping one tile leaves it 140 behind, so the second frame changes nothing.
        Assert.Equal(new Vector2(-80, 160), track._trackScope);
        app.Step();
        Assert.Equal(new Vector2(-80, 160), track._trackScope);

        // Standing still, nothing is trimmed however far the road runs on behind.
        car.Put(75, speed: 0);
        app.Step();
        // The buffer asks for 75 + 100 = 175, and whole tiles of 20 make that 180. The left end is
        // now 155 behind, past the limit of 150, yet it stays because the speed is 0.
        Assert.Equal(new Vector2(-80, 180), track._trackScope);
        Assert.True(Joined(track));
    }

    [Fact]
    public void Past_500_the_road_the_car_and_its_view_move_back_together_and_the_road_is_not_laid_again()
    {
        using var app = TestApp.Show(root => Road(root, Plain(weight: 1)));
        var (track, car) = (Scene.Find<TrackGenerator>()!, Scene.Find<StandInCar>()!);
        // The car advances one tile width a frame up to exactly 500, which does not yet move the
        // world back; the 505 below does.
        for (var x = 20f; x <= 500; x += 20)
        {
            car.Put(x, speed: 1);
            app.Step();
        }
        var (before, tiles) = (track._trackScope, track.ActiveTracks.Count);

        car.Put(505, speed: 1);
        app.Step();

        // The road is laid on from the car's new place, one tile ahead to keep the buffer, and none behind.
        Assert.Equal(new Vector2(before.X - 500, before.Y - 500 + Width), track._trackScope);
        // Put changes LastX but not the transform, so the car's object still stood at 0 and its
        // -500 is the shift alone.
        Assert.Equal((-500f, -500f), (car.Shifted, car.Transform.Position.X));
        Assert.True(track.ActiveTracks.Count <= tiles + 1);
        Assert.True(track._trackScope.Y - 5 <= 100 + Width);
        Assert.True(Joined(track));
    }

    [Fact]
    public void A_due_entry_is_laid_every_third_time_and_the_others_share_the_rest_by_weight()
    {
        // With weight 0, Due takes no share of the ordinary draw, so its tiles come from the due
        // count of 3 alone.
        using var app = TestApp.Show(root =>
            Road(root, Plain(weight: 1, name: "A"), Plain(weight: 1, name: "B"), Plain(weight: 0, name: "Due", due: 3))
        );
        var track = Scene.Find<TrackGenerator>()!;
        var laid = new List<string>();
        for (var i = 0; i < 600; i++)
        {
            // Tiles are placed by direct calls with no frames between, so nothing is trimmed
            // meanwhile and the newest forward tile is the last in ActiveTracks.
            track.PlaceTile(TrackGenerator.Direction.Forward);
            laid.Add(track.ActiveTracks[^1].Name);
        }

        var due = laid.Index().Where(tile => tile.Item == "Due(Clone)").Select(tile => tile.Index).ToList();
        Assert.All(due.Zip(due.Skip(1)), pair => Assert.Equal(3, pair.Second - pair.First));
        Assert.Equal(200, due.Count);
        var a = laid.Count(name => name == "A(Clone)");
        // Of 600 tiles, 600 / 3 = 200 are due ones, which leaves 400 for A and B. Equal weights
        // give A about 200, and the range allows 30 either way for chance.
        Assert.InRange(a, 170, 230);
        Assert.Equal(400, a + laid.Count(name => name == "B(Clone)"));
    }

    [Fact]
    public void A_palette_with_nothing_for_an_end_leaves_it_for_the_frame_and_says_so_once()
    {
        // The only tile starts with connection 0 and ends with 5, so it cannot follow itself. One
        // tile is laid from 0 to 20, and neither end can be carried on.
        using var app = TestApp.Show(root => Road(root, Plain(weight: 1, start: 0, end: 5)));
        // Frames in each of which the open end finds nothing: the log says so once, not once a frame.
        app.Step(3);

        var track = Scene.Find<TrackGenerator>()!;
        Assert.Equal(new Vector2(0, 20), track._trackScope);
        Assert.Single(app.Log.Split('\n'), line => line.Contains("no tile for the connection"));
    }

    [Fact]
    public void A_puzzle_started_again_and_again_lets_the_car_go_at_full_speed()
    {
        using var app = OpenWithTheCarFree();
        var car = (MotorCarController)CarController.Instance!;
        var puzzle = Scene.Find<PuzzleTile>()!;

        // Three starts come before any frame has run, and a fourth follows once the planks show.
        // Repeated starts must not pile up halts that outlast the single CompletePuzzle.
        for (var i = 0; i < 3; i++)
            puzzle.StartPuzzle();
        app.Until(() => LoosePlanks().Count > 0, what: "the puzzle to show");
        Assert.False(app.Shows("Forward Pedal"));
        puzzle.StartPuzzle();
        puzzle.CompletePuzzle(0.5f);
        app.Until(() => car.CanMove && app.Shows("Forward Pedal"));

        var pedal = app.Find("Forward Pedal").ScreenPoint();
        app.Press(pedal).Until(() => car.SpeedFactor >= 0.999f, 3, what: "full speed").Release(pedal);
        // A halt lowers _maxSpeed, so a value left below 800 here would mean that one of the
        // starts still held the car back.
        Assert.Equal(800, car._maxSpeed);
    }

    [Fact]
    public void A_halt_under_way_as_the_world_moves_back_still_stops_at_its_point_and_the_wheels_do_not_jump()
    {
        using var app = OpenWithTheCarFree();
        var (car, track) = ((MotorCarController)CarController.Instance!, Scene.Find<TrackGenerator>()!);
        var pedal = app.Find("Forward Pedal").ScreenPoint();
        app.Press(pedal).Until(() => car.SpeedFactor >= 0.999f, what: "full speed");
        var stop = car.LastX + 8;
        car.HaltCar(8);
        // The shift has to come in the middle of a halt, and a top speed below 800 is the sign
        // that braking has begun.
        app.Until(() => car._maxSpeed < 800, what: "the halt to be under way");

        var (tyre, angle) = (car._rearWheelGraphics, car._rearWheelGraphics.LocalAngle);
        track.ShiftOrigin(-TrackGenerator.ShiftDistance);
        app.Step();
        // A wheel that took the jump of 500 for distance driven would spin far round in this one
        // frame. Ordinary rolling stays within 20 degrees, and DeltaAngle keeps the comparison
        // right across a full turn.
        Assert.InRange(MathF.Abs(Scalar.DeltaAngle(angle, tyre.LocalAngle)), 0, 20);

        // It stops on its way to the point, measured in the moved world, and not past it.
        app.Until(() => !car.CanMove, 5, what: "the halt").Release(pedal);
        // The stopping point was noted before the shift, so 500 is taken off it. The car may stop
        // up to 6 short of it but no more than 1 past it.
        Assert.InRange(car.LastX, stop - 500 - 6, stop - 500 + 1);
    }

    [Fact]
    public void A_car_game_left_while_the_view_pans_follows_its_car_the_next_time()
    {
        using var app = OpenWithTheCarFree();
        CarGameCameraController.MoveToPosition(new Vector3(40, 5, -60), 2);
        // Half a second into the two-second pan, so that the game is left while the view is away.
        app.Wait(0.5f).Back().Settle().GoTo("CarTrack_1").UntilRound("CarTrack_1");
        UntilTheCarIsFree(app);

        var car = (MotorCarController)CarController.Instance!;
        var view = CarGameCameraController.CarCamera!.Transform.Position;
        // A following view keeps 2.5 ahead of the car's body. If the abandoned pan still held the
        // view, it would not be there.
        Assert.Equal(car._carRigidBody.Transform.Position.X + 2.5f, view.X, precision: 1);
    }

    private static TestApp OpenWithTheCarFree() =>
        UntilTheCarIsFree(TestApp.Open("CarTrack_1").UntilRound("CarTrack_1"));

    /// <summary>Until the car stands on the road, free to go, two frames running.</summary>
    private static TestApp UntilTheCarIsFree(TestApp app)
    {
        // Counts good frames in a row, and one bad frame sets it back to 0: good, bad, good, good
        // gives 1, 0, 1, 2. A single slow frame is not enough, since a bouncing car is nearly
        // still for an instant.
        var standing = 0;
        return app.Until(
            () =>
                (
                    standing =
                        CarController.Instance is MotorCarController { CanMove: true } car
                        && car._carRigidBody.Velocity.Length() < 0.05f
                        && app.Shows("Forward Pedal")
                            ? standing + 1
                            : 0
                ) >= 2,
            what: "the car to stand free on the road"
        );
    }

    private static List<Draggable> LoosePlanks() =>
        [
            .. Scene
                .FindAll<Draggable>()
                .Where(piece => piece.isDraggable && piece.tagToCompare == CarTrackGame.PlankTag),
        ];

    /// <summary>
    /// Compares each tile with the next in list order, so the list must run from left to right with
    /// exactly one width between neighbours. A gap, an overlap or a wrong order fails.
    /// </summary>
    private static bool Joined(TrackGenerator track) =>
        track
            .ActiveTracks.Zip(track.ActiveTracks.Skip(1))
            .All(pair => MathF.Abs(pair.Second.Transform.Position.X - pair.First.Transform.Position.X - Width) < 1e-3f);

    private static void Road(SceneObject root, params TrackGenerator.TileData[] palette)
    {
        root.AddMainCamera();
        root.AddChild("Car").Add(new StandInCar());
        var track = root.AddChild("Track");
        track.Add(new TrackGenerator { _trackParentTransform = track.Transform, _tilePalette = [.. palette] });
    }

    /// <summary>
    /// By default both connections are 0, so a tile can follow itself without end, and a due count
    /// of int.MaxValue keeps the guaranteed spawn out of play.
    /// </summary>
    private static TrackGenerator.TileData Plain(
        int weight,
        string name = "Tile",
        int due = int.MaxValue,
        int start = 0,
        int end = 0
    ) =>
        new()
        {
            TileGroup = [new Template(name, tile => tile.Add(new FillerTile { TileWidth = Width }))],
            Connections = new ConnectionData(start, end),
            OccurenceFactor = weight,
            GuaranteedSpawn = due,
        };

    /// <summary>A car that is wherever and however fast a test says.</summary>
    private sealed class StandInCar : CarController
    {
        public float Shifted { get; private set; }

        public void Put(float x, float speed) => (LastX, SpeedFactor) = (x, speed);

        public override void MoveLeft() { }

        public override void MoveRight() { }

        public override void StopCar() { }

        public override void HaltCar(float distance) { }

        /// <summary>
        /// Only adds up the shifts and leaves LastX as Put set it, so a test can tell how far the
        /// world was moved in all.
        /// </summary>
        public override void ShiftOrigin(float shift) => Shifted += shift;
    }
}
