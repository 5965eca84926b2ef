/*
 * Keeps a physics world for each owner and steps them all from Step. When the scene's version has
 * changed, Regroup makes and ends worlds and sorts running bodies and colliders into solids;
 * Advance then takes in the game's changes, runs the library, writes poses back and reports
 * contacts. The library's events gather solid contacts in _touching, while FindOverlaps searches
 * for the pairs that the solver leaves out. _colliderOf leads from shape ids back to colliders and
 * must be current before the library steps, because Filter reads it then.
 */
using Jitter2;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Rumblo.Engine.Physics3D.Simulation;

/// <summary>
/// Mirrors the bodies and colliders under one owner (see <see cref="PhysicsWorld3D"/>) in the physics library, steps it
/// and reports what touches. There is a world only while its owner has a body. The components hold the truth.
/// </summary>
internal sealed class World3D : INarrowPhaseFilter
{
    // The library wants steps of at most a sixtieth of a second; one thread keeps every run the same.
    public const int StepsPerStep = 2;

    private static State Own => Run.Current.World3D;
    private static Dictionary<SceneObject, World3D> Worlds => Own.Worlds;

    private readonly World _native = new();
    private readonly SceneObject _owner;
    /// <summary>
    /// Outlasts a Regroup, so an object that stays keeps its library body and motion; _solids lists
    /// only the current members.
    /// </summary>
    private readonly Dictionary<SceneObject, Solid3D> _byObject = [];
    private readonly List<Solid3D> _solids = [];
    private readonly Dictionary<ulong, Collider3D> _colliderOf = [];
    private readonly Dictionary<Arbiter, (ulong, ulong)> _touching = [];
    private readonly List<IDynamicTreeProxy> _found = [];
    private readonly PairReports3D _reports = new();

    private World3D(SceneObject owner)
    {
        _owner = owner;
        _native.NarrowPhaseFilter = this;
        _native.AllowDeactivation = true;
    }

    /// <summary>The world of an owner, for tests; null while it has none.</summary>
    internal static World? Of(SceneObject owner) => Worlds.GetValueOrDefault(owner)?._native;

    public static void Step()
    {
        // With worlds but no bodies left it goes on, so that Regroup can end those worlds.
        if (Worlds.Count == 0 && Scene.Running<RigidBody3D>().IsEmpty)
            return;
        if (Own.SceneVersion != Scene.Version)
            Regroup();
        foreach (var (_, world) in Worlds)
            world.Advance();
    }

    /// <summary>
    /// The library asks this during its step, and false discards the contact, so triggers push
    /// nothing. A shape without an entry counts as solid.
    /// </summary>
    public bool Filter(
        RigidBodyShape shapeA,
        RigidBodyShape shapeB,
        ref JVector pointA,
        ref JVector pointB,
        ref JVector normal,
        ref float penetration
    ) =>
        !(_colliderOf.GetValueOrDefault(shapeA.ShapeId)?.IsTrigger ?? false)
        && !(_colliderOf.GetValueOrDefault(shapeB.ShapeId)?.IsTrigger ?? false);

    private static void Regroup()
    {
        // Stored first, since exit handlers run by End may change the scene again, and the next
        // Step must then regroup once more.
        Own.SceneVersion = Scene.Version;
        HashSet<SceneObject> owners = [];
        foreach (var body in Scene.Running<RigidBody3D>())
        {
            var owner = PhysicsWorld3D.OwnerOf(body.Object);
            if (owners.Add(owner) && !Worlds.ContainsKey(owner))
                Worlds[owner] = new World3D(owner);
        }
        foreach (var (owner, world) in Worlds.ToList())
            if (!owners.Contains(owner) || owner.IsDestroyed)
            {
                world.End();
                Worlds.Remove(owner);
            }

        foreach (var (_, world) in Worlds)
            world.ForgetMembers();
        foreach (var body in Scene.Running<RigidBody3D>())
            if (Worlds.GetValueOrDefault(PhysicsWorld3D.OwnerOf(body.Object)) is { } world)
                world.Enlist(body.Object).Body = body;
        foreach (var collider in Scene.Running<Collider3D>())
        {
            // A collider without a body joins a solid of its own object, which Solid3D makes
            // static.
            var solid = collider.Body?.Object ?? collider.Object;
            if (Worlds.GetValueOrDefault(PhysicsWorld3D.OwnerOf(solid)) is { } world)
                world.Enlist(solid).Colliders.Add(collider);
        }
        foreach (var (_, world) in Worlds)
            world.DropLeftovers();
    }

