using Rumblo.Drawing.ConnectTheDots;

namespace Rumblo.Drawing.Tests.ConnectTheDots;

public sealed class ConnectTheDotsTests
{
    private static CTDPen Pen => Scene.Find<CTDPen>()!;
    private static CTDHandler Handler => CTDHandler.Current;

    [Fact]
    public void Every_picture_is_revealed_by_drags_and_taps_with_a_wrong_dot_on_the_way() =>
        GamePlaying.PlayThrough(
            ConnectTheDotsGame.Game,
            (app, round) =>
            {
                var (dots, revealed) = (Dots(app), false);
                Handler.onAllDotsConnected.Add(() => revealed = true);
                UntilPenRests(app.Tap(dots[3]).Drag(Tip, dots[^2].ScreenPoint(), frames: 1, rest: 0.3f));
                Assert.Equal((dots[1].Transform, dots[0].ScreenPoint()), (Handler.NextDot, Tip));

                foreach (var (i, dot) in dots.Index().Skip(1))
                {
                    // A tap, a slow drag, and a flick that lets go as soon as the pen is there.
                    _ = ((i + round) % 3) switch
                    {
                        0 => app.Tap(dot),
                        1 => app.Drag(Tip, dot.ScreenPoint(), rest: 0.2f),
                        _ => app.Drag(Tip, dot.ScreenPoint(), frames: 1, rest: 0.03f),
                    };
                    UntilPenRests(app);
                    Assert.True(Vector2.Distance(dot.ScreenPoint(), Tip) < 1, dot.Name);
                    Assert.Equal(i + 2, Pen.completedPositions.Count);
                    if (i == 4)
                        app.Screenshot($"ConnectTheDots_{round}_half");
                }
                app.Until(() => revealed, what: "the picture to be revealed").UntilNoTween(Picture(app));
                Assert.Equal(Color.White, Picture(app).Color);
                app.Screenshot($"ConnectTheDots_{round}_shown");
            }
        );

    [Fact]
    public void Once_all_are_joined_the_last_dot_does_nothing_more()
    {
        using var app = TestApp.Open("ConnectTheDots_1");
        var (dots, reports) = (Dots(app), 0);
        Handler.onAllDotsConnected.Add(() => reports++);

        app.Stroke([.. dots.Select(dot => dot.ScreenPoint())], framesPerLeg: 15);
        dots[^1].Require<Tappable>().OnPointerClick(null);
        Pen.hoverAction.OnTimerEnd.Raise();
        app.UntilNoTween(Pen.Transform).Tap(dots[^1].ScreenPoint()).Until(() => reports > 0);

        // A window of time: had the extra tap counted, its report would come a second after it, within this.
        app.Wait(1.5f);

        Assert.Equal((1, dots.Count + 1, false), (reports, Pen.completedPositions.Count, Pen.isDraggable));
    }

    [Theory]
    [InlineData(1, 0)]
    [InlineData(5, 1)]
    [InlineData(20, 3)]
    public void A_longer_line_gets_more_shines_all_in_its_middle(float length, int count)
    {
        using var app = TestApp.Open("ConnectTheDots_1");
        var before = app.FindAll("Shine(Clone)");

        Pen.AddShineBetweenPositions(new Vector3(length, 0, 0), Vector3.Zero);

        var shines = app.FindAll("Shine(Clone)").Except(before).ToList();
        Assert.Equal(count, shines.Count);
        Assert.All(shines, shine => Assert.InRange(shine.Transform.Position.X / length, 0.299f, 0.701f));
    }

    [Fact]
    public void It_survives_the_monkey() => Monkey.Visit("ConnectTheDots", seed: 1, seconds: 20);

    private static Vector2 Tip => Camera.Main.WorldToScreen(Pen.Transform.Position);

    private static SpriteRenderer Picture(TestApp app) => app.Find("Picture").Require<SpriteRenderer>();

    /// <summary>The dots, once they have all flown in and the pen can be picked up.</summary>
    private static IReadOnlyList<SceneObject> Dots(TestApp app) =>
        app.Until(() => Pen.isDraggable).UntilStill().Find("Dots").Children;

    /// <summary>Until the pen has come to rest where it was last put down: on the dot it reached, or back where it was.</summary>
    private static TestApp UntilPenRests(TestApp app) =>
        app.Until(
            () => !Pen.Transform.IsTweening && Vector3.Distance(Pen.Transform.LocalPosition, Pen.InitialPos) < 1e-3f,
            what: "the pen to come to rest"
        );
}
