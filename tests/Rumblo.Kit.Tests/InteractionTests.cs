/*
 * Drives draggable pieces, containers, tappables, triggers and the hand hint with simulated
 * touches and moves. Table sets up a camera and one piece at Start and lets the test furnish the
 * rest; Drop and OnScreen turn world points into a touch gesture. The tests then read events,
 * positions and layers, either at a chosen moment or once no tween is left on the piece. The two
 * hint tests open a whole game scene instead and judge when the hand shows, taps and rests.
 */
namespace Rumblo.Kit.Tests;

public sealed class InteractionTests
{
    /// <summary>
    /// Start lies outside Middle, so a piece at rest touches no zone before it is moved.
    /// </summary>
    private static readonly Vector2 Start = new(-5, 0);
    private static readonly Rect Middle = Rect.Around(Vector2.Zero, new Vector2(3));

    [Fact]
    public void A_refused_piece_shakes_and_goes_home_deaf_to_presses()
    {
        // The tags differ in case only, and that is enough for the box to refuse the piece.
        var piece = new Draggable
        {
            tagToCompare = "apple",
            shouldScale = true,
            draggingScale = 1.5f,
        };
        using var app = Table(piece, root => root.AddZone("Box", Middle, new Container { tagToCompare = "Apple" }));

        // The time is what is tested: a drag in the middle of the shake is not heard.
        Drop(app, Start, Vector2.Zero).Wait(0.3f);
        // The piece is still on its way home here and drawn on the selection layer. The second
        // drag aims at (5, 3), so a piece that heard it would not end at Start.
        Assert.Equal(SortingLayers.Selection, piece.SpriteRendererGroup.SortingLayer);
        app.Drag(OnScreen(Vector2.Zero), OnScreen(new Vector2(5, 3)), frames: 3).UntilNoTween(piece.Object);

        Assert.Equal(
            (Start, Vector3.One, true),
            (piece.Transform.Position2D, piece.Transform.Scale, piece.isDraggable)
        );
        Assert.Equal(SortingLayer.Default, piece.SpriteRendererGroup.SortingLayer);
    }

    [Fact]
    public void The_first_container_that_accepts_takes_the_piece_and_jumps_it_into_place()
    {
        List<string> heard = [];
        var piece = new Draggable { isHover = true };
        var box = new Container
        {
            useFixedPositions = true,
            fixedPositions = [new(1, 1, 0)],
            animate = true,
            animationType = Container.AnimationType.Jump,
            setSortingLayer = true,
            sortingLayer = SortingLayers.Midground,
        };
        using var app = Table(
            piece,
            root =>
            {
                // Both zones cover the same place and the closed one is added first, so a search
                // that gave up at a refusal would leave the piece untaken.
                root.AddZone("Shut", Middle, new Container { acceptObjects = false });
                box.storageParent = root.AddZone("Open", Middle, box).Transform;
            }
        );
        box.OnHoverEnterEvent.Add(() => heard.Add("enter"));
        box.OnHoverExitEvent.Add(() => heard.Add("exit"));
        box.onHandleInteraction.Add(_ => heard.Add("taken"));
        box.onHandleTweenCompletion.Add(() => heard.Add("landed"));
        piece.onPointerUpEvent.Add(() => heard.Add("up"));
        piece.onCorrectHandledEvent.Add(() => heard.Add("correct"));

        Drop(app, Start, Vector2.Zero);
        // The hover ends before the piece is taken, and the piece's own events follow the
        // container's. "landed" is missing because the jump is not over yet.
        Assert.Equal(["enter", "exit", "taken", "up", "correct"], heard);

        app.UntilNoTween(piece.Object);
        Assert.Equal(("landed", box.Object, Vector2.One), (heard[^1], piece.Object.Parent, piece.Transform.Position2D));
        Assert.Equal(SortingLayers.Midground, piece.SpriteRendererGroup.SortingLayer);
    }

    [Fact]
    public void A_piece_keeps_to_its_box_and_its_axis_under_any_parent()
    {
        var piece = new Draggable { restrictYAxis = true, onIncorrectHandle = Draggable.ObjectResetType.None };
        using var app = Table(
            piece,
            root =>
            {
                piece.Object.SetParent(root.AddChild("Shelf", 2, 3));
                piece.boundingBox = root.AddChild("Fence", -2, 0).Add(new BoxCollider2D { Size = new Vector2(10) });
            }
        );

        // The fence spans x from -7 to 3 and the piece is 2 wide, so its centre stops at 2, not 9.
        // The y axis is locked, so it stays at 0, not 3. The shelf's own (2, 3) must not shift
        // either limit, and with no reset the piece stays where it was let go.
        Drop(app, Start, new Vector2(9, 3)).UntilNoTween(piece.Object);

        Assert.Equal(new Vector2(2, 0), piece.Transform.Position2D);
    }

