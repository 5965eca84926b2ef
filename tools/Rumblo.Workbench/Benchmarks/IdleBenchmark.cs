namespace Rumblo.Workbench.Benchmarks;

/// <summary>
/// Still screens in the real program, left alone: what they cost the machine, and what it holds. Home is the package's,
/// as a parent starts it.
/// </summary>
internal sealed class IdleBenchmark : IBenchmark
{
    private static readonly TimeSpan Settling = TimeSpan.FromSeconds(12);
    private static readonly TimeSpan Measured = TimeSpan.FromSeconds(10);

    public void Run(Bench bench)
    {
        foreach (
            var (name, screen, budget) in (ReadOnlySpan<(string, string?, double)>)
                [("home", null, 5), ("page", "Animal_1", 1), ("game", "MemoryMatch_1", 3), ("picker", "Picker", 3)]
        )
        {
            using var program = new RunningProgram(screen);
            Thread.Sleep(Settling);
            if (name == "home")
                bench.Report("memory.after_start_mb", program.ResidentMegabytes, 200);
            else if (name == "page")
                bench.Report("memory.page_open_mb", program.ResidentMegabytes, 280);
            bench.Report($"idle.{name}.cpu_percent", program.CpuPercent(Measured), budget);
        }
    }
}
