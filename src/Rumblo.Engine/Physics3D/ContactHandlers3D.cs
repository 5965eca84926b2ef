namespace Rumblo.Engine.Physics3D;

/// <summary>
/// A component that hears of solid contacts in 3D, after the step and once for each pair of colliders. They go to the
/// collider's object and to its body's. A pair with a dynamic body comes from the solver; a pair of bodies that
/// aren't dynamic comes from an overlap of their shapes.
/// </summary>
public interface ICollisionHandler3D;

public interface ICollisionEnter3D : ICollisionHandler3D
{
    void OnCollisionEnter(Collision3D collision);
}

/// <summary>Comes too when the other collider was disabled or destroyed.</summary>
public interface ICollisionExit3D : ICollisionHandler3D
{
    void OnCollisionExit(Collision3D collision);
}

/// <summary>A component that hears of overlaps with a trigger, on either side of them, in the same way.</summary>
public interface ITriggerHandler3D;

public interface ITriggerEnter3D : ITriggerHandler3D
{
    void OnTriggerEnter(Collider3D other);
}

public interface ITriggerStay3D : ITriggerHandler3D
{
    void OnTriggerStay(Collider3D other);
}

public interface ITriggerExit3D : ITriggerHandler3D
{
    void OnTriggerExit(Collider3D other);
}
