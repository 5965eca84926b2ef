namespace Rumblo.Lab.Things;

/// <summary>Pushes the soft car along, and now and then puts back the bones that have strayed, which also rights it.</summary>
public sealed class Vehicle : Component
{
    private static readonly RunLocal<PerRun> Runs = new(static () => new());
    private static PerRun Ours => Runs.Value;

    /// <summary>-1 or 1 while the left or the right car button is held, and otherwise 0.</summary>
    public static float buttonpressed
    {
        get => Ours.buttonpressed;
        set => Ours.buttonpressed = value;
    }

    public float Speed { get; init; }
    public float fixVisualTime { get; init; }
    public float boneTransformResetTolerance { get; init; }

    private List<Body2D> rbs = [];
    private (Transform Bone, Vector3 Position, Quaternion Rotation)[] boneTransforms = [];
    private Vector2 moveDirection;
    private float fixVisualTimer;

    // The shape is taken before a restored page bends it.
    protected override void OnCreated()
    {
        // Its own body is listed, and so pushed, twice.
        rbs = [Object.Require<Body2D>(), .. Object.GetAllInChildren<Body2D>()];
        boneTransforms =
        [
            .. Object.Require<SkinnedSprite>().Bones.Select(bone => (bone, bone.LocalPosition, bone.LocalRotation)),
        ];
        fixVisualTimer = -2 * fixVisualTime;
    }

    protected override void PhysicsStep()
    {
        foreach (var body in rbs)
            body.AddForce(moveDirection * Speed * Time.Delta);

        if (fixVisualTimer > fixVisualTime)
        {
            fixVisualTimer = 0;
            foreach (var (bone, position, rotation) in boneTransforms)
                if (Vector2.Distance(bone.LocalPosition.XY, position.XY) > boneTransformResetTolerance)
                    (bone.LocalPosition, bone.LocalRotation) = (position, rotation);
        }
        fixVisualTimer += Time.Delta;
    }

    public void MoveLeft() => moveDirection = -Vector2.UnitX;

    public void MoveRight() => moveDirection = Vector2.UnitX;

    public void StopMovement() => (fixVisualTimer, moveDirection) = (0, Vector2.Zero);

    private sealed class PerRun
    {
        public float buttonpressed;
    }
}
