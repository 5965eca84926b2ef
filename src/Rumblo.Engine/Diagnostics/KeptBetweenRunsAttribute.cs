namespace Rumblo.Engine.Diagnostics;

/// <summary>
/// Tests start each run with every static field back at its first value. This marks the exceptions: caches of
/// content that never changes, and the process's devices.
/// </summary>
[AttributeUsage(AttributeTargets.Class | AttributeTargets.Field)]
public sealed class KeptBetweenRunsAttribute : Attribute;
