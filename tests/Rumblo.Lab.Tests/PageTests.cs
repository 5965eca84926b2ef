/*
 * Plays the lab's pages with taps, strokes and drags, and checks what the physics then makes of
 * them. A test opens a page in its own TestApp, turns world points into screen points with At,
 * waits until bodies rest or a condition holds, and reads the result through OnPage, The and All.
 * Objects found before a page is left belong to that visit and have to be found again after it is
 * entered. The private helpers near the end wait for one kind of stillness or steady motion each.
 */
using static Rumblo.Lab.Tests.LabPlay;

namespace Rumblo.Lab.Tests;

/// <summary>Each page shows its point.</summary>
public sealed class PageTests
{
    [Fact]
    public void A_line_falls_and_rests_on_another_and_a_light_one_rises()
    {
        using var app = TestApp.Open(Playroom).Screenshot("lab-playroom-new");
        app.Pick("wall").DrawLine(-6, -2, -1, -2).Tap("Color 19").Pick("gravity").DrawLine(-5, 2, -2, 2);
        // The tap at (3, 0) is made with a line pen in hand and has no length. The count of three
        // below shows that it leaves nothing on the page.
        app.Tap("Color 0").Pick("float").DrawLine(-7, 0, -5.5f, 0.5f).Tap(At(3, 0)).UntilAtRest();

        Assert.Equal(3, OnPage.Count);
        Assert.Equal(-2, The("WallLine").Spot.Y, 0.01f);
        // Two lines of equal width touch when their middles are one width apart, so the upper one
        // rests at -2 plus a width.
        Assert.Equal(-2 + LineTemplates.Width, The("GravityLine").Spot.Y, 0.05f);
        Assert.True(The("FloatLine").Spot.Y > 3.5f);
        // The wall was drawn before Color 19 was tapped and keeps the starting red, while the
        // gravity line came after it and is orange.
        Assert.Equal(Palette.Red, The("WallLine").Require<LineRenderer>().Gradient?.Evaluate(0));
        Assert.Equal(Palette.Orange, The("GravityLine").Require<LineRenderer>().Gradient?.Evaluate(0));

        app.Put("ragdoll", -3.5f, 1)
            .Put("car", 0, 0)
            .Put("circle", 3.5f, 1)
            .Pick("rope")
            .DrawLine(1.5f, -1.5f, 5, -1.5f);
        app.UntilAtRest().Screenshot("lab-playroom");
    }

    [Fact]
    public void A_monster_walks_to_the_nearest_food_and_eats_it()
    {
        using var app = TestApp.Open(Playroom);
        // From -1 the food at -4 is 3 away and the food at 4 is 5 away, so the left one has to go
        // first and the right one remains.
        app.Put("food", 4, -4).Put("food", -4, -4).Put("monster", -1, -4);
        app.Until(() => All("Food").Count == 1, 4);
        Assert.Equal(4, The("Food").Spot.X, 0.1f);
        app.Until(() => All("Food").Count == 0, 8);
    }

    [Fact]
    public void The_car_buttons_drive_the_car_and_roll_a_drawn_wheel()
    {
        using var app = TestApp.Open(Playroom);
        app.Put("car", -1, -3.5f).Pick("roll");
        // Twenty-six points 15 degrees apart run from 0 to 375 degrees, so the stroke passes its
        // own start and the ring has no gap.
        app.Stroke([
            .. Enumerable
                .Range(0, 26)
                .Select(i => Vector2.FromAngle(i * 15) + new Vector2(-5, -3.5f))
                .Select(p => At(p.X, p.Y)),
        ]);
        app.UntilAtRest().Hold(app.Find("Drive RIGHT").ScreenPoint(), 1.2f).Screenshot("lab-driving");

        Assert.True(The("car").Spot.X > 1);
        // The wheel was drawn around -5, behind a car that drives off to the right, so the car
        // can't have pushed it here.
        Assert.True(The("VehicleLine").Spot.X > -3.5f);
    }

