using System.Collections.Concurrent;
using System.Diagnostics.CodeAnalysis;
using System.Reflection;

namespace Rumblo.Engine.Scenes;

/// <summary>
/// A behaviour on a scene object. Its callbacks come in this order, each phase in tree order and then in
/// component order:
/// <list type="number">
/// <item><see cref="OnCreated"/>: once, inside the call that adds it or builds its template, active or not.</item>
/// <item><see cref="OnEnabled"/>: whenever it becomes both enabled and on an active object.</item>
/// <item><see cref="OnFirstFrame"/>: once, later, before its first step or update.</item>
/// <item><see cref="PhysicsStep"/>, <see cref="Update"/>, <see cref="LateUpdate"/>: while it is running.</item>
/// <item><see cref="OnDisabled"/>: whenever it stops running, also just before it is destroyed.</item>
/// <item><see cref="OnDestroyed"/>: once.</item>
/// </list>
/// </summary>
[DynamicallyAccessedMembers(StepMethods)]
public abstract class Component : IDestructible
{
    // Which frame steps a kind of component has is read from its methods, which a trimmed program must keep.
    private const DynamicallyAccessedMemberTypes StepMethods =
        DynamicallyAccessedMemberTypes.PublicMethods | DynamicallyAccessedMemberTypes.NonPublicMethods;

    private static readonly ConcurrentDictionary<Type, FrameSteps> StepsByType = [];

    private SceneObject? _object;
    private bool _ending;

    protected Component()
    {
        var type = GetType();
        Steps = StepsByType.TryGetValue(type, out var steps) ? steps : StepsByType[type] = FrameStepsOf.Kind(type);
    }

    public SceneObject Object =>
        _object ?? throw new InvalidOperationException($"This {GetType().Name} has not been added to an object.");

    public Transform Transform => Object.Transform;
    public string Name => Object.Name;

    public bool Enabled
    {
        get;
        set
        {
            field = value;
            SyncRunning();
        }
    } = true;

    /// <summary>Created, enabled, and on an object that is active in the scene.</summary>
    public bool IsRunning { get; private set; }

    public bool IsDestroyed { get; private set; }

    internal bool IsCreated { get; private set; }

    /// <summary>The steps of each frame that this type of component has work for; the others pass it by.</summary>
    internal FrameSteps Steps { get; }
    internal bool HasHadFirstFrame { get; private set; }

    /// <summary>Runs <paramref name="steps"/> at once up to their first wait. Nothing runs on an inactive object.</summary>
    public Routine StartRoutine(IEnumerator<Wait> steps) => RoutineRunner.Start(this, steps);

    public void StopAllRoutines() => RoutineRunner.StopAll(this);

    /// <summary>Starts asynchronous work that resumes on the main thread and ends with this component's object.</summary>
    public void StartTask(Func<Task> work) => MainThread.Start(Object, work);

    /// <summary>Removes this component at the end of the frame, and leaves its object.</summary>
    public void Remove() => Scene.AtEndOfFrame(RemoveNow);

    public void RemoveNow()
    {
        End();
        MarkDestroyed();
        Object.Forget(this);
    }

    public override string ToString() => $"{GetType().Name} on {_object?.Path ?? "nothing"}";

    protected virtual void OnCreated() { }

    protected virtual void OnEnabled() { }

    protected virtual void OnFirstFrame() { }

    protected virtual void PhysicsStep() { }

    protected virtual void Update() { }

    protected virtual void LateUpdate() { }

    /// <summary>The window lost the focus or was minimized (true), or came back (false).</summary>
    protected virtual void OnPauseChanged(bool paused) { }

    protected virtual void OnDisabled() { }

    protected virtual void OnDestroyed() { }

    internal void AttachTo(SceneObject owner)
    {
        if (_object is not null)
            throw new InvalidOperationException($"{this} can't be added to a second object.");
        _object = owner;
    }

    internal void Create()
    {
        if (IsCreated || _ending)
            return;
        IsCreated = true;
        EngineLog.Guard(this, static c => c.OnCreated());
    }

    internal void SyncRunning()
    {
        var shouldRun = IsCreated && !_ending && Enabled && Object.IsActiveInScene;
        if (shouldRun == IsRunning)
            return;

        IsRunning = shouldRun;
        Scene.NoteChange();
        if (shouldRun)
            EngineLog.Guard(this, static c => c.OnEnabled());
        else
            EngineLog.Guard(this, static c => c.OnDisabled());
    }

    internal void RunFirstFrame()
    {
        HasHadFirstFrame = true;
        EngineLog.Guard(this, static c => c.OnFirstFrame());
    }

    internal void RunPhysicsStep() => PhysicsStep();

    internal void RunUpdate() => Update();

    internal void RunLateUpdate() => LateUpdate();

    internal void RunPauseChanged(bool paused) => OnPauseChanged(paused);

    internal void End()
    {
        if (_ending)
            return;
        _ending = true;
        SyncRunning();
        if (IsCreated)
            EngineLog.Guard(this, static c => c.OnDestroyed());
    }

    internal void MarkDestroyed() => IsDestroyed = true;

    /// <summary>Reads which frame steps a kind of component overrides. Apart, as the methods kept for it are only its own.</summary>
    private static class FrameStepsOf
    {
        public static FrameSteps Kind([DynamicallyAccessedMembers(StepMethods)] Type type)
        {
            var own = type.GetMethods(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic)
                .Where(method => method.DeclaringType != typeof(Component))
                .Where(method => method.GetBaseDefinition().DeclaringType == typeof(Component))
                .Select(method => method.Name)
                .ToHashSet();
            return (own.Contains(nameof(PhysicsStep)) ? FrameSteps.PhysicsStep : FrameSteps.None)
                | (own.Contains(nameof(Update)) ? FrameSteps.Update : FrameSteps.None)
                | (own.Contains(nameof(LateUpdate)) ? FrameSteps.LateUpdate : FrameSteps.None);
        }
    }
}

/// <summary>The steps of a frame that a component may have work for.</summary>
[Flags]
internal enum FrameSteps
{
    None = 0,
    PhysicsStep = 1,
    Update = 2,
    LateUpdate = 4,
}
