namespace Rumblo.Engine.Scenes;

/// <summary>A named node of the scene tree, with a transform and components.</summary>
public sealed class SceneObject : IDestructible
{
    private readonly List<Component> _components = [];
    private readonly List<SceneObject> _children = [];
    private bool _ending;

    /// <summary>Makes an object in the current scene, on its parent's layer.</summary>
    public SceneObject(string name, SceneObject? parent = null)
    {
        Name = name;
        Transform = new Transform(this);
        Parent = parent;
        Layer = parent?.Layer ?? Layer.Default;
        IsActiveInScene = parent?.IsActiveInScene ?? true;
        Siblings.Add(this);
    }

    public string Name { get; set; }
    public string Tag { get; set; } = "";
    public Layer Layer { get; set; }
    public Transform Transform { get; }
    public SceneObject? Parent { get; private set; }
    public IReadOnlyList<SceneObject> Children => _children;
    public IReadOnlyList<Component> Components => _components;
    public bool IsDestroyed { get; private set; }

    /// <summary>The object's own switch. Turning it off stops the routines of everything under it.</summary>
    public bool Active
    {
        get;
        set
        {
            if (field == value)
                return;
            field = value;
            RefreshActivity();
        }
    } = true;

    /// <summary>True when this object and all its ancestors are active.</summary>
    public bool IsActiveInScene { get; private set; }

    /// <summary>The names from the top of the scene down to this object, joined with "/".</summary>
    public string Path => Parent is null ? Name : $"{Parent.Path}/{Name}";

    /// <summary>The place among its siblings; later ones update later and, in the UI, draw on top.</summary>
    public int SiblingIndex
    {
        get => Siblings.IndexOf(this);
        set
        {
            if (!Siblings.Remove(this))
                return;
            Siblings.Insert(Math.Clamp(value, 0, Siblings.Count), this);
            Scene.NoteChange();
        }
    }

    /// <summary>It survives scene changes.</summary>
    public bool IsKept { get; private set; }

    internal Template? Recipe { get; set; }

    private List<SceneObject> Siblings => Parent?._children ?? Scene.TopObjects;

    public SceneObject AddChild(string name) => new(name, this);

    public SceneObject AddChild(string name, float x, float y, float z = 0)
    {
        var child = AddChild(name);
        child.Transform.LocalPosition = new Vector3(x, y, z);
        return child;
    }

    /// <summary>Adds a component. It is created at once, or, inside a template, when the template has returned.</summary>
    public T Add<T>(T component)
        where T : Component
    {
        component.AttachTo(this);
        _components.Add(component);
        if (_ending)
            component.RemoveNow();
        else
            Waking.Request(component);
        return component;
    }

    /// <summary>The first component of a type or interface, or null.</summary>
    public T? Get<T>()
        where T : class
    {
        foreach (var component in _components)
            if (component is T match && !component.IsDestroyed)
                return match;
        return null;
    }

    /// <summary>A component that the template is known to have put here.</summary>
    public T Require<T>()
        where T : class => Get<T>() ?? throw new InvalidOperationException($"{Path} has no {typeof(T).Name}.");

    /// <summary>The first match on this object or up its ancestors.</summary>
    public T? GetInParents<T>()
        where T : class => Get<T>() ?? Parent?.GetInParents<T>();

    /// <summary>The first match on this object or under it, in tree order.</summary>
    public T? GetInChildren<T>(bool includeInactive = false)
        where T : class => GetAllInChildren<T>(includeInactive).FirstOrDefault();

    /// <summary>Every match on this object and under it, in tree order.</summary>
    public List<T> GetAllInChildren<T>(bool includeInactive = false)
        where T : class
    {
        List<T> found = [];
        Collect(found, includeInactive);
        return found;
    }

    /// <summary>The first object of that name under this one, at any depth, active or not.</summary>
    public SceneObject? Find(string name) => SelfAndDescendants().Skip(1).FirstOrDefault(o => o.Name == name);

    public IEnumerable<SceneObject> SelfAndDescendants() =>
        _children.SelectMany(child => child.SelfAndDescendants()).Prepend(this);