    [Fact]
    public void Water_fills_the_tub_and_the_duck_floats_on_it_the_right_way_up()
    {
        using var app = TestApp.Open(Bathroom);
        var duck = app.Find("Toy duck");
        // Taken before the water is poured, as the height that the floating duck has to beat.
        var dry = duck.Spot.Y;
        // Twelve seconds of pouring: how much water there is depends on the time.
        app.Hold(At(-3.4f, 1), 12).Put("water_jelly", 3, 2.5f).UntilLanded().Screenshot("lab-bathroom");

        Assert.InRange(All("Water").Count(drop => drop.Spot.X is > -5.8f and < 1), 90, 125);
        Assert.True(duck.Spot.Y > dry + 0.3f);
        // Only drops within 0.6 to either side of the duck tell whether it is under water. Two of
        // them may lie higher than its middle, as splashes do.
        var under = All("Water").Where(drop => MathF.Abs(drop.Spot.X - duck.Spot.X) < 0.6f).ToList();
        Assert.True(
            under.Count(drop => drop.Spot.Y > duck.Spot.Y) <= 2,
            $"The duck at {duck.Spot} floats on the water, not under it."
        );
        Assert.Equal(((Color32)Palette.Blue).R, app.ColorAt(At(-1, -4.1f)).R, 3f);

        // A box dropped on its tail knocks it over, and once the box is gone it turns back, as far as the tub's
        // rim lets it: one that stays as it was knocked leans twice as far.
        app.Put("box", duck.Spot.X - 0.5f, duck.Spot.Y + 3).UntilLanded();
        app.Pick("eraser").Tap(The("Box").ScreenPoint());
        app.UntilBodiesRest(() => [duck.Require<Body2D>()], "the duck to stop rocking", speed: 0.5f);
        // DeltaAngle gives the shortest turn from 0, so an angle of 350 counts as a lean of -10
        // and not as one far out of range.
        Assert.InRange(Scalar.DeltaAngle(0, duck.Transform.LocalAngle), -25, 25);
    }

    [Fact]
    public void Soft_bodies_squash_and_spring_back()
    {
        using var app = TestApp.Open(Sweets);
        app.Put("square", -8, 1.5f);
        var bones = The("SquareSmall").Children;
        var flattest = float.MaxValue;
        // The height is read before each step, so the squash is caught in whichever of the 150
        // frames it is deepest.
        for (var frame = 0; frame < 150; frame++, app.Step())
            flattest = MathF.Min(flattest, Height());
        // The upper bound lies below the resting height of 1.12, which proves a squash, and the
        // lower one rules out a body that collapses.
        Assert.InRange(flattest, 0.2f, 0.95f);
        Assert.Equal(1.12f, Height(), 0.1f);

        // The colour number wraps at twenty: the five pens take 17, 18, 19, 0 and 1. They go 2.3
        // apart, from -5.5 to 3.7, each after the one before has come to a stop.
        foreach (var (i, pen) in new[] { "circle", "rect", "tri", "penta", "plus" }.Index())
            app.Tap($"Color {(17 + i) % 20}").UntilStill().Put(pen, -5.5f + i * 2.3f, 1.2f);
        app.UntilAtRest().Screenshot("lab-sweets");
        Assert.Equal(6, OnPage.Count);

        // Measured between the highest and the lowest bone, so it doesn't change as the whole body
        // falls.
        float Height() => bones.Max(bone => bone.Spot.Y) - bones.Min(bone => bone.Spot.Y);
    }

    [Fact]
    public void The_trampoline_throws_a_soft_body_back_up()
    {
        using var app = TestApp.Open(Sweets);
        var ball = app.Tap(At(-2.4f, 2)).Find("CircleStiff(Clone)");
        // The ball starts above 0, so the second condition would hold at once if the first didn't
        // wait for it to fall below -2.5.
        app.Until(() => ball.Spot.Y < -2.5f, 2).Until(() => ball.Spot.Y > 0, 2);
    }

