namespace Rumblo.Toys3D.Farms;

/// <summary>
/// Copies of templates made once, at the first frame, and handed out by tag: carts ("Collector"), crop pieces
/// ("StackItem") and cut effects ("SlashEffect"). The round's pool is its <c>Instance</c>.
/// </summary>
public sealed class ObjectPool : SingletonComponent<ObjectPool>
{
    public required IReadOnlyList<Pool> Pools { get; init; }

    public Dictionary<string, Queue<SceneObject>> PoolDictionary { get; } = [];

    private readonly Dictionary<string, Template> _templates = [];

    protected override void OnFirstFrame()
    {
        foreach (var pool in Pools)
        {
            var copies = new Queue<SceneObject>();
            for (var i = 0; i < pool.size; i++)
                copies.Enqueue(MakeCopy(pool.template));
            PoolDictionary[pool.tag] = copies;
            _templates[pool.tag] = pool.template;
        }
    }

    /// <summary>
    /// Hands out the oldest copy of the tag that is not in use, placed and woken. When every copy is in use one more is
    /// made, so that nothing still on show is taken away. A copy with a particle effect plays it and gives back none.
    /// </summary>
    public SceneObject? SpwanFromPool(string tag, Vector3 position, Quaternion rotation)
    {
        if (!PoolDictionary.TryGetValue(tag, out var copies))
        {
            Log.ToConsole("Object with the Tag:" + tag + " not found!");
            return null;
        }

        var free = copies.FirstOrDefault(copy => !IsInUse(copy));
        if (free is null)
        {
            free = MakeCopy(_templates[tag]);
            Log.ToConsole($"Every \"{tag}\" was in use: made copy {copies.Count + 1}.");
        }
        else
            copies = new Queue<SceneObject>(copies.Where(copy => copy != free));
        copies.Enqueue(free);
        PoolDictionary[tag] = copies;

        free.Transform.Position = position;
        free.Transform.Rotation = rotation;
        free.Active = true;
        if (free.Get<ParticleEmitter>() is { } effect)
        {
            effect.Play();
            return null;
        }
        return free;
    }

    private static bool IsInUse(SceneObject copy) =>
        copy.Active && !(copy.Get<ParticleEmitter>() is { } effect && !effect.IsPlaying);

    private SceneObject MakeCopy(Template template)
    {
        var copy = template.Instantiate(Object);
        copy.Active = false;
        return copy;
    }

    /// <summary>One kind of pooled object.</summary>
    public sealed record Pool(string tag, Template template, int size);
}
