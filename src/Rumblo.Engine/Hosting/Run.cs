using Rumblo.Engine.Physics2D.Simulation;
using Rumblo.Engine.Physics3D.Simulation;

namespace Rumblo.Engine.Hosting;

/// <summary>
/// One run of the app, from opening its data folder to the last save: its clock, input, scenes, view, sound, log,
/// files and settings. The engine's static classes are doors to the run that the calling code plays, so that several
/// runs (tests, side by side) can share a process without sharing a thing.
/// </summary>
public sealed class Run
{
    // The run flows with the work that it starts (tasks, awaits, the worker's jobs), so that they find it too.
    private static readonly AsyncLocal<Run?> Playing = new();

    // Work outside any run (the workbench's tools, plain functions) finds one made for it alone.
    [KeptBetweenRuns("work outside any run shares it, and it holds nothing that a run leaves behind")]
    private static readonly Lazy<Run> Detached = new(() => new Run(), LazyThreadSafetyMode.ExecutionAndPublication);

    private readonly Lock _making = new();
    private object?[] _locals = [];
    private object?[] _sceneLocals = [];

    /// <summary>The run that the calling code plays.</summary>
    public static Run Current => Playing.Value ?? Detached.Value;

    internal Time.Clock Clock { get; } = new();
    internal Rng.Source Random { get; } = new();
    internal Scene.State Scenes { get; } = new();
    internal Waking.State Waking { get; } = new();
    internal App.State App { get; } = new();
    internal FrameLoop.State Frames { get; } = new();
    internal IdleCollection.State Idle { get; } = new();
    internal FrameProbe.State Probe { get; } = new();
    internal InputFeed.State Input { get; } = new();
    internal Touches.State Touches { get; } = new();
    internal BackKey.State BackKey { get; } = new();
    internal PointerEvents.State Pointers { get; } = new();
    internal View.State View { get; } = new();
    internal Mixer.State Mixer { get; } = new();
    internal EngineLog.State Log { get; } = new();
    internal DataFolder.State Files { get; } = new();
    internal StoredSettings.State Settings { get; } = new();
    internal AppConfig.State Config { get; } = new();
    internal Worker.State Work { get; } = new();
    internal MainThread.State Posted { get; } = new();
    internal RoutineRunner.State Routines { get; } = new();
    internal TweenRunner.State Tweens { get; } = new();
    internal World2D.State World2D { get; } = new();
    internal World3D.State World3D { get; } = new();
    internal Canvas.State Canvases { get; } = new();
    internal VideoPlayer.State Video { get; } = new();

    /// <summary>The window that draws the run.</summary>
    internal Window? Window { get; set; }

    /// <summary>The content folder of the run, where it isn't the one that ships with the program.</summary>
    internal string? ContentFolder { get; set; }

    /// <summary>The texture pixels to a drawing's pixel that the run's display takes.</summary>
    internal float ArtDensity { get; set; } = 1;

    /// <summary>Whether this is the run that the calling code plays.</summary>
    public bool IsCurrent => Playing.Value == this;

    /// <summary>Lets the calling code, and all the work that it starts from now on, play this run.</summary>
    public void MakeCurrent() => Playing.Value = this;

    internal T Local<T>(int slot, Func<T> make)
        where T : class =>
        Volatile.Read(ref _locals) is var slots && slot < slots.Length && slots[slot] is T value
            ? value
            : Make(ref _locals, slot, make);

    internal T SceneLocal<T>(int slot, Func<T> make)
        where T : class =>
        Volatile.Read(ref _sceneLocals) is var slots && slot < slots.Length && slots[slot] is T value
            ? value
            : Make(ref _sceneLocals, slot, make);

    /// <summary>What the scene that has just unloaded kept for itself goes with it.</summary>
    internal void ForgetSceneLocals()
    {
        lock (_making)
            _sceneLocals = [];
    }

    // The worker's jobs may ask for a run's value while the main thread does: one of them makes it, and a table that
    // grows is copied, so that a reader never sees one half made.
    private T Make<T>(ref object?[] slots, int slot, Func<T> make)
        where T : class
    {
        lock (_making)
        {
            if (slot < slots.Length && slots[slot] is T made)
                return made;
            var value = make();
            var grown = slot < slots.Length ? slots : new object?[Math.Max(slot + 1, slots.Length * 2)];
            if (grown != slots)
                Array.Copy(slots, grown, slots.Length);
            grown[slot] = value;
            Volatile.Write(ref slots, grown);
            return value;
        }
    }
}
