namespace Rumblo.Engine.Scenes;

/// <summary>The tree of live objects, and the change from one scene to the next.</summary>
public static class Scene
{
    // Sums of frame times fall a hair short of round durations.
    private const double Slack = 1e-5;

    private static readonly Dictionary<Type, (int Version, Array Components)> Snapshots = [];
    private static readonly List<Component> Gathered = [];
    private static readonly List<(double Due, Action Action)> Deferred = [];
    private static (int Index, Template Template, TaskCompletionSource Done, double Due)? _next;
    private static int _version;
    private static bool _everBuilt;

    /// <summary>The app's scenes by number.</summary>
    public static IReadOnlyDictionary<int, Template> Numbered { get; set; } = new Dictionary<int, Template>();

    /// <summary>The open scene's number; -1 for one that has none.</summary>
    public static int Index { get; private set; } = -1;

    /// <summary>The object that the open scene was built on, named after the scene.</summary>
    public static SceneObject? Root { get; private set; }

    /// <summary>Every object without a parent, those kept across scenes included.</summary>
    public static IReadOnlyList<SceneObject> Tops => TopObjects;

    /// <summary>What the open scene was built from; null when none is open.</summary>
    public static Template? Template { get; private set; }

    /// <summary>Raised when a scene has been destroyed, before the next is built.</summary>
    public static EventList OnUnloaded { get; } = new();

    /// <summary>
    /// Raised when a scene could not be built, and nothing of it is left. Unless a listener is given, a scene that
    /// fails before any other was built ends the run.
    /// </summary>
    public static EventList<Exception> OnFailed { get; } = new();

    internal static List<SceneObject> TopObjects { get; } = [];

    /// <summary>Rises whenever the tree, or what runs in it, has changed.</summary>
    internal static int Version => _version;

    /// <summary>Replaces the open scene at the start of the next frame. The task ends once the new one is created.</summary>
    public static Task Load(int index) => Load(Numbered[index], index);

    /// <inheritdoc cref="Load(int)"/>
    public static Task Load(Template scene, int index = -1) => LoadAfter(0, scene, index);

    /// <summary>
    /// Replaces the open scene at the start of the first frame that comes this long from now on the real clock: the
    /// frame in which a pause of that length is over, rather than the one after it. The task ends once the new one is
    /// created. A later load takes its place.
    /// </summary>
    public static Task LoadAfter(float realSeconds, Template scene, int index = -1)
    {
        _next = (index, scene, _next?.Done ?? new TaskCompletionSource(), Time.PreciseRealNow + realSeconds);
        return _next.Value.Done.Task;
    }

    /// <summary>Forgets a load that has not yet been made, and cancels its task.</summary>
    public static void CancelLoad()
    {
        _next?.Done.TrySetCanceled();
        _next = null;
    }

    /// <summary>The first component of a type on an active object, in tree order.</summary>
    public static T? Find<T>(bool includeInactive = false)
        where T : class => FindAll<T>(includeInactive).FirstOrDefault();

    public static List<T> FindAll<T>(bool includeInactive = false)
        where T : class
    {
        List<T> found = [];
        foreach (var top in TopObjects)
            if (includeInactive || top.Active)
                top.Collect(found, includeInactive);
        return found;
    }

    /// <summary>The first active object of that name.</summary>
    public static SceneObject? FindObject(string name) => ActiveObjects().FirstOrDefault(o => o.Name == name);

    public static IEnumerable<SceneObject> ActiveObjects() =>
        TopObjects.SelectMany(top => top.SelfAndDescendants()).Where(o => o.IsActiveInScene);

    /// <summary>
    /// The running components of a type, in tree order. It costs nothing while the tree is unchanged, and is a
    /// snapshot: the tree may be changed while walking it.
    /// </summary>
    public static ReadOnlySpan<T> Running<T>()
        where T : class
    {
        if (!Snapshots.TryGetValue(typeof(T), out var snapshot) || snapshot.Version != _version)
            Snapshots[typeof(T)] = snapshot = (_version, TakeSnapshot((T[]?)snapshot.Components));
        return (T[])snapshot.Components;
    }

    internal static void NoteChange() => _version++;

    internal static void AtEndOfFrame(Action action, float afterSeconds = 0) =>
        Deferred.Add((Time.PreciseNow + afterSeconds, action));

    internal static void RunDeferred()
    {
        for (var i = 0; i < Deferred.Count; i++)
        {
            var (due, action) = Deferred[i];
            if (due > Time.PreciseNow)
                continue;
            Deferred.RemoveAt(i--);
            action();
        }
    }

    internal static void SwitchIfAsked()
    {
        if (_next is not var (index, template, done, due) || Time.PreciseRealNow + Slack < due)
            return;
        _next = null;
        Switch(index, template, done);
    }

    // Apart from the check above, so that the closure it makes isn't made at every frame's check.
    private static void Switch(int index, Template template, TaskCompletionSource done)
    {
        if (Root is not null)
            Unload();
        (Index, Root, Template) = (index, null, null);
        try
        {
            Root = template.Make(template.Name, null, root => Root = root);
            Template = template;
        }
        catch (Exception exception)
        {
            (Root, Index) = (null, -1);
            if (exception is DamagedContentException)
                EngineLog.Error($"The scene {template.Name} can't be built. {exception.Message}");
            else
                EngineLog.Fault(exception);
            done.SetResult();
            if (OnFailed.HasListeners)
                EngineLog.Guard(() => OnFailed.Raise(exception));
            else if (!_everBuilt)
                App.Fail(exception);
            return;
        }
        _everBuilt = true;
        done.SetResult();
    }

    internal static void DestroyEverything()
    {
        foreach (var top in TopObjects.ToArray())
            top.DestroyNow();
    }

    private static void Unload()
    {
        // Last words may leave new objects behind, and those belong to the old scene too.
        while (TopObjects.Find(top => !top.IsKept) is { } doomed)
            doomed.DestroyNow();
        Snapshots.Clear();
        EngineLog.Guard(OnUnloaded.Raise);

        // A scene leaves megabytes of pixels behind, and behind the curtain nobody sees the pause.
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        NativeHeap.GiveBackFreePages();
        IdleCollection.NoteSceneChange();
    }

    /// <summary>
    /// Most changes leave most types' lists as they were: then the last snapshot, which nobody can have changed, is
    /// kept, and a scene that spawns things now and then makes a new array only for the types that it touched.
    /// </summary>
    private static T[] TakeSnapshot<T>(T[]? last)
        where T : class
    {
        var isEvery = typeof(T) == typeof(Component);
        var all = isEvery ? [] : Running<Component>();
        Gathered.Clear();
        if (isEvery)
        {
            foreach (var top in TopObjects)
                if (top.Active)
                    top.Collect(Gathered, includeInactive: false);
            Gathered.RemoveAll(static component => !component.IsRunning);
        }
        else
            foreach (var component in all)
                if (component is T)
                    Gathered.Add(component);

        if (last is not null && last.Length == Gathered.Count && IsSame(last))
            return last;
        var snapshot = Gathered.Count == 0 ? [] : new T[Gathered.Count];
        for (var i = 0; i < snapshot.Length; i++)
            snapshot[i] = (T)(object)Gathered[i];
        return snapshot;
    }

    private static bool IsSame<T>(T[] last)
        where T : class
    {
        for (var i = 0; i < last.Length; i++)
            if (!ReferenceEquals(last[i], Gathered[i]))
                return false;
        return true;
    }
}
