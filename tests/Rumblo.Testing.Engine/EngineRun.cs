namespace Rumblo.Testing;

/// <summary>One scene on the bare engine, with nothing of the app: no shell, no games, no services.</summary>
public sealed class EngineRun : TestRun<EngineRun>
{
    private EngineRun(RunSetup setup)
        : base(setup) { }

    /// <summary>The bare engine declares no settings, so a run's config file may name none.</summary>
    protected override AppOptions Options => new() { SettingsFile = null };

    protected override IReadOnlyDictionary<int, Template> Scenes =>
        new Dictionary<int, Template> { [0] = Setup.Scene ?? new Template("Empty", _ => { }) };

    /// <summary>Starts a run of one scene, and runs its first frame.</summary>
    public static EngineRun Of(Action<SceneObject> build, RunSetup? setup = null) =>
        Make(new EngineRun((setup ?? new()) with { Scene = new Template("Test", build) }), run => run.Step());
}