    private void Advance()
    {
        if (_owner.Get<PhysicsWorld3D>() is { } settings)
            _native.Gravity = settings.Gravity.Native;

        // New shapes are registered before the library steps; otherwise Filter would take a new
        // trigger for solid.
        foreach (var solid in _solids)
            if (solid.BeforeStep())
                Register(solid);
        // A PhysicsStep of 0.02 seconds, for example, runs as two steps of 0.01.
        for (var i = 0; i < StepsPerStep; i++)
            _native.Step(Time.PhysicsStep / StepsPerStep, multiThread: false);
        foreach (var solid in _solids)
            solid.AfterStep();

        // The events keep _touching up to date even while nobody listens, so a later handler still
        // hears of contacts that began before it.
        if (Scene.Running<ICollisionHandler3D>().IsEmpty && Scene.Running<ITriggerHandler3D>().IsEmpty)
            return;
        foreach (var (_, (a, b)) in _touching)
            if (_colliderOf.TryGetValue(a, out var own) && _colliderOf.TryGetValue(b, out var other))
                _reports.Note(own, other);
        FindOverlaps();
        _reports.Deliver();
    }

    /// <summary>
    /// The solver meets only pairs with a dynamic body, and no trigger at all, so these are found by their shapes:
    /// every trigger's, and every pair of bodies that aren't dynamic.
    /// </summary>
    private void FindOverlaps()
    {
        foreach (var solid in _solids)
        foreach (var (shape, collider) in solid.Shapes)
        {
            // A solid collider on a dynamic body starts no search: the solver reports its solid
            // contacts, and its overlaps with triggers are found from the trigger's side.
            if (!collider.IsTrigger && solid.IsDynamic)
                continue;
            _found.Clear();
            var box = shape.WorldBoundingBox;
            _native.DynamicTree.Query(_found, in box);
            foreach (var proxy in _found)
            {
                if (
                    proxy is not RigidBodyShape { RigidBody.Tag: Solid3D other } found
                    || other == solid
                    || _colliderOf.GetValueOrDefault(found.ShapeId) is not { } otherCollider
                )
                    continue;
                // A static wall against a kinematic lift passes here and is found from both sides,
                // but Note keeps one; a wall against a falling crate is left to the solver.
                if (!collider.IsTrigger && !otherCollider.IsTrigger && other.IsDynamic)
                    continue;
                // The query compared only boxes. Shapes lie in their body's space, so the exact
                // test needs both bodies' poses.
                if (
                    Shapes3D.Overlap(
                        shape,
                        solid.Native.Orientation,
                        solid.Native.Position,
                        found,
                        other.Native.Orientation,
                        other.Native.Position
                    )
                )
                    _reports.Note(collider, otherCollider);
            }
        }
    }

    private void ForgetMembers()
    {
        foreach (var solid in _solids)
        {
            solid.Body = null;
            solid.Colliders.Clear();
        }
        _solids.Clear();
    }

    private Solid3D Enlist(SceneObject owner)
    {
        if (!_byObject.TryGetValue(owner, out var solid))
        {
            var native = _native.CreateRigidBody();
            _byObject[owner] = solid = new Solid3D(owner, native);
            native.Tag = solid;
            native.BeginCollide += Began;
            native.EndCollide += Ended;
        }
        // An empty solid is not listed yet. The caller must set Body or add a collider at once, or
        // a second call would list it twice.
        if (solid is { Body: null, Colliders.Count: 0 })
            _solids.Add(solid);
        return solid;
    }

    private void DropLeftovers()
    {
        foreach (var (owner, solid) in _byObject.ToList())
        {
            if (solid.Body is not null || solid.Colliders.Count > 0)
                continue;
            // Forgetting the shapes drops their contacts too, so the next Deliver tells the exits.
            Unregister(solid);
            _native.Remove(solid.Native);
            _byObject.Remove(owner);
        }
    }

    /// <summary>Its shapes have been made anew, and the old ones have gone with their contacts.</summary>
    private void Register(Solid3D solid)
    {
        Forget(solid.Dropped);
        foreach (var (shape, collider) in solid.Shapes)
            _colliderOf[shape.ShapeId] = collider;
    }

    private void Unregister(Solid3D solid) => Forget(solid.Shapes.Select(each => each.Shape));

    private void Forget(IEnumerable<RigidBodyShape> shapes)
    {
        foreach (var shape in shapes)
            _colliderOf.Remove(shape.ShapeId);
        foreach (var (arbiter, (a, b)) in _touching.ToList())
            if (!_colliderOf.ContainsKey(a) || !_colliderOf.ContainsKey(b))
                _touching.Remove(arbiter);
    }

    private void Began(Arbiter arbiter)
    {
        // The keys are the ids of the two shapes. Both bodies subscribe, so a contact that comes
        // twice just writes the same entry again.
        var key = arbiter.Handle.Data.Key;
        _touching[arbiter] = (key.Key1, key.Key2);
    }

    private void Ended(Arbiter arbiter) => _touching.Remove(arbiter);

    /// <summary>Its owner has gone, or has no body left: whatever touched stops touching.</summary>
    private void End()
    {
        // With nothing newly noted, the pairs of the last delivery get their exit; the second call
        // ends any pair that the first had only just entered.
        _reports.Deliver();
        _reports.Deliver();
        _native.Dispose();
    }

    internal sealed class State
    {
        public readonly Dictionary<SceneObject, World3D> Worlds = [];
        public int SceneVersion = -1;
    }
}
