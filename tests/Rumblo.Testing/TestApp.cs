using System.Diagnostics;
using System.Runtime.CompilerServices;
using System.Text.Json;
using Rumblo.Platform;
using Rumblo.Shell.Showrooms;

namespace Rumblo.Testing;

/// <summary>
/// The real app without a display, on a stepped clock, in a fresh run with a fresh data folder. An exception in any
/// callback is thrown from the step it happened in. <see cref="Playing"/> has the hands.
/// </summary>
public sealed class TestApp : IDisposable
{
    // Drawing is most of a frame's cost, and a fault in it shows in any frame that is drawn.
    private const int DrawEvery = 60;

    private readonly string _home = Directory.CreateTempSubdirectory("rumblo-").FullName;
    private readonly List<Exception> _faults = [];
    private readonly Window _window = Window.OpenUnseen();
    private RunSetup _setup;
    private int _ticks;
    private bool _running;

    private TestApp(RunSetup setup)
    {
        _setup = setup;
    }

    public string DataFolder => Path.Combine(_home, "data");

    /// <summary>Every sound that began to play in this run.</summary>
    public List<Sound> Heard { get; } = [];

    /// <summary>Every link that this run handed to the desktop. None is really opened.</summary>
    public List<string> OpenedLinks { get; } = [];

    public string Log => ReadShared(PathOf("log.txt"));

    /// <summary>Starts the app, and runs its first frame.</summary>
    public static TestApp Launch(RunSetup? setup = null) => Make(setup, app => app.Step());

    /// <summary>Starts the app, and waits until it is ready for the child.</summary>
    public static TestApp Start(RunSetup? setup = null) => Make(setup, app => app.Step().UntilHome());

    /// <summary>Starts the app, and goes to a screen, page, game, sequence or showroom.</summary>
    public static TestApp Open(string name, RunSetup? setup = null) =>
        Make(setup, app => app.Step().UntilHome().GoTo(name));

    /// <summary>Runs the first frame of one scene on the bare engine.</summary>
    public static TestApp Run(Action<SceneObject> build) =>
        Launch(new RunSetup { Scene = new Template("Test", build) });

    /// <summary>Starts the app, and opens one scene in it as a showroom, for what needs the shell around it.</summary>
    public static TestApp Show(Action<SceneObject> build, RunSetup? setup = null) =>
        Make(
            setup,
            app =>
            {
                app.Step().UntilHome();
                Showroom.Open(new Template("Test", build));
                app.Settle();
            }
        );

