/*
 * Plays the stretchy arm game by dragging the hand across the screen, and tests the parts beneath
 * it: the line's points, the events of the way home and the curve generator. Most tests go through
 * Hand, Fruits and Reach, which look the scene up afresh on each call. Touches have to be shown
 * before the first drag, and Reach returns only when the hand can be dragged again, so reaches can
 * follow one another. The theory needs no game and builds its own spline and hand.
 */
using Rumblo.Engine.Splines;
using Rumblo.Toys3D.StretchyArm;

namespace Rumblo.Toys3D.Tests;

public sealed class StretchyArmTests
{
    [Fact]
    public void Every_round_is_won_by_reaching_for_its_apples_after_a_pear_says_no() =>
        GamePlaying.PlayThrough(
            StretchyArmGame.Game,
            (app, _) =>
            {
                app.Until(() => !Touches.AreHidden);
                var hand = Hand();
                var home = hand.Transform.Position;
                // Takes the pear whose straight way from the hand passes farthest from the apples,
                // so that the hand does not catch one by accident. In a round without pears MaxBy
                // gives null and the block is skipped.
                if (Fruits("Pear").MaxBy(pear => Clearance(home, pear)) is { } pear)
                {
                    // Emptied first, so that the bonk asserted below can only come from this
                    // reach.
                    app.Heard.Clear();
                    Reach(app, pear);
                    Assert.Contains(Sound.Named("toys3d/Bonk"), app.Heard);
                    Assert.Empty(hand.ObjectInHandPlaceHolder.Object.Children);
                    Assert.True(Vector3.Distance(home, hand.Transform.Position) < 1e-3f);
                }

                // Nearest first, so that no apple lies on the way to another.
                foreach (var apple in Fruits("Apple").OrderBy(apple => apple.Transform.Position.X).ToList())
                {
                    // An apple may end the round before the list is through, and then there is
                    // nothing left to reach for.
                    if (!app.Round.IsInPlay)
                        break;
                    Reach(app, apple);
                    Assert.True(apple.Parent?.Name == "Basket" || !app.Round.IsInPlay);
                }
            }
        );

    [Fact]
    public void An_empty_reach_winds_home_two_points_at_a_time_and_a_full_one_reports_the_catch()
    {
        using var app = TestApp.Start().GoToGame(StretchyArmGame.Game).UntilRound("StretchyArm_1");
        app.Until(() => !Touches.AreHidden);
        var (hand, motion) = (Hand(), Hand().Object.Require<SplineMotion>());
        var (reached, matched, shortened) = (0, 0, new List<int>());
        motion.OnReachedStartPosition.Add(() => reached++);
        motion.OnMatchedReturnToStartPos.Add(() => matched++);
        var line = Scene.FindObject("Arm")!.Require<LineRenderer>();
        var last = 0;
        motion.OnDeletingLines.Add(() =>
        {
            // Stores how many points have gone since the previous call, then moves the mark on.
            // Counts of 24, 22, 22 and 20 give 2, 0 and 2.
            shortened.Add(last - line.Points.Count);
            last = line.Points.Count;
        });

        var from = hand.Object.ScreenPoint();
        app.Press(from).Slide(from, from + new Vector2(700, 0), 30).UntilPictureHolds();
        last = line.Points.Count;
        Assert.True(last > 20);
        app.Release(from + new Vector2(700, 0)).Until(() => reached > 0, 10);

        Assert.Equal((1, 0), (reached, matched));
        // The first entry has no earlier call to be measured from, so it is left out. After it a
        // call may take away two points or none, and the next line makes sure that two did go at
        // least once.
        Assert.All(shortened.Skip(1), removed => Assert.Contains(removed, new[] { 0, 2 }));
        Assert.Contains(2, shortened);

        Reach(app, Fruits("Apple")[0]);
        // The catch raises only the matched event: reached stays at the 1 left by the empty reach.
        Assert.Equal((1, 1), (reached, matched));
    }

