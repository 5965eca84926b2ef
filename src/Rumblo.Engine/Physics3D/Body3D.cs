namespace Rumblo.Engine.Physics3D;

/// <summary>A mass in space, moved by gravity and by the springs on its object. It neither turns nor collides.</summary>
public sealed class Body3D : Component
{
    private static readonly Vector3 Gravity = new(0, -9.81f, 0);

    public float Mass { get; init; } = 1;

    /// <summary>Moves only when code moves it.</summary>
    public bool IsKinematic { get; set; }

    public Vector3 Velocity { get; private set; }

    protected override void PhysicsStep()
    {
        if (IsKinematic)
            return;

        Velocity += Gravity * Time.Delta;
        for (var i = 0; i < Object.Components.Count; i++)
            if (Object.Components[i] is SpringJoint3D { IsRunning: true } spring)
                Velocity = spring.Pull(Velocity, Mass, Time.Delta);
        Transform.Position += Velocity * Time.Delta;
    }
}
