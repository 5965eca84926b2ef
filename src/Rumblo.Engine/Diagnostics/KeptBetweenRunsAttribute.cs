namespace Rumblo.Engine.Diagnostics;

/// <summary>
/// Marks static state that every run of the process shares on purpose: caches of content that never changes, and
/// the process's devices. Runs may play side by side, so what it marks is safe for several threads at once. The rest
/// of a run's state lives in its <see cref="Hosting.Run"/>.
/// </summary>
/// <param name="reason">Why the state is kept, and why sharing it is safe.</param>
[AttributeUsage(AttributeTargets.Class | AttributeTargets.Field)]
public sealed class KeptBetweenRunsAttribute(string reason) : Attribute
{
    public string Reason => reason;
}
