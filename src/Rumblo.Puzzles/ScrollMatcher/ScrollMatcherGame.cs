/*
 * Builds one round on a stage box: AddStrip makes the upright strips, and a hidden whole image of
 * each puppet waits for its match. A strip that comes to rest reports through its ScrollSnapSlot
 * to SlotsData, which stores the panel and tells ScrollMatchHandler. If all strips show the same
 * panel number, the handler raises that panel's tag, and the MatchObject with this tag shows its
 * puppet, then ends the game after a delay. The scheme rests on every strip holding the same pages
 * in the same order.
 */
namespace Rumblo.Puzzles.ScrollMatcher;

/// <summary>
/// A puppet theatre whose picture is cut into upright strips; each strip rolls through the puppets. When every strip
/// shows the same puppet, it is whole again and dances.
/// </summary>
public static class ScrollMatcherGame
{
    /// <summary>
    /// Side of the whole picture. The strips share it as their width, and the gaps come on top.
    /// </summary>
    private const float Picture = 620;
    private const float Gap = 14;
    private const float StageY = -30;
    private const int Pixels = 640;

    public static Game Game { get; } =
        Game.Of(
            "ScrollMatcher",
            icon: "theatre/icon",
            Build,
            new Round(Strips: 2, ["Toy_6", "Toy_9", "Toy_8"]),
            new Round(Strips: 3, ["Alien_1", "Princess_2", "Halloween_2", "Animal_6"]),
            new Round(Strips: 4, ["Animal_4", "Animal_7", "Animal_8", "Halloween_4", "Alien_2"])
        );

    private static void Build(SceneObject root, Round round)
    {
        var game = root.AddMiniGame("places/puppet-theatre");
        // Four gaps of margin make 676, enough for the widest row: four strips with three gaps
        // take 620 + 42 = 662.
        var stage = root.Hud().AddBox("Stage").Place(Anchor.Center, 0, StageY, Picture + Gap * 4, Picture + Gap * 4);
        stage.Add(new Image { Sprite = HouseArt.Panel(Palette.Paper, 40) });

        // Each strip takes a different entry of the shuffled panel numbers, so no round starts out
        // solved. This needs at least as many puppets as strips, or starts[i] runs out of range.
        var starts = Enumerable.Range(0, round.Puppets.Length).ToList();
        starts.Shuffle();
        // ToArray matters: AddStrip creates objects, and a lazy sequence would build the strips
        // again each time it was walked.
        var slots = Enumerable.Range(0, round.Strips).Select(i => AddStrip(stage, round, i, starts[i])).ToArray();
        var slotsData = root.Add(new SlotsData { scrollSnapSlots = slots });
        // Both lists come from the same array, because the handler uses a slot's number from
        // SlotsData as an index into its strips.
        var matcher = root.Add(
            new ScrollMatchHandler
            {
                _scrollSnapSlotsList = [.. slots.Select(slot => slot.Strip)],
                _slotsData = slotsData,
            }
        );
        foreach (var slot in slots)
            slot.Strip.OnCentered.Add(_ => root.Playing("puzzles/Slide")());

        foreach (var page in round.Puppets)
        {
            var puppet = stage.AddImage(page + " Puppet", Pictures.Subject(page, Pixels));
            puppet.Object.Active = false;
            puppet.Place(Anchor.Center, 0, 0, Picture, Picture);
            // The delay is a little longer than the 1.4 seconds of the dance, so the game ends
            // after it.
            var match = puppet.Object.Add(new MatchObject { TagToCompare = page, DelayAfterMatching = 1.5f });
            // Every puppet hears of each match and ignores the tags that aren't its own.
            matcher.OnPuzzleMatched.Add(match.CheckTagMatches);
            match.OnObjectMatched.Add(() => Dance(puppet));
            match.OnObjectMatched.Add(root.Playing("puzzles/Solved"));
            match.OnObjectMatchedWithDelay.Add(game.EndOnce);
        }

        // Gives no hint while the first strip's panel is not yet stored or when all strips agree.
        root.AddHint(() => UnlikeStrip(slots, slotsData) is { } strip ? Along(stage, strip) : null);
    }

    private static ScrollSnapSlot AddStrip(SceneObject stage, Round round, int index, int start)
    {
        var width = Picture / round.Strips;
        // Centres the row on the stage. With 4 strips the width is 155 and the pitch 169, so x
        // runs -253.5, -84.5, 84.5, 253.5. Dividing by 2f keeps the half that an integer division
        // would drop.
        var x = (index - (round.Strips - 1) / 2f) * (width + Gap);
        var strip = stage.AddBox("Strip " + (index + 1)).Place(Anchor.Center, x, 0, width, Picture);
        strip.Add(
            new Image
            {
                Sprite = Shapes.Square,
                Color = Color.White,
                TakesTouches = true,
            }
        );
        // A panel is as large as the strip, so the mask hides the neighbours above and below the
        // one at rest.
        strip.Add(new Mask());
        strip.Add(
            new SnapStrip
            {
                Vertical = true,
                Endless = true,
                PanelSize = new Vector2(width, Picture),
                Spacing = 0.12f,
            }
        );
        // The order of the pages must be the same in every strip, since matches are found by panel
        // number alone.
        foreach (var page in round.Puppets)
        {
            // Takes this strip's upright slice of the picture: strip 1 of 4 starts at 0.25 and is
            // 0.25 wide.
            var band = Pictures
                .Subject(page, Pixels)
                .Piece(new Rect((float)index / round.Strips, 0, 1f / round.Strips, 1));
            // The tag is what a match reports, and it must equal the TagToCompare of the whole
            // puppet.
            strip.AddImage(page, band).Object.Tag = page;
        }
        // Added after the SnapStrip, which the slot looks up on its own object.
        return strip.Add(new ScrollSnapSlot { StartPanel = start });
    }

    /// <summary>A strip that doesn't show what the first one shows.</summary>
    private static ScrollSnapSlot? UnlikeStrip(ScrollSnapSlot[] slots, SlotsData data) =>
        data.SlotDataDict.TryGetValue(0, out var first)
            ? slots.FirstOrDefault(slot => data.SlotDataDict.GetValueOrDefault(slot.SlotId) != first)
            : null;

    /// <summary>A swipe down the middle of a strip.</summary>
    private static HandAnimation Along(SceneObject stage, ScrollSnapSlot slot)
    {
        var x = slot.Transform.Box.AnchoredPosition.X;
        return HandAnimation.Drag(Marker("Hint Top", Picture / 4), Marker("Hint Bottom", -Picture / 4));

        // Reuses a marker of that name if the stage has one, so repeated hints move the same two
        // boxes to the strip in question, 155 above and below its middle.
        Transform Marker(string name, float y) =>
            (stage.Children.FirstOrDefault(child => child.Name == name) ?? stage.AddBox(name))
                .Place(Anchor.Center, x, y, 10, 10)
                .Transform;
    }

    /// <summary>
    /// Runs from OnObjectMatched, which MatchObject raises before it starts its delay, so the
    /// puppet is already active by then.
    /// </summary>
    private static void Dance(Image puppet)
    {
        puppet.Object.Active = true;
        puppet.Transform.ScaleTo(1, 0.35f).From(0.8f).Ease(Ease.OutBack);
        puppet.Transform.PunchRotation(12, seconds: 1.4f, vibrato: 5, elasticity: 1);
    }

    /// <param name="Puppets">Library pages; their subjects are cut into as many strips.</param>
    private sealed record Round(int Strips, string[] Puppets);
}
