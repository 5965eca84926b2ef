/*
 * Tests the way from raw input to what games and UI objects notice. InputFeed queues presses,
 * moves and releases without letting a frame pass, while the helpers on the run, such as Press and
 * Drag, play them through frames. Results are read in two ways: the phase of the first touch after
 * each frame, and a log of pointer events that the listeners of a test share. Touches.Hide and
 * App.SetPaused stand for a dialog or curtain and for lost focus.
 */
namespace Rumblo.Engine.Tests.Input;

public sealed class InputTests
{
    private static readonly Vector2 Middle = View.Center;
    /// <summary>
    /// The same 400 to the right at which the tests place their second listener, so a pointer here
    /// is over that one and off the middle one.
    /// </summary>
    private static readonly Vector2 Aside = View.Center + new Vector2(400, 0);

    /// <summary>
    /// Shared by the listeners of a test, so it also shows the order between objects. xUnit makes a
    /// new instance for each test, so it starts empty.
    /// </summary>
    private readonly List<string> _log = [];

    [Fact]
    public void A_double_click_within_one_frame_is_spread_over_four_and_clicks_twice()
    {
        var clicks = 0;
        using var app = EngineRun.Of(root =>
            root.AddCanvas().AddBox("Button").Add(new Button()).OnClicked.Add(() => clicks++)
        );
        // All four events are queued before the first frame; shown in a single frame, they would
        // leave no press to see.
        for (var i = 0; i < 2; i++)
        {
            InputFeed.Press(0, Middle);
            InputFeed.Release(0, Middle);
        }

        // Phases is what steps the app, so the clicks can only be counted after it.
        Assert.Equal("Began Ended Began Ended none", Phases(app, 5));
        Assert.Equal(2, clicks);
    }

    [Fact]
    public void A_flick_within_one_frame_moves_before_it_ends()
    {
        using var app = EngineRun.Of(_ => { });
        InputFeed.Press(0, Middle);
        // No move is fed. The Moved frame comes from the release lying elsewhere than the press,
        // and the touch ends one frame later.
        InputFeed.Release(0, Aside);

        Assert.Equal("Began Moved Ended", Phases(app, 3));
        Assert.Equal(Aside, Touches.Position);
    }

    [Fact]
    public void A_slow_frame_gives_each_press_move_and_release_it_carries_an_update_of_its_own_in_order()
    {
        var phases = new List<string>();
        using var app = EngineRun.Of(root =>
        {
            root.AddCanvas().AddBox("a").Add(new Listener(_log));
            root.Add(new PhaseLog(phases));
        });
        InputFeed.Press(0, Middle);
        // Three moves in a row are expected to give one Moved, while presses and releases are
        // never merged: the two pairs keep their own Began and Ended.
        foreach (var step in new[] { 40, 80, 120 })
            InputFeed.Move(0, Middle + new Vector2(step, 0));
        InputFeed.Release(0, Aside);
        InputFeed.Press(0, Middle);
        InputFeed.Release(0, Middle);

        // The length of the frame is what is tested: a busy machine drew nothing for half a second.
        app.SlowFrame(0.5f);

        // Updates without a touch are left out, since only the order of the phases matters, not
        // how many updates the slow frame was cut into.
        Assert.Equal(["Began", "Moved", "Ended", "Began", "Ended"], phases.Where(phase => phase != "none"));
        Assert.Equal(["a down", "a up", "a down", "a up"], _log.Where(e => e.EndsWith(" down") || e.EndsWith(" up")));
        app.Step();
        // The last touch still counts in the update that shows it as Ended and is gone a frame
        // later.
        Assert.Equal(0, Touches.Count);
    }

    [Fact]
    public void Drag_and_release_go_to_the_pressed_object_and_enter_exit_and_drop_to_what_is_under_the_pointer()
    {
        using var app = EngineRun.Of(root =>
        {
            var canvas = root.AddCanvas();
            // The face is what the pointer hits; the listener sits on the object that holds it, so
            // events have to travel up from the face.
            canvas.AddChild("a").Add(new Listener(_log)).Object.AddImage("face", null).TakesTouches = true;
            canvas.AddChild("b").Add(new Listener(_log)).Place(Anchor.Center, 400, 0);
        });

        app.Drag(Middle, Aside, frames: 1);

        // Exit and enter come before the drag of the same move, and up comes before drop. There is
        // no "a click", because the release was not over the object that was pressed.
        Assert.Equal(["a enter", "a down", "a exit", "b enter", "a drag", "a up", "b drop", "b exit"], _log);
    }

