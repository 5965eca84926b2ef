namespace Rumblo.Engine.Scenes;

/// <summary>A service that is made when first asked for and lasts the whole run. A second one destroys its object.</summary>
public abstract class PersistentSingletonComponent<T> : Component
    where T : PersistentSingletonComponent<T>, new()
{
    private static T? _instance;

    public static T Instance
    {
        get
        {
            if (_instance.IsAlive())
                return _instance;

            EngineLog.Info($"Creating singleton instance of {typeof(T).FullName}");
            return new SceneObject(typeof(T).FullName!).Add(_instance = new T());
        }
    }

    protected override void OnCreated()
    {
        if (_instance.IsAlive() && _instance != this)
        {
            Object.Destroy();
            return;
        }

        _instance = (T)this;
        Object.KeepAcrossScenes();
    }
}
