using System.Diagnostics;
using Rumblo.Kit.Games;
using Rumblo.Toys3D.Cutting;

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
        if (game == Toys3D.Chop.ChopGame.Game)
            MeasureCut(bench);
    }

    /// <summary>How long one chop holds the board's frame: the cut of a vegetable of 24 columns, across its middle.</summary>
    private static void MeasureCut(Bench bench)
    {
        var cylinder = Solids.Cylinder(0.4f, 1.6f, 0.15f, columns: 24);
        var across = new Plane(Vector3.UnitY, -0.1f);
        MeshExtensions.Cut(cylinder, across, 1, CancellationToken.None);
        List<double> times = [];
        for (var i = 0; i < 31; i++)
        {
            var clock = Stopwatch.StartNew();
            MeshExtensions.Cut(cylinder, across, 1, CancellationToken.None);
            times.Add(clock.Elapsed.TotalMilliseconds);
        }
        times.Sort();
        bench.Report("cut.cylinder_24.median_ms", times[times.Count / 2]);
        bench.Report("cut.cylinder_24.max_ms", times[^1]);
    }
}