    [Fact]
    public void The_gravity_page_starts_with_the_falling_line()
    {
        using var app = TestApp.Open(Moon);
        // The ragdoll may go on stirring in the weak pull, so the falling line is what is waited for.
        app.DrawLine(-9, 1.5f, -7, 1.5f)
            .Put("ragdoll", -2, 2.5f)
            .UntilBodiesRest(() => The("GravityLine").GetAllInChildren<Body2D>(), "the line to come to rest")
            .Screenshot("lab-moon");

        // No pen was picked before the stroke, so that a GravityLine exists at all shows which pen
        // the page opens with. It was drawn at 1.5, so a place below 0 shows that it fell.
        Assert.True(The("GravityLine").Spot.Y < 0);
        Assert.Equal(-175, app.Find("Dustbin").Transform.Box.AnchoredPosition.X, 0.01f);
    }

    [Fact]
    public void A_belt_carries_a_box_and_its_button_turns_it_round()
    {
        using var app = TestApp.Open(Factory);
        app.Tap(At(2.5f, -1.2f)).Until(() => All("Box").Count > 0);
        var box = The("Box").Require<Body2D>();
        UntilCarried(app, box, direction: -1).Screenshot("lab-factory");
        Assert.Equal(-1.5f, box.Velocity.X, 0.05f);

        UntilCarried(app.Tap("Lower Belt/Reverse"), box, direction: 1);
        Assert.Equal(1.5f, box.Velocity.X, 0.05f);
        // The tap on the Reverse button must not count as a tap on the page too, which would have
        // put a second thing there.
        Assert.Single(OnPage);
    }

    [Fact]
    public void Magnets_pull_iron_and_lines_stay_where_they_were_drawn()
    {
        using var app = TestApp.Open(Workshop);
        app.Put("box", -6, 1.5f).Put("food", 0, -4).Pick("wall").DrawLine(1, 2, 4, 2).UntilAtRest();
        Assert.True(The("Box").Spot.Y > 1);

        // The finger stays down until the Release below, because the drawn magnet lasts only as
        // long as the touch. Lifting it here would leave nothing to draw the food.
        app.Pick("magnet").Press(At(-1, -2)).Slide(At(-1, -2), At(0, 0), 40);
        app.Until(() => Vector2.Distance(The("Food").Spot, Vector2.Zero) < 2.5f, what: "the magnet to draw the food")
            .Screenshot("lab-workshop");
        Assert.True(Vector2.Distance(The("Food").Spot, Vector2.Zero) < 2.5f);
        Assert.Equal(2, The("WallLine").Spot.Y, 0.01f);

        app.Release(At(0, 0)).Until(() => All("Magnet").Count == 0).UntilAtRest();
        Assert.Empty(All("Magnet"));
        // The food was held near the middle of the page, so lying below -3 again means that
        // nothing pulls it any more.
        Assert.True(The("Food").Spot.Y < -3);
    }

    [Fact]
    public void The_page_magnets_go_where_the_finger_carries_them_and_stay_there()
    {
        using var app = TestApp.Open(Workshop);
        var (pull, push) = (app.Find("Magnet pull"), app.Find("Magnet push"));
        var iron = app.FindAll("Toy iron");
        // Read before the magnet moves, so that the lift is measured from where the lowest ball
        // first lay.
        var lowest = iron.Min(ball => ball.Spot.Y);

        // A slow drag down to just over the iron on the floor.
        app.Drag(At(-4.4f, 3.15f), At(-5.6f, -2), frames: 60);
        UntilIronRests(app, iron).Screenshot("lab-workshop-carried");
        Assert.InRange(Vector2.Distance(new Vector2(-5.6f, -2), pull.Transform.Position2D), 0, 0.05f);
        // The drag has to be taken by the magnet alone: a pen that drew along with it would leave
        // something on the page.
        Assert.Empty(OnPage);
        Assert.True(iron.Count(ball => ball.Spot.Y > lowest + 1) >= 2, "The magnet lifts the iron under it.");

        // The drag has to begin on the pushing magnet, which stands 0.92 above the floor, or
        // nothing is picked up.
        app.Drag(At(2.6f, LabScene.Floor + 0.92f), At(-1, -1.5f), frames: 40);
        UntilIronRests(app, iron);
        Assert.InRange(Vector2.Distance(new Vector2(-1, -1.5f), push.Transform.Position2D), 0, 0.05f);
        Assert.Empty(OnPage);

        app.Leave().Enter(Workshop);
        // This is the point where the first drag began: a page magnet is back in its first place
        // on the next visit, unlike the things that pens put there.
        Assert.Equal(new Vector2(-4.4f, 3.15f), app.Find("Magnet pull").Transform.Position2D);
    }

