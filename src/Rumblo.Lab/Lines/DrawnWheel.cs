namespace Rumblo.Lab.Lines;

/// <summary>Spins a drawn line while a car button is held, so that it rolls that way.</summary>
public sealed class DrawnWheel : Component
{
    private const float TopSpeed = 240;
    private const float Pickup = 40;

    public required Body2D Body { get; init; }

    protected override void PhysicsStep()
    {
        if (Vehicle.buttonpressed != 0 && Body.Kind == Body2D.Kinds.Dynamic)
            Body.AngularVelocity = Scalar.MoveTowards(Body.AngularVelocity, -Vehicle.buttonpressed * TopSpeed, Pickup);
    }
}
