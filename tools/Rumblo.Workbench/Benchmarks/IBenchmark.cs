namespace Rumblo.Workbench.Benchmarks;

/// <summary>A group of measurements. Every such class is found and run; "HomeBenchmark" is the group "home".</summary>
internal interface IBenchmark
{
    /// <summary>
    /// Whether its figures are of the whole process's memory, which what other groups ran before it would swell: with
    /// other groups it runs in a process of its own.
    /// </summary>
    bool RunsAlone => false;

    void Run(Bench bench);
}
