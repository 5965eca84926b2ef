namespace Rumblo.Engine.Scenes;

/// <summary>A service that is made when first asked for and lasts the whole run. A second one destroys its object.</summary>
public abstract class PersistentSingletonComponent<T> : Component
    where T : PersistentSingletonComponent<T>, new()
{
    private static readonly RunLocal<Holder> Made = new(static () => new());

    public static T Instance
    {
        get
        {
            var made = Made.Value;
            if (made.Instance.IsAlive())
                return made.Instance;

            EngineLog.Info($"Creating singleton instance of {typeof(T).FullName}");
            return new SceneObject(typeof(T).FullName!).Add(made.Instance = new T());
        }
    }

    protected override void OnCreated()
    {
        var made = Made.Value;
        if (made.Instance.IsAlive() && made.Instance != this)
        {
            Object.Destroy();
            return;
        }

        made.Instance = (T)this;
        Object.KeepAcrossScenes();
    }

    private sealed class Holder
    {
        public T? Instance;
    }
}
