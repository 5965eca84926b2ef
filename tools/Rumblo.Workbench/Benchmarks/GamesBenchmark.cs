using Rumblo.Kit.Games;

namespace Rumblo.Workbench.Benchmarks;

/// <summary>The games menu, and the last round of every game in the catalogue under busy hands.</summary>
internal sealed class GamesBenchmark : IBenchmark
{
    public void Run(Bench bench)
    {
        using (var app = TestApp.Open("PuzzlesGames"))
        {
            bench.Idle("idle.games_menu.bytes_per_frame", app);
            bench.Frames("games_menu", app, Bench.Flat, Hands.Swiping(new Vector2(1500, 500), new Vector2(400, 500)));
        }

        // GAME=Name measures that one alone.
        var only = Environment.GetEnvironmentVariable("GAME");
        foreach (var (i, game) in GameCatalogue.Menu.Games.Where(game => only is null || game.Name == only).Index())
        {
            // The group runs for minutes, and the machine's load drifts meanwhile.
            if (i % 8 == 7)
                bench.MeasureFloor();
            Measure(bench, game);
        }
    }

    private static void Measure(Bench bench, Game game)
    {
        var round = game.Rounds[^1].Name;
        var isSolid = GameCatalogue.Menu.GroupOf(game) == GameCatalogue.Toys3DGames;
        using var app = TestApp.Open(round);
        bench.Idle($"idle.{game.Name}.bytes_per_frame", app);

        // Some games are won by waiting, and then it would be the panel that is measured.
        app.GoTo(round);
        bench.Frames(game.Name, app, isSolid ? Bench.Heavy : Bench.Flat, Hands.Fiddling(new Rect(250, 80, 1420, 740)));
    }
}
