/*
 * Turns the touching pairs of a physics step into enter, stay and exit calls on components.
 * World3D hands in each pair through Note and then calls Deliver, which compares _now with
 * _before, tells both sides what changed and swaps the two sets for the next step. A pair counts
 * as the same in either order.
 */
namespace Rumblo.Engine.Physics3D.Simulation;

/// <summary>Compares the pairs of colliders that touch with those of the step before, and tells both sides.</summary>
internal sealed class PairReports3D
{
    // Whether a pair is a trigger's is kept from its start, so that its end is told in the same way.
    private Dictionary<(Collider3D, Collider3D), bool> _now = [];
    private Dictionary<(Collider3D, Collider3D), bool> _before = [];

    public void Note(Collider3D a, Collider3D b)
    {
        if (a == b || _now.ContainsKey((b, a)))
            return;
        // A collider that turns from trigger to solid while it overlaps keeps the pair's old
        // answer, so what came in through OnTriggerEnter ends through OnTriggerExit.
        _now[(a, b)] =
            _before.TryGetValue((a, b), out var was) ? was
            : _before.TryGetValue((b, a), out was) ? was
            : a.IsTrigger || b.IsTrigger;
    }

    public void Deliver()
    {
        // Exits go out before enters; a pair that was not noted again this step has ended.
        foreach (var (pair, trigger) in _before)
            if (!Holds(_now, pair))
                TellBoth(Phase.Exit, pair, trigger);

        var wantsStays = !Scene.Running<ITriggerStay3D>().IsEmpty;
        foreach (var (pair, trigger) in _now)
        {
            if (!Holds(_before, pair))
                TellBoth(Phase.Enter, pair, trigger);
            else if (wantsStays && trigger)
                TellBoth(Phase.Stay, pair, trigger);
        }

        (_before, _now) = (_now, _before);
        // After the swap this is the older set; left in, its pairs would count as still touching.
        _now.Clear();
    }

    private enum Phase
    {
        Enter,
        Stay,
        Exit,
    }

    private static bool Holds(Dictionary<(Collider3D, Collider3D), bool> pairs, (Collider3D A, Collider3D B) pair) =>
        pairs.ContainsKey(pair) || pairs.ContainsKey((pair.B, pair.A));

    private static void TellBoth(Phase phase, (Collider3D A, Collider3D B) pair, bool trigger)
    {
        // An earlier handler in the same delivery may have stopped a collider, so enter and stay
        // need both running; an exit is told regardless.
        if (phase != Phase.Exit && !(pair.A.IsRunning && pair.B.IsRunning))
            return;
        TellSide(phase, trigger, new Collision3D(pair.A, pair.B));
        TellSide(phase, trigger, new Collision3D(pair.B, pair.A));
    }

    private static void TellSide(Phase phase, bool trigger, Collision3D collision)
    {
        TellObject(collision.Own.Object, phase, trigger, collision);
        // A collider on the body's own object would otherwise be told twice.
        if (collision.Own.Body?.Object is { } owner && owner != collision.Own.Object)
            TellObject(owner, phase, trigger, collision);
    }

    private static void TellObject(SceneObject target, Phase phase, bool trigger, Collision3D collision)
    {
        if (target.IsDestroyed)
            return;
        // Count is read each time round, as a handler may add or remove components.
        for (var i = 0; i < target.Components.Count; i++)
            if (target.Components[i] is { IsRunning: true } listener and not Collider3D)
                EngineLog.Guard(
                    (listener, phase, trigger, collision),
                    static it => Tell(it.listener, it.phase, it.trigger, it.collision)
                );
    }

    private static void Tell(Component listener, Phase phase, bool trigger, Collision3D collision)
    {
        if (trigger)
        {
            if (phase == Phase.Enter)
                (listener as ITriggerEnter3D)?.OnTriggerEnter(collision.Other);
            else if (phase == Phase.Stay)
                (listener as ITriggerStay3D)?.OnTriggerStay(collision.Other);
            else
                (listener as ITriggerExit3D)?.OnTriggerExit(collision.Other);
        }
        else if (phase == Phase.Enter)
            (listener as ICollisionEnter3D)?.OnCollisionEnter(collision);
        else if (phase == Phase.Exit)
            (listener as ICollisionExit3D)?.OnCollisionExit(collision);
    }
}
