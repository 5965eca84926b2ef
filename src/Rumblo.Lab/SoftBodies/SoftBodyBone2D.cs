namespace Rumblo.Lab.SoftBodies;

/// <summary>One of the small bodies that a soft body's skin hangs on.</summary>
public sealed class SoftBodyBone2D : Component
{
    private float initialSpringFrequency;

    private SpringJoint2D softBoneSpring => Object.Require<SpringJoint2D>();

    protected override void OnCreated() => initialSpringFrequency = softBoneSpring.Frequency;

    public Collider2D GetCollider() => Object.Require<Collider2D>();

    public void SetBoneColliderTrigger(bool isTrigger) => GetCollider().IsTrigger = isTrigger;

    public void SetBoneVelocity(Vector2 velocity) => Object.Require<Body2D>().Velocity = velocity;

    /// <param name="frequency">Less than 0 for the one that it was created with.</param>
    public void SetBoneSpringFrequency(float frequency) =>
        softBoneSpring.Frequency = frequency < 0 ? initialSpringFrequency : frequency;

    /// <summary>Whether it is inside a scale, a magnet or a belt.</summary>
    public bool IsOverlappingAny() =>
        Query2D
            .Circle(Transform.Position2D, 0.05f)
            .Any(static found => found.Object.Tag is Tags.WeighingScale or Tags.Magnet or Tags.ConveyorBelt);
}
