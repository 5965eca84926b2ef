/*
 * Plays the builder game by simulated touches and checks what its scene then shows. Tests that
 * need one round call Start, which opens the game, ends rounds until the named one is in play and
 * waits until touches are accepted and things are still. They then look up the round's creator or
 * model in the scene and act on it through screen points. Gestures are mostly followed by
 * UntilStill, because positions read while parts still fly would be those of the flight.
 * BuildSnowman, FitCarParts and ChooseHouse each win one round, and the play-through test picks
 * among them by round number.
 */
using Rumblo.Toys3D.Builder;

namespace Rumblo.Toys3D.Tests;

public sealed class BuilderTests
{
    [Fact]
    public void Every_round_is_won_by_building_the_model() =>
        GamePlaying.PlayThrough(
            BuilderGame.Game,
            (app, round) =>
            {
                app.Until(() => !Touches.AreHidden).UntilStill();
                if (round == 1)
                    BuildSnowman(app);
                else if (round == 2)
                    FitCarParts(app);
                else
                    ChooseHouse(app);
            }
        );

    [Fact]
    public void A_part_that_misses_its_slot_flies_back_and_parts_come_two_at_a_time()
    {
        using var app = Start("Builder_2");
        var creator = Scene.Find<ObjectCreatorTypeA>()!;
        Assert.Equal(2, Waiting(creator).Count);
        // The place is noted before the drag, since it is where the part must return to after a
        // drop away from its outline.
        var part = Waiting(creator)[0];
        var home = part.Transform.Position;

        app.Drag(part.ScreenPoint(), new Vector2(960, 900), rest: 0.1f).UntilStill();
        Near(home, part.Transform.Position);

        // The waiting parts are read afresh, then the first is dropped on its own target. One must
        // remain: fitting a part does not bring in a replacement while its partner still waits.
        var first = Waiting(creator)[0];
        app.Drag(first.ScreenPoint(), Target(first), rest: 0.1f).UntilStill();
        Assert.Single(Waiting(creator));
    }

    [Theory]
    [InlineData(200)]
    [InlineData(-200)]
    [InlineData(120)]
    public void Each_part_dropped_on_its_outline_as_seen_fits_however_far_the_car_was_turned(float swipe)
    {
        using var app = Start("Builder_2");
        var creator = Scene.Find<ObjectCreatorTypeA>()!;
        var model = app.Find("Model").Transform;
        app.Drag(new Vector2(900, 1000), new Vector2(900 + swipe, 1000), rest: 0.1f).UntilStill();
        // The expected turn is 0.3 degrees a pixel, and the difference is wrapped into -180 to 180
        // so that a whole turn counts as none. For a swipe of -200 the expected angle is -60; if
        // the model reports 300, then 360 % 360 + 540 = 540, 540 % 360 = 180, and 180 - 180 = 0.
        var off = ((model.LocalAngles.Y - swipe * 0.3f) % 360 + 540) % 360 - 180;
        Assert.InRange(off, -1, 1);

        // Four drops must empty ActivePartsList. The first waiting part is read anew on each pass,
        // so a part that failed to fit would be picked again and leave another one over at the
        // end.
        for (var drops = 0; drops < 4; drops++)
        {
            var part = Waiting(creator)[0];
            var outline = Target(part);
            app.Press(part.ScreenPoint()).Slide(part.ScreenPoint(), outline);
            // The child lets go once the part covers its outline as it looks, whatever its depth.
            var held = outline + (outline - part.ScreenPoint());
            // The finger overshoots by as much as the part lags behind it. With the outline at x =
            // 500 and the part seen at 490 while the finger is on 500, held is 510, which brings
            // the part's picture onto the outline.
            app.Slide(outline, held, frames: 4).Wait(0.1f).Release(held).UntilStill();
        }

        Assert.Empty(creator.ActivePartsList);
    }

