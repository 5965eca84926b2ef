/*
 * Checks how a press, a move and a release travel from the app through MobileInputManager to its
 * receivers, and what buttons, station tabs and trails make of them. The tests of plain events
 * build a bare scene with Listen and turn what a Recorder hears into a string with Frame; the
 * others open the LabToolkit scene and look at its objects. A pointer stays down from one call to
 * the next, so the steps inside a test depend on their order. Each test creates its own app and
 * disposes of it at its end.
 */
using Rumblo.Lab.Toolkit.Inputs;

namespace Rumblo.Lab.Tests;

public sealed class ToolkitInputTests
{
    private static readonly Vector2 Spot = new(600, 500);

    /// <summary>Writes down what it hears, a frame's events together.</summary>
    public sealed class Recorder : MobileInputs
    {
        public List<string> Heard { get; } = [];

        public override void OnTapped(MobileInputManager.TouchData touch) => Heard.Add("tap");

        public override void OnTapMove(MobileInputManager.TouchData touch) => Heard.Add("move");

        public override void OnTapStay(MobileInputManager.TouchData touch) => Heard.Add("held");

        public override void OnTapEnd(MobileInputManager.TouchData touch) => Heard.Add("end");
    }

    /// <summary>
    /// Steps the app once before handing it over, so that manager and receiver have lived through a
    /// frame before the first press. The caller owns the app and has to dispose of it.
    /// </summary>
    private static (TestApp App, Recorder Ears) Listen(MobileInputManager manager)
    {
        Recorder ears = null!;
        var app = TestApp.Run(root =>
        {
            root.AddChild("Input").Add(manager);
            ears = root.AddChild("Ears").Add(new Recorder());
        });
        return (app.Step(), ears);
    }

    /// <summary>
    /// The list is cleared first, so the string holds just what the action raised, in the order of
    /// the callbacks. Frames are not set apart: three frames of holding read "held held held".
    /// </summary>
    private static string Frame(Recorder ears, Func<TestApp> act)
    {
        ears.Heard.Clear();
        act();
        return string.Join(" ", ears.Heard);
    }

    [Fact]
    public void The_mouse_raises_tapped_then_held_and_a_move_only_past_two_pixels()
    {
        var (app, ears) = Listen(new MobileInputManager { supportCrossPlatformTesting = false, isOnPc = true });
        using var _ = app;
        Assert.Equal("tap held", Frame(ears, () => app.Press(Spot)));
        Assert.Equal("held", Frame(ears, () => app.Move(Spot + new Vector2(2, 0))));
        // The two pixels count from the press or the last move that was raised, not from the frame
        // before. Here the pointer is 3 away from the press though it went just 1 further, so a
        // move comes; the next place, 5, is 2 away from 3 and raises none.
        Assert.Equal("move held", Frame(ears, () => app.Move(Spot + new Vector2(3, 0))));
        Assert.Equal("held", Frame(ears, () => app.Move(Spot + new Vector2(5, 0))));
        Assert.Equal("end", Frame(ears, () => app.Release(Spot + new Vector2(5, 0))));
    }

    [Fact]
    public void A_finger_raises_one_event_a_frame_even_where_the_mouse_was_asked_for()
    {
        var (app, ears) = Listen(new MobileInputManager { isOnPc = true });
        using var _ = app;
        // The flag was set to true above and reads false after the step in Listen, so it is the
        // manager that cleared it. Unlike the mouse test, this one leaves
        // supportCrossPlatformTesting at its default.
        Assert.False(Scene.Find<MobileInputManager>()!.isOnPc);
        Assert.Equal("tap", Frame(ears, () => app.Press(Spot)));
        Assert.Equal("held held held", Frame(ears, () => app.Step(3)));
        // Each Move goes one pixel on both axes, about 1.4 in all. That is below what the mouse
        // needs, yet a finger raises a move for it, and no "held" beside it.
        Assert.Equal("move move", Frame(ears, () => app.Move(Spot + Vector2.One).Move(Spot + 2 * Vector2.One)));
        Assert.Equal("end", Frame(ears, () => app.Release(Spot + 2 * Vector2.One)));

        // A touch that the window takes away ends without a word.
        app.Press(Spot);
        Assert.DoesNotContain("end", Frame(ears, () => app.LoseFocus()));
    }

