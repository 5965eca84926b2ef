namespace Rumblo.Kit.Progress;

/// <summary>A value that a game and its widgets share, and that starts afresh whenever a game loads.</summary>
public abstract class RuntimeDataAsset
{
    private static readonly RunLocal<PerRun> Runs = new(static () => new());
    private static PerRun Ours => Runs.Value;

    public static void ResetAll()
    {
        foreach (var asset in Ours.Instances.ToArray())
            asset.OnReset();

        // They enable themselves again when they next change, so those of finished games are let go here.
        Ours.Instances.Clear();
    }

    /// <summary>Keeps its value through <see cref="ResetAll"/>, until it next changes.</summary>
    public void Disable() => Ours.Instances.Remove(this);

    protected void Enable()
    {
        if (!Ours.Instances.Contains(this))
            Ours.Instances.Add(this);
    }

    protected abstract void OnReset();

    private sealed class PerRun
    {
        public readonly List<RuntimeDataAsset> Instances = [];
    }
}