    /// <summary>Reads a file that the app may still have open.</summary>
    public static string ReadShared(string path)
    {
        using var reader = new StreamReader(new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite));
        return reader.ReadToEnd();
    }

    /// <summary>A file of the data folder.</summary>
    public string PathOf(params string[] names) => Path.Combine([DataFolder, .. names]);

    public TestApp GoTo(string name)
    {
        Catalogue.Find(name).Open();
        return Step(2).Settle();
    }

    /// <summary>Runs frames of a sixtieth of a second. Worker threads finish between them.</summary>
    public TestApp Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            Worker.Finish();
            Tick();
            if (++_ticks % DrawEvery == 0)
                Draw();
        }
        return this;
    }

    /// <summary>One frame's updates alone, as the real window runs them.</summary>
    public void Tick() => Outside(static _ => App.Tick(Time.FrameSeconds));

    public void Draw() => Outside(static app => app._window.DrawAndFinish());

    public TestApp Wait(float seconds) => Step(Scalar.Ceiling(seconds / Time.FrameSeconds - 0.001f));

    /// <exception cref="TimeoutException">It didn't come true in that much game time.</exception>
    public TestApp Until(
        Func<bool> condition,
        float seconds = 20,
        [CallerArgumentExpression(nameof(condition))] string what = ""
    )
    {
        for (var left = seconds; !condition(); left -= Time.FrameSeconds)
            Step(left > 0 ? 1 : throw new TimeoutException($"Waited {seconds} s in {Scene.Root?.Name} for {what}"));
        return this;
    }

    /// <summary>Like <see cref="Until"/>, with frames no faster than real ones, for waiting on the network.</summary>
    public TestApp UntilInRealTime(
        Func<bool> condition,
        float seconds = 30,
        [CallerArgumentExpression(nameof(condition))] string what = ""
    )
    {
        for (var clock = Stopwatch.StartNew(); !condition(); Thread.Sleep(16))
            Step(
                clock.Elapsed.TotalSeconds < seconds ? 1 : throw new TimeoutException($"Waited {seconds} s for {what}")
            );
        return this;
    }

    public TestApp UntilHome() => Until(() => Catalogue.IsAtHome, 60);

    /// <summary>Waits until no curtain is in the way, and then a moment for things to stop moving.</summary>
    public TestApp Settle() => Step(2).Until(() => Catalogue.IsReady, 60).Wait(0.6f);

    /// <summary>Closes the window as a user would, and ends the run. The data folder stays.</summary>
    public TestApp Close()
    {
        if (!_running)
            return this;
        App.Quit();
        Until(() => App.HasFinished, 30);
        End();
        return this;
    }

    /// <summary>Closes the window, starts a new run on the same data folder, and waits until it is ready.</summary>
    public TestApp Restart(RunSetup? setup = null) => Relaunch(setup).UntilHome();

    /// <summary>Like <see cref="Restart"/>, but only as far as the first frame.</summary>
    public TestApp Relaunch(RunSetup? setup = null)
    {
        Close();
        _setup = setup ?? _setup with { BeforeFirstFrame = null };
        Begin();
        return Step();
    }

    public Picture Capture(int width = 1280, int height = 720)
    {
        var picture = View.Capture(width, height);
        ThrowFaults();
        return picture;
    }

    /// <summary>Leaves a picture of the screen in artifacts/screens.</summary>
    public TestApp Screenshot(string name)
    {
        SafeFile.Write(Path.Combine(Content.Folder, "..", "artifacts", "screens", name + ".png"), Capture().ToPng());
        return this;
    }

    /// <summary>Runs something that is meant to fail in a callback, and gives back what was thrown.</summary>
    public Exception ExpectFault(Action action)
    {
        try
        {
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
            _window.LeaveThread();
            Directory.Delete(_home, recursive: true);
        }
    }

    private static TestApp Make(RunSetup? setup, Action<TestApp> arrive)
    {
        var app = new TestApp(setup ?? new());
        try
        {
            app.Begin();
            arrive(app);
            return app;
        }
        catch
        {
            // The caller never gets an app to dispose of, and the next test needs the window.
            app.Dispose();
            throw;
        }
    }

    private void Begin()
    {
        Statics.Reset();
        Heard.Clear();
        OpenedLinks.Clear();
        Device.Links = new RecordedLinks(OpenedLinks);
        EngineLog.Faulted += _faults.Add;
        Mixer.OnPlayed.Add(Heard.Add);
        Rng.Seed(_setup.Seed);
        Time.Calendar = new SteppedCalendar(_setup.Date);

        var config = Path.Combine(_home, "config.json");
        File.WriteAllText(config, JsonSerializer.Serialize(_setup.Config ?? new { }));
        var scenes = _setup.Scene is { } scene ? new Dictionary<int, Template> { [0] = scene } : Catalogue.Scenes;
        App.Begin(new AppOptions { DataFolder = DataFolder, ConfigFile = config }, scenes);
        _running = true;
        _setup.BeforeFirstFrame?.Invoke();
    }

    private void End()
    {
        if (!_running)
            return;
        _running = false;
        Outside(static _ => App.End());
    }

    /// <summary>Keeps the test framework's own scheduler out of the app.</summary>
    private void Outside(Action<TestApp> run)
    {
        var context = SynchronizationContext.Current;
        SynchronizationContext.SetSynchronizationContext(null);
        run(this);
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
