namespace Rumblo.Engine.Scenes;

/// <summary>The tree of live objects, and the change from one scene to the next.</summary>
public static class Scene
{
    // Sums of frame times fall a hair short of round durations.
    private const double Slack = 1e-5;

    private static State Own => Run.Current.Scenes;

    /// <summary>The app's scenes by number.</summary>
    public static IReadOnlyDictionary<int, Template> Numbered
    {
        get => Own.Numbered;
        set => Own.Numbered = value;
    }

    /// <summary>The open scene's number; -1 for one that has none.</summary>
    public static int Index => Own.Index;

    /// <summary>The object that the open scene was built on, named after the scene.</summary>
    public static SceneObject? Root => Own.Root;

    /// <summary>Every object without a parent, those kept across scenes included.</summary>
    public static IReadOnlyList<SceneObject> Tops => Own.TopObjects;

    /// <summary>What the open scene was built from; null when none is open.</summary>
    public static Template? Template => Own.Template;

    /// <summary>Raised when a scene has been destroyed, before the next is built.</summary>
    public static EventList OnUnloaded => Own.OnUnloaded;

    /// <summary>
    /// Raised when a scene could not be built, and nothing of it is left. Unless a listener is given, a scene that
    /// fails before any other was built ends the run.
    /// </summary>
    public static EventList<Exception> OnFailed => Own.OnFailed;

    internal static List<SceneObject> TopObjects => Own.TopObjects;

