/*
 * Taps the clothing buttons of the dress-up game and compares the sprites worn with the sets they
 * should come from. Worn flattens the first body-part group of each customizable part into an
 * array, a snapshot that can be compared before and after a tap. Tests find buttons by "Tappable_"
 * plus the part's ID, and step the app after a tap so the change has happened before they look.
 */
using Rumblo.Puzzles.TapDressUp;

namespace Rumblo.Puzzles.Tests;

public sealed class TapDressUpTests
{
    [Fact]
    public void Every_round_ends_with_the_tick_once_each_part_has_been_tried() =>
        GamePlaying.PlayThrough(
            TapDressUpGame.Game,
            (app, _) =>
            {
                var handler = Scene.Find<TapAndDressUpGameHandler>()!;
                var before = Worn(handler);

                // The child is no button: a tap there changes nothing.
                app.Tap(handler.character!.ScreenPoint()).Step(3);
                Assert.Equal(before, Worn(handler));
                Assert.Equal(0, handler.CurrentIndex);

                // The last part is held back to prove that Done stays hidden while one is still
                // untried.
                foreach (var part in handler.customizableBodyParts.SkipLast(1))
                    app.Tap("Tappable_" + part.ID).Step(3);
                Assert.False(app.Shows("Done"));

                app.Tap("Tappable_" + handler.customizableBodyParts[^1].ID).UntilStill().Tap("Done");
                // A null here would mean a piece that never received a sprite.
                Assert.All(Worn(handler), Assert.NotNull);
            }
        );

    [Fact]
    public void The_outfit_follows_every_tap_so_far_and_the_buttons_are_named_after_their_parts()
    {
        using var app = TestApp.Open("TapDressUp_1");
        var handler = Scene.Find<TapAndDressUpGameHandler>()!;
        var (top, bottom) = (handler.customizableBodyParts[0], handler.customizableBodyParts[1]);
        Assert.Equal(
            ["Tappable_Top", "Tappable_Bottom"],
            handler.ButtonPanelParent.Object.Children.Select(b => b.Name)
        );

        // One count runs across both buttons: the first tap gives Top set 0, the second gives Top
        // set 1, and the third gives Bottom set 2, although Bottom was never tapped before.
        app.Tap("Tappable_Top").Step(3).Tap("Tappable_Top").Step(3).Tap("Tappable_Bottom").Step(3);

        Assert.Same(top.customizableSprites[1].spriteSet[0], top.bodyParts[0].bodyPart[0].Sprite);
        Assert.Same(bottom.customizableSprites[2].spriteSet[0], bottom.bodyParts[0].bodyPart[0].Sprite);
        Assert.Equal(3, app.Heard.Count(sound => sound.Name == "tapdressup/Swap"));
    }

    [Fact]
    public void Both_shoes_change_together_and_a_hop_runs_on_through_more_taps()
    {
        using var app = TestApp.Open("TapDressUp_3");
        var handler = Scene.Find<TapAndDressUpGameHandler>()!;
        var shoes = Array.Find(handler.customizableBodyParts, part => part.ID == "Shoes")!;
        var mood = handler.character!.GetInChildren<Animator>()!;

        app.Tap("Tappable_Shoes").Step(12);
        // Progress is noted in the middle of the hop; a restart by the second tap would bring it
        // back below this value.
        var hop = mood.Progress;
        app.Tap("Tappable_Shoes").Step();

        Assert.Equal("Happy", mood.State!.Name);
        Assert.True(mood.Progress > hop);
        // Compares the whole set with both shoes in order, so changing just one of them fails.
        Assert.Equal(shoes.customizableSprites[1].spriteSet, shoes.bodyParts[0].bodyPart.Select(shoe => shoe.Sprite!));
    }

    [Fact]
    public void It_survives_the_monkey() => Monkey.Visit("TapDressUp", seed: 1, seconds: 20);

    private static Sprite?[] Worn(TapAndDressUpGameHandler handler) =>
        [.. handler.customizableBodyParts.SelectMany(part => part.bodyParts[0].bodyPart).Select(piece => piece.Sprite)];
}
