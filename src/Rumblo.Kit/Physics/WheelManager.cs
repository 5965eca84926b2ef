namespace Rumblo.Kit.Physics;

/// <summary>Turns its object counter-clockwise, at the one slow rate that all wheels share.</summary>
public sealed class WheelManager : Component
{
    /// <summary>In degrees a second.</summary>
    public static float rotSpeed { get; set; } = 5;

    protected override void PhysicsStep() => Transform.Rotate(0, 0, rotSpeed * Time.Delta);
}
