namespace Rumblo.Arcade.CarTrack;

/// <summary>A car on two motor wheels.</summary>
public sealed class BasicCarController : MotorCarController
{
    /// <summary>The rear wheel's collider; this controller tests no ground with it.</summary>
    public CircleCollider2D? _rearWheelCollider { get; init; }
}
