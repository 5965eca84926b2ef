/*
 * Plays the whack-a-mole scenes through TestApp and checks which taps count, where the tutorial
 * hand points and how holes are shared out. The tests step or wait the app forward, then compare
 * what the Character objects show with the holes listed in the manager's PositionsOccupied. A hole
 * is known by its index, which links a character's PositionOccupied, that list and the manager's
 * _positions. One test builds its own small scene in code, because it needs more animals than
 * holes.
 */
using Rumblo.Puzzles.WhackAMole;

namespace Rumblo.Puzzles.Tests;

public sealed class WhackAMoleTests
{
    [Fact]
    public void Every_round_is_won_by_whacking_each_animal_after_a_miss() =>
        GamePlaying.PlayThrough(
            WhackAMoleGame.Game,
            (app, _) =>
            {
                var manager = Scene.Find<WhackAMoleManager>()!;
                // The index of a hole in FindAll is compared with the manager's occupied indexes,
                // so the scene must list its holes in the same order as the manager's positions.
                var empty = app.FindAll("Hole").Where((_, i) => !manager.PositionsOccupied.Contains(i)).First();
                app.Tap(empty.Find("Hole Back")!).UntilHeard("puzzles/Miss");

                var characters = Scene.FindAll<Character>();
                while (characters.Any(character => !character.IsClicked))
                {
                    // A tap on an animal that isn't accepting input is lost, so each round waits
                    // for one that is up and not yet hit. No frame passes between this wait and
                    // the next line, so First finds the same animal.
                    app.Until(() => characters.Any(character => character is { AcceptInput: true, IsClicked: false }));
                    app.Tap(characters.First(character => character is { AcceptInput: true, IsClicked: false }).Object);
                }
                // Each animal is worth one star, and the miss at the start must not have added or
                // cost any.
                Assert.Equal(characters.Count, Scene.Find<StarProgressPanel>()!.CurrentProgress);
            }
        );

    [Fact]
    public void A_character_is_whacked_only_while_it_is_up_and_only_once()
    {
        using var app = TestApp.Open("WhackAMole_1");
        var character = Scene.FindAll<Character>()[0];
        var stars = Scene.Find<StarProgressPanel>()!;

        // On its way up it can't be had.
        app.Until(() => character.Transform.Position.Y > -50).Tap(character.Object);
        Assert.False(character.IsClicked);

        var clicks = 0;
        character.OnClick.Add(() => clicks++);
        // Only the first of the three taps may count, giving one click and one star. The listener
        // was added after the refused tap above, which has its own check.
        app.Until(() => character.AcceptInput).Tap(character.Object).Tap(character.Object).Tap(character.Object);

        Assert.Equal((1, 1), (clicks, stars.CurrentProgress));
        // The hole is looked up only once movement has ended, as it must have left the manager's
        // list by then.
        app.UntilStill();
        Assert.DoesNotContain(character.PositionOccupied, Scene.Find<WhackAMoleManager>()!.PositionsOccupied);
    }

    [Fact]
    public void Left_alone_the_hand_taps_only_an_animal_that_is_up()
    {
        using var app = TestApp.Open("WhackAMole_2");
        var hand = Scene.Find<HandTutorialHandler>()!;
        var characters = Scene.FindAll<Character>();
        var (shown, wrong, longestWrong) = (0, 0, 0);

        // Half a minute untouched, in which animals go down and others come up under the hand.
        for (var frame = 0; frame < 60 * 30; frame++)
        {
            app.Step();
            // Frames without the hand are skipped and leave the count of wrong frames as it
            // stands.
            if (!hand.IsShowing)
                continue;
            shown++;
            var under = characters.MinBy(c => Vector2.Distance(c.Transform.Position.XY, hand.Transform.Position.XY))!;
            // Counts wrong frames in a row. An animal that is up, down, down, up gives 0, 1, 2, 0,
            // so the longest run is 2 and the test fails.
            wrong = under.AcceptInput ? 0 : wrong + 1;
            longestWrong = Math.Max(longestWrong, wrong);
        }

        // Without this the test would also pass if the hand stayed hidden, since no frame would
        // then be judged.
        Assert.True(shown > 60, "The hand never showed.");
        // The frame in which an animal starts down may still show the hand on it.
        Assert.InRange(longestWrong, 0, 1);
    }

    [Fact]
    public void Two_animals_never_share_a_hole()
    {
        using var app = TestApp.Open("WhackAMole_3");
        var characters = Scene.FindAll<Character>();
        var manager = Scene.Find<WhackAMoleManager>()!;
        var risen = new HashSet<int>();
        for (var frame = 0; frame < 60 * 15; frame++)
        {
            app.Step();
            // An animal counts as risen once it is more than 0.01 above the resting height of its
            // hole, so that rounding doesn't make a hidden one count.
            var holes = characters
                .Where(character => character.Transform.Position.Y > Hiding(character) + 0.01f)
                .Select(character => character.PositionOccupied)
                .ToList();
            Assert.Equal(holes.Count, holes.Distinct().Count());
            Assert.Equal(manager.PositionsOccupied.Count, manager.PositionsOccupied.Distinct().Count());
            // Checked one way only: a risen animal must have its hole on the list, but the list
            // may also hold a hole whose animal isn't above the threshold.
            Assert.All(holes, hole => Assert.Contains(hole, manager.PositionsOccupied));
            risen.UnionWith(holes);
        }
        Assert.True(risen.Count > 3, "The animals keep to too few holes.");

        float Hiding(Character character) => manager._positions[character.PositionOccupied].Y;
    }

    [Fact]
    public void More_animals_than_holes_wait_their_turn_without_holding_up_the_frames()
    {
        // Filled inside the callback that builds the scene and read afterwards by the test, hence
        // declared out here.
        Character[] characters = [];
        using var app = TestApp.Run(root =>
        {
            // Three animals compete for the single position given to the manager below, so at
            // least two have to wait at any time.
            characters =
            [
                .. Enumerable
                    .Range(0, 3)
                    .Select(i => root.AddChild($"Character {i}"))
                    .Select(each => each.Add(new Character { _sortingGroup = each.Add(new SortingGroup()) })),
            ];
            root.Add(
                new WhackAMoleManager
                {
                    _positions = [Vector3.Zero],
                    _sortingOrders = [1],
                    _characters = characters,
                    _yChange = 1,
                    _minInterval = 0.1f,
                    _maxInterval = 0.1f,
                    _tweenDuration = 0.1f,
                }
            );
        });

        var shown = 0;
        foreach (var character in characters)
            character.OnShow.Add(() => shown++);
        // Three seconds at a tenth of a second a rise bring several rises, one place at a time.
        app.Wait(3);

        Assert.True(shown >= 3, $"Only {shown} rises came.");
        // Exactly one entry shows that the waiting animals have not reserved the hole a second
        // time.
        Assert.Single(Scene.Find<WhackAMoleManager>()!.PositionsOccupied);
    }

    [Fact]
    public void It_survives_the_monkey() => Monkey.Visit("WhackAMole", seed: 1, seconds: 20);
}