    private static TestApp UntilIronRests(TestApp app, List<SceneObject> iron) =>
        app.UntilBodiesRest(() => iron.Select(ball => ball.Require<Body2D>()), "the iron to come to rest");

    [Fact]
    public void The_scale_tips_toward_the_heavier_pan_and_comes_level_again()
    {
        using var app = TestApp.Open(Market);
        var (left, right) = (app.Find("Left Pan").Transform, app.Find("Right Pan").Transform);
        // One thing goes into each pan, so the tilt comes from the difference in weight and not
        // from one pan being empty.
        app.Put("box", -6, -1.5f).Put("food", 1.6f, -1.5f).UntilAtRest().Screenshot("lab-market");
        Assert.True(left.Position.Y < right.Position.Y - 0.6f);

        UntilScaleRests(app.Tap("Dustbin"));
        Assert.Equal(left.Position.Y, right.Position.Y, 0.15f);
    }

    [Fact]
    public void The_weight_bag_is_lifted_into_a_pan_and_tips_the_scale_that_way()
    {
        using var app = TestApp.Open(Market);
        // The scale has to hang still before the pans' places are read, since the dish aimed at
        // below is worked out from them.
        UntilScaleRests(app.UntilAtRest());
        var (left, right) = (app.Find("Left Pan").Transform, app.Find("Right Pan").Transform);
        var bag = app.Find("Toy weight");

        // A pan's position is where it hangs from, and its dish lies lower. The drop point 2.4
        // below falls between the 1.6 and 3.3 that the bag's place is checked against.
        var dish = At(right.Position.X, right.Position.Y - 2.4f);
        app.Press(At(bag.Spot.X, bag.Spot.Y)).Slide(At(bag.Spot.X, bag.Spot.Y), dish, frames: 60).Release(dish);
        // Without this wait the scale, still at rest from before, could pass for settled before
        // the bag has begun to weigh on it.
        app.Until(() => right.Position.Y < left.Position.Y - 0.1f, what: "the scale to tip under the bag");
        UntilScaleRests(app.UntilBodiesRest(() => [bag.Require<Body2D>()], "the bag to rest"));
        app.Screenshot("lab-market-weighed");

        Assert.True(
            MathF.Abs(bag.Spot.X - right.Position.X) < 1.8f
                && bag.Spot.Y > right.Position.Y - 3.3f
                && bag.Spot.Y < right.Position.Y - 1.6f,
            $"The bag lies at {bag.Spot}, and the pan at {right.Position}."
        );
        Assert.True(
            right.Position.Y < left.Position.Y - 0.6f,
            $"The pans hang at {left.Position.Y} and {right.Position.Y}."
        );
    }

    [Fact]
    public void Apples_left_in_a_tipped_pan_come_back_in_it_and_tip_it_again()
    {
        using var app = TestApp.Open(Market);
        foreach (var x in new[] { -6.8f, -6, -5.2f })
            app.Put("food", x, -1.5f);
        UntilScaleRests(app.UntilAtRest());
        var (left, right) = (app.Find("Left Pan").Transform, app.Find("Right Pan").Transform);
        Assert.True(left.Position.Y < right.Position.Y - 0.6f);

        // The pans found above go with the page that is left, so both are looked up again after
        // entering.
        app.Leave().Enter(Market);
        UntilScaleRests(app.UntilAtRest()).Screenshot("lab-market-again");
        (left, right) = (app.Find("Left Pan").Transform, app.Find("Right Pan").Transform);
        Assert.True(left.Position.Y < right.Position.Y - 0.6f);
        Assert.Equal(3, All("Food").Count);
        // Each apple has to lie within 1.8 of the pan's middle and not below its dish. No upper
        // limit is set, because apples may lie on one another.
        Assert.All(
            All("Food"),
            apple =>
                Assert.True(
                    apple.Spot.X > left.Position.X - 1.8f
                        && apple.Spot.X < left.Position.X + 1.8f
                        && apple.Spot.Y > left.Position.Y - 3.3f,
                    $"An apple lies at {apple.Spot}, and the pan at {left.Position}."
                )
        );
    }