    [Fact]
    public void An_entity_with_another_inside_it_has_a_collider_of_its_own()
    {
        var (outer, inner) = (new Container(), new Container());
        using var app = TestApp.Run(root =>
            root.AddZone("Outer", Middle, outer).Object.AddZone("Inner", Middle, inner)
        );

        // Owning leads from a collider back to its entity; if the two shared one collider, the
        // pair could not match.
        Assert.Equal(
            (outer, inner),
            (Container.Owning(outer.GetInteractionCollider()), Container.Owning(inner.GetInteractionCollider()))
        );
    }

    /// <summary>
    /// A press of 0.15 s is a tap and one of 0.25 s is not. The curtain cases use times that would
    /// pass, so only the break in the press can rule them out.
    /// </summary>
    [Theory]
    [InlineData(0.15f, true, "made here", 1)]
    [InlineData(0.25f, true, "made here", 0)]
    [InlineData(0.05f, false, "made here", 0)]
    [InlineData(0.05f, true, "cut short by a curtain", 0)]
    [InlineData(0.15f, true, "held through a curtain", 0)]
    public void Only_a_short_press_made_and_ended_here_is_a_tap(
        float seconds,
        bool tappable,
        string press,
        int expected
    )
    {
        var (target, taps) = (new Tappable { isTappable = tappable }, 0);
        target.onTap.Add(() => taps++);
        using var app = Table(target);

        app.Press(OnScreen(Start));
        if (press != "made here")
            Touches.Hide(this, true);
        // The length of the press is what is judged.
        app.Wait(seconds);
        if (press == "held through a curtain")
        {
            // The press that comes back once the curtain has gone was made before it, somewhere else.
            Touches.Hide(this, false);
            // The wait is repeated once the press is back, so its time since then is short enough
            // for a tap and only its origin speaks against it.
            app.Until(() => Touches.Pressed).Wait(seconds);
        }
        app.Release(OnScreen(Start));
        // Touches is static and could carry the hiding into another test, so it is lifted here for
        // the case that ended with the curtain still down.
        Touches.Hide(this, false);

        Assert.Equal(expected, taps);
    }

    [Fact]
    public void A_trigger_reports_entering_staying_and_leaving()
    {
        var (trigger, heard) = (new Trigger(), "");
        trigger.OnContactEnter.Add(() => heard += "<");
        trigger.OnContactStay.Add(() => heard += "=");
        trigger.OnContactExit.Add(() => heard += ">");
        using var app = Table(trigger, root => root.AddZone("Box", Middle, new Container()));

        trigger.Transform.Position2D = Vector2.Zero;
        app.Step(3);
        trigger.Transform.Position2D = Start;
        app.Step(3);

        // Three steps inside and three outside give one enter, two stays and one exit; a repeated
        // enter or exit would show as an extra character.
        Assert.Equal("<==>", heard);
    }

    [Fact]
    public void The_hint_shows_at_the_start_hides_at_a_touch_and_returns_until_the_game_ends()
    {
        using var app = TestApp.Open("MemoryMatch_1");
        var hand = Scene.Find<HandTutorialHandler>()!;
        app.Until(() => hand.IsShowing, seconds: 2);

        // It stays away for a while after a touch, and then comes back: the times are what is tested.
        Assert.False(app.Tap(new Vector2(50, 500)).Wait(5).Shows("Glove"));
        Assert.True(app.Wait(1.5f).Shows("Glove"));

        app.Round.EndOnce();
        Assert.False(app.Step(2).Shows("Glove"));
    }

    [Fact]
    public void A_tap_hint_taps_a_few_times_then_holds_still_until_the_child_has_waited_a_while()
    {
        using var app = TestApp.Open("MemoryMatch_1");
        var hand = Scene.Find<HandTutorialHandler>()!;
        app.Until(() => hand.IsShowing, seconds: 2);

        var tapping = Time.Now;
        app.Until(() => hand.HasShownTap, seconds: 10);
        Assert.InRange(Time.Now - tapping, 2, 5);
        // The rest is timed only from when the picture is still. The hand must be showing when it
        // ends: it pauses its tapping but does not go away.
        app.UntilPictureHolds();

        var resting = Time.Now;
        app.Until(() => !hand.HasShownTap, seconds: 10);
        Assert.True(hand.IsShowing);
        Assert.InRange(Time.Now - resting, 5, 7);
    }

    /// <summary>
    /// The furnishing runs after the piece is made, so it may use piece.Object, as the shelf test
    /// does to change its parent.
    /// </summary>
    private static TestApp Table(Entity piece, Action<SceneObject>? furnish = null) =>
        TestApp.Run(root =>
        {
            root.AddMainCamera();
            root.AddChild("Piece", Start.X, Start.Y)
                .Add(new SpriteRenderer { Sprite = Shapes.Square, Size = new(2) })
                .MakeEntity(piece);
            furnish?.Invoke(root);
        });

    private static TestApp Drop(TestApp app, Vector2 from, Vector2 to) =>
        app.Drag(OnScreen(from), OnScreen(to), frames: 40, rest: 0.4f);

    private static Vector2 OnScreen(Vector2 world) => Camera.Main.WorldToScreen(world.WithZ());
}
