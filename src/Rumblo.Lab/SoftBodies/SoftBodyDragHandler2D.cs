namespace Rumblo.Lab.SoftBodies;

/// <summary>Lets a soft body pass through fixtures from when it is picked up until it is clear of them again.</summary>
public sealed class SoftBodyDragHandler2D : Component
{
    public required IReadOnlyList<SoftBodyBone2D> softBodyBone { get; init; }

    public void OnDown()
    {
        // An earlier release may still be waiting to make it solid.
        StopAllRoutines();
        SetLevelColliders(false);
        SetVelocity();
        LinesDrawer.Instance.chosingColor = true;
    }

    public void OnUp()
    {
        StartRoutine(Release());
        LinesDrawer.Instance.chosingColor = false;
    }

    public void SetLevelColliders(bool value)
    {
        foreach (var collider in softBodyBone.Select(bone => bone.GetCollider()).Prepend(Object.Get<Collider2D>()))
            SoftBodyColliders.Instance?.SetAllColliderEnableForDragCharacter(collider, ignore: !value);
    }

    public void SetVelocity()
    {
        foreach (var bone in softBodyBone)
            bone.SetBoneVelocity(Vector2.Zero);
        Object.Require<Body2D>().Velocity = Vector2.Zero;
    }

    private IEnumerator<Wait> Release()
    {
        yield return Wait.Until(() => !softBodyBone.Any(bone => bone.IsOverlappingAny()));
        SetVelocity();
        SetLevelColliders(true);
    }
}
