using System.Diagnostics;
using System.Globalization;
using Rumblo.Shell.Navigation;
using Rumblo.Shell.Pages;

namespace Rumblo.Workbench.Benchmarks;

/// <summary>Measures and prints figures, a <c>name value</c> pair a line. Those over budget fail the run.</summary>
internal sealed class Bench
{
    public static readonly (float Median, float P99) Flat = (4, 8);
    public static readonly (float Median, float P99) Heavy = (8, 12);

    private const int WarmUpFrames = 60;
    private const int TimedFrames = 400;

    private bool _overBudget;
    private double _floorMilliseconds;

    public static int Run(string[] groups)
    {
        var all = typeof(Bench)
            .Assembly.GetTypes()
            .Where(type => type.IsClass && type.IsAssignableTo(typeof(IBenchmark)))
            .ToDictionary(type => type.Name.Replace("Benchmark", "").ToLowerInvariant());
        if (groups.Except(all.Keys).FirstOrDefault() is { } unknown)
            throw new KeyNotFoundException(
                $"There is no group {unknown}. The groups: {string.Join(' ', all.Keys.Order())}"
            );

        // The machine is shared and its load drifts, so each group is measured against a floor taken just before it.
        var bench = new Bench();
        var chosen = groups.Length > 0 ? groups : [.. all.Keys.Order()];
        foreach (var group in chosen)
        {
            var benchmark = (IBenchmark)Activator.CreateInstance(all[group])!;
            if (benchmark.RunsAlone && chosen.Length > 1)
            {
                bench._overBudget |= RunApart(group) != 0;
                continue;
            }
            bench.MeasureFloor();
            benchmark.Run(bench);
        }
        return bench._overBudget ? 1 : 0;
    }

    /// <returns>The exit code of the workbench that measured the group, whose figures it has printed.</returns>
    private static int RunApart(string group)
    {
        using var apart = Process.Start(
            new ProcessStartInfo("dotnet", [typeof(Bench).Assembly.Location, "bench", group])
        )!;
        apart.WaitForExit();
        return apart.ExitCode;
    }

    /// <summary>Runs and draws frames at the real window's pace until something is so.</summary>
    /// <returns>The milliseconds that it took.</returns>
    public static double TimeUntil(TestApp app, Func<bool> done)
    {
        var clock = Stopwatch.StartNew();
        for (var frame = 1; !done(); frame++)
        {
            app.Tick();
            app.Draw();
            if (!done())
                Thread.Sleep(Math.Max(0, (int)(frame * Time.FrameSeconds * 1000 - clock.Elapsed.TotalMilliseconds)));
            if (clock.Elapsed.TotalSeconds > 60)
                throw new TimeoutException("What was being timed never happened.");
        }
        return clock.Elapsed.TotalMilliseconds;
    }

    /// <summary>
    /// The milliseconds from the frame that builds a page's scene until the page is ready. The frames before it run at
    /// the real window's pace, as the curtain's waits are real time, and what a tap begins has as long as in the app.
    /// </summary>
    public static double TimeOpening(TestApp app, GameScenes scene)
    {
        var (frame, pace) = (new Stopwatch(), Stopwatch.StartNew());
        for (var frames = 1; Scene.Index != (int)scene; frames++)
        {
            frame.Restart();
            app.Tick();
            if (Scene.Index == (int)scene)
                break;
            app.Draw();
            Thread.Sleep(Math.Max(0, (int)(frames * Time.FrameSeconds * 1000 - pace.Elapsed.TotalMilliseconds)));
        }
        return frame.Elapsed.TotalMilliseconds + TimeUntil(app, () => PageVisit.Current.HasBegun);
    }

    public void Report(string name, double value, double budget = double.PositiveInfinity)
    {
        Console.WriteLine($"{name} {value.ToString("0.##", CultureInfo.InvariantCulture)}");
        if (value <= budget)
            return;
        _overBudget = true;
        Console.Error.WriteLine($"  over its budget of {budget}");
    }

    /// <summary>Reports the cost of updating and drawing a frame, over the floor's.</summary>
    /// <param name="name">A kind of screen, or with a dot the figure's whole name but for its end.</param>
    /// <param name="play">Feeds the input of each frame, through <see cref="InputFeed"/>; it gets the frame's number.</param>
    public void Frames(string name, TestApp app, (float Median, float P99) budget, Action<int>? play = null)
    {
        var times = TimeFrames(app, play);
        name = name.Contains('.') ? name : "frame." + name;
        Report($"{name}.median_x", times[times.Count / 2] / _floorMilliseconds, budget.Median);
        Report($"{name}.p99_x", times[times.Count * 99 / 100] / _floorMilliseconds, budget.P99);
    }

    /// <summary>Reports what a screen allocates in a frame while nobody touches it.</summary>
    public void Idle(string name, TestApp app)
    {
        TimeFrames(app, null);
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < TimedFrames; i++)
        {
            app.Tick();
            app.Draw();
        }
        Report(name, (GC.GetAllocatedBytesForCurrentThread() - before) / (double)TimedFrames, 256);
    }

    private static List<double> TimeFrames(TestApp app, Action<int>? play)
    {
        List<double> times = [];
        for (var frame = 0; frame < WarmUpFrames + TimedFrames; frame++)
        {
            play?.Invoke(frame);
            var start = Stopwatch.GetTimestamp();
            app.Tick();
            app.Draw();
            if (frame >= WarmUpFrames)
                times.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
        }
        times.Sort();
        return times;
    }

    /// <summary>Measures the floor again, for a group that runs long. No app of the group may be running.</summary>
    public void MeasureFloor()
    {
        Image? picture = null;
        using var app = TestApp.Run(root =>
        {
            picture = root.AddCanvas().AddImage("Picture", Art.Sprite("places/meadow"));
            picture.Fill();
        });

        // A frame like the last is not drawn, so the picture changes all but invisibly in every frame.
        _floorMilliseconds = TimeFrames(app, frame => picture!.Color = new Color(1, 1, 1, 1 - frame % 2 * 0.02f))[
            TimedFrames / 2
        ];
        Report("floor.frame_ms", _floorMilliseconds);
    }
}
