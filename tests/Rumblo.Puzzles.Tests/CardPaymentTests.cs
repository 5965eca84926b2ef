/*
 * Plays the card payment game by tapping its keypad and watches the handler's progress.
 * UntilKeypad waits for a handler that expects a symbol, Expected names the next one and becomes
 * null after the last, and KeyOf finds the key to tap for it. The tests cover right, wrong, late
 * and long presses, with the sounds, movements and stars that answer them.
 */
using Rumblo.Puzzles.CardPayment;

namespace Rumblo.Puzzles.Tests;

public sealed class CardPaymentTests
{
    [Fact]
    public void Every_code_is_tapped_in_after_a_wrong_key() =>
        GamePlaying.PlayThrough(
            CardPaymentGame.Game,
            (app, _) =>
            {
                var game = UntilKeypad(app);
                // Kept from before the wrong tap, so that the check can tell whether the game
                // moved on to another symbol.
                var expected = game.Expected;
                app.Tap(Keys().First(key => CardPaymentHandler.SymbolOf(key) != expected)).UntilStill();
                Assert.Equal((0, expected), (game.SlotsDone, game.Expected));

                // Expected is read again after each tap and turns null when the code is complete,
                // which ends the loop.
                while (game.Expected is { } symbol)
                    app.Tap(KeyOf(symbol)).UntilStill();
                Assert.All(
                    game.patternSequenceList,
                    slot => Assert.Equal(CardPaymentHandler.DoneScale, slot.Transform.Scale)
                );
            }
        );

    [Fact]
    public void Keys_tapped_after_the_last_symbol_change_nothing_and_the_game_ends_two_seconds_after_it()
    {
        using var app = TestApp.Open("CardPayment_1");
        var game = UntilKeypad(app);
        // The key listeners below overwrite lastTap at each tap they hear, while endings collects
        // every end, so that a second one would be noticed.
        var (endings, lastTap) = (new List<float>(), 0f);
        game.gameOverEvent.Add(() => endings.Add(Time.Now));
        foreach (var key in Scene.FindAll<PaymentButtonClickHandler>())
            key.onTap.Add(() => lastTap = Time.Now);

        while (game.Expected is { } symbol)
            app.Tap(KeyOf(symbol));
        // Taps every key once more during the pause before the end. If one of them still raised
        // onTap, lastTap would move and the gap measured below would be shorter than two seconds.
        foreach (var key in Keys())
            app.Tap(key);
        app.Until(() => endings.Count > 0);
        // Half a second more in which no second end may come.
        app.Wait(0.5f);

        Assert.Single(endings);
        // Time advances in whole frames, so the end may fall one frame off.
        Assert.Equal(2, endings[0] - lastTap, tolerance: Time.FrameSeconds);
        Assert.Equal(3, game.SlotsDone);
    }

    [Fact]
    public void A_wrong_key_shakes_its_head_with_the_wrong_sound_and_a_right_one_does_not()
    {
        using var app = TestApp.Open("CardPayment_3");
        var game = UntilKeypad(app);
        // Both keys are picked before any tap. A wrong tap leaves the expected symbol alone, so
        // the right key is still right when its turn comes.
        var (wrong, right) = (
            Keys().First(key => CardPaymentHandler.SymbolOf(key) != game.Expected),
            KeyOf(game.Expected!)
        );

        Assert.True(TiltAfterTap(wrong) > 10, "The wrong key stood still.");
        Assert.Equal(1, app.Heard.Count(sound => sound.Name == "common/WrongFeedback"));
        Assert.True(TiltAfterTap(right) < 1, "The right key shook its head.");
        // The count is still 1 from the wrong key, so the right one added no such sound.
        Assert.Equal(1, app.Heard.Count(sound => sound.Name == "common/WrongFeedback"));
        Assert.All(Keys(), key => Assert.Equal(0, Tilt(key), tolerance: 0.01f));

        // The most that the key turns from upright in the second after a tap on it.
        float TiltAfterTap(SceneObject key)
        {
            var most = 0f;
            app.Tap(key);
            // Looks at the tilt before each step and keeps the largest. A single look could fall
            // on a moment when the key swings through upright.
            for (var frame = 0; frame < 60; frame++, app.Step())
                most = MathF.Max(most, Tilt(key));
            return most;
        }

        static float Tilt(SceneObject key)
        {
            var z = MathF.Abs(key.Transform.LocalAngles.Z) % 360;
            // Measures the shorter way to upright: 350 degrees gives min(350, 10) = 10, and so
            // does -10.
            return MathF.Min(z, 360 - z);
        }
    }

