/*
 * Plays the cash payment rounds with simulated drags, and tries the drawer alone in a small built
 * scene. The played tests first call UntilNotes, which waits for the hand tutorial and hands back
 * the game and its drawer, and then Notes, which gathers the draggable sprites. Payment is read
 * from the drawer's Revealed count and the counter's value, while the sprites' positions tell
 * whether a note went home or stayed put.
 */
using Rumblo.Puzzles.CashPayment;

namespace Rumblo.Puzzles.Tests;

public sealed class CashPaymentTests
{
    [Fact]
    public void Every_note_laid_out_pays_once_and_one_dropped_beside_the_drawer_comes_back() =>
        GamePlaying.PlayThrough(
            CashPaymentGame.Game,
            (app, _) =>
            {
                var (game, drawer) = UntilNotes(app);
                var notes = Notes();
                Assert.InRange(game.CounterSum, 3, 6);
                Assert.Equal(game.CounterSum, notes.Count);

                // One note is dropped at a point beside the drawer before anything is paid. Once
                // its tween ends it must be exactly where it started, with nothing revealed, so
                // the stray drop cannot hide in the totals checked below.
                var stray = notes[0];
                var home = stray.Transform.Position;
                app.Drag(stray.Object.ScreenPoint(), Camera.Main.WorldToScreen(new Vector3(-1, 2.6f, 0)), rest: 0.35f)
                    .UntilNoTween(stray.Transform);
                Assert.Equal(home, stray.Transform.Position);
                Assert.Equal(0, drawer.Revealed);

                foreach (var note in notes)
                    app.DragOnto(note.Object, drawer.Object).UntilNoTween(note.Transform);
                Assert.Equal(game.CounterSum, drawer.Revealed);
            }
        );

    [Fact]
    public void A_note_paid_in_stays_in_the_till_and_pays_no_more()
    {
        using var app = TestApp.Open("CashPayment_2");
        var (_, drawer) = UntilNotes(app);
        var note = Notes()[0];
        var counter = Scene.Find<Counter>()!;

        app.DragOnto(note.Object, drawer.Object).UntilNoTween(note.Transform);
        var tucked = note.Transform.Position;
        // The second drag starts from where the note now lies in the till. Both counts are read
        // after it, so a note that paid twice would show as 2 and one that could still be moved
        // would have left its tucked position.
        app.Drag(note.Object.ScreenPoint(), drawer.Object.ScreenPoint() + new Vector2(0, 120), rest: 0.35f)
            .UntilStill();

        Assert.Equal((1, 1), (counter.currValue, drawer.Revealed));
        Assert.Equal(tucked, note.Transform.Position);
    }

    [Fact]
    public void A_drawer_brings_out_nothing_past_its_last_thing_and_refuses_other_tags()
    {
        using var app = TestApp.Run(root =>
        {
            var treat = root.AddChild("Treat");
            root.AddZone(
                "Drawer",
                Rect.Around(Vector2.Zero, Vector2.One),
                new CashContainer { tagToCompare = "Cash", innerObjectList = [treat] }
            );
            // There are three notes for one treat. The first "Cash" brings the treat out, the
            // second is still accepted though nothing is left to reveal, and "Button" fails the
            // drawer's tag, which gives true, true, false with Revealed at 1.
            foreach (var tag in new[] { "Cash", "Cash", "Button" })
                root.AddChild("Note")
                    .Add(new SpriteRenderer { Sprite = Shapes.Square })
                    .MakeEntity(new Draggable { tagToCompare = tag });
        });
        var drawer = Scene.Find<CashContainer>()!;

        // ToList makes the calls happen here and in order; a bare Select would not run until the
        // comparison.
        var taken = Scene.FindAll<Draggable>().Select(drawer.OnHandlingObject).ToList();

        Assert.Equal([true, true, false], taken);
        Assert.Equal(1, drawer.Revealed);
        Assert.True(drawer.innerObjectList[0].Active);
    }

    [Fact]
    public void It_survives_the_monkey() => Monkey.Visit("CashPayment", seed: 1, seconds: 20);

    private static (CashPaymentHandler, CashContainer) UntilNotes(TestApp app)
    {
        // The pattern also fails while no tutorial handler exists, so the wait covers both its
        // creation and its showing.
        app.Until(() => Scene.Find<HandTutorialHandler>() is { IsShowing: true });
        return (Scene.Find<CashPaymentHandler>()!, Scene.Find<CashContainer>()!);
    }

    private static List<SpriteRenderer> Notes() =>
        [.. Scene.FindAll<Draggable>().Select(note => note.Object.Require<SpriteRenderer>())];
}