    /// <summary>True for the ancestor itself too.</summary>
    public bool IsUnder(SceneObject ancestor) => this == ancestor || Parent?.IsUnder(ancestor) == true;

    public void SetParent(SceneObject? parent, bool keepWorldPose = true)
    {
        if (parent?.IsUnder(this) == true)
            throw new InvalidOperationException($"{Path} can't be moved under itself.");
        if (parent == Parent || _ending)
            return;

        var pose = (Transform.Position, Transform.Rotation, Transform.WorldScale);
        Siblings.Remove(this);
        Parent = parent;
        Siblings.Add(this);
        Transform.NoteNewParent(keepWorldPose ? pose : null);
        Scene.NoteChange();
        RefreshActivity();
    }

    public void SetLayerDeep(Layer layer)
    {
        foreach (var each in SelfAndDescendants())
            each.Layer = layer;
    }

    /// <summary>Lifts the object to the top of the tree, where it survives scene changes.</summary>
    public void KeepAcrossScenes()
    {
        SetParent(null);
        IsKept = true;
    }

    /// <summary>Runs this object's template again, with this object's pose, under the given parent.</summary>
    public SceneObject Copy(SceneObject? parent)
    {
        var recipe = Recipe ?? throw new InvalidOperationException($"{Path} was not made from a template.");
        return recipe.Instantiate(
            parent,
            copy =>
            {
                copy.Transform.Position = Transform.Position;
                copy.Transform.Rotation = Transform.Rotation;
                copy.Transform.Scale = Transform.Scale;
            }
        );
    }

    /// <summary>Destroys the object and everything under it at the end of the frame.</summary>
    public void Destroy() => Scene.AtEndOfFrame(DestroyNow);

    /// <summary>Destroys the object after a stretch of game time, active or not.</summary>
    public void DestroyAfter(float seconds) => Scene.AtEndOfFrame(DestroyNow, seconds);

    public void DestroyNow()
    {
        if (_ending)
            return;

        // Everything hears of the end before anything counts as gone, so last words may still use the neighbours.
        // Games destroy what they spawn all the time, so the tree is gathered without iterators.
        List<SceneObject> doomed = [];
        GatherSelfAndDescendants(doomed);
        List<Component> components = [];
        foreach (var each in doomed)
            components.AddRange(each._components);
        foreach (var each in doomed)
            each._ending = true;
        foreach (var component in components)
            component.End();
        foreach (var component in components)
            component.MarkDestroyed();
        foreach (var each in doomed)
            (each.IsDestroyed, each.IsActiveInScene) = (true, false);
        Siblings.Remove(this);
        Scene.NoteChange();
    }

    public override string ToString() => Path;

    private void GatherSelfAndDescendants(List<SceneObject> found)
    {
        found.Add(this);
        foreach (var child in _children)
            child.GatherSelfAndDescendants(found);
    }

    internal void Forget(Component component) => _components.Remove(component);

    internal bool HasRunning<T>()
    {
        foreach (var component in _components)
            if (component is T && component.IsRunning)
                return true;
        return false;
    }

    internal void Collect<T>(List<T> found, bool includeInactive)
    {
        foreach (var component in _components)
            if (component is T match && !component.IsDestroyed)
                found.Add(match);
        foreach (var child in _children)
            if (includeInactive || child.Active)
                child.Collect(found, includeInactive);
    }

    private void RefreshActivity()
    {
        if (_ending)
            return;

        // All flags change before any callback runs, so that each callback sees the finished state.
        List<Component> affected = [];
        RefreshActivity(affected);
        if (!IsActiveInScene)
            RoutineRunner.StopInactive();
        foreach (var component in affected)
            component.SyncRunning();
    }

    private void RefreshActivity(List<Component> affected)
    {
        var active = Active && (Parent?.IsActiveInScene ?? true);
        if (active == IsActiveInScene)
            return;

        IsActiveInScene = active;
        affected.AddRange(_components);
        foreach (var child in _children)
            child.RefreshActivity(affected);
    }
}
