/*
 * Moves one burst emitter to the rock hit last and plays it, then holds the planet's turning speed
 * at 0 and shows the damage look until deactivation. While PowerUpFlags.IsUnstoppable is set, only
 * the burst happens, and neither end touches speed or look.
 */
namespace Rumblo.Toys3D.Planet;

/// <summary>A bump into a rock: a burst where it stood, and the planet stops for a while, unless a boost runs.</summary>
public sealed class ObstacleHit : PowerUp
{
    public required ParticleEmitter _explodeParticleSystem { get; init; }

    public IReadOnlyList<RendererData> _rendererData { get; init; } = [];

    protected override void OnActivated()
    {
        // Obstacle stores this before raising the power-up. The rock is already put away by then,
        // but keeps its place unless destroyed.
        if (Obstacle.HitObstacleTransform is { } rock && rock.IsAlive())
        {
            var burst = _explodeParticleSystem.Transform;
            burst.Position = rock.Position;
            burst.Rotation = Quaternion.Between(Vector3.UnitY, rock.Up);
        }
        _explodeParticleSystem.Play();
        if (PowerUpFlags.IsUnstoppable)
        {
            CurrDuration = 0;
            return;
        }
        RotateWorldInput.CurrentRotationSpeed = 0;
        foreach (var data in _rendererData)
            data.AffectedRenderers.Dress(data.DamageMaterial);
    }

    protected override void WhileActivated() { }

    protected override void OnDeactivated()
    {
        // A boost running by now keeps its speed and look.
        if (PowerUpFlags.IsUnstoppable)
            return;
        RotateWorldInput.CurrentRotationSpeed = RotateWorldInput.BaseRotationSpeed;
        foreach (var data in _rendererData)
            data.AffectedRenderers.Dress(data.DefaultMaterial);
    }

    public sealed record RendererData(
        IReadOnlyList<MeshRenderer> AffectedRenderers,
        MeshMaterial DefaultMaterial,
        MeshMaterial DamageMaterial
    );
}
