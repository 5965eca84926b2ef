namespace Rumblo.Engine.Scenes;

/// <summary>A recipe for a tree of objects. Nothing in the tree wakes until <paramref name="Build"/> has returned.</summary>
public sealed record Template(string Name, Action<SceneObject> Build)
{
    /// <summary>Builds an instance, named after the template plus "(Clone)".</summary>
    /// <param name="parent">Where it goes; the template's pose is relative to it.</param>
    /// <param name="prepare">Runs on the built tree before it wakes.</param>
    public SceneObject Instantiate(SceneObject? parent = null, Action<SceneObject>? prepare = null) =>
        Make(Name + "(Clone)", parent, prepare);

    /// <summary>Builds an instance that wakes at a world position.</summary>
    public SceneObject Instantiate(Vector3 position, SceneObject? parent = null) =>
        Instantiate(parent, instance => instance.Transform.Position = position);

    internal SceneObject Make(string name, SceneObject? parent, Action<SceneObject>? prepare)
    {
        var instance = new SceneObject(name, parent) { Recipe = this };
        try
        {
            Waking.After(() =>
            {
                Build(instance);
                prepare?.Invoke(instance);
            });
        }
        catch
        {
            instance.DestroyNow();
            throw;
        }
        return instance;
    }
}
