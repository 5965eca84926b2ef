using Rumblo.Engine.Rendering.Device;

namespace Rumblo.Engine.Hosting;

/// <summary>One run of the program, from opening its data folder to the last save.</summary>
public static class App
{
    private const float LongestClosingSeconds = 15;

    private static State Own => Run.Current.App;

    /// <summary>The window has lost the focus or is minimized.</summary>
    public static bool IsPaused => Own.IsPaused;

    public static bool IsClosing => Own.IsClosing;

    /// <summary>Whether work done a piece a frame is under way, or the run is closing: every frame counts.</summary>
    internal static bool IsBusy => Own.HurryReasons.Count > 0 || IsClosing;

    /// <summary>Closing has saved all it could, and no more frames are needed.</summary>
    public static bool HasFinished => Own.HasFinished;

    /// <summary>Why the run ended before it could be of use: its first screens could not be built. Null otherwise.</summary>
    public static StartupException? Failure => Own.Failure;

    /// <summary>Whether the data folder was chosen on the command line; then nothing is written outside it.</summary>
    public static bool HasOwnDataFolder => Own.HasOwnDataFolder;

    /// <summary>Updates a second while something is in a <see cref="Hurry"/>. Play itself always runs at 60.</summary>
    public static int TargetFrameRate
    {
        get => Own.TargetFrameRate;
        set => Own.TargetFrameRate = value;
    }

    /// <summary>Raised once, after the last frame and before the stored settings are written.</summary>
    public static EventList OnQuitting => Own.OnQuitting;

    /// <summary>Opens the files of a run. The first frame then builds scene 0.</summary>
    /// <exception cref="StartupException">The configuration or the data folder can't be used.</exception>
    public static void Begin(AppOptions options, IReadOnlyDictionary<int, Template> scenes)
    {
        Open(options);
        Begin(scenes);
    }

    /// <summary>Opens the files of a run: the configuration, the data folder, its log and the stored settings.</summary>
    /// <exception cref="StartupException">The configuration or the data folder can't be used.</exception>
    public static void Open(AppOptions options)
    {
        AppConfig.Load(options.SettingsFile, options.ConfigFile);
        OpenDataFolder(options.DataFolder ?? options.UsualDataFolder);
        Own.HasOwnDataFolder = options.DataFolder is not null;
        SafeFile.RemoveLeftovers(DataFolder.Root);
        FileSet.SettleAll(DataFolder.Root);
        StoredSettings.Load(options.SettingRanges);
    }

    /// <summary>Begins a run whose files are <see cref="Open"/>: the first frame builds scene 0.</summary>
    public static void Begin(IReadOnlyDictionary<int, Template> scenes)
    {
        Scene.OnUnloaded.Add(static () =>
        {
            Gpu.Current.Textures.NoteSceneChange();
            Gpu.Current.Meshes.NoteSceneChange();
        });
        Scene.Numbered = scenes;
        Scene.Load(0);
    }

    /// <summary>Runs the updates of one drawn frame.</summary>
    public static void Tick(float realSeconds)
    {
        var steps = Own.HurryReasons.Count > 0 ? Math.Max(1, TargetFrameRate / 60) : 1;
        // A slow frame may hold whole taps and drags. It takes as many of the steps that its time would have had as
        // they need, so that each press and release has a step of its own and is over by the end of the frame.
        var late = (int)(realSeconds / Time.FrameSeconds + 0.01f);
        steps = Math.Max(steps, Math.Min(late, InputFeed.PendingPhases));
        for (var i = 0; i < steps; i++)
            FrameLoop.Step(realSeconds / steps);
        IdleCollection.AfterFrame();
        if (IsClosing)
            ContinueClosing();
    }

    /// <summary>While there is any reason, such as a curtain or a save, work done a piece a frame goes faster.</summary>
    public static void Hurry(object reason, bool hurrying) =>
        _ = hurrying ? Own.HurryReasons.Add(reason) : Own.HurryReasons.Remove(reason);

    public static void SetPaused(bool paused)
    {
        if (paused == IsPaused)
            return;

        Own.IsPaused = Mixer.Paused = paused;
        if (paused)
            InputFeed.CancelTouches(lifted: true);
        foreach (var component in Scene.Running<Component>())
            if (component.IsRunning)
                EngineLog.Guard((component, paused), static it => it.component.RunPauseChanged(it.paused));
        StoredSettings.SaveIfChanged();
    }

    /// <summary>Ends the run at once, for a reason that the program tells the user as it exits.</summary>
    public static void Fail(Exception problem)
    {
        Own.Failure = new StartupException(
            problem is DamagedContentException
                ? problem.Message
                : $"Its first screen can't be built: {problem.Message}",
            problem
        );
        Own.HasFinished = true;
    }

    /// <summary>Lets every <see cref="ISavesOnClose"/> save, and then ends the run. Any thread may ask.</summary>
    public static void Quit() => Own.IsClosing = true;

    /// <summary>Destroys the scene and closes the files of the run.</summary>
    public static void End()
    {
        EngineLog.Guard(OnQuitting.Raise);
        Scene.DestroyEverything();
        Worker.Finish();
        StoredSettings.SaveIfChanged();
        Gpu.Current.Textures.NoteSceneChange();
        EngineLog.Close();
    }

    private static void OpenDataFolder(string path)
    {
        try
        {
            DataFolder.Open(path);
            var log = new FileStream(
                DataFolder.PathOf("log.txt"),
                FileMode.Create,
                FileAccess.Write,
                FileShare.ReadWrite
            );
            EngineLog.Output = new StreamWriter(log) { AutoFlush = true };
        }
        catch (Exception exception) when (SafeFile.IsFileError(exception))
        {
            throw new StartupException(exception.Message, exception);
        }
    }

    private static void ContinueClosing()
    {
        var own = Own;
        if (own.LastSaves is null)
        {
            List<Routine> saves = [];
            (own.LastSaves, own.ClosingSince, Time.Scale) = (saves, Time.RealNow, 1);
            Hurry(nameof(Quit), true);
            Touches.Hide(nameof(Quit), true);
            foreach (var saver in Scene.Running<ISavesOnClose>())
                EngineLog.Guard(() => saves.Add(((Component)saver).StartRoutine(saver.SaveBeforeClose())));
        }
        own.HasFinished =
            !own.LastSaves.Exists(static save => save.IsRunning)
            || Time.RealNow - own.ClosingSince > LongestClosingSeconds;
    }

    internal sealed class State
    {
        public readonly HashSet<object> HurryReasons = [];
        public readonly EventList OnQuitting = new();
        public List<Routine>? LastSaves;
        public float ClosingSince;
        public bool IsPaused;
        public bool IsClosing;
        public bool HasFinished;
        public StartupException? Failure;
        public bool HasOwnDataFolder;
        public int TargetFrameRate = 60;
    }
}
