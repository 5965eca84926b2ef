using System.Diagnostics.CodeAnalysis;

namespace Rumblo.Toys3D.Pairs;

/// <summary>A piece of a pair: it lies on the blanket, is held, and goes into the basket beside its twin.</summary>
public sealed class Objects : Component, IPointerDown, IPointerUp
{
    public enum States
    {
        none = 0,

        /// <summary>The child holds it.</summary>
        selected = 1,
        Unselected = 2,
    }

#pragma warning disable CS8981 // Its name is all lower case.
    [SuppressMessage("Naming", "IDE1006", Justification = "Known by this name")]
    public enum side
#pragma warning restore CS8981
    {
        None = 0,
        Left = 1,
        Right = 2,
    }

    /// <summary>The same for the two pieces of a pair.</summary>
    public required string _objectsTag { get; init; }

    /// <summary>The basket's slot that it goes into.</summary>
    public side ObjectsSide { get; init; }
    public float ForceValue { get; init; } = 5;

    public EventList CorrectAnswer { get; } = new();
    public EventList InCorrectAnswer { get; } = new();

    public States ObjectsState { get; set; }

    private RigidBody3D? _body;

    public RigidBody3D? Body => _body;
    public DragDropHandler Handler => Object.Require<DragDropHandler>();

    /// <summary>Pushes it away along the world's forward axis, turned up to a quarter either way.</summary>
    public void AddRandomForce()
    {
        if (_body is null)
            return;
        // A piece held or resting in a slot stands still until it is thrown.
        _body.IsKinematic = false;
        var direction = Vector3.Transform(Vector3.UnitZ, Quaternion.FromAngles(0, Rng.Range(-90f, 90f), 0));
        _body.AddImpulse(direction * ForceValue);
    }

    public void OnPointerDown(Pointer pointer)
    {
        ObjectsState = States.selected;
        // Held, it follows the finger and not its weight.
        if (Handler.IsDraggable && _body is not null)
            _body.IsKinematic = true;
    }

    public void OnPointerUp(Pointer pointer)
    {
        ObjectsState = States.Unselected;
        Handler.IsDraggable = true;
        if (_body is not null && _body.IsKinematic)
        {
            if (Basket.Instance is not { } basket || !basket.Holds(Object.Parent))
                _body.IsKinematic = false;
            else if (basket.IsSlot(Object.Parent))
                Transform.LocalMoveTo(Vector3.Zero, seconds: 0.25f).Ease(Ease.OutBack);
        }
        Basket.Instance?.FirstObjectDragablitiy();
    }

    /// <summary>Seen from above, a piece lies flat: one that tumbled on its edge would hide what it is.</summary>
    protected override void PhysicsStep()
    {
        if (_body is not { IsKinematic: false } body || ObjectsState == States.selected || Transform.Up.Y > 0.999f)
            return;
        var ahead = Transform.Forward with { Y = 0 };
        if (ahead.LengthSquared() < 1e-4f)
            ahead = Transform.Up with { Y = 0 };
        Transform.Rotation = Quaternion.Facing(Vector3.Normalize(ahead));
        body.AngularVelocity = body.AngularVelocity with { X = 0, Z = 0 };
    }

    protected override void OnFirstFrame()
    {
        _body = Object.Get<RigidBody3D>();
        if (Object.Get<Collider3D>() is { } collider)
            collider.IsTrigger = false;
    }
}