    [Fact]
    public void Only_a_right_key_sparkles_and_the_house_stars_come_back_after_the_game()
    {
        // Goes in through the shell instead of opening a round directly, because the test goes on
        // to the panel of the next game.
        using var app = TestApp.Start().GoToGame(CardPaymentGame.Game);
        var game = UntilKeypad(app);
        var touchStars = PluginManager.Instance.TouchScreenEffects.Object.Children;

        var wrong = Keys().First(key => CardPaymentHandler.SymbolOf(key) != game.Expected);
        app.Tap(wrong).Step();
        Assert.Equal((false, false), (HasStarsAt(wrong.ScreenPoint()), app.Shows("Sparkles(Clone)")));

        var right = KeyOf(game.Expected!);
        app.Tap(right).Step();
        Assert.Equal((false, true), (HasStarsAt(right.ScreenPoint()), app.Shows("Sparkles(Clone)")));

        // The rounds played out, the next game's panel has the house's stars again.
        foreach (var round in CardPaymentGame.Game.Rounds)
        {
            app.UntilRound(round.Name);
            // The handler is looked up again for each round. In the first round one symbol is
            // already in, and the loop goes on from there.
            for (var playing = UntilKeypad(app); playing.Expected is { } symbol; )
                app.Tap(KeyOf(symbol));
            app.UntilRoundIsOver();
        }
        var elsewhere = new Vector2(300, 900);
        app.UntilNextGamePanel().Tap(elsewhere).Step();
        Assert.True(HasStarsAt(elsewhere));

        // The stars are matched by place as well as by name, within one pixel of the touch, so a
        // burst left from another tap does not count.
        bool HasStarsAt(Vector2 point) =>
            touchStars.Any(star =>
                star.Name == "StarBurst(Clone)" && Vector2.Distance(star.Transform.Position2D, point) < 1
            );
    }

    [Fact]
    public void A_long_press_on_the_right_key_does_nothing()
    {
        using var app = TestApp.Open("CardPayment_2");
        var game = UntilKeypad(app);
        var key = KeyOf(game.Expected!);
        // Sounds heard while the round was starting are in this number, so only new ones can break
        // the last check.
        var heard = app.Heard.Count;

        // A press held too long to be a tap, and a moment after in which nothing may answer it.
        app.Press(key.ScreenPoint()).Wait(0.3f).Release(key.ScreenPoint()).Wait(0.3f);

        Assert.Equal(0, game.SlotsDone);
        Assert.Equal(Vector3.One, key.Transform.Scale);
        Assert.Equal(heard, app.Heard.Count);
    }

    [Fact]
    public void It_survives_the_monkey() => Monkey.Visit("CardPayment", seed: 1, seconds: 20);

    private static CardPaymentHandler UntilKeypad(TestApp app)
    {
        // The handler alone is not enough: it must also expect a symbol, which the callers rely on
        // when they use Expected without a null check.
        app.Until(() => Scene.Find<CardPaymentHandler>() is { Expected: not null });
        return Scene.Find<CardPaymentHandler>()!;
    }

    private static IEnumerable<SceneObject> Keys() =>
        Scene.FindAll<PaymentButtonClickHandler>().Select(key => key.Object);

    /// <summary>
    /// First throws when no key bears the symbol, so a code that cannot be typed fails the test at
    /// once.
    /// </summary>
    private static SceneObject KeyOf(string symbol) => Keys().First(key => CardPaymentHandler.SymbolOf(key) == symbol);
}
