namespace Rumblo.Engine.Scenes;

/// <summary>A manager reached through a static instance. The one created last is the instance, and earlier ones stay.</summary>
public abstract class SingletonComponent<T> : Component
    where T : SingletonComponent<T>
{
    /// <summary>Null while the scene has no such manager.</summary>
    public static T? Instance { get; private set; }

    /// <summary>The instance, for callers that only run while there is one.</summary>
    public static T Current => Instance ?? throw new InvalidOperationException($"There is no {typeof(T).Name}.");

    protected override void OnCreated() => Instance = (T)this;

    protected override void OnDestroyed() => Instance = null;
}
