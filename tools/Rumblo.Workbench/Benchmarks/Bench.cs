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

        var bench = new Bench();
        bench.MeasureFloor();
        foreach (var group in groups.Length > 0 ? groups : [.. all.Keys.Order()])
            ((IBenchmark)Activator.CreateInstance(all[group])!).Run(bench);
        return bench._overBudget ? 1 : 0;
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

    /// <summary>The milliseconds from the frame that builds a page's scene until the page is ready.</summary>
    public static double TimeOpening(TestApp app, GameScenes scene)
    {
        var clock = new Stopwatch();
        while (Scene.Index != (int)scene)
        {
            clock.Restart();
            app.Tick();
        }
        return clock.Elapsed.TotalMilliseconds + TimeUntil(app, () => PageVisit.Current.HasBegun);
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
    /// <param name="play">Feeds the input of each frame, through <see cref="InputFeed"/>; it gets the frame's number.</param>
    public void Frames(string name, TestApp app, (float Median, float P99) budget, Action<int>? play = null)
    {
        var times = TimeFrames(app, play);
        Report($"frame.{name}.median_x", times[times.Count / 2] / _floorMilliseconds, budget.Median);
        Report($"frame.{name}.p99_x", times[times.Count * 99 / 100] / _floorMilliseconds, budget.P99);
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

    private void MeasureFloor()
    {
        using var app = TestApp.Run(root => root.AddCanvas().AddImage("Picture", Art.Sprite("places/meadow")).Fill());
        _floorMilliseconds = TimeFrames(app, null)[TimedFrames / 2];
        Report("floor.frame_ms", _floorMilliseconds);
    }
}
