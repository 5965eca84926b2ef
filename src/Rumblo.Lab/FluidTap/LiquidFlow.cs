namespace Rumblo.Lab.FluidTap;

/// <summary>A tap, which pours a drop every step while it is open.</summary>
public sealed class LiquidFlow : Component
{
    public const string IsOn = nameof(IsOn);

    public required Template liquidTemplate { get; init; }
    public required Animator animator { get; init; }
    public HandTutorial? handTutorial { get; init; }

    /// <summary>Which of the three colours it pours, from 0.</summary>
    public int pipe { get; init; }

    /// <summary>
    /// Whether what it pours into is full to the brim. The page's limit alone would let one tap heap its colour over
    /// its bowl's rim; liquid led elsewhere leaves the bowl with room, and the tap pours on.
    /// </summary>
    public Func<bool>? IsFull { get; init; }

    public bool IsOpen { get; private set; }

    private bool HasRoom => IsFull?.Invoke() != true && GameManager.Instance is { HasRoom: true };

    protected override void OnEnabled() => GameManager.onMaxParticleReached.Add(DeactivateTap);

    protected override void OnDisabled() => GameManager.onMaxParticleReached.Remove(DeactivateTap);

    protected override void PhysicsStep()
    {
        if (IsOpen)
            SpawnParticle();
    }

    /// <summary>Opens a closed tap, if there is room for more liquid, and closes an open one.</summary>
    public void ActivateTap()
    {
        PluginManager.Instance.PlaySound(CommonSound.ButtonClick);
        if (IsOpen || !HasRoom)
        {
            DeactivateTap();
            return;
        }

        ToggleAnim(IsOpen = true);
        LabSounds.Play("Gurgle");
        handTutorial?.TutorialCompleted();
        GameManager.PlayGame();
        SpawnParticle();
    }

    public void DeactivateTap() => ToggleAnim(IsOpen = false);

    public void ToggleAnim(bool on) => animator.SetBool(IsOn, on);

    private void SpawnParticle()
    {
        if (!GameManager.isLiquidFlow || !HasRoom || GameManager.Instance is not { } manager)
        {
            DeactivateTap();
            return;
        }

        manager.ParticlePoured();
        var particle = liquidTemplate.Instantiate(Transform.Position - Vector3.UnitY, manager.Object);
        LiquidColor.Bases.ElementAtOrDefault(pipe)?.Dye(particle);
    }
}
