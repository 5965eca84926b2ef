namespace Rumblo.Kit.Progress;

/// <summary>A value that a game and its widgets share, and that starts afresh whenever a game loads.</summary>
public abstract class RuntimeDataAsset
{
    private static readonly List<RuntimeDataAsset> Instances = [];

    public static void ResetAll()
    {
        foreach (var asset in Instances.ToArray())
            asset.OnReset();

        // They enable themselves again when they next change, so those of finished games are let go here.
        Instances.Clear();
    }

    /// <summary>Keeps its value through <see cref="ResetAll"/>, until it next changes.</summary>
    public void Disable() => Instances.Remove(this);

    protected void Enable()
    {
        if (!Instances.Contains(this))
            Instances.Add(this);
    }

    protected abstract void OnReset();
}
