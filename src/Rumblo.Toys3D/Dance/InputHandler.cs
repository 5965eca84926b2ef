namespace Rumblo.Toys3D.Dance;

/// <summary>On a bubble: a press makes the dancer perform the bubble's move.</summary>
public sealed class InputHandler : Component, IPointerDown
{
    public DanceClip? animationClip { get; private set; }
    public Sound? Tune { get; private set; }

    public EventList PointerDownEvent { get; } = new();
    public EventList OnEnableEvent { get; } = new();

    public void SetAnimationClip(DanceClip clip, Sound? tune = null) => (animationClip, Tune) = (clip, tune);

    public void OnPointerDown(Pointer pointer)
    {
        if (animationClip is { } clip)
            ChangeAnimationClip.Instance?.ChangeClip(clip);
        PointerDownEvent.Raise();
    }

    /// <summary>Refills the empty fixed places after a wait, when the bubbles sit at fixed places.</summary>
    public void FixedPositionSpawner(float seconds)
    {
        if (Spawner.Instance is { TypeOfSpawner: Spawner.SpawnerType.FixedPosition } spawner)
            spawner.DelaySpawning(seconds);
    }

    protected override void OnEnabled() => OnEnableEvent.Raise();
}
