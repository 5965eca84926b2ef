namespace Rumblo.Engine.Tests;

/// <summary>
/// Tests of what only the process has, such as the collector's count of collections, which any run side by side moves:
/// they run while no other test of the project does.
/// </summary>
[CollectionDefinition(nameof(ProcessWide), DisableParallelization = true)]
public sealed class ProcessWide;
