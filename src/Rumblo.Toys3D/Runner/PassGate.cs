namespace Rumblo.Toys3D.Runner;

/// <summary>A trigger just past an obstacle: the runner going through it has got past, which counts once a laying.</summary>
public sealed class PassGate : Component, ITriggerEnter3D
{
    /// <summary>The runner's collider.</summary>
    public required Collider3D _runner { get; init; }

    public EventList OnPassed { get; } = new();

    private bool _passed;

    protected override void OnEnabled() => _passed = false;

    public void OnTriggerEnter(Collider3D other)
    {
        if (_passed || other != _runner)
            return;
        _passed = true;
        OnPassed.Raise();
    }
}