    [Fact]
    public void A_round_ended_with_a_part_in_the_hand_leaves_the_next_model_turning()
    {
        using var app = Start("Builder_2");
        var part = Waiting(Scene.Find<ObjectCreatorTypeA>()!)[0];
        app.Press(part.ScreenPoint()).Slide(part.ScreenPoint(), new Vector2(960, 800)).Step();
        // RotateObject is reached through the type and so is not bound to one round. The part is
        // still held when EndGame is called, so the next round must be able to turn its model
        // without a release having come first.
        Assert.False(InputHandler.RotateObject);
        app.Round.EndGame();

        app.UntilRound("Builder_3").Until(() => !Touches.AreHidden).UntilStill();
        var model = app.Find("Model").Transform;
        var before = model.LocalAngles.Y;
        app.Drag(new Vector2(700, 900), new Vector2(1000, 900)).Step();
        // The angles are compared to one decimal place, so a tiny drift does not pass for a turn.
        Assert.NotEqual(before, model.LocalAngles.Y, 1);
    }

    [Fact]
    public void Next_after_the_last_step_completes_once_and_the_last_choice_stands()
    {
        using var app = Start("Builder_1");
        var creator = Scene.Find<ObjectCreatorTypeB>()!;
        var completed = 0;
        creator.OnGameComplete.Add(() => completed++);

        // Next is tapped twice more after the third step has finished the model, and the
        // completion event must not be raised again.
        BuildSnowman(app, extraNexts: 2);

        Assert.Equal(1, completed);
    }

    [Fact]
    public void A_choice_carried_to_the_snowman_is_put_on_and_the_snowman_stands_in_view_on_its_own_board()
    {
        using var app = Start("Builder_1");
        var creator = Scene.Find<ObjectCreatorTypeB>()!;
        app.Until(() => creator.ActiveParts.Count == 3).UntilStill();
        var model = app.Find("Model");
        // The test pairs the third choice of the first group with the third copy on offer: the
        // copy is what is dragged, the part is what must appear on the snowman.
        var chosen = creator._partInfoGroups[0].PartInfos[2].Part;
        var copy = creator.ActiveParts[2];
        var home = copy.Transform.Position;

        app.Drag(copy.ScreenPoint(), model.ScreenPoint() + new Vector2(0, 150), rest: 0.1f).UntilStill();

        Assert.True(chosen.Active, "the part carried over is on the snowman");
        Near(home, copy.Transform.Position);
        Assert.True(app.Find("Next").Active);
        // The workshop's left board is the snowman's, the right one its choices'.
        Assert.InRange(model.ScreenPoint().X, 0.12f * View.Width, 0.4f * View.Width);
        // The hat's own position is raised by 0.25 to stand for its top, which must keep below
        // nine tenths of the view's height.
        var hatTop = app.Find("Hat Outline").Find("Hat")!.Transform.Position + new Vector3(0, 0.25f, 0);
        Assert.InRange(Camera.Main.WorldToScreen(hatTop).Y, 0, 0.9f * View.Height);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(200)]
    [InlineData(400)]
    [InlineData(-200)]
    [InlineData(-400)]
    public void Every_empty_slot_shows_its_outline_however_far_the_car_was_turned(float swipe)
    {
        using var app = Start("Builder_2");
        if (swipe != 0)
            app.Drag(new Vector2(900, 1000), new Vector2(900 + swipe, 1000), rest: 0.1f).UntilStill();

        foreach (var info in Scene.Find<ObjectCreatorTypeA>()!._partInfos)
        {
            var outline = info.Part.Children[0];
            foreach (var piece in outline.GetAllInChildren<MeshRenderer>())
            {
                // The pixel at the middle of each piece is read with the outline on and then off.
                // Equal colours mean that something covers the piece or that it doesn't differ
                // from what is behind it. The outline is switched on again before the assertion,
                // so that the next piece is judged with it in place.
                var at = Camera.Main.WorldToScreen(piece.Bounds.Center);
                var shown = app.ColorAt(at);
                outline.Active = false;
                var hidden = app.ColorAt(at);
                outline.Active = true;
                Assert.True(shown != hidden, $"{piece.Object.Path} can't be seen at {at}, turned by {swipe}.");
            }
        }
    }