    [Fact]
    public void The_ui_comes_first_and_then_the_collider_that_is_drawn_on_top()
    {
        using var app = EngineRun.Of(root =>
        {
            root.AddMainCamera();
            // The topmost sprite is added neither first nor last, so picking by order of creation
            // would give 1 or 3 instead of 5.
            foreach (var order in new[] { 1, 5, 3 })
                root.AddSprite($"sprite {order}", Shapes.Square, order: order)
                    .Object.Add(new CircleCollider2D { Radius = 1 });
            root.AddCanvas().AddImage("cover", null).TakesTouches = true;
        });
        Assert.Equal("cover", HitTest.At(Middle)?.Name);

        // The image stays where it is and only stops taking touches, so the hit falls through to
        // the colliders beneath it.
        app.Find("cover").Require<Image>().TakesTouches = false;
        Assert.Equal("sprite 5", HitTest.At(Middle)?.Name);
        Assert.Null(HitTest.At(Aside));
    }

    [Theory]
    [InlineData("dialog")]
    [InlineData("focus")]
    public void An_interruption_ends_the_touch_without_a_click(string cause)
    {
        using var app = EngineRun.Of(root => root.AddCanvas().AddBox("a").Add(new Listener(_log)));
        app.Press(Middle);

        if (cause == "dialog")
            Touches.Hide(this, true);
        else
            App.SetPaused(true);

        // Press has already played the Began frame, so the interruption itself shows as Ended in
        // the very next one.
        Assert.Equal("Ended none", Phases(app, 2));
        app.Release(Middle);
        // The real release comes after the touch has ended and adds nothing: a single "a up" and
        // no "a click".
        Assert.Equal(["a enter", "a down", "a up", "a exit"], _log);
    }

    [Theory]
    [InlineData("dialog", true)]
    [InlineData("focus", false)]
    public void A_finger_held_through_an_interruption_still_touches_the_screen_unless_the_window_lost_it(
        string cause,
        bool touching
    )
    {
        using var app = EngineRun.Of(_ => { });
        app.Press(Middle);

        if (cause == "dialog")
            Touches.Hide(this, true);
        else
            App.SetPaused(true);
        app.Step(2);
        Assert.False(Touches.Held);
        // Both causes are undone in either case, so the two cases differ only in what happened to
        // the finger meanwhile: behind a dialog it is remembered, with the focus lost it is
        // forgotten.
        Touches.Hide(this, false);
        App.SetPaused(false);

        app.Step();
        Assert.Equal(touching, Touches.Held);
        app.Release(Middle);
        Assert.False(Touches.Held);
    }

    // Each case: the phases that games see from the interruption on, two frames with it and two after it, then a move
    // and a release; and the pointer events from the press on.
    [Theory]
    [InlineData(
        "curtain",
        false,
        "Ended none Began Stationary Moved Ended",
        "a enter, a down, a up, a exit, a enter, a down, a exit, b enter, a drag, a up, b drop, b exit"
    )]
    [InlineData("curtain", true, "Ended none none none none none", "a enter, a down, a up, a exit")]
    [InlineData(
        "pressed under it",
        false,
        "none none none Began Moved Ended",
        "a enter, a down, a drag, a up, a exit, a enter, a down, a exit, b enter, a drag, a up, b drop, b exit"
    )]
    [InlineData(
        "new scene",
        false,
        "Began Stationary Stationary Stationary Moved Ended",
        "a enter, a down, a up, a exit, c enter, c down, c exit, d enter, c drag, c up, d drop, d exit"
    )]
    [InlineData("new scene", true, "none none none none none none", "a enter, a down, a up, a exit")]
    public void A_finger_still_down_when_touches_come_back_is_pressed_anew_where_it_is_and_one_lifted_meanwhile_is_gone(
        string cause,
        bool lifted,
        string phases,
        string events
    )
    {
        // Ten away from the press, yet still over the first object, so that the position checked
        // below tells where the finger is now from where it went down.
        var held = Middle + new Vector2(10, 0);
        using var app = EngineRun.Of(root => TwoListeners(root, "a", "b"));
        // Hidden before the press, the touch is never seen by the game. The same owner hides again
        // below and shows just once, so hiding twice does not add up.
        if (cause == "pressed under it")
            Touches.Hide(this, true);
        app.Press(Middle);

        if (cause == "new scene")
            Scene.Load(new Template("Next", root => TwoListeners(root, "c", "d")));
        else
            Touches.Hide(this, true);
        InputFeed.Move(0, held);
        if (lifted)
            InputFeed.Release(0, held);
        // The phases are gathered in blocks of 2, 2, 1 and 1 frames, which make the six words of
        // each case. A touch pressed under the curtain first has to end for the UI, so its Began
        // comes one frame later than in the plain curtain case.
        var seen = new List<string> { Phases(app, 2) };
        Touches.Hide(this, false);
        seen.Add(Phases(app, 2));
        Assert.Equal(lifted ? null : held, Touches.First?.Position);
        // In the lifted cases no finger is down any more, so this move and the release after it
        // must not start a touch: both frames read "none".
        InputFeed.Move(0, Aside);
        seen.Add(Phases(app, 1));
        InputFeed.Release(0, Aside);
        seen.Add(Phases(app, 1));

        Assert.Equal(phases, string.Join(' ', seen));
        Assert.Equal(events, string.Join(", ", _log));
    }

