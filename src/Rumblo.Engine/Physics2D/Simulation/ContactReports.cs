/*
 * Collects the solid contacts of a step as Contact2D records and passes each to the listener
 * method for its phase. Gather walks the library's contact list, and Tell picks the interface by
 * phase.
 */
using nkast.Aether.Physics2D.Dynamics;

namespace Rumblo.Engine.Physics2D.Simulation;

internal sealed class ContactReports : PairReports
{
    protected override bool WantsStays => !Scene.Running<IContactStay2D>().IsEmpty;

    public void Gather(World world)
    {
        for (var contact = world.ContactList.Next; contact != world.ContactList; contact = contact.Next)
        {
            if (!contact.IsTouching || !contact.Enabled)
                continue;
            var (a, b) = ((Solid)contact.FixtureA.Body.Tag, (Solid)contact.FixtureB.Body.Tag);
            if (!a.IsHeard && !b.IsHeard)
                continue;

            contact.GetWorldManifold(out var towardB, out var points);
            // The normal points from A to B, so closing in gives a positive speed: A moving at 3
            // towards a resting B gives 3. It is negated below, since A is the contact's own side.
            var speed = Vector2.Dot(a.VelocityBeforeStep - b.VelocityBeforeStep, towardB.Ours);
            var (own, other) = ((Collider2D)contact.FixtureA.Tag, (Collider2D)contact.FixtureB.Tag);
            Note(new Contact2D(own, other, points[0].Ours, -towardB.Ours, speed));
        }
    }

    protected override void Tell(Component listener, Phase phase, Contact2D contact)
    {
        if (phase == Phase.Enter)
            (listener as IContactEnter2D)?.OnContactEnter(contact);
        else if (phase == Phase.Stay)
            (listener as IContactStay2D)?.OnContactStay(contact);
        else
            (listener as IContactExit2D)?.OnContactExit(contact);
    }
}
