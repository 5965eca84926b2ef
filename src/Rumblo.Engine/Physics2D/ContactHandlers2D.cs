namespace Rumblo.Engine.Physics2D;

/// <summary>
/// A component that hears of solid contacts, after the step and once for each pair of colliders. They go to the
/// collider's object and to its body's. One of the two sides must be a dynamic body.
/// </summary>
public interface IContactHandler2D;

public interface IContactEnter2D : IContactHandler2D
{
    void OnContactEnter(Contact2D contact);
}

/// <summary>Comes after every further step of a contact.</summary>
public interface IContactStay2D : IContactHandler2D
{
    void OnContactStay(Contact2D contact);
}

/// <summary>Comes too when the other collider was disabled or destroyed.</summary>
public interface IContactExit2D : IContactHandler2D
{
    void OnContactExit(Contact2D contact);
}

/// <summary>
/// A component that hears of overlaps with a trigger, on either side of them and in the same way as of contacts. One
/// of the two sides must be a dynamic or kinematic body.
/// </summary>
public interface ITriggerHandler2D;

public interface ITriggerEnter2D : ITriggerHandler2D
{
    void OnTriggerEnter(Collider2D other);
}

public interface ITriggerStay2D : ITriggerHandler2D
{
    void OnTriggerStay(Collider2D other);
}

public interface ITriggerExit2D : ITriggerHandler2D
{
    void OnTriggerExit(Collider2D other);
}