    [Fact]
    public void A_finger_held_through_a_curtain_and_lifted_over_a_button_is_no_tap_but_a_new_press_there_is()
    {
        var clicks = 0;
        using var app = EngineRun.Of(root =>
            root.AddCanvas().AddBox("Button").Add(new Button()).OnClicked.Add(() => clicks++)
        );
        app.Press(Middle);
        Touches.Hide(this, true);
        app.Step();
        Touches.Hide(this, false);
        // To the game the held finger is a new touch, with a Began of its own; the button must
        // still not take the coming release for a click.
        Assert.Equal("Began", Phases(app, 1));

        app.Release(Middle);
        Assert.Equal(0, clicks);
        // A whole new tap counts again, so the refusal holds for the one finger and does not stick
        // to the button.
        app.Tap(Middle).Step();
        Assert.Equal(1, clicks);
    }

    /// <summary>
    /// Puts one listener in the middle with a face to hit, and one 400 to the right, matching
    /// Middle and Aside.
    /// </summary>
    private void TwoListeners(SceneObject root, string pressed, string aside)
    {
        var canvas = root.AddCanvas();
        canvas.AddChild(pressed).Add(new Listener(_log)).Object.AddImage("face", null).TakesTouches = true;
        canvas.AddChild(aside).Add(new Listener(_log)).Place(Anchor.Center, 400, 0);
    }

    [Fact]
    public void A_touch_that_began_on_a_dialog_reaches_its_buttons_but_never_the_game()
    {
        using var app = EngineRun.Of(root => root.AddCanvas().AddBox("a").Add(new Listener(_log)));
        Touches.Hide(this, true);
        // Pressed while touches are hidden from the game, the finger belongs to the UI until it is
        // lifted, even though the hiding ends before the release.
        InputFeed.Press(0, Middle);
        Assert.Equal("none", Phases(app, 1));

        Touches.Hide(this, false);
        InputFeed.Release(0, Middle);
        Assert.Equal("none", Phases(app, 1));
        Assert.Contains("a click", _log);
    }

    [Theory]
    [InlineData(true, 2)]
    [InlineData(false, 1)]
    public void A_second_finger_counts_only_with_multi_touch(bool multiTouch, int count)
    {
        using var app = EngineRun.Of(_ => Touches.MultiTouch = multiTouch);
        app.Press(Middle).Press(Aside, finger: 1).Step();
        // Position stays with the finger that came first, whether or not the second one is
        // counted.
        Assert.Equal((count, Middle), (Touches.Count, Touches.Position));
    }

    /// <summary>
    /// The chain is lazy: each step is taken and its phase read before the next step. Collecting
    /// the steps first would repeat the last phase for every frame.
    /// </summary>
    private static string Phases(EngineRun app, int frames) =>
        string.Join(
            ' ',
            Enumerable.Range(0, frames).Select(_ => app.Step()).Select(_ => Touches.First?.Phase.ToString() ?? "none")
        );

    /// <summary>
    /// Writes its object's name and the event, such as "a down", into the log it was given.
    /// </summary>
    private sealed class Listener(List<string> log)
        : Component,
            IPointerDown,
            IPointerUp,
            IClick,
            IDrag,
            IPointerEnter,
            IPointerExit,
            IDrop
    {
        public void OnPointerDown(Pointer pointer) => log.Add(Name + " down");

        public void OnPointerUp(Pointer pointer) => log.Add(Name + " up");

        public void OnClick(Pointer pointer) => log.Add(Name + " click");

        public void OnDrag(Pointer pointer) => log.Add(Name + " drag");

        public void OnPointerEnter(Pointer pointer) => log.Add(Name + " enter");

        public void OnPointerExit(Pointer pointer) => log.Add(Name + " exit");

        public void OnDrop(Pointer pointer) => log.Add(Name + " drop");
    }

    /// <summary>
    /// Notes the phase at every update. Phases reads only once per step and would miss the extra
    /// updates that one slow frame is cut into.
    /// </summary>
    private sealed class PhaseLog(List<string> phases) : Component
    {
        protected override void Update() => phases.Add(Touches.First?.Phase.ToString() ?? "none");
    }
}
