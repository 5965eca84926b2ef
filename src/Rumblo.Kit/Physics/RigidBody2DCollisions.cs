namespace Rumblo.Kit.Physics;

/// <summary>
/// Reports the contacts of its body or wall with those that carry the same tag. Its lists are absent unless a
/// template gives them, so one added by code reports nothing.
/// </summary>
public sealed class RigidBody2DCollisions : Component, IContactEnter2D, IContactStay2D, IContactExit2D
{
    /// <summary>How fast the other body must be going for a contact to count as an impact.</summary>
    public const float ImpactSpeed = 10;

    public string _tagToCompare { get; set; } = "";

    public EventList<Contact2D>? OnContactEnter { get; init; }
    public EventList<Contact2D>? OnContactStay { get; init; }
    public EventList<Contact2D>? OnContactExit { get; init; }
    public EventList<Contact2D>? OnImpactEvent { get; init; }

    public void SetTag(string tag) => _tagToCompare = tag;

    void IContactEnter2D.OnContactEnter(Contact2D contact)
    {
        if (!SameTag(contact))
            return;

        OnContactEnter?.Raise(contact);
        if (contact.Other.Body is { } other && other.Velocity.Length() >= ImpactSpeed)
            OnImpactEvent?.Raise(contact);
    }

    void IContactStay2D.OnContactStay(Contact2D contact)
    {
        if (SameTag(contact))
            OnContactStay?.Raise(contact);
    }

    void IContactExit2D.OnContactExit(Contact2D contact)
    {
        if (SameTag(contact))
            OnContactExit?.Raise(contact);
    }

    private bool SameTag(Contact2D contact) =>
        contact.OtherObject.Get<RigidBody2DCollisions>() is { } other && other._tagToCompare == _tagToCompare;
}
