namespace Rumblo.Toys3D.RoamingCar;

/// <summary>A balloon tied to a peg, that bobs on its string and pops when the car drives into it.</summary>
public sealed class Balloon : Component, ITriggerEnter3D
{
    /// <summary>The car's collider; nothing else pops it.</summary>
    public required Collider3D _car { get; init; }

    /// <summary>What bobs and bursts: the balloon itself, above the peg.</summary>
    public required Transform _bobbing { get; init; }

    public EventList OnPopped { get; } = new();

    public bool IsPopped { get; private set; }

    protected override void OnFirstFrame() =>
        _bobbing
            .LocalMoveTo(_bobbing.LocalPosition + new Vector3(0, 0.25f, 0), seconds: Rng.Range(1.1f, 1.5f))
            .Ease(Ease.InOutSine)
            .Loop(-1, LoopStyle.YoYo);

    public void OnTriggerEnter(Collider3D other)
    {
        if (IsPopped || other != _car)
            return;
        IsPopped = true;
        Object.Sparkle(_bobbing.Position);
        _bobbing.KillTweens();
        _bobbing.ScaleTo(0, seconds: 0.15f).Ease(Ease.InBack).Then(() => Object.Active = false);
        OnPopped.Raise();
    }
}