    [Fact]
    public void Taps_pour_colours_that_mix_and_the_hand_shows_only_until_one_is_opened()
    {
        using var app = TestApp.Open(Taps);
        Assert.True(app.Shows("Glove"));
        app.Tap("Tap 0").Tap("Tap 1").Until(() => Poured().Contains("MixColor_01")).Screenshot("lab-two-taps");
        // Poured gives each tag once, so this compares which colours exist and not how many drops
        // have each: two poured colours and their one mix.
        Assert.Equal(["FirstColor", "MixColor_01", "SecondColor"], Poured().Order());
        app.Tap("Tap 2").Until(() => Poured().Contains("MixColor_12")).Screenshot("lab-taps");

        var liquid = GameManager.Instance!;
        Assert.Contains("MixColor_12", Poured());
        // Four seconds more of pouring, after which the count still agrees.
        app.Wait(4).Screenshot("lab-taps-later");
        // The counter is kept apart from the list of drops, and mixing changes drops while they
        // pour, so the two could drift apart.
        Assert.Equal(liquid.Object.Children.Count, liquid.storedParticleCount);

        // Raising the counter alone makes the page count as full without pouring that much. After
        // two frames and one more tap on Tap 0, no tap may be open.
        liquid.storedParticleCount = 100_000;
        Assert.DoesNotContain(
            app.Step(2).Tap("Tap 0").FindAll("Pipes")[0].GetAllInChildren<LiquidFlow>(),
            tap => tap.IsOpen
        );
        app.Leave().Enter(Taps);
        // The hand stays away on a later visit, so that a tap was once opened is remembered beyond
        // the page.
        Assert.False(app.Shows("Glove"));

        // A tap left open for a second.
        app.Tap("Tap 1").Wait(1).Tap("Tap 1").Tap("Dustbin");
        // The second tap on Tap 1 closed it, so nothing pours after the dustbin to raise the
        // counter from zero again.
        Assert.Equal(0, GameManager.Instance!.storedParticleCount);
    }

    /// <summary>
    /// One tap alone has nothing to mix with. Three are tried both running together and one after
    /// another, since a bowl that is already full could leave the later colours no room.
    /// </summary>
    [Theory]
    [InlineData(false, "Tap 0")]
    [InlineData(false, "Tap 0", "Tap 1", "Tap 2")]
    [InlineData(true, "Tap 0", "Tap 1", "Tap 2")]
    public void Taps_left_open_fill_their_bowls_to_the_brim_and_spill_nothing(bool oneByOne, params string[] taps)
    {
        using var app = TestApp.Open(Taps).Settle();
        var flows = app.FindAll("Pipes")[0].GetAllInChildren<LiquidFlow>();
        foreach (var tap in taps)
        {
            app.Tap(tap);
            if (oneByOne)
                app.Until(() => flows.All(flow => !flow.IsOpen), what: "the tap to close by itself");
        }
        // Already true when the taps ran one by one, so this waits only for those that were opened
        // together.
        app.Until(() => flows.All(flow => !flow.IsOpen), what: "the taps to close by themselves");
        var drops = GameManager.Instance!.Object.Children;
        // A tap opened after another still finds room for its colour to mix in.
        Assert.Equal(taps.Length > 1, Poured().Any(tag => tag.StartsWith("MixColor", StringComparison.Ordinal)));
        app.UntilBodiesRest(() => drops.Select(drop => drop.Require<Body2D>()), "the liquid to settle", speed: 0.2f);
        app.Screenshot("lab-taps-level");

        // The bowls hold from 1.1 to 4.8 either side of the middle, and their outer rims are at -2.7: a drop's height
        // above that is a heap.
        Assert.NotEmpty(drops);
        // Adding 0.6 measures from the middle of the bowls at -0.6. A drop may thus lie between
        // -5.5 and -1.6 or between 0.4 and 4.3, and at most half a unit above the rims at -2.7.
        Assert.All(
            drops,
            drop =>
                Assert.True(
                    MathF.Abs(drop.Transform.Position.X + 0.6f) is > 1 and < 4.9f && drop.Transform.Position.Y < -2.2f,
                    $"A drop lies at {drop.Transform.Position}."
                )
        );
    }

