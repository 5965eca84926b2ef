/*
 * Opens the kit's showroom screens in the running app and works them as a finger would, with
 * strokes, drags and taps. One theory lets a monkey loose in the listed rooms, and the other tests
 * follow one screen's behaviour through to its end state. They wait for movement to stop before
 * reading positions, colours or counters, because a value read earlier could be caught halfway.
 */
using Rumblo.Kit.Menus;
using Rumblo.Showrooms.Kit;

namespace Rumblo.Kit.Tests;

public sealed class ShowroomTests
{
    /// <summary>
    /// Taken from the showroom list itself, so a room added there is visited without a change here.
    /// </summary>
    public static TheoryData<string> Rooms => [.. KitShowrooms.All.Select(room => room.Name)];

    [Theory]
    [MemberData(nameof(Rooms))]
    public void It_survives_the_monkey(string room) => Monkey.Visit(room, seed: 1, seconds: 10);

    [Fact]
    public void Each_tool_does_its_chore()
    {
        using var app = TestApp.Open("HoverToolsShowroom").Screenshot("hover-tools");
        var chores = Scene.Find<Counter>()!;
        // Gives the place at the moment of the call, so a thing that has moved must be asked for
        // again.
        Vector2 At(string name) => app.Find(name).ScreenPoint();
        var (sponge, mud) = (At("Sponge"), At("Mud"));
        var above = mud + new Vector2(0, 400);

        // Staying on the mud is one rub; it takes three.
        app.Stroke([sponge, mud, mud + Vector2.One, mud], framesPerLeg: 30).UntilStill();
        // One rub leaves the mud at 0.66. Moving a pixel and back while still on it must not count
        // as another.
        Assert.Equal(0.66f, app.Find("Mud").Require<SpriteRenderer>().Color.A, precision: 3);
        app.Stroke([sponge, above, sponge, above], framesPerLeg: 30).UntilStill();
        Assert.Equal(1, chores.currValue);

        // Let go anywhere else, the fruit goes back.
        var apple = At("Apple");
        app.Stroke([At("Tongs"), apple, apple + new Vector2(-500, 0)], framesPerLeg: 30).UntilStill();
        // The sorting layer is checked along with the place, so a fruit left on the layer it was
        // carried in would fail.
        Assert.Equal(
            (apple, SortingLayer.Default),
            (At("Apple"), app.Find("Apple").Require<SpriteRenderer>().SortingLayer)
        );
        foreach (var (tool, fruit) in new[] { ("Tongs", "Apple"), ("Old Tongs", "Strawberry") })
        {
            app.Stroke([At(tool), At(fruit), At("Basket")], framesPerLeg: 30).UntilStill();
            Assert.Equal("Basket", app.Find(fruit).Parent?.Name);
        }

        app.Drag(At("Can"), At("Flower"), frames: 30, rest: 0.5f).UntilStill();
        // One for the mud and two for the fruit. Resting the can for 0.5 seconds adds nothing; the
        // 1.6 seconds below make it four, and the wand makes it five.
        Assert.Equal(3, chores.currValue);
        app.Drag(At("Can"), At("Flower"), frames: 30, rest: 1.6f).UntilStill();
        app.Drag(At("Wand"), At("Bulb"), frames: 30).UntilStill().Screenshot("hover-tools-done");
        Assert.Equal(5, chores.currValue);
    }

    [Fact]
    public void Landings_light_the_stars_and_a_full_row_starts_over()
    {
        using var app = TestApp.Open("AnimationEventsShowroom");
        var stars = Scene.Find<StarProgressPanel>()!;

        // The picture is taken a moment into the fifth star's landing: that moment is the point of it.
        app.Until(() => stars.CurrentProgress == 5).Wait(0.15f).Screenshot("animation-events");
        // Only meaningful after the wait for five: an empty row at the start would satisfy it at
        // once.
        app.Until(() => stars.CurrentProgress == 0);

        // Six hops for five stars: the row empties with one landing more than it takes to fill it.
        Assert.Equal((0, 6), (stars.CurrentProgress, app.Heard.Count(sound => sound.Name == "shell/Hop")));
    }

    [Fact]
    public void Things_keep_to_their_lines_their_corner_and_the_view()
    {
        using var app = TestApp.Open("LayoutsShowroom").Tap("More").Tap("Shuffle").UntilStill().Screenshot("layouts");

        app.Drag(app.Find("Owl").ScreenPoint(), new Vector2(1915, 5)).UntilStill();

        // Four toys 2.6 apart and centred on zero. They are sorted by place because Shuffle may
        // have changed which toy stands where.
        Assert.Equal(
            [-3.9f, -1.3f, 1.3f, 3.9f],
            app.Find("Row").Children.Select(toy => MathF.Round(toy.Transform.LocalPosition.X, 2)).Order()
        );
        var balloon = app.Find("Balloon").Require<Collider2D>().Bounds;
        // Three checks in one distance: the balloon's right and top edges touch the view's corner
        // at 10.24 and 5.76, and its height, put in the Z slot, is 3.84, a third of the view's
        // 11.52.
        Assert.Equal(
            0,
            Vector3.Distance(new(10.24f, 5.76f, 3.84f), balloon.Max with { Z = balloon.Size.Y }),
            precision: 2
        );
        // The owl was dragged almost into the bottom right corner, but stops 1.4 units short of
        // both edges: 10.24 - 8.84 and 5.76 - 4.36.
        Assert.Equal(0, Vector2.Distance(new(8.84f, -4.36f), app.Find("Owl").Transform.Position2D), precision: 2);
    }

    [Fact]
    public void The_effects_answer_and_the_intro_and_the_hint_come_once_a_run()
    {
        // The intro scrolls the strip for a while after the screen opens.
        using var app = TestApp.Open("EffectsShowroom");
        app.Until(() => Scene.Find<ScrollView>() is { Progress: > 0.5f });
        Assert.True(Scene.Find<ScrollView>()!.Progress > 0.5f);
        app.UntilStill().Screenshot("effects");

        var animal = app.Find("Animal 2");
        Assert.Equal(animal, HitTest.At(animal.ScreenPoint()));
        // A point 95 pixels left of and above the centre must miss the animal, so its touch area
        // doesn't reach that far into the corner.
        Assert.NotEqual(animal, HitTest.At(animal.ScreenPoint() + new Vector2(-95, 95)));

        app.Tap("Clear")
            .Tap("Blur")
            .Drag(new Vector2(500, 800), new Vector2(900, 800))
            .UntilStill()
            .Screenshot("effects-used");
        Assert.False(app.Shows("Sticker"));
        Assert.Single(app.Heard, sound => sound.Name == "kit/Star");

        // As long as the intro took the first time, and it doesn't come: the time is what is tested.
        app.GoTo("EffectsShowroom");
        // Values are read from left to right: the intro is looked for at once, and the strip only
        // after 2.1 seconds, when a second intro would have scrolled it.
        Assert.Equal((false, 0), (app.Shows("Intro"), app.Wait(2.1f).Find("Strip").Require<ScrollView>().Progress));
    }

    [Fact]
    public void A_titled_button_leads_to_its_group()
    {
        using var app = TestApp.Open("TitledMenuShowroom").Screenshot("titled-menu");

        app.Tap("Tile").Settle();

        Assert.NotEmpty(Scene.FindAll<SubSelectionButton>());
    }
}
