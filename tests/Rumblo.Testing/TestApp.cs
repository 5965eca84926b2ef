using Rumblo.Platform;
using Rumblo.Shell;
using Rumblo.Showrooms;

namespace Rumblo.Testing;

/// <summary>
/// The real app without a display, on a stepped clock, in a fresh run with a fresh data folder. An exception in any
/// callback is thrown from the step it happened in. <see cref="Playing"/> has the hands.
/// </summary>
public sealed class TestApp : TestRun<TestApp>
{
    private TestApp(RunSetup setup)
        : base(setup) { }

    /// <summary>Every link that this run handed to the desktop. None is really opened.</summary>
    public List<string> OpenedLinks { get; } = [];

    public override bool IsCalm => Catalogue.IsReady && PluginManager.Instance?.IsTouchEnabled != false;

    protected override AppOptions Options => new() { SettingRanges = Catalogue.SettingRanges };

    protected override IReadOnlyDictionary<int, Template> Scenes =>
        Setup.Scene is { } scene ? new Dictionary<int, Template> { [0] = scene } : Catalogue.Scenes;

    /// <summary>Starts the app, and runs its first frame.</summary>
    public static TestApp Launch(RunSetup? setup = null) => Make(new(setup ?? new()), app => app.Step());

    /// <summary>Starts the app, and waits until it is ready for the child.</summary>
    public static TestApp Start(RunSetup? setup = null) => Make(new(setup ?? new()), app => app.Step().UntilHome());

    /// <summary>Starts the app, and goes to a screen, page, game, sequence or showroom.</summary>
    public static TestApp Open(string name, RunSetup? setup = null) =>
        Make(new(setup ?? new()), app => app.Step().UntilHome().GoTo(name));

    /// <summary>Runs the first frame of one scene in place of the app's, with the app's statics and links around it.</summary>
    public static TestApp Run(Action<SceneObject> build) =>
        Launch(new RunSetup { Scene = new Template("Test", build) });

    /// <summary>Starts the app, and opens one scene in it as a showroom, for what needs the shell around it.</summary>
    public static TestApp Show(Action<SceneObject> build, RunSetup? setup = null) =>
        Make(
            new(setup ?? new()),
            app =>
            {
                app.Step().UntilHome();
                Showroom.Open(new Template("Test", build));
                app.Settle();
            }
        );

    public TestApp GoTo(string name)
    {
        Places.Find(name).Open();
        return Step(2).Settle();
    }

    public TestApp UntilHome() => Until(() => Catalogue.IsAtHome, 60);

    /// <summary>Waits until no curtain is in the way and nothing keeps a finger from the screen.</summary>
    public TestApp Settle() => Step(2).Until(() => Catalogue.IsReady, 60).Until(() => IsCalm);

    /// <summary>Closes the window, starts a new run on the same data folder, and waits until it is ready.</summary>
    public TestApp Restart(RunSetup? setup = null) => Relaunch(setup).UntilHome();

    protected override void OnBegin()
    {
        OpenedLinks.Clear();
        Device.Links = new RecordedLinks(OpenedLinks);
    }
}
