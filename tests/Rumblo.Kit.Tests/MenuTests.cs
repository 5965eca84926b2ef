/*
 * Walks through the menus as a player does, from home to a game and back, and over the panel that
 * offers the next games. The tests tap by name, wait until a screen has settled or a round is in
 * play, and then look for the scene handler, the running MiniGame or the logged events. Panel
 * tests start from Sample.PlayFirstOf and win the round; the panel's countdown then starts a game
 * unless a choice comes first. Waits there count from the panel's arrival, so an extra wait in
 * between changes what is tested.
 */
using Rumblo.Kit.Menus;
using Rumblo.Kit.Sequences;
using Rumblo.Shell.Navigation;
using Rumblo.Shell.Selection;
using Rumblo.Showrooms;

namespace Rumblo.Kit.Tests;

public sealed class MenuTests
{
    [Fact]
    public void The_way_in_is_the_way_out_and_the_play_button_still_leads_to_coloring()
    {
        using var app = TestApp.Start().GoToGame(Puzzles.MemoryMatch.MemoryMatchGame.Game);

        app.Tap("Back").Settle();
        Assert.NotNull(Scene.Find<SubSelectionSceneHandler>());
        app.Back().Settle().Tap("Back").UntilHome().Tap("Play").Settle();

        Assert.NotNull(Scene.Find<SelectionScreenManager>());
        // The log covers the whole trip in order: time in the game is reported after leaving it,
        // between the two back events.
        Assert.Equal(
            [
                "category_click category_name=Puzzles",
                "sub_category_selected sub_category_name=MemoryMatch",
                "back_button from_screen=game_screen",
                "time_spent min_0_1=MemoryMatch",
                "back_button from_screen=selection_screen",
            ],
            app.EventTexts("category_click", "sub_category_selected", "back_button", "time_spent")
        );
    }

    [Fact]
    public void The_surprise_is_reached_from_home_and_left_for_the_groups()
    {
        using var app = TestApp.Start().Tap("Games").Settle().Tap(GamesMenu.Surprise);

        app.Until(() => Scene.Find<MiniGame>() is { IsInPlay: true })
            .Tap("Back")
            .Until(() => Scene.Find<SelectionSceneHandler>() is not null)
            .Settle();

        Assert.NotNull(Scene.Find<SelectionSceneHandler>());
    }

    [Fact]
    public void A_group_without_games_has_no_button_and_all_others_fit_the_screen()
    {
        GameGroup Group(string name) => new(name, [Sample.Game(name)]);
        var menu = new GamesMenu(
            Group("Puzzles"),
            Group("Drawing"),
            new("Empty", []),
            Group("Arcade"),
            Group("Toys3D")
        );
        using var app = TestApp.Show(menu.BuildSelection).UntilStill().Screenshot("games-groups");

        var tiles = app.Find("Content").Children;
        // The empty group gets no tile, and Surprise comes after the given groups. The margin of
        // 180 pixels applies to the tiles' screen points, not their edges.
        Assert.Equal(["Puzzles", "Drawing", "Arcade", "Toys3D", "Surprise"], tiles.Select(tile => tile.Name));
        Assert.All(tiles, tile => Assert.InRange(tile.ScreenPoint().X, 180, View.Width - 180));
    }

    [Fact]
    public void A_large_group_scrolls_and_is_found_again_where_it_was_left()
    {
        var menu = new GamesMenu(
            new GameGroup("Puzzles", [.. Enumerable.Range(1, 15).Select(n => Sample.Game($"Game{n}"))])
        );
        var shelves = new Template("Shelves", menu.BuildSubSelection);
        using var app = TestApp.Open("PuzzlesGames");
        Showroom.Open(shelves);
        Assert.InRange(app.Settle().Screenshot("games-many").Find("Game1").ScreenPoint().X, 180, 400);

        // The place is read after scrolling has stopped, since a moving tile would give a point
        // that the second visit cannot match.
        var last = app.Drag(new Vector2(1800, 500), new Vector2(100, 500))
            .UntilPictureHolds()
            .Find("Game15")
            .ScreenPoint();
        app.Tap("Game15").Settle();
        // The same template is opened anew, so the scroll place has to outlive the screen that was
        // left.
        Showroom.Open(shelves);

        Assert.Equal(last.X, app.Settle().Find("Game15").ScreenPoint().X, tolerance: 1);
    }

    [Fact]
    public void Left_alone_the_panel_plays_one_of_the_other_games_that_it_shows()
    {
        using var app = Sample.PlayFirstOf("Ant", "Bee", "Cow", "Dog", "Elk");

        // Left alone through the countdown: the time is what is tested.
        app.Tap("Win").UntilNextGamePanel().Wait(3).Screenshot("next-game");
        // 3 s and 4.5 s make 7.5 s, shortly before the countdown ends, and the catalogue must be
        // ready by then.
        app.Wait(4.5f);
        Assert.True(Catalogue.IsReady);
        app.Until(() => Scene.Find<MiniGame>() is { IsInPlay: true });

        // Ant has just been played, so it must not be the one picked.
        Assert.Matches("^(Bee|Cow|Dog|Elk)_1", app.Round.Name);
    }

