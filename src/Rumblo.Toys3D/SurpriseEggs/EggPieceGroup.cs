namespace Rumblo.Toys3D.SurpriseEggs;

/// <summary>One egg: its tap target, and its two halves of shell, each blown away from a point by its own strength.</summary>
public sealed class EggPieceGroup
{
    public required Collider3D Trigger { get; init; }
    public required Transform UpperGroupForceDirection { get; init; }
    public required Transform LowerGroupForceDirection { get; init; }
    public float UpperGroupForce { get; init; } = 1;
    public float LowerGroupForce { get; init; } = 1;
    public Vector3 Torque { get; init; }
    public required RigidBody3D[] UpperGroup { get; init; }
    public required RigidBody3D[] LowerGroup { get; init; }

    /// <summary>Taps taken so far.</summary>
    public int Count { get; set; }
}
