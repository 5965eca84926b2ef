namespace Rumblo.Kit.Sequences;

/// <summary>Keeps objects by name, switched off, from one game of a sequence to the next.</summary>
public sealed class ObjectPool : SingletonComponent<ObjectPool>
{
    private readonly Dictionary<string, SceneObject> _pool = [];

    /// <summary>Takes an object out, still switched off; null when there is none of that name.</summary>
    public SceneObject? GetObject(string name)
    {
        _pool.Remove(name, out var kept);
        kept?.SetParent(null);
        return kept;
    }

    /// <returns>False, with nothing changed, when the name is taken.</returns>
    public bool PutObject(string name, SceneObject kept)
    {
        if (!_pool.TryAdd(name, kept))
            return false;

        kept.SetParent(Object);
        kept.Active = false;
        return true;
    }
}
