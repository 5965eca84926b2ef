namespace Rumblo.Pottery.Common;

/// <summary>
/// A manager of the pottery scene. The first one created is the instance, and a later copy destroys its own object;
/// with the engine's <see cref="SingletonComponent{T}"/> the one created last is the instance instead.
/// </summary>
public abstract class FirstInstanceComponent<T> : Component
    where T : FirstInstanceComponent<T>
{
    /// <summary>Null while the scene has no such manager.</summary>
    public static T? Instance => Sole<T>.Instance;

    /// <summary>The instance, for callers that only run while there is one.</summary>
    public static T Current => Instance ?? throw new InvalidOperationException($"There is no {typeof(T).Name}.");

    protected sealed override void OnCreated()
    {
        if (Sole<T>.Claim((T)this))
            OnBecameInstance();
    }

    protected override void OnDestroyed() => Sole<T>.Release((T)this);

    protected virtual void OnBecameInstance() { }
}
