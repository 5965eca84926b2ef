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

    /// <summary>Lets the calling code, and all the work that it starts from now on, play this run.</summary>
    public void MakeCurrent() => Playing.Value = this;

    internal T Local<T>(int slot, Func<T> make)
        where T : class => (T)(Slot(ref _locals, slot) ??= make());

    internal T SceneLocal<T>(int slot, Func<T> make)
        where T : class => (T)(Slot(ref _sceneLocals, slot) ??= make());

    /// <summary>What the scene that has just unloaded kept for itself goes with it.</summary>
    internal void ForgetSceneLocals() => Array.Clear(_sceneLocals);

    private static ref object? Slot(ref object?[] slots, int slot)
    {
        if (slot >= slots.Length)
            Array.Resize(ref slots, Math.Max(slot + 1, slots.Length * 2));
        return ref slots[slot];
    }
}
