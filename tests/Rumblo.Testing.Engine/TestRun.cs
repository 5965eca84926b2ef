using System.Diagnostics;
using System.Runtime.CompilerServices;
using System.Text.Json;

namespace Rumblo.Testing;

/// <summary>
/// A run of the engine without a display, on a stepped clock, with a fresh data folder. An exception in any callback
/// is thrown from the step it happened in. <see cref="Playing"/> has the hands and <see cref="Waiting"/> the patience.
/// Each start is a new <see cref="Run"/>, which every step makes the one that the test's code plays, so that the
/// code between steps sees this run's clock, scenes and settings.
/// </summary>
/// <typeparam name="TSelf">The kind of run, which every step gives back so that the steps chain.</typeparam>
public abstract class TestRun<TSelf> : IDisposable
    where TSelf : TestRun<TSelf>
{
    // Drawing is most of a frame's cost, and a fault in it shows in any frame that is drawn.
    private const int DrawEvery = 60;

    private readonly string _home = Directory.CreateTempSubdirectory("rumblo-").FullName;

    // Read before any run can have changed it.
    private static readonly string UsualContent = Content.Folder;
    private readonly List<Exception> _faults = [];
    private readonly List<Action> _checks = [];
    private readonly Window _window = Window.OpenUnseen();
    private Run _run = new();
    private int _ticks;
    private float _slowFrameSeconds;
    private bool _running;

    protected TestRun(RunSetup setup)
    {
        Setup = setup;
    }

    public string DataFolder => Path.Combine(_home, "data");

    /// <summary>Every sound that began to play in this run.</summary>
    public List<Sound> Heard { get; } = [];

    public string Log => ReadShared(PathOf("log.txt"));

    protected RunSetup Setup { get; set; }

    /// <summary>The scenes by number that the run plays, the first from scene 0.</summary>
    protected abstract IReadOnlyDictionary<int, Template> Scenes { get; }

    /// <summary>Nothing keeps a finger from the screen; an app adds its curtains and touch blocks.</summary>
    public virtual bool IsCalm => true;

    /// <summary>How the run is started; the data folder and the config file are its own.</summary>
    protected virtual AppOptions Options => new();

    private TSelf Self => (TSelf)this;

    /// <summary>Reads a file that the app may still have open.</summary>
    public static string ReadShared(string path)
    {
        using var reader = new StreamReader(new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite));
        return reader.ReadToEnd();
    }

    /// <summary>A file of the data folder.</summary>
    public string PathOf(params string[] names) => Path.Combine([DataFolder, .. names]);

    /// <summary>Runs frames of a sixtieth of a second. Worker threads finish between them.</summary>
    public TSelf Step(int frames = 1)
    {
        Enter();
        for (var i = 0; i < frames; i++)
        {
            Worker.Finish();
            Tick();
            foreach (var check in _checks)
                check();
            if (++_ticks % DrawEvery == 0)
                Draw();
        }
        return Self;
    }

    /// <summary>Runs a check after every frame from now on, to the end of the run: what it throws fails that step.</summary>
    public TSelf CheckEveryFrame(Action check)
    {
        _checks.Add(check);
        return Self;
    }

    /// <summary>One frame's updates alone, as the real window runs them.</summary>
    public void Tick() => Outside(static _ => App.Tick(Time.FrameSeconds));

    /// <summary>One drawn frame that took that long, as on a busy machine, with whatever input came during it.</summary>
    public TSelf SlowFrame(float seconds)
    {
        Worker.Finish();
        _slowFrameSeconds = seconds;
        Outside(static run => App.Tick(run._slowFrameSeconds));
        foreach (var check in _checks)
            check();
        Draw();
        return Self;
    }

    /// <summary>One frame's updates over a longer time, as the real window steps a screen that is still.</summary>
    public void Tick(float seconds) => Outside(_ => App.Tick(seconds));

    public void Draw() => Outside(static run => run._window.DrawAndFinish());

    /// <summary>
    /// Makes this the run that the calling code plays, as it may have played another meanwhile, and its window's context
    /// the calling thread's.
    /// </summary>
    public TSelf Enter()
    {
        _window.Enter();
        if (!_run.IsCurrent)
            _run.MakeCurrent();
        return Self;
    }

    /// <summary>
    /// Lets that much game time pass. For where the time itself is what is tested; to wait for something to happen,
    /// use <see cref="Until"/> or one of <see cref="Waiting"/>.
    /// </summary>
    public TSelf Wait(float seconds) => Step(Scalar.Ceiling(seconds / Time.FrameSeconds - 0.001f));

    /// <exception cref="TimeoutException">It didn't come true in that much game time.</exception>
    public TSelf Until(
        Func<bool> condition,
        float seconds = 20,
        [CallerArgumentExpression(nameof(condition))] string what = ""
    )
    {
        Enter();
        for (var left = seconds; !condition(); left -= Time.FrameSeconds)
            Step(left > 0 ? 1 : throw new TimeoutException($"Waited {seconds} s in {Scene.Root?.Name} for {what}"));
        return Self;
    }

    /// <summary>Like <see cref="Until"/>, with frames no faster than real ones, for waiting on the network.</summary>
    public TSelf UntilInRealTime(
        Func<bool> condition,
        float seconds = 30,
        [CallerArgumentExpression(nameof(condition))] string what = ""
    )
    {
        Enter();
        for (var clock = Stopwatch.StartNew(); !condition(); Thread.Sleep(16))
            Step(
                clock.Elapsed.TotalSeconds < seconds ? 1 : throw new TimeoutException($"Waited {seconds} s for {what}")
            );
        return Self;
    }

    /// <summary>Closes the window as a user would, and ends the run. The data folder stays.</summary>
    public TSelf Close()
    {
        if (!_running)
            return Self;
        Enter();
        App.Quit();
        Until(() => App.HasFinished, 30);
        End();
        return Self;
    }

    /// <summary>Closes the window, and starts a new run on the same data folder, as far as its first frame.</summary>
    public TSelf Relaunch(RunSetup? setup = null)
    {
        Close();
        Setup = setup ?? Setup with { BeforeFirstFrame = null };
        Begin();
        return Step();
    }

    public Picture Capture(int width = 1280, int height = 720)
    {
        Enter();
        var picture = View.Capture(width, height);
        ThrowFaults();
        return picture;
    }

    /// <summary>Leaves a picture of the screen in artifacts/screens.</summary>
    public TSelf Screenshot(string name)
    {
        SafeFile.Write(Path.Combine(Content.Folder, "..", "artifacts", "screens", name + ".png"), Capture().ToPng());
        return Self;
    }

    /// <summary>Runs something that is meant to fail in a callback, and gives back what was thrown.</summary>
    public Exception ExpectFault(Action action)
    {
        try
        {
            Enter();
            action();
            ThrowFaults();
        }
        catch (AggregateException faults)
        {
            return faults.InnerExceptions[0];
        }
        throw new InvalidOperationException("Nothing failed.");
    }

    public void Dispose()
    {
        try
        {
            End();
        }
        finally
        {
            _window.GiveBack();
            Directory.Delete(_home, recursive: true);
        }
    }

    /// <summary>Begins a run and brings it somewhere; if that fails, the window is let go for the next test.</summary>
    protected static TSelf Make(TSelf run, Action<TSelf> arrive)
    {
        try
        {
            run.Begin();
            arrive(run);
            return run;
        }
        catch
        {
            run.Dispose();
            throw;
        }
    }

    /// <summary>Runs before the app begins, once its run is the current one.</summary>
    protected virtual void OnBegin() { }

    private void Begin()
    {
        _run = new Run();
        _run.MakeCurrent();
        _window.Serve(_run);
        Heard.Clear();
        OnBegin();
        EngineLog.Faulted += _faults.Add;
        Mixer.OnPlayed.Add(Heard.Add);
        Rng.Seed(Setup.Seed);
        Time.Calendar = new SteppedCalendar(Setup.Date);

        if (Setup.ContentChanges.Count > 0)
            Content.Folder = ChangedContent();

        var config = Path.Combine(_home, "config.json");
        File.WriteAllText(config, JsonSerializer.Serialize(Setup.Config ?? new { }));
        App.Begin(Options with { DataFolder = DataFolder, ConfigFile = config }, Scenes);
        _running = true;
        Setup.BeforeFirstFrame?.Invoke();
    }

    private void End()
    {
        if (!_running)
            return;
        Enter();
        _running = false;
        try
        {
            Outside(static _ => App.End());
        }
        finally
        {
            Content.Folder = UsualContent;
        }
    }

    /// <summary>A copy of the content folder with the setup's changes, made once for the run and its restarts.</summary>
    private string ChangedContent()
    {
        var copy = Path.Combine(_home, "content");
        if (Directory.Exists(copy))
            return copy;
        foreach (var file in Directory.EnumerateFiles(UsualContent, "*", SearchOption.AllDirectories))
        {
            var target = Path.Combine(copy, Path.GetRelativePath(UsualContent, file));
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(file, target);
        }
        foreach (var (name, bytes) in Setup.ContentChanges)
            File.WriteAllBytes(Path.Combine(copy, name), bytes);
        return copy;
    }

    /// <summary>Keeps the test framework's own scheduler out of the app.</summary>
    private void Outside(Action<TSelf> run)
    {
        Enter();
        var context = SynchronizationContext.Current;
        SynchronizationContext.SetSynchronizationContext(null);
        run(Self);
        SynchronizationContext.SetSynchronizationContext(context);
        ThrowFaults();
    }

    private void ThrowFaults()
    {
        if (_faults.Count == 0)
            return;
        var faults = new AggregateException("A callback failed.", _faults.Take(3));
        _faults.Clear();
        throw faults;
    }
}
