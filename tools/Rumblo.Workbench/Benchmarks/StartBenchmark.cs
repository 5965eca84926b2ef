using System.Globalization;
using System.Text.RegularExpressions;

namespace Rumblo.Workbench.Benchmarks;

/// <summary>Starts the real program a few times, and reads from its log when the first frame was shown.</summary>
internal sealed class StartBenchmark : IBenchmark
{
    public void Run(Bench bench) =>
        bench.Report("start.first_frame_ms", Enumerable.Range(0, 5).Select(_ => Once()).Order().ElementAt(2), 1000);

    private static double Once()
    {
        using var program = new RealProgram();
        var line = program.WaitForLog(new Regex(@"First frame after (\d+) ms"));
        return double.Parse(line.Groups[1].Value, CultureInfo.InvariantCulture);
    }
}
