namespace Rumblo.Coloring.Trail;

/// <summary>Passes a colour to the emitters of an effect. Particles in flight keep theirs.</summary>
public sealed class CustomColorHandler : Component
{
    public required IReadOnlyList<ParticleEmitter> particleSystems { get; init; }

    public void SetColor(Color color)
    {
        for (var i = 0; i < particleSystems.Count; i++)
            particleSystems[i].StartColor = color;
    }
}