    [Theory]
    [InlineData("Replay", "Ant_1(Clone)")]
    [InlineData("Next Game 1", "Bee_1(Clone)")]
    [InlineData("Back", null)]
    public void A_choice_at_the_last_moment_holds_against_the_countdown(string button, string? round)
    {
        using var app = Sample.PlayFirstOf("Ant", "Bee");

        // The times are what is tested: a choice just before the countdown ends, and no autoplay after it.
        app.Tap("Win").UntilNextGamePanel().Wait(7.7f);
        // With two games there is only one other to offer.
        Assert.False(app.Shows("Next Game 2"));
        // The 2 s after settling give a late countdown time to start a game of its own, which
        // would show in the name below.
        app.Tap(button).Settle().Wait(2);

        Assert.Equal(round, Scene.Find<MiniGame>()?.Name);
    }

    [Theory]
    [InlineData("Replay", 0.2f)]
    [InlineData("Replay", 0.3f)]
    [InlineData("Replay", 0.6f)]
    [InlineData("Replay", 1.0f)]
    [InlineData("Replay", 1.5f)]
    [InlineData("Next Game 1", 0.2f)]
    [InlineData("Next Game 1", 0.3f)]
    [InlineData("Next Game 1", 0.6f)]
    [InlineData("Next Game 1", 1.0f)]
    [InlineData("Next Game 1", 1.5f)]
    public void A_tile_tapped_as_soon_as_the_panel_shows_it_opens_its_game(string button, float after)
    {
        using var app = Sample.PlayFirstOf("Ant", "Bee");
        var round = button == "Replay" ? "Ant_1(Clone)" : "Bee_1(Clone)";

        // The times are what is tested: a small child's tap, a quarter of a second long, soon after the panel begins
        // to come in, on a tile that may still be sliding under the finger.
        app.Tap("Win").Until(() => app.Shows("Next Games")).Wait(after);
        // The point is read once and used for both press and release, so the finger stays still
        // even if the tile moves on.
        var tile = app.Find(button).ScreenPoint();
        app.Press(tile).Wait(0.25f).Release(tile);

        // Checked right after the release, because a round that starts later could also be the
        // countdown's doing.
        Assert.True(LoadingSceneHandler.Current.IsShowing, $"A tap on {button} {after} s in was lost.");
        app.Until(() => Scene.Find<MiniGame>() is { IsInPlay: true });
        Assert.Equal(round, Scene.Find<MiniGame>()?.Name);
    }

    [Fact]
    public void A_tile_pressed_before_the_countdown_ends_and_let_go_after_it_wins()
    {
        using var app = Sample.PlayFirstOf("Ant", "Bee");

        // The times are what is tested: a press in the countdown's last moment, held on past its end.
        app.Tap("Win").UntilNextGamePanel().Wait(7.8f);
        var replay = app.Find("Replay").ScreenPoint();
        // 7.8 s and 0.6 s reach past the countdown's end with the finger still down. The countdown
        // would lead to Bee, so Ant shows that the press won.
        app.Press(replay).Wait(0.6f).Release(replay).Settle();
        app.Until(() => Scene.Find<MiniGame>() is { IsInPlay: true });

        Assert.Equal("Ant_1(Clone)", Scene.Find<MiniGame>()?.Name);
    }

    [Fact]
    public void Going_back_after_the_third_start_offers_a_rating()
    {
        using var app = Sample.PlayFirstOf("Ant");
        // PlayFirstOf makes the first start and the loop adds two replays, three in all. The
        // counter reads 0 once the rating has been offered.
        for (var starts = 1; starts < 3; starts++)
            app.Tap("Win").UntilNextGamePanel().Tap("Replay").UntilRound("Ant_1");

        app.Back().Settle();

        Assert.Equal(
            (0, SystemBackHandler.PopUps.CustomRateUs),
            (GameSequenceHandler.rateUsCounter, SystemBackHandler.CurrentPopUp)
        );
    }

    [Fact]
    public void A_game_with_a_scene_of_its_own_reports_its_time_on_the_way_back()
    {
        using var app = TestApp.Show(root =>
        {
            var button = root.AddCanvas().AddRoundButton("Own", "play", Palette.Red);
            root.Add(
                new SelectionSceneHandler { buttonDataList = [new(button, "HomeScene", Shapes.Square, Is3dGame: true)] }
            );
        });

        // The second move to the menu must not report the same time again, so one entry is
        // expected.
        app.Tap("Own").UntilHome().GoTo("Games").GoTo("Games");

        Assert.Equal(["time_spent min_0_1=HomeScene"], app.EventTexts("time_spent"));
    }

    [Theory]
    [InlineData("Games")]
    [InlineData(GamesMenu.Surprise)]
    public void It_survives_the_monkey(string name) => Monkey.Visit(name, seed: 2, seconds: 30);
}
