using Rumblo.Kit.Games;
using Rumblo.Kit.Hints;
using Rumblo.Kit.Menus;

namespace Rumblo.Testing;

/// <summary>What the tests of every mini-game share.</summary>
public static class GamePlaying
{
    /// <summary>The seconds for which a round is left alone before it is played, and must still be in play after.</summary>
    public const float Untouched = 10;

    /// <summary>
    /// Goes from the home screen to a game by pointer, plays each round to its end, and then replays the first from
    /// the next-game panel. Every round must report exactly one completion, and must still be in play after it has
    /// been left untouched for <see cref="Untouched"/> seconds. A hand, whenever one shows, must be seen in the view.
    /// It leaves pictures of each round's start and end.
    /// </summary>
    /// <param name="play">Plays the round on the screen until it is won; it gets the round's number, from 1.</param>
    /// <param name="drivesItself">The game goes on by itself, and may end a round that nobody touches.</param>
    public static void PlayThrough(Game game, Action<TestApp, int> play, bool drivesItself = false)
    {
        using var app = TestApp.Start().CheckEveryFrame(CheckHandsAreSeen).GoToGame(game);
        foreach (var (i, round) in game.Rounds.Index())
            PlayRound(round.Name, i + 1, round.Name, leftAlone: !drivesItself);

        app.UntilNextGamePanel().Tap("Replay");
        PlayRound(game.Rounds[0].Name, 1, game.Name + "_again", leftAlone: false);

        string[] expected = [.. game.Rounds.Select(round => round.Name), game.Rounds[0].Name];
        // Long enough for a stray second completion to show.
        if (!app.Wait(3).Completions().SequenceEqual(expected))
            throw new InvalidOperationException($"The completions were {string.Join(", ", app.Completions())}.");

        void PlayRound(string name, int number, string picture, bool leftAlone)
        {
            app.UntilRound(name).UntilStill().Screenshot(picture);

            // A child's tap on "Back" in a test must reach the back button and nothing of the game's.
            if (app.FindAll("Back").Count != 1)
                throw new InvalidOperationException($"{name} has {app.FindAll("Back").Count} objects named Back.");

            if (leftAlone)
                LeaveAlone(name);
            play(app, number);
            app.UntilRoundIsOver().Screenshot(picture + "_won");
        }

        // A round is won by the child's moves: left alone for this long, it must still be waiting for them.
        void LeaveAlone(string name)
        {
            var round = app.Round;
            app.Wait(Untouched);
            if (!round.IsInPlay)
                throw new InvalidOperationException($"{name} ended with nobody touching it.");
        }
    }

    /// <summary>Fails when a hand that shows is not all in the view, from its fingertip to its cuff.</summary>
    private static void CheckHandsAreSeen()
    {
        foreach (var hand in Scene.FindAll<HandTutorialHandler>())
        {
            var shown = hand.handAnimator.Object;
            if (
                !shown.IsActiveInScene
                || shown.GetInParents<Canvas>() is not { } canvas
                || shown.Find("Glove") is not { } glove
            )
                continue;

            var (tip, bounds) = (canvas.WorldToScreen(glove.Transform.Position), glove.Transform.Box.WorldBounds);
            var picture = Rect.Between(canvas.WorldToScreen(bounds.Min), canvas.WorldToScreen(bounds.Max));
            if (!View.Rect.Grown(1).Contains(picture.Min) || !View.Rect.Grown(1).Contains(picture.Max))
                throw new InvalidOperationException(
                    $"The hand in {Scene.Find<MiniGame>()?.Name} points at {tip} and is drawn at {picture}, cut by the edge of the view."
                );
        }
    }

    extension(TestApp app)
    {
        /// <summary>The round on the screen.</summary>
        public MiniGame Round => Scene.Find<MiniGame>() ?? throw new InvalidOperationException("No game is on.");

        /// <summary>From the home screen, taps its way to a game's first round.</summary>
        public TestApp GoToGame(Game game)
        {
            app.Tap("Games").Settle().Tap(GameCatalogue.Menu.GroupOf(game).Name).Settle();
            for (var swipes = 0; swipes < 20 && app.Find(game.Name).ScreenPoint().X > View.Width - 100; swipes++)
                app.Drag(new Vector2(1500, 500), new Vector2(700, 500), rest: 0.3f);
            return app.Tap(game.Name).UntilRound(game.Rounds[0].Name);
        }

        /// <summary>Waits until a round, such as "MemoryMatch_2", is in play.</summary>
        public TestApp UntilRound(string name) =>
            app.Until(
                () => Scene.Find<MiniGame>() is { IsInPlay: true } game && game.Name == name + "(Clone)",
                what: name
            );

        /// <summary>Waits until the round on the screen has been won.</summary>
        public TestApp UntilRoundIsOver(float seconds = 20)
        {
            var round = app.Round;
            return app.Until(() => !round.IsInPlay, seconds, what: $"the end of {round.Name}");
        }

        public TestApp UntilNextGamePanel() => app.Until(() => Scene.Find<NextGameLoader>() is { IsOpen: true });

        /// <summary>The name of each round that has reported its completion, in order.</summary>
        public List<string> Completions() => [.. app.Events("mini_game_completed").Select(sent => sent["game_name"])];

        /// <summary>Drags one object onto another, and waits for it to catch up before letting go.</summary>
        public TestApp DragOnto(SceneObject piece, SceneObject place) =>
            app.Drag(piece.ScreenPoint(), place.ScreenPoint(), rest: 0.35f);
    }
}
