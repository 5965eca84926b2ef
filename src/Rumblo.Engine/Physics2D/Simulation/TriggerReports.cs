/*
 * Gather tries each trigger against the colliders of the other solids and notes the pairs that
 * overlap; the inherited Deliver then calls Tell, which hands the listener the other collider.
 * Gather must come after the solids have moved their transforms, because overlaps are measured
 * where the colliders stand.
 */
namespace Rumblo.Engine.Physics2D.Simulation;

/// <summary>Finds overlaps by the colliders' own geometry: the library sees none unless a dynamic body takes part.</summary>
internal sealed class TriggerReports : PairReports
{
    protected override bool WantsStays => !Scene.Running<ITriggerStay2D>().IsEmpty;

    public void Gather(List<Solid> solids)
    {
        // With nothing noted, the next Deliver drops the earlier pairs, and a handler that turns
        // up later gets an enter for an overlap that already stood.
        if (Scene.Running<ITriggerHandler2D>().IsEmpty)
            return;

        foreach (var solid in solids)
        foreach (var collider in solid.Colliders)
            if (collider.IsTrigger)
                GatherAround(collider, solid, solids);
    }

    protected override void Tell(Component listener, Phase phase, Contact2D contact)
    {
        if (phase == Phase.Enter)
            (listener as ITriggerEnter2D)?.OnTriggerEnter(contact.Other);
        else if (phase == Phase.Stay)
            (listener as ITriggerStay2D)?.OnTriggerStay(contact.Other);
        else
            (listener as ITriggerExit2D)?.OnTriggerExit(contact.Other);
    }

    private void GatherAround(Collider2D trigger, Solid own, List<Solid> solids)
    {
        foreach (var solid in solids)
        {
            if (solid == own || !(own.Moves || solid.Moves))
                continue;
            foreach (var other in solid.Colliders)
                if (trigger.MayMeet(other) && trigger.Overlaps(other))
                    Note(new Contact2D { Own = trigger, Other = other });
        }
    }
}