    /// <summary>Rises whenever the tree, or what runs in it, has changed.</summary>
    internal static int Version => Own.Version;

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
        Own.Next = (index, scene, Own.Next?.Done ?? new TaskCompletionSource(), Time.PreciseRealNow + realSeconds);
        return Own.Next.Value.Done.Task;
    }

    /// <summary>
    /// Gives the next scene to be built a request of this kind, such as how to open what it shows: what one scene tells
    /// the next goes with the switch, and is gone after it. A later request of the same kind takes its place.
    /// </summary>
    public static void TellNext<T>(T request)
        where T : class => Own.Outgoing[typeof(T)] = request;

    /// <summary>The request of this kind that the open scene was switched to with, once: a second ask gets null.</summary>
    public static T? Take<T>()
        where T : class => Own.Incoming.Remove(typeof(T), out var request) ? (T)request : null;

    /// <summary>Forgets a load that has not yet been made, and cancels its task.</summary>
    public static void CancelLoad()
    {
        Own.Next?.Done.TrySetCanceled();
        Own.Next = null;
    }

    /// <summary>The first component of a type on an active object, in tree order.</summary>
    public static T? Find<T>(bool includeInactive = false)
        where T : class => FindAll<T>(includeInactive).FirstOrDefault();

    public static List<T> FindAll<T>(bool includeInactive = false)
        where T : class
    {
        List<T> found = [];
        foreach (var top in Own.TopObjects)
            if (includeInactive || top.Active)
                top.Collect(found, includeInactive);
        return found;
    }

    /// <summary>The first active object of that name.</summary>
    public static SceneObject? FindObject(string name) => ActiveObjects().FirstOrDefault(o => o.Name == name);

    public static IEnumerable<SceneObject> ActiveObjects() =>
        Own.TopObjects.SelectMany(top => top.SelfAndDescendants()).Where(o => o.IsActiveInScene);

    /// <summary>
    /// The running components of a type, in tree order. It costs nothing while the tree is unchanged, and is a
    /// snapshot: the tree may be changed while walking it.
    /// </summary>
    public static ReadOnlySpan<T> Running<T>()
        where T : class
    {
        var own = Own;
        if (!own.Snapshots.TryGetValue(typeof(T), out var snapshot) || snapshot.Version != own.Version)
            own.Snapshots[typeof(T)] = snapshot = (own.Version, TakeSnapshot(own, (T[]?)snapshot.Components));
        return (T[])snapshot.Components;
    }

    internal static void NoteChange() => Own.Version++;

    internal static void AtEndOfFrame(Action action, float afterSeconds = 0) =>
        Own.Deferred.Add((Time.PreciseNow + afterSeconds, action));

    internal static void RunDeferred()
    {
        for (var i = 0; i < Own.Deferred.Count; i++)
        {
            var (due, action) = Own.Deferred[i];
            if (due > Time.PreciseNow)
                continue;
            Own.Deferred.RemoveAt(i--);
            action();
        }
    }

    internal static void SwitchIfAsked()
    {
        if (Own.Next is not var (index, template, done, due) || Time.PreciseRealNow + Slack < due)
            return;
        Own.Next = null;
        Switch(index, template, done);
    }

    // Apart from the check above, so that the closure it makes isn't made at every frame's check.
    private static void Switch(int index, Template template, TaskCompletionSource done)
    {
        var own = Own;
        if (own.Root is not null)
        {
            InputFeed.LeaveScene();
            Unload();
        }
        (own.Index, own.Root, own.Template) = (index, null, null);
        (own.Incoming, own.Outgoing) = (own.Outgoing, []);
        try
        {
            own.Root = template.Make(template.Name, null, root => own.Root = root);
            own.Template = template;
        }
        catch (Exception exception)
        {
            (own.Root, own.Index) = (null, -1);
            if (exception is DamagedContentException)
                EngineLog.Error($"The scene {template.Name} can't be built. {exception.Message}");
            else
                EngineLog.Fault(exception);
            done.SetResult();
            if (OnFailed.HasListeners)
                EngineLog.Guard(() => OnFailed.Raise(exception));
            else if (!Own.EverBuilt)
                App.Fail(exception);
            return;
        }
        Own.EverBuilt = true;
        done.SetResult();
    }

    internal static void DestroyEverything()
    {
        foreach (var top in Own.TopObjects.ToArray())
            top.DestroyNow();
    }

    private static void Unload()
    {
        // Last words may leave new objects behind, and those belong to the old scene too.
        while (Own.TopObjects.Find(top => !top.IsKept) is { } doomed)
            doomed.DestroyNow();
        Own.Snapshots.Clear();
        EngineLog.Guard(OnUnloaded.Raise);
        Run.Current.ForgetSceneLocals();

        // A scene leaves megabytes of pixels behind, and behind the curtain nobody sees the pause.
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        NativeHeap.GiveBackFreePages();
        IdleCollection.NoteSceneChange();
    }

    /// <summary>
    /// Most changes leave most types' lists as they were: then the last snapshot, which nobody can have changed, is
    /// kept, and a scene that spawns things now and then makes a new array only for the types that it touched.
    /// </summary>
    private static T[] TakeSnapshot<T>(State own, T[]? last)
        where T : class
    {
        var isEvery = typeof(T) == typeof(Component);
        var all = isEvery ? [] : Running<Component>();
        own.Gathered.Clear();
        if (isEvery)
        {
            foreach (var top in own.TopObjects)
                if (top.Active)
                    top.Collect(own.Gathered, includeInactive: false);
            own.Gathered.RemoveAll(static component => !component.IsRunning);
        }
        else
            foreach (var component in all)
                if (component is T)
                    own.Gathered.Add(component);

        if (last is not null && last.Length == own.Gathered.Count && IsSame(own.Gathered, last))
            return last;
        var snapshot = own.Gathered.Count == 0 ? [] : new T[own.Gathered.Count];
        for (var i = 0; i < snapshot.Length; i++)
            snapshot[i] = (T)(object)own.Gathered[i];
        return snapshot;
    }

    private static bool IsSame<T>(List<Component> gathered, T[] last)
        where T : class
    {
        for (var i = 0; i < last.Length; i++)
            if (!ReferenceEquals(last[i], gathered[i]))
                return false;
        return true;
    }

    internal sealed class State
    {
        public readonly Dictionary<Type, (int Version, Array Components)> Snapshots = [];
        public readonly List<Component> Gathered = [];
        public readonly List<(double Due, Action Action)> Deferred = [];
        public readonly List<SceneObject> TopObjects = [];
        public readonly EventList OnUnloaded = new();
        public readonly EventList<Exception> OnFailed = new();
        public (int Index, Template Template, TaskCompletionSource Done, double Due)? Next;
        public int Version;
        public bool EverBuilt;
        public IReadOnlyDictionary<int, Template> Numbered = new Dictionary<int, Template>();
        public int Index = -1;
        public SceneObject? Root;
        public Template? Template;
        public Dictionary<Type, object> Incoming = [];
        public Dictionary<Type, object> Outgoing = [];
    }
}