    [Fact]
    public void It_survives_the_monkey() => Monkey.Visit("Builder", seed: 1, seconds: 30);

    /// <summary>
    /// Relies on the game opening at its first round. For "Builder_3" the loop ends Builder_1 and
    /// waits for Builder_2, then ends that and waits for Builder_3. The limit on i allows two such
    /// moves at most.
    /// </summary>
    private static TestApp Start(string round)
    {
        var app = TestApp.Start().GoToGame(BuilderGame.Game);
        for (var i = 1; app.Round.Name != round + "(Clone)" && i < 3; i++)
        {
            app.Round.EndGame();
            app.UntilRound($"Builder_{i + 1}");
        }
        return app.Until(() => !Touches.AreHidden).UntilStill();
    }

    private static void BuildSnowman(TestApp app, int extraNexts = 0)
    {
        var creator = Scene.Find<ObjectCreatorTypeB>()!;
        // Each step waits for its three choices, taps the first and then the third, so a choice is
        // also changed before Next is tapped.
        for (var step = 0; step < 3; step++)
        {
            app.Until(() => creator.ActiveParts.Count == 3).UntilStill();
            app.Tap(creator.ActiveParts[0].ScreenPoint()).UntilStill();
            app.Tap(creator.ActiveParts[2].ScreenPoint()).UntilStill();
            app.Tap(app.Find("Next").ScreenPoint()).UntilStill();
        }
        for (var i = 0; i < extraNexts; i++)
            app.Tap(app.Find("Next").ScreenPoint()).UntilStill();
    }

    private static void FitCarParts(TestApp app)
    {
        var creator = Scene.Find<ObjectCreatorTypeA>()!;
        // A part that misses stays waiting and is tried again; the limit of eight keeps a part
        // that never fits from looping for ever.
        for (var tries = 0; tries < 8 && Waiting(creator).Count > 0; tries++)
        {
            var part = Waiting(creator)[0];
            app.Drag(part.ScreenPoint(), Target(part), rest: 0.1f).UntilStill();
        }
    }

    [Fact]
    public void The_chosen_category_stands_out_from_the_others()
    {
        using var app = Start("Builder_3");
        // A point of each button's face, beside its picture.
        Color32 Face(int category) => app.ColorAt(app.Find($"Category {category}").ScreenPoint() + new Vector2(-54, 0));

        // Category 0 is checked without a tap, so it must be the chosen one when the round opens.
        foreach (var chosen in new[] { 0, 2, 1 })
        {
            if (chosen != 0)
                app.Tap(app.Find($"Category {chosen}").ScreenPoint()).UntilStill();
            var faces = Enumerable.Range(0, 3).Select(Face).ToList();
            var others = faces.Where((_, category) => category != chosen).ToList();
            Assert.Equal(others[0], others[1]);
            Assert.NotEqual(others[0], faces[chosen]);
        }
    }

    private static void ChooseHouse(TestApp app)
    {
        for (var category = 0; category < 3; category++)
        {
            // The variants of a category are there to tap only once it is chosen, hence the wait
            // for the name. The passes tap Variant 0 0, Variant 1 1 and Variant 2 2.
            app.Tap(app.Find($"Category {category}").ScreenPoint())
                .UntilShows($"Variant {category} {category}")
                .UntilStill();
            app.Tap(app.Find($"Variant {category} {category}").ScreenPoint()).UntilStill();
        }
        app.Tap(app.Find("Finish").ScreenPoint());
    }

    /// <summary>
    /// ActivePartsList can also hold parts that are switched off, so these are filtered out. The
    /// result is a new list, a snapshot to be taken again after each drop.
    /// </summary>
    private static List<SceneObject> Waiting(ObjectCreatorTypeA creator) =>
        [.. creator.ActivePartsList.Where(part => part.Active)];

    private static Vector2 Target(SceneObject part) => part.Require<DragDropHandler>().DropTarget!.Object.ScreenPoint();

    private static void Near(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 0.05f, $"Expected {expected} but found {actual}.");
}
