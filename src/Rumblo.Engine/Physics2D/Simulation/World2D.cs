/*
 * Step runs one physics step: it makes the world when there is a body, calls Advance, and lets the
 * world go when no body was left. Advance regroups objects into solids if the scene's version has
 * changed, lets the solids copy their state in, ties and tunes joints, steps the library, copies
 * the results back and reports contacts and triggers. Regrouping must come before tying, because
 * EndsOf looks up both ends of a joint in the dictionary that Regroup fills.
 */
using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Dynamics;
using nkast.Aether.Physics2D.Dynamics.Contacts;
using nkast.Aether.Physics2D.Dynamics.Joints;

namespace Rumblo.Engine.Physics2D.Simulation;

/// <summary>
/// Mirrors the scene's bodies, colliders and joints in the physics library, and steps it. There is a world only while
/// there is a body. The components hold the truth, and nothing reaches the library between steps.
/// </summary>
internal sealed class World2D
{
    private static State Own => Run.Current.World2D;

    // Each body brings its own gravity.
    private readonly World _native = new(Vector2.Zero.Native);
    /// <summary>
    /// Kept across regroups, so that an object's native body holds on to its motion and contacts
    /// while the scene around it changes.
    /// </summary>
    private readonly Dictionary<SceneObject, Solid> _byObject = [];
    private readonly List<Solid> _solids = [];
    private readonly Dictionary<Joint2D, Joint> _joints = [];
    private readonly ContactReports _contacts = new();
    private readonly TriggerReports _triggers = new();
    private readonly Body _ground;
    private int _sceneVersion = -1;

    private World2D()
    {
        _ground = _native.CreateBody();
        _native.ContactManager.PreSolve = ApplySurfaces;
    }

    public static void Step()
    {
        var hasBodies = !Scene.Running<Body2D>().IsEmpty;
        if (hasBodies)
            Own.Current ??= new World2D();

        // The step after the last body has gone ends its contacts.
        Own.Current?.Advance();
        if (!hasBodies)
            Own.Current = null;
    }

    /// <summary>Whether the collider touches one on the layers, by the contacts of the last step.</summary>
    public static bool IsTouching(Collider2D collider, LayerSet layers) =>
        Own.Current?._byObject.GetValueOrDefault(collider.Body?.Object ?? collider.Object) is { } solid
        && solid.Touches(collider, layers);

    private static void ApplySurfaces(Contact contact, ref Manifold before)
    {
        var (a, b) = ((Collider2D)contact.FixtureA.Tag, (Collider2D)contact.FixtureB.Tag);
        // The library enables a contact again at each update, so a pair that may not meet has to
        // be turned off here every time.
        contact.Enabled = a.MayMeet(b);
        // The geometric mean: 0.9 against 0.4 gives 0.6, and a side without friction leaves the
        // pair with none.
        contact.Friction = MathF.Sqrt(a.Friction * b.Friction);
        contact.Restitution = MathF.Max(a.Bounciness, b.Bounciness);
        contact.TangentSpeed = a.SurfaceSpeed + b.SurfaceSpeed;
    }

    private void Advance()
    {
        if (_sceneVersion != Scene.Version)
            Regroup();
        // Solids go before joints: making a wheel joint reads the body's rotation and tuning a
        // target joint reads its mass, and both are brought up to date here.
        foreach (var solid in _solids)
            solid.BeforeStep();
        foreach (var joint in Scene.Running<Joint2D>())
            Tie(joint);

        _native.Step(Time.PhysicsStep);

        foreach (var solid in _solids)
            solid.AfterStep();
        // Both gather before either delivers, so nothing that a listener changes can alter which
        // pairs this step notes.
        _contacts.Gather(_native);
        _triggers.Gather(_solids);
        _contacts.Deliver();
        _triggers.Deliver();
    }

    private void Regroup()
    {
        _sceneVersion = Scene.Version;
        foreach (var solid in _solids)
        {
            (solid.Body, solid.IsHeard) = (null, false);
            solid.Colliders.Clear();
        }

        _solids.Clear();
        foreach (var body in Scene.Running<Body2D>())
            Enlist(body.Object).Body = body;

        (SceneObject? Object, Solid? Solid) last = default;
        foreach (var collider in Scene.Running<Collider2D>())
        {
            if (collider.Object != last.Object || last.Solid is null)
            {
                var owner = collider.Body?.Object ?? collider.Object;
                last = (collider.Object, Enlist(owner));
                last.Solid.IsHeard |=
                    owner.HasRunning<IContactHandler2D>() || collider.Object.HasRunning<IContactHandler2D>();
            }
            last.Solid.Colliders.Add(collider);
        }
        DropLeftovers();
    }

    private Solid Enlist(SceneObject owner)
    {
        if (!_byObject.TryGetValue(owner, out var solid))
        {
            _byObject[owner] = solid = new Solid(owner, _native.CreateBody());
            solid.Native.Tag = solid;
        }
        // Empty means not yet listed in this round. The caller must add a body or a collider at
        // once, or the next call would list the solid twice.
        if (solid is { Body: null, Colliders.Count: 0 })
            _solids.Add(solid);
        return solid;
    }

    private void DropLeftovers()
    {
        foreach (var (joint, _) in _joints)
            if (EndsOf(joint) is null)
                Untie(joint);

        foreach (var (owner, solid) in _byObject)
        {
            if (solid.Body is not null || solid.Colliders.Count > 0)
                continue;
            // A joint that was given a new Other passes the check above but is still tied to the
            // old body, and must go before that body does.
            foreach (var (joint, tied) in _joints)
                if (tied.BodyA == solid.Native || tied.BodyB == solid.Native)
                    Untie(joint);
            // Comes before the removal, which takes away the contacts that this walks through.
            solid.WakeNeighbours();
            _native.Remove(solid.Native);
            _byObject.Remove(owner);
        }
    }

    /// <summary>The two bodies of a joint, or null while it has nothing to hold.</summary>
    private (Body Own, Body Other)? EndsOf(Joint2D joint)
    {
        if (!joint.IsRunning || _byObject.GetValueOrDefault(joint.Object) is not { Body: not null } own)
            return null;
        // Without another body the joint holds on to the ground, which can't move, so its own body
        // has to be dynamic.
        if (joint.Other is null)
            return own.IsDynamic ? (own.Native, _ground) : null;
        return joint.Other.IsRunning && _byObject[joint.Other.Object] is var other && (own.IsDynamic || other.IsDynamic)
            ? (own.Native, other.Native)
            : null;
    }

    private void Tie(Joint2D joint)
    {
        if (EndsOf(joint) is not var (own, other))
        {
            Untie(joint);
            return;
        }

        // The tag keeps the other end that the joint was made with; if that has changed, the joint
        // is removed here and made afresh below.
        if (_joints.TryGetValue(joint, out var tied) && tied.Tag != other)
            Untie(joint);
        if (!_joints.TryGetValue(joint, out tied))
        {
            _native.Add(_joints[joint] = tied = joint.Make(own, other));
            (tied.Tag, own.Awake) = (other, true);
        }
        joint.Tune(tied);
    }

    private void Untie(Joint2D joint)
    {
        if (_joints.Remove(joint, out var tied))
            _native.Remove(tied);
    }

    internal sealed class State
    {
        public World2D? Current;
    }
}