    [Fact]
    public void The_hand_points_at_a_tap_that_a_tap_there_opens()
    {
        using var app = TestApp.Open(Taps).Settle();
        var hand = Assert.Single(Scene.FindAll<HandTutorialHandler>());
        Assert.True(hand.IsShowing);

        // Aimed by where the hand is and not by the tap's name, so a hand that pointed beside its
        // tap would open nothing.
        app.Tap(Camera.Main.WorldToScreen(hand.Transform.Position));
        Assert.Contains(app.FindAll("Pipes")[0].GetAllInChildren<LiquidFlow>(), tap => tap.IsOpen);
    }

    [Fact]
    public void All_three_colours_together_make_the_final_mix()
    {
        using var app = TestApp.Open(Taps);
        // The second stroke starts on the first.
        app.DrawLine(-6.6f, 1.8f, -3.6f, 1.2f).DrawLine(-3.6f, 1.2f, 0.4f, 0.7f);
        // A stroke that begins on an existing line still has to make a line of its own and not be
        // swallowed by the first.
        Assert.Equal(2, OnPage.Count);
        app.Tap("Tap 0").Tap("Tap 1").Tap("Tap 2").Until(() => Poured().Contains("FinalMixColor"), 8);
        // The picture shows a score of drops of the final mix.
        app.Until(() => GameManager.Instance!.Object.Children.Count(drop => drop.Tag == "FinalMixColor") >= 20)
            .Screenshot("lab-taps-full");
    }

    /// <summary>
    /// Both sides are sorted and repeats are dropped, as a pen may be on several pages. Equality
    /// fails for a pen that no page offers and also for a page that names a pen that doesn't exist.
    /// </summary>
    [Fact]
    public void Every_pen_is_on_some_page() =>
        Assert.Equal(
            Pen.All.Select(pen => pen.Name).Order(),
            LabPage.All.SelectMany(page => page.Pens).Distinct().Order()
        );

    [Theory]
    [InlineData(Playroom)]
    [InlineData(Bathroom)]
    [InlineData(Sweets)]
    [InlineData(Moon)]
    [InlineData(Factory)]
    [InlineData(Workshop)]
    [InlineData(Market)]
    [InlineData(Taps)]
    public void Nothing_leaves_the_page_under_random_play(string page)
    {
        using var app = TestApp.Open(page);
        var monkey = new Monkey(app, page[^1]);
        for (var act = 0; act < 150; act++)
        {
            monkey.Act();
            // The monkey can leave the page by itself. While the lab scene is loaded but not in
            // play a change is still under way, so that state is waited out before the page is
            // entered again.
            if (!GameSceneManager.IsInPlay)
                app.Settle()
                    .Until(() => Scene.Index != (int)GameScenes.GameScene_ColoringLab || GameSceneManager.IsInPlay)
                    .Settle()
                    .Enter(page);
        }

        // Two seconds more in which what the monkey set going may still fall off the page.
        app.Wait(2).Screenshot("lab-monkey-" + page[^1]);
        // The area reaches from -10.3 to 10.3 across and from 0.1 below the floor to 9.2 above it.
        var area = new Rect(-10.3f, LabScene.Floor - 0.1f, 20.6f, 9.3f);
        // Only dynamic bodies are checked, since the others are not moved by forces and can't fall
        // off.
        foreach (var body in Scene.FindAll<Body2D>().Where(body => body.Kind == Body2D.Kinds.Dynamic))
            Assert.True(area.Contains(body.Object.Spot), $"{body} is at {body.Object.Spot}.");
        monkey.GoHome();
    }

