namespace Rumblo.Engine.Hosting;

/// <summary>
/// State of the layers above the engine that lives for a run: each run has a value of its own, made when first asked
/// for and gone with the run. Held in a static readonly field, it is a door to the current run's value.
/// </summary>
public sealed class RunLocal<T>(Func<T> make)
    where T : class
{
    private readonly int _slot = LocalSlots.Next();

    public T Value => Run.Current.Local(_slot, make);
}

/// <summary>
/// State that lives for a scene: each scene has a value of its own, made when first asked for and gone when the
/// scene unloads.
/// </summary>
public sealed class SceneLocal<T>(Func<T> make)
    where T : class
{
    private readonly int _slot = LocalSlots.Next();

    public T Value => Run.Current.SceneLocal(_slot, make);
}

internal static class LocalSlots
{
    [KeptBetweenRuns("numbers the slots of the locals, which every run lays out the same")]
    private static int _last = -1;

    public static int Next() => Interlocked.Increment(ref _last);
}
