namespace Rumblo.Workbench.Benchmarks;

/// <summary>A group of measurements. Every such class is found and run; "HomeBenchmark" is the group "home".</summary>
internal interface IBenchmark
{
    void Run(Bench bench);
}
