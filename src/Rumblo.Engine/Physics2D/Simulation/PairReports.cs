/*
 * Turns the touching pairs that a subclass notes during a step into enter, stay and exit calls on
 * components. The subclass passes its pairs to Note, and Deliver then compares them with the last
 * step's and swaps the two dictionaries, so noting must be over before delivery. A pair counts as
 * the same in either order.
 */
namespace Rumblo.Engine.Physics2D.Simulation;

/// <summary>Compares the pairs of colliders that touch with those of the step before, and tells both sides.</summary>
internal abstract class PairReports
{
    private Dictionary<(Collider2D, Collider2D), Contact2D> _now = [];
    private Dictionary<(Collider2D, Collider2D), Contact2D> _before = [];

    protected enum Phase
    {
        Enter,
        Stay,
        Exit,
    }

    /// <summary>Most pairs only go on touching, and in most scenes nobody wants to hear that.</summary>
    protected abstract bool WantsStays { get; }

    public void Deliver()
    {
        foreach (var (_, contact) in _before)
            if (!Holds(_now, contact))
                TellBoth(Phase.Exit, contact);

        var wantsStays = WantsStays;
        foreach (var (_, contact) in _now)
        {
            if (!Holds(_before, contact))
                TellBoth(Phase.Enter, contact);
            else if (wantsStays)
                TellBoth(Phase.Stay, contact);
        }

        (_before, _now) = (_now, _before);
        // After the swap this is the older set; left full, it would make parted pairs count as
        // still touching.
        _now.Clear();
    }

    protected void Note(in Contact2D contact)
    {
        // Two overlapping triggers find each other twice, as (A, B) and (B, A); the second is
        // dropped, so neither side is told twice.
        if (!Holds(_now, contact))
            _now[(contact.Own, contact.Other)] = contact;
    }

    protected abstract void Tell(Component listener, Phase phase, Contact2D contact);

    private static bool Holds(Dictionary<(Collider2D, Collider2D), Contact2D> pairs, in Contact2D contact) =>
        pairs.ContainsKey((contact.Own, contact.Other)) || pairs.ContainsKey((contact.Other, contact.Own));

    private void TellBoth(Phase phase, in Contact2D contact)
    {
        // An exit goes out even if a collider has stopped running, so that an enter already told
        // can still be ended.
        if (phase != Phase.Exit && !(contact.Own.IsRunning && contact.Other.IsRunning))
            return;
        TellSide(phase, contact);
        TellSide(phase, contact.Reversed);
    }

    private void TellSide(Phase phase, in Contact2D contact)
    {
        TellObject(contact.Own.Object, phase, contact);
        // A collider on a child object also reports to its body's object; the comparison keeps one
        // object from hearing it twice.
        if (contact.Own.Body?.Object is { } owner && owner != contact.Own.Object)
            TellObject(owner, phase, contact);
    }

    private void TellObject(SceneObject target, Phase phase, in Contact2D contact)
    {
        for (var i = 0; i < target.Components.Count; i++)
            if (target.Components[i] is { IsRunning: true } listener and not Collider2D)
                EngineLog.Guard(
                    (Reports: this, listener, phase, contact),
                    static it => it.Reports.Tell(it.listener, it.phase, it.contact)
                );
    }
}
