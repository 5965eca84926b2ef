using Rumblo.Shell.Pages;

namespace Rumblo.Workbench.Benchmarks;

/// <summary>
/// Two hundred visits in one run, to pages and mini-games in turn, with a few taps and drags at each, as a child goes
/// from place to place. What the app holds is read at home after each visit, at rest. Growth is counted once every
/// kind of place has been seen: each group of games, and each scene that opens pages.
/// </summary>
internal sealed class VisitsBenchmark : IBenchmark
{
    private const int Visits = 200;
    private const int FiddlingFrames = 120;

    /// <summary>Visits at each end whose middle reading is taken, as one reading swings with the collector's mood.</summary>
    private const int Readings = 5;

    public bool RunsAlone => true;

    public void Run(Bench bench)
    {
        using var app = TestApp.Start();
        var (pages, games) = (PageLibrary.RegionPages.ToList(), GameCatalogue.Menu.Games.ToList());
        var walk = Enumerable
            .Range(0, Visits)
            .Select(visit =>
                visit % 2 == 0 ? (Place: pages[visit / 2 * pages.Count / (Visits / 2)], Kind: "pages") : Game(visit / 2)
            )
            .ToList();
        var kinds = walk.Select(static visit => visit.Kind).ToHashSet();
        var seenAll = walk.Index()
            .First(visit => kinds.IsSubsetOf(walk[..(visit.Index + 1)].Select(v => v.Kind)))
            .Index;

        List<double> resting = [];
        var peak = 0.0;
        var hands = Hands.Fiddling(new Rect(250, 80, 1420, 740));
        foreach (var (place, _) in walk)
        {
            app.GoTo(place);
            for (var frame = 0; frame < FiddlingFrames; frame++)
            {
                hands(frame);
                app.Tick();
                app.Draw();
                peak = Math.Max(peak, Megabytes());
            }
            InputFeed.Release(0, View.Center);
            app.GoTo("Home").Wait(1).Draw();
            peak = Math.Max(peak, Megabytes());
            resting.Add(Megabytes());
        }

        var first = Middle(resting[(seenAll + 1)..][..Readings]);
        bench.Report("visits.memory.peak_mb", Math.Max(peak, resting.Max()), 350);
        bench.Report("visits.memory.growth_percent", 100 * (Middle(resting[^Readings..]) - first) / first, 5);

        (string Place, string Kind) Game(int number)
        {
            var game = games[number % games.Count];
            return (game.Rounds[0].Name, GameCatalogue.Menu.GroupOf(game).Name);
        }
    }

    private static double Middle(List<double> readings) => readings.Order().ElementAt(readings.Count / 2);

    private static double Megabytes() => Environment.WorkingSet / (double)(1 << 20);
}
