/*
 * Records a component's life as lines in a list that its creator passes in. Probes given the same
 * list show the order of callbacks across objects.
 */
namespace Rumblo.Engine.Tests;

/// <summary>Writes down every callback it gets, as "name callback".</summary>
internal sealed class Probe(List<string> log) : Component
{
    public Action? EachUpdate { get; set; }

    protected override void OnCreated() => Note("created");

    protected override void OnEnabled() => Note("enabled");

    protected override void OnFirstFrame() => Note("first");

    protected override void Update()
    {
        Note("update");
        // Runs after the note, so whatever it logs comes after this probe's update line.
        EachUpdate?.Invoke();
    }

    protected override void LateUpdate() => Note("late");

    protected override void OnDisabled() => Note("disabled");

    protected override void OnDestroyed() => Note("destroyed");

    private void Note(string callback) => log.Add($"{Name} {callback}");
}
