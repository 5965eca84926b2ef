namespace Rumblo.Engine.Scenes;

/// <summary>
/// Keeps released things for reuse, and makes new ones only when none is kept. It keeps at most
/// <see cref="MaxSize"/>; what is released beyond that is destroyed. With the collection check on, releasing a thing
/// that is kept already is refused, with a line in the log.
/// </summary>
public sealed class Pool<T>(
    Func<T> create,
    Action<T>? onGet = null,
    Action<T>? onRelease = null,
    Action<T>? onDestroy = null,
    bool collectionCheck = true,
    int defaultCapacity = 10,
    int maxSize = 10_000
)
    where T : class
{
    private readonly Stack<T> _kept = new(defaultCapacity);

    public int MaxSize => maxSize;

    /// <summary>Made and not yet destroyed, in use or kept.</summary>
    public int CountAll { get; private set; }

    public int CountInactive => _kept.Count;
    public int CountActive => CountAll - CountInactive;

    public T Get()
    {
        if (!_kept.TryPop(out var thing))
        {
            thing = create();
            CountAll++;
        }
        onGet?.Invoke(thing);
        return thing;
    }

    /// <returns>Whether it was taken back; a second release of one thing is not.</returns>
    public bool Release(T thing)
    {
        if (collectionCheck && _kept.Contains(thing))
        {
            EngineLog.Error($"A pool refused {thing}: it was released already.");
            return false;
        }

        onRelease?.Invoke(thing);
        if (_kept.Count < maxSize)
            _kept.Push(thing);
        else
        {
            CountAll--;
            onDestroy?.Invoke(thing);
        }
        return true;
    }

    /// <summary>Destroys what is kept; what is in use is left alone.</summary>
    public void Clear()
    {
        while (_kept.TryPop(out var thing))
        {
            CountAll--;
            onDestroy?.Invoke(thing);
        }
    }
}
