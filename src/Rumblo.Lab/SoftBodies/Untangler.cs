namespace Rumblo.Lab.SoftBodies;

/// <summary>Puts a soft body back in shape when a bone stays caught behind something, or on the wrong side of another.</summary>
public sealed class Untangler : Component
{
    // Further than a squash takes a bone, and for longer than a bounce lasts.
    private const float Tolerance = 0.42f;
    private const float PatienceSeconds = 0.5f;

    private (Transform Bone, Vector2 Home)[] _bones = [];
    private float _tangledFor;

    // The shape is taken before a restored page bends it.
    protected override void OnCreated() =>
        _bones = [.. Object.Children.Select(bone => (bone.Transform, bone.Transform.LocalPosition.XY))];

    protected override void PhysicsStep()
    {
        var (hub, axis) = (Transform.Position2D, Axis());
        var isTangled = false;
        foreach (var (bone, home) in _bones)
            isTangled |= Vector2.Distance(bone.Position2D, PlaceOf(home)) > Tolerance;

        _tangledFor = isTangled ? _tangledFor + Time.Delta : 0;
        if (_tangledFor < PatienceSeconds)
            return;

        _tangledFor = 0;
        foreach (var (bone, home) in _bones)
            bone.Position2D = BoundingBox2d.KeepInside(PlaceOf(home), margin: 0.1f);

        Vector2 PlaceOf(Vector2 home) => hub + home.X * axis + home.Y * axis.Perpendicular;
    }

    /// <summary>Where the shape's own x axis points, by the turn that fits its bones best.</summary>
    private Vector2 Axis()
    {
        var sum = Vector2.Zero;
        foreach (var (bone, home) in _bones)
        {
            var offset = bone.Position2D - Transform.Position2D;
            sum += new Vector2(Vector2.Dot(home, offset), Vector2.Dot(home.Perpendicular, offset));
        }
        return Vector2.FromAngle(sum.Angle);
    }
}
