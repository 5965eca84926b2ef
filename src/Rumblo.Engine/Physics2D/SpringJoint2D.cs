using nkast.Aether.Physics2D.Dynamics;
using nkast.Aether.Physics2D.Dynamics.Joints;

namespace Rumblo.Engine.Physics2D;

/// <summary>A spring between the positions of two bodies. It is at rest as they stand when it is created.</summary>
public sealed class SpringJoint2D : Joint2D
{
    private float _length;

    /// <summary>Swings a second. At 0 it is a stiff rod.</summary>
    public float Frequency { get; set; } = 1;

    /// <summary>From 0, which swings on and on, to 1, which doesn't swing at all.</summary>
    public float Damping { get; set; }

    protected override void OnCreated() =>
        _length = Vector2.Distance(Transform.Position2D, Other?.Transform.Position2D ?? default);

    internal override Joint Make(Body own, Body other) =>
        new DistanceJoint(own, other, default, default, false) { Length = _length };

    internal override void Tune(Joint joint)
    {
        var spring = (DistanceJoint)joint;
        (spring.Frequency, spring.DampingRatio) = (Frequency, Damping);
    }
}