    [Fact]
    public void The_showroom_hangs_a_chain_nudges_an_apple_and_pours()
    {
        using var app = TestApp.Open("LabShowroom");
        app.Tap(At(1, 2)).Tap(At(1.2f, 3));
        app.UntilBodiesRest(() => Scene.FindAll<Body2D>(), "the chain, the apple and the drops to come to rest")
            .Screenshot("lab-showroom");

        var links = app.FindAll("Link(Clone)");
        Assert.Equal(17, links.Count);
        Assert.InRange(links.Min(link => link.Transform.Position.Y), -2.5f, -0.5f);
        Assert.Equal(new Vector2(-1, 2), app.Find("Chain/End").Spot);
        Assert.True(app.Find("Apple").Spot.X > 4.7f);
        Assert.Equal(9.14f, app.Find("Right").Spot.X, 0.01f);
        // Each of the two taps above pours one drop, and both have to be there still once all is
        // at rest.
        Assert.Equal(2, app.FindAll("Water(Clone)").Count);
        Assert.False(app.Tap("Clear").Shows("Water(Clone)"));
    }

    [Fact]
    public void A_ball_on_elastic_follows_the_finger_and_swings_back_when_it_is_let_go()
    {
        using var app = TestApp.Open("SpringShowroom");
        var ball = app.Find("Ball 2");
        // The resting place is read next, so the ball must have stopped first, or a point in
        // mid-swing would be taken for it.
        UntilHangsStill(app, ball);
        var (rest, aside) = (ball.Spot, At(6, -3));

        app.Press(ball.ScreenPoint()).Slide(ball.ScreenPoint(), aside);
        app.Until(() => Vector2.Distance(ball.Spot, new Vector2(6, -3)) < 1.6f, what: "the ball to follow the finger")
            .Screenshot("spring-showroom");
        Assert.InRange(Vector2.Distance(ball.Spot, new Vector2(6, -3)), 0, 1.6f);

        UntilHangsStill(app.Release(aside), ball);
        Assert.InRange(Vector2.Distance(ball.Spot, rest), 0, 0.2f);
    }

    /// <summary>
    /// Until the ball hangs still on its elastic, two frames running. It stands still for a moment at each end of a
    /// swing, so the speed that counts as still is small.
    /// </summary>
    private static TestApp UntilHangsStill(TestApp app, SceneObject ball)
    {
        var (body, still) = (ball.Require<Body3D>(), 0);
        // One faster frame sets the count back to zero. Speeds of 0.005, 0.02, 0.004 and 0.003
        // count 1, 0, 1 and 2, and only the last ends the wait.
        return app.Until(
            () => (still = body.Velocity.Length() < 0.01f ? still + 1 : 0) >= 2,
            what: $"{ball.Name} to hang still"
        );
    }

    /// <summary>
    /// The parts are looked up inside the lambda, so this also works after the page has been
    /// entered again. It can't tell a scale that has stopped from one that has yet to start, so a
    /// caller that has just loaded a pan must first see it move.
    /// </summary>
    private static TestApp UntilScaleRests(TestApp app) =>
        app.UntilBodiesRest(
            () => [.. new[] { "Beam", "Left Pan", "Right Pan" }.Select(part => app.Find(part).Require<Body2D>())],
            "the scale to stop swinging",
            speed: 0.01f
        );

    /// <summary>Until the box goes that way at an even speed, two frames running: the belt has brought it up to its own.</summary>
    private static TestApp UntilCarried(TestApp app, Body2D box, float direction)
    {
        var (last, even) = (box.Velocity, 0);
        return app.Until(
            () =>
            {
                // The earlier velocity is copied before the next line overwrites it, or each frame
                // would be compared with itself.
                var (now, was) = (box.Velocity, last);
                last = now;
                // A box at rest has sign 0, which matches neither direction, so standing still
                // never counts as even. Going left at 1.2, 1.5, 1.5 and 1.5, the jump of 0.3
                // resets the count and the two equal steps after it end the wait.
                return (even = MathF.Sign(now.X) == direction && Vector2.Distance(now, was) < 0.002f ? even + 1 : 0)
                    >= 2;
            },
            what: "the belt to carry the box"
        );
    }

    /// <summary>
    /// Needs a page that has a GameManager. The query runs when it is read, so it tells the tags of
    /// the drops that exist at that moment.
    /// </summary>
    private static IEnumerable<string> Poured() =>
        GameManager.Instance!.Object.Children.Select(drop => drop.Tag).Distinct();
}