    [Fact]
    public void A_receiver_that_has_gone_hears_nothing_and_one_without_a_manager_says_so()
    {
        var (app, ears) = Listen(new MobileInputManager());
        using var _ = app;
        // This receiver joins a running scene, so it gets a step of its own before the tap. It
        // shows that the tap was sent when the destroyed Recorder heard nothing.
        var other = app.Find("Input").AddChild("Other").Add(new Recorder());
        app.Step();
        ears.Object.Destroy();
        app.Step().Tap(Spot);
        Assert.Empty(ears.Heard);
        Assert.Equal(["tap", "held", "end"], other.Heard);

        using var alone = TestApp.Run(root => root.AddChild("Ears").Add(new Recorder()));
        alone.Step().Tap(Spot);
        Assert.Contains("Can not find MobileInputManager class!", alone.Log);
    }

    [Theory]
    [InlineData("UiButton")]
    [InlineData("Button2D")]
    [InlineData("Button3D")]
    public void Each_kind_of_button_lights_up_glows_while_held_and_is_as_it_was_when_let_go(string name)
    {
        using var app = TestApp.Open("LabToolkit");
        var button = app.Find(name).Require<ButtonInputManager>();
        var glow = button.Object.Require<Toolkit.LabToolkit.ButtonGlow>();
        var usual = glow.Look.Color;
        var (tapped, held, left) = (0, 0, 0);
        button.OnTap.Add(_ => tapped++);
        button.OnHeld.Add(_ => held++);
        button.OnLeft.Add(_ => left++);

        var at = button.Object.ScreenPoint();
        Assert.Equal(0, glow.Halo.Color.A);
        app.Press(at);
        Assert.Equal(1, tapped);
        Assert.True(glow.Halo.Color.A > 0.3f);
        app.Step(4);
        // Four steps bring about four held events. The range leaves open whether the frame of the
        // press counts as one.
        Assert.InRange(held, 3, 5);
        Assert.True(glow.Halo.Color.A > 0.3f);
        app.Release(at);
        // The single tap from the press is still the only one, so neither holding nor letting go
        // raises another.
        Assert.Equal((1, 1), (tapped, left));
        // Compared exactly: a colour that only came close to the old one would drift a little with
        // each press.
        Assert.Equal((0, usual), (glow.Halo.Color.A, glow.Look.Color));
        Assert.Contains(app.Heard, sound => sound.Name == "common/ButtonClick");
    }

    [Fact]
    public void The_button_of_the_station_on_show_looks_chosen_and_still_answers_a_press()
    {
        using var app = TestApp.Open("LabToolkit").Settle();
        // Looks the image up anew at each call, so it reads the alpha of the moment and not one
        // from before a tap.
        float Alpha(string station) => app.Find("Station " + station).Require<Image>().Color.A;
        Assert.True(Alpha("Input") > Alpha("Motion") && Alpha("Motion") == Alpha("Walk"));

        // Input is on show already, so this tap has no station to change; the click must sound and
        // the look must stay.
        app.Tap("Station Input").UntilStill();
        Assert.Contains(app.Heard, sound => sound.Name == "common/ButtonClick");
        Assert.True(app.Shows("Button2D") && Alpha("Input") > Alpha("Motion"));

        app.Tap("Station Motion").UntilStill();
        Assert.True(Alpha("Motion") > Alpha("Input") && !app.Shows("Button2D"));
    }

    [Fact]
    public void A_finger_that_slides_off_a_flat_button_and_rests_loses_the_press_without_a_word()
    {
        using var app = TestApp.Open("LabToolkit");
        var button = app.Find("Button2D").Require<ButtonInputManager>();
        var left = 0;
        button.OnLeft.Add(_ => left++);
        var at = button.Object.ScreenPoint();
        // The finger goes 100 pixels a frame and then rests for two frames. The press is lost in
        // that time, before the release, which is why isTapped is read first and the release then
        // raises no OnLeft.
        app.Press(at).Slide(at, at + new Vector2(400, 0), frames: 4).Step(2);
        Assert.False(button.isTapped);
        app.Release(at + new Vector2(400, 0));
        Assert.Equal(0, left);
    }

    [Fact]
    public void Every_tap_leaves_a_trail_of_its_own_that_follows_the_finger()
    {
        using var app = TestApp.Open("LabToolkit");
        var trails = Scene.Find<DrawingMang>()!;

        // A finger that was already down has no trail to move.
        trails.OnTapMove(new MobileInputManager.TouchData(new Vector3(700, 700, 0)));

        app.Drag(new Vector2(700, 700), new Vector2(1100, 800));
        app.Drag(new Vector2(700, 400), new Vector2(1000, 300)).Step();
        var drawn = app.FindAll("Trail(Clone)");
        Assert.Equal(2, drawn.Count);
        // The newest trail comes last in the list and stays the active one after its finger has
        // lifted.
        Assert.Same(drawn[1], trails.active);
        Assert.All(drawn, line => Assert.True(line.Require<TrailRenderer>().Points.Count > 3));
        app.Screenshot("lab-toolkit-input");
    }
}
