using nkast.Aether.Physics2D.Dynamics;
using nkast.Aether.Physics2D.Dynamics.Joints;

namespace Rumblo.Engine.Physics2D;

/// <summary>
/// Ties the body on its object to another body or to the world, while all of them are running. Bodies that are tied
/// together pass through each other.
/// </summary>
public abstract class Joint2D : Component
{
    /// <summary>Null for the world.</summary>
    public Body2D? Other { get; set; }

    internal abstract Joint Make(Body own, Body other);

    /// <summary>Passes on the settings, before every step.</summary>
    internal abstract void Tune(Joint joint);
}
