/*
 * Turns cards by tapping them and checks that unlike cards go back down, that twins lock in, and
 * that a card tapped halfway through a turn isn't taken for a match. Pairs groups the cards in the
 * scene by the tag they are compared by, and Turn taps cards one at a time, letting each finish
 * its movement before the next.
 */
using Rumblo.Puzzles.MemoryMatch;

namespace Rumblo.Puzzles.Tests;

public sealed class MemoryMatchTests
{
    [Fact]
    public void Every_round_is_won_by_finding_the_pairs_after_a_wrong_try() =>
        GamePlaying.PlayThrough(
            MemoryMatchGame.Game,
            (app, _) =>
            {
                var pairs = Pairs();
                // One card from each of two groups can't match, so both must be face down again
                // once all is still.
                Turn(app, pairs[0][0], pairs[1][0]).UntilStill();
                Assert.All(Scene.FindAll<MemoryCard>(), card => Assert.True(card.IsFaceDown));

                foreach (var pair in pairs)
                    Turn(app, pair);
                Assert.Equal(pairs.Count, Scene.Find<StarProgressPanel>()!.CurrentProgress);
            }
        );

    [Fact]
    public void A_turned_card_shows_its_picture_the_right_way_round()
    {
        using var app = TestApp.Open("MemoryMatch_1");
        var card = Pairs()[0][0];

        Turn(app, card);

        Assert.Equal((true, false), (card._frontFace.Enabled, card._backFace.Enabled));
        // A card left mirrored by its half turn would have its right side pointing to -1.
        Assert.Equal(1, card._frontFace.Transform.Right.X, precision: 3);
    }

    [Fact]
    public void A_card_on_its_way_down_is_no_match_for_its_twin()
    {
        using var app = TestApp.Open("MemoryMatch_1");
        var (first, twin) = (Pairs()[0][0], Pairs()[0][1]);

        // The first card is tapped again while its twin is still turning up.
        Turn(app, first).Tap(twin.Object).Wait(0.3f).Tap(first.Object).UntilStill();
        Assert.Equal((true, false, false), (first.IsFaceDown, first.HasLockedIn, twin.HasLockedIn));

        // The twin is the held card now, so the pair can still be made, and then it stays.
        Turn(app, first).UntilStill();
        Turn(app, first);
        Assert.Equal((false, true, true), (first.IsFaceDown, first.HasLockedIn, twin.HasLockedIn));
    }

    [Fact]
    public void It_survives_the_monkey() => Monkey.Visit("MemoryMatch", seed: 1, seconds: 20);

    private static List<MemoryCard[]> Pairs() =>
        [.. Scene.FindAll<MemoryCard>().GroupBy(card => card.TagToCompare).Select(pair => pair.ToArray())];

    private static TestApp Turn(TestApp app, params MemoryCard[] cards)
    {
        // Waits for tweens on the card and on its transform, since either may still be running
        // after a tap.
        foreach (var card in cards)
            app.Tap(card.Object).UntilNoTween(card).UntilNoTween(card.Transform);
        return app;
    }
}