    [Fact]
    public void While_the_arm_winds_back_the_hand_stays_on_its_end()
    {
        using var app = TestApp.Start().GoToGame(StretchyArmGame.Game).UntilRound("StretchyArm_1");
        app.Until(() => !Touches.AreHidden);
        var (hand, motion) = (Hand(), Hand().Object.Require<SplineMotion>());
        var shown = Scene.FindAll<LineRenderer>().Where(line => line.Enabled).ToList();
        Assert.NotEmpty(shown);

        var from = hand.Object.ScreenPoint();
        app.Press(from).Slide(from, from + new Vector2(700, -200), 30).UntilPictureHolds();
        app.Release(from + new Vector2(700, -200)).Until(() => motion.IsWindingBack);
        for (var frames = 0; motion.IsWindingBack; frames++)
        {
            // Each pass steps the app once, so this bound ends the loop if the arm never stops
            // winding.
            Assert.True(frames < 600, "The arm never wound home.");
            foreach (var line in shown)
            {
                var end = line.Points[^1];
                var gap = Vector2.Distance(
                    new Vector2(end.X, end.Y),
                    new Vector2(hand.Transform.Position.X, hand.Transform.Position.Y)
                );
                Assert.True(
                    gap < 0.05f,
                    $"In frame {frames} of winding back, the hand is {gap} from the end of the {line.Object.Name}."
                );
            }
            app.Step();
        }
    }

    /// <summary>
    /// The last point goes with the hand, so the three units count from the point before it, at
    /// first X -2. At 0.9 the hand is 2.9 away and nothing is added. On the way to 2.9 it goes by
    /// 0.29 and passes three units at 1.16, which makes three points. Going 40 deeper adds none, as
    /// depth is not counted.
    /// </summary>
    [Theory]
    [InlineData(0.9f, 0, 2)]
    [InlineData(2.9f, 0, 3)]
    [InlineData(6.0f, 0, 4)]
    [InlineData(0, 40, 2)]
    public void The_arm_lays_a_point_each_time_the_hand_is_three_flat_units_from_the_last(
        float right,
        float deeper,
        int points
    )
    {
        using var app = TestApp.Start();
        var spline = new Spline([new Vector3(-2, 0, 0), new Vector3(0, 0, 0)]);
        var hand = new SceneObject("Hand");
        var generator = hand.Add(new SplineCurveGenerator { _spline = spline });
        app.Step();

        // The hand goes a tenth at a time, as a drag moves it.
        for (var step = 1; step <= 10; step++)
        {
            hand.Transform.Position = new Vector3(right, 0, deeper) * step / 10;
            generator.FollowCurrentObject();
        }

        Assert.Equal(points, spline.Count);
        Assert.Equal(new Vector3(right, 0, deeper), spline.Points[^1]);
        // Takes away the laid points and also puts the end point, which had followed the hand,
        // back at zero.
        generator.DestroyCreatedPoints();
        Assert.Equal([new Vector3(-2, 0, 0), Vector3.Zero], spline.Points);
        hand.Destroy();
    }

    [Fact]
    public void It_survives_the_monkey() => Monkey.Visit("StretchyArm", seed: 1, seconds: 30);

    /// <summary>How near the way from the hand to a fruit passes to an apple.</summary>
    private static float Clearance(Vector3 home, SceneObject fruit) =>
        Fruits("Apple")
            .Select(apple =>
                Vector2.Distance(
                    Nearest(home.XY, fruit.Transform.Position.XY, apple.Transform.Position.XY),
                    apple.Transform.Position.XY
                )
            )
            .DefaultIfEmpty(float.MaxValue)
            .Min();

    /// <summary>
    /// Projects the point on the line and clamps the share to 0..1, so the result stays between the
    /// ends. From (0, 0) to (10, 0), the point (4, 3) gives a share of 0.4 and so (4, 0). The ends
    /// must differ, as their squared distance is the divisor.
    /// </summary>
    private static Vector2 Nearest(Vector2 from, Vector2 to, Vector2 point) =>
        from + (to - from) * Math.Clamp(Vector2.Dot(point - from, to - from) / (to - from).LengthSquared(), 0, 1);

    private static DragHandler Hand() => Scene.Find<DragHandler>()!;

    private static List<SceneObject> Fruits(string kind) =>
        [
            .. Scene
                .FindAll<Container>()
                .Where(each => each.Object.Name == kind && each.acceptObjects)
                .Select(each => each.Object),
        ];

    /// <summary>Drags the hand onto the fruit, wiggles there until the hand has caught up, lets go and waits for it home.</summary>
    private static void Reach(TestApp app, SceneObject fruit)
    {
        var hand = Hand();
        var (from, to) = (hand.Object.ScreenPoint(), fruit.ScreenPoint());
        app.Press(from).Slide(from, to, 40);
        // At most eight moves of three frames, swinging between 0 and 6 pixels aside; the loop
        // ends early once the hand is no longer draggable.
        for (var i = 0; i < 8 && hand.isDraggable; i++)
            app.Move(to + new Vector2(i % 2 * 6, 0)).Step(3);
        app.Release(to).Until(() => hand.isDraggable && !hand.Object.Require<SplineMotion>().IsWindingBack, 10).Step(2);
    }
}
