namespace Rumblo.Engine.Physics3D;

/// <summary>Pulls its object's body toward another, which it doesn't pull back, once they are too far apart.</summary>
public sealed class SpringJoint3D : Component
{
    public required Body3D Connected { get; init; }
    public required float Spring { get; init; }
    public float Damper { get; init; }

    /// <summary>Within this distance the spring is slack.</summary>
    public float MaxDistance { get; init; }

    /// <returns>The body's velocity after a step. It is solved for the step's end, so a stiff spring stays calm.</returns>
    internal Vector3 Pull(Vector3 velocity, float mass, float seconds)
    {
        var way = Connected.Transform.Position - Transform.Position;
        var stretch = way.Length() - MaxDistance;
        if (stretch <= 0)
            return velocity;
        return (velocity * mass + way.Normalized * (Spring * stretch * seconds))
            / (mass + Damper * seconds + Spring * seconds * seconds);
    }
}
