/*
 * Rolls strips of panels with swipes and checks that a puppet appears once all the strips are
 * centred on the same panel number. UntilStrips must come first in a test, because the slots'
 * values are filled in only some time after the round opens. Roll moves a strip by one panel and
 * confirms with Next where it came to rest.
 */
using Rumblo.Puzzles.ScrollMatcher;

namespace Rumblo.Puzzles.Tests;

public sealed class ScrollMatcherTests
{
    [Fact]
    public void Every_puppet_comes_together_after_a_roll_that_leaves_the_strips_unequal() =>
        GamePlaying.PlayThrough(
            ScrollMatcherGame.Game,
            (app, _) =>
            {
                var (slots, data) = UntilStrips(app);
                var count = slots[0].Strip.Panels.Count;
                // As many distinct values as slots means that no two strips agree at the start.
                Assert.Equal(slots.Length, data.SlotDataDict.Values.Distinct().Count());

                // One step on the first strip, the way that doesn't already match the rest.
                var others = slots.Skip(1).Select(slot => slot.Strip.Centered).ToList();
                // Steps back only if a step forward would complete the puppet. With three panels,
                // the first strip at 0 and the others at 1, forward gives 1 and wins, so it goes
                // back to 2.
                var step =
                    others.Distinct().Count() == 1 && others[0] == Next(slots[0].Strip.Centered, +1, count) ? -1 : 1;
                Roll(app, slots[0], step);
                Assert.NotEqual(1, data.SlotDataDict.Values.Distinct().Count());
                Assert.True(app.Round.IsInPlay);

                // Read after the roll, so the others are brought to where the first strip is now.
                // They only roll forward, and wrapping round gets them there.
                var wanted = slots[0].Strip.Centered;
                foreach (var slot in slots.Skip(1))
                    while (slot.Strip.Centered != wanted)
                        Roll(app, slot, step: 1);
                Assert.True(app.Shows(slots[0].Strip.Panels[wanted].Tag + " Puppet"));
            }
        );

    [Fact]
    public void Strips_that_come_to_rest_on_the_same_number_match_once_and_a_puppet_ends_it_one_and_a_half_seconds_later()
    {
        using var app = TestApp.Open("ScrollMatcher_2");
        var (slots, data) = UntilStrips(app);
        var matcher = Scene.Find<ScrollMatchHandler>()!;
        var (matches, ends) = (new List<string>(), new List<float>());
        matcher.OnPuzzleMatched.Add(matches.Add);
        // Any puppet may be the one that ends the round, and some may be inactive until matched,
        // so all of them are listened to.
        foreach (var puppet in Scene.FindAll<MatchObject>(includeInactive: true))
            puppet.OnObjectMatchedWithDelay.Add(() => ends.Add(Time.Now));

        var wanted = slots[0].Strip.Centered;
        slots[1].Strip.GoTo(wanted);
        app.Until(() => slots[1].Strip.IsAtRest);
        // A moment at rest in which no match may come.
        app.Wait(0.2f);
        Assert.Empty(matches);

        var matchedAt = 0f;
        matcher.OnPuzzleMatched.Add(_ => matchedAt = Time.Now);
        slots[2].Strip.GoTo(wanted);
        app.Until(() => ends.Count > 0);
        // A second more in which no other end may come.
        app.Wait(1);

        Assert.Equal([slots[0].Strip.Panels[wanted].Tag], matches);
        // Single fails if a second end came during the extra second. The tolerance is two frames,
        // because times are only read frame by frame.
        Assert.Equal(1.5f, Assert.Single(ends) - matchedAt, tolerance: 2 * Time.FrameSeconds);
    }

    [Fact]
    public void A_short_quick_swipe_up_or_down_moves_a_strip_by_one_panel()
    {
        using var app = TestApp.Open("ScrollMatcher_1");
        var strip = UntilStrips(app).Slots[0];
        var (count, middle) = (strip.Strip.Panels.Count, strip.Object.ScreenPoint());

        // A third of a panel, in under half a second, let go at full speed; and back.
        foreach (var step in new[] { 1, -1, -1 })
        {
            // Up once and down twice, so the strip passes its starting panel and ends one before
            // it.
            var before = strip.Strip.Centered;
            var reach = new Vector2(0, 100 * step);
            app.Drag(middle - reach, middle + reach, frames: 27).Until(() => strip.Strip.IsAtRest);
            Assert.Equal(Next(before, step, count), strip.Strip.Centered);
        }
    }

    [Fact]
    public void It_survives_the_monkey() => Monkey.Visit("ScrollMatcher", seed: 1, seconds: 20);

    private static (ScrollSnapSlot[] Slots, SlotsData Data) UntilStrips(TestApp app)
    {
        // Waits until every slot has its entry, since a partly filled dictionary would make the
        // counts of distinct values wrong.
        app.Until(() => Scene.Find<SlotsData>() is { } data && data.SlotDataDict.Count == data.scrollSnapSlots.Length);
        var data = Scene.Find<SlotsData>()!;
        return (data.scrollSnapSlots, data);
    }

    /// <summary>
    /// The remainder of a negative number is negative in C#, so the count is added before a second
    /// remainder: with five panels, one back from 0 is -1, then 4.
    /// </summary>
    private static int Next(int panel, int step, int count) => ((panel + step) % count + count) % count;

    /// <summary>Swipes a strip by most of a panel, slowly enough that it settles on the neighbour: down for the next one.</summary>
    private static void Roll(TestApp app, ScrollSnapSlot slot, int step)
    {
        var (before, count) = (slot.Strip.Centered, slot.Strip.Panels.Count);
        var (middle, reach) = (slot.Object.ScreenPoint(), new Vector2(0, 260 * step));
        // The swipe is 520 long, twice the reach, and centred on the strip. The rest of 0.3 s
        // before letting go keeps it from being flung further.
        app.Drag(middle - reach, middle + reach, frames: 30, rest: 0.3f).Until(() => slot.Strip.IsAtRest).UntilStill();
        Assert.Equal(Next(before, step, count), slot.Strip.Centered);
    }
}
