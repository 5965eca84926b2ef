namespace Rumblo.Kit.Effects;

/// <summary>One particle effect that is moved to wherever it is wanted and played there.</summary>
public sealed class ParticleEffectOnEnable : Component
{
    public Template EffectTemplate { get; init; } = SparkleBurst.Template;

    /// <summary>Unless one is given, it is made from the template when first needed.</summary>
    public ParticleEmitter? _particleSystem { get; set; }

    public void PlayParticleEffect(Transform particleEffectPositionTF)
    {
        _particleSystem ??= EffectTemplate.Instantiate(particleEffectPositionTF.Position).Require<ParticleEmitter>();
        _particleSystem.Transform.Position = particleEffectPositionTF.Position;
        _particleSystem.Play();
    }
}
