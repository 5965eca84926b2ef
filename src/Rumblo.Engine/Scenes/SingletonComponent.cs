namespace Rumblo.Engine.Scenes;

/// <summary>A manager reached through a static instance. The one created last is the instance, and earlier ones stay.</summary>
public abstract class SingletonComponent<T> : Component
    where T : SingletonComponent<T>
{
    // Each run has its own, for a manager belongs to the scene that a run plays.
    private static readonly RunLocal<Holder> Registered = new(static () => new());

    /// <summary>Null while the scene has no such manager.</summary>
    public static T? Instance => Registered.Value.Instance;

    /// <summary>The instance, for callers that only run while there is one.</summary>
    public static T Current => Instance ?? throw new InvalidOperationException($"There is no {typeof(T).Name}.");

    protected override void OnCreated() => Registered.Value.Instance = (T)this;

    protected override void OnDestroyed() => Registered.Value.Instance = null;

    private sealed class Holder
    {
        public T? Instance;
    }
}
