namespace Rumblo.Toys3D.SurpriseEggs;

/// <summary>Breaks an egg's shell half by half: its top on the first tap, the rest on the second.</summary>
public sealed class SurpriseEggManager : Component
{
    private const float Tiny = 1e-5f;

    public required EggPieceGroup[] _eggPieceGroups { get; init; }

    /// <summary>Raised after every break.</summary>
    public EventList PointerClickEvent { get; } = new();

    /// <summary>Raised with the egg and the half, 1 or 2, that has just broken.</summary>
    public EventList<(EggPieceGroup Egg, int Taps)> OnBroken { get; } = new();

    public IReadOnlyList<EggPieceGroup> Eggs => _eggPieceGroups;

    public void OnClick(Collider3D collider)
    {
        var egg = Array.FindLast(_eggPieceGroups, group => group.Trigger == collider);
        if (egg is null)
            return;

        var (pieces, from, strength) =
            egg.Count == 0
                ? (egg.UpperGroup, egg.UpperGroupForceDirection, egg.UpperGroupForce)
                : (egg.LowerGroup, egg.LowerGroupForceDirection, egg.LowerGroupForce);
        if (egg.Count == 1)
            egg.Trigger.Enabled = false;

        foreach (var piece in pieces)
            BlowAway(piece, from.Position, strength, egg.Torque);
        egg.Count++;
        PointerClickEvent.Raise();
        OnBroken.Raise((egg, egg.Count));
    }

    /// <summary>Sets a piece free and pushes it out from a point; from where it stands it only spins.</summary>
    public static void BlowAway(RigidBody3D piece, Vector3 from, float strength, Vector3 torque)
    {
        foreach (var collider in piece.Object.GetAllInChildren<Collider3D>())
            collider.IsTrigger = false;
        piece.IsKinematic = false;
        piece.WakeUp();
        var away = CentreOf(piece.Object) - from;
        piece.AddImpulse((away.Length() <= Tiny ? Vector3.Zero : Vector3.Normalize(away)) * strength);
        piece.AddTorqueImpulse(torque);
    }

    /// <summary>The middle of what shows of the piece.</summary>
    public static Vector3 CentreOf(SceneObject piece) =>
        piece.Get<MeshRenderer>()?.Bounds.Center ?? piece.Transform.Position;

    protected override void OnFirstFrame()
    {
        foreach (var egg in _eggPieceGroups)
        foreach (var piece in egg.UpperGroup.Concat(egg.LowerGroup))
            PutAtRest(piece);
    }

    internal static void PutAtRest(RigidBody3D piece)
    {
        foreach (var collider in piece.Object.GetAllInChildren<Collider3D>())
            collider.IsTrigger = true;
        piece.IsKinematic = true;
        piece.Sleep();
    }
}
