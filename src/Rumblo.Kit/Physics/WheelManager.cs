namespace Rumblo.Kit.Physics;

/// <summary>Turns its object counter-clockwise, at the one slow rate that all wheels share.</summary>
public sealed class WheelManager : Component
{
    private static readonly RunLocal<PerRun> Runs = new(static () => new());
    private static PerRun Ours => Runs.Value;

    /// <summary>In degrees a second.</summary>
    public static float rotSpeed
    {
        get => Ours.rotSpeed;
        set => Ours.rotSpeed = value;
    }

    protected override void PhysicsStep() => Transform.Rotate(0, 0, rotSpeed * Time.Delta);

    private sealed class PerRun
    {
        public float rotSpeed = 5;
    }
}
