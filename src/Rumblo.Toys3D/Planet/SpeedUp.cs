/*
 * Applies the rush by overwriting shared state once: the speed and damping on RotateWorldInput and
 * the flag on PowerUpFlags, along with the emitters and materials. Nothing runs per frame, so
 * these values hold until OnDeactivated undoes each of them; a setting added to one method needs
 * its counterpart in the other.
 */
namespace Rumblo.Toys3D.Planet;

/// <summary>A rush: the planet turns fast and keeps turning, the vehicle shines in rainbow colours and rocks can't stop it.</summary>
public sealed class SpeedUp : PowerUp
{
    public required float _targetRotationSpeed { get; init; }
    public required ParticleEmitter _speedParticleEffect { get; init; }
    public required ParticleEmitter _dustParticleEffect { get; init; }

    public IReadOnlyList<RendererData> _rendererData { get; init; } = [];

    protected override void OnActivated()
    {
        (_speedParticleEffect.Object.Active, _dustParticleEffect.Object.Active) = (true, false);
        RotateWorldInput.CurrentRotationSpeed = _targetRotationSpeed;
        // Zero damping is what keeps the planet turning after a swipe.
        RotateWorldInput.CurrentRotationDamping = 0;
        PowerUpFlags.IsUnstoppable = true;
        foreach (var data in _rendererData)
            data.AffectedRenderers.Dress(data.RainbowMaterial);
    }

    protected override void WhileActivated() { }

    protected override void OnDeactivated()
    {
        (_speedParticleEffect.Object.Active, _dustParticleEffect.Object.Active) = (false, true);
        // Speed and damping return to the base values, not to whatever was in force before the
        // rush began.
        RotateWorldInput.CurrentRotationSpeed = RotateWorldInput.BaseRotationSpeed;
        RotateWorldInput.CurrentRotationDamping = RotateWorldInput.BaseRotationDamping;
        PowerUpFlags.IsUnstoppable = false;
        foreach (var data in _rendererData)
            data.AffectedRenderers.Dress(data.DefaultMaterial);
    }

    public sealed record RendererData(
        IReadOnlyList<MeshRenderer> AffectedRenderers,
        MeshMaterial DefaultMaterial,
        MeshMaterial RainbowMaterial
    );
}
