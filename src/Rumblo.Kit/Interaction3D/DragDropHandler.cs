namespace Rumblo.Kit.Interaction3D;

/// <summary>
/// Drags a 3D object over a surface under the finger, and on release tells whether it was dropped on its target. A
/// drop is decided by the object's "Interaction Collider" child, a copy of its own collider, touching the target's.
/// </summary>
public sealed class DragDropHandler : Component, IPointerDown, IDrag, IPointerUp
{
    public const string INTERACTION_COLLIDER = "Interaction Collider";
    public static readonly Layer INTERACTION_LAYER = Layer.Interaction;

    public DragDropHandler? DropTarget { get; set; }

    /// <summary>A target takes no touches of its own.</summary>
    public bool IsDropTarget { get; set; }

    /// <summary>The layers of the surface under the finger. Anything dragged needs one behind it everywhere.</summary>
    public LayerSet TouchInputLayer { get; set; } = Layer.TouchInput;

    public Vector3 TouchOffset { get; set; }

    /// <summary>
    /// A drop on the target also counts where the two only overlap in the picture: the object's middle, as the main
    /// camera sees it, lies on the target. For targets that may stand nearer or farther than the surface dragged on.
    /// </summary>
    public bool DropsAsSeen { get; set; }

    /// <summary>Off when created: the game switches it on.</summary>
    public bool IsDraggable { get; set; }

    /// <summary>The surface's normal under the finger at the last drag step.</summary>
    public Vector3 NormalVector { get; private set; }

    public EventList PointerDownEvent { get; } = new();
    public EventList DragEvent { get; } = new();
    public EventList CorrectEvent { get; } = new();
    public EventList IncorrectEvent { get; } = new();

    private Collider3D? _selfCollider;
    private SceneObject? _interactionObject;
    private CollisionDetection? _collisionDetection;
    private Collider3D? _interactionCollider;

    private bool IsHandling => !IsDropTarget && IsDraggable;

    public Collider3D? GetInteractionCollider() => _interactionCollider;

    public void SetIsDropTarget(bool value)
    {
        IsDropTarget = value;
        if (_interactionObject is not { } child)
            return;
        var body = child.Get<RigidBody3D>();
        if (value && body is null)
            child.Add(new RigidBody3D { Kind = RigidBody3D.Kinds.Kinematic, UseGravity = false });
        else if (!value && body is not null)
            body.RemoveNow();
    }

    public void OnPointerDown(Pointer pointer)
    {
        if (IsHandling)
            PointerDownEvent.Raise();
    }

    public void OnDrag(Pointer pointer)
    {
        if (!IsHandling || Camera.MainIfAny is not { } camera)
            return;
        if (Query3D.Raycast(camera.RayThrough(pointer.Position), TouchInputLayer) is not { } hit)
            return;

        Transform.Position = hit.Point + TouchOffset;
        NormalVector = hit.Normal;
        DragEvent.Raise();
    }

    public void OnPointerUp(Pointer pointer)
    {
        if (!IsHandling)
            return;

        if (
            DropTarget is { } target
            && target.GetInteractionCollider() is { } theirs
            && (_collisionDetection?.DetectCollision(theirs) == true || DropsAsSeen && LooksOn(theirs))
        )
        {
            CorrectEvent.Raise();
            target.CorrectEvent.Raise();
        }
        else
            IncorrectEvent.Raise();
    }

    private bool LooksOn(Collider3D target)
    {
        if (Camera.MainIfAny is not { } camera || _interactionCollider is not { } mine)
            return false;
        var box = target.Bounds;
        var (min, max) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        for (var i = 0; i < 8; i++)
        {
            var corner = camera.WorldToScreen(
                new Vector3(
                    (i & 1) == 0 ? box.Min.X : box.Max.X,
                    (i & 2) == 0 ? box.Min.Y : box.Max.Y,
                    (i & 4) == 0 ? box.Min.Z : box.Max.Z
                )
            );
            (min, max) = (Vector2.Min(min, corner), Vector2.Max(max, corner));
        }
        return Rect.Between(min, max).Contains(camera.WorldToScreen(mine.Bounds.Center));
    }

    protected override void OnCreated()
    {
        _selfCollider = Object.Get<Collider3D>();
        FindOrMakeInteractionChild();
        if (IsDropTarget)
            SetIsDropTarget(true);
    }

    private void FindOrMakeInteractionChild()
    {
        if (Object.Children.FirstOrDefault(child => child.Name == INTERACTION_COLLIDER) is { } made)
        {
            (_interactionObject, _interactionCollider) = (made, made.Get<Collider3D>());
            _collisionDetection = made.Get<CollisionDetection>();
            return;
        }

        var child = _interactionObject = Object.AddChild(INTERACTION_COLLIDER);
        child.Layer = INTERACTION_LAYER;
        _collisionDetection = child.Add(new CollisionDetection());
        _interactionCollider = _selfCollider switch
        {
            BoxCollider3D box => child.Add(new BoxCollider3D { Center = box.Center, Size = box.Size }),
            SphereCollider3D ball => child.Add(new SphereCollider3D { Center = ball.Center, Radius = ball.Radius }),
            CapsuleCollider3D rod => child.Add(
                new CapsuleCollider3D
                {
                    Center = rod.Center,
                    Radius = rod.Radius,
                    Height = rod.Height,
                    Direction = rod.Direction,
                }
            ),
            MeshCollider mesh => child.Add(new MeshCollider { Mesh = mesh.Mesh, Convex = mesh.Convex }),
            _ => throw new ArgumentOutOfRangeException(
                nameof(_selfCollider),
                $"{Object.Path} needs a box, sphere, capsule or mesh collider to be dragged or dropped on."
            ),
        };
        _interactionCollider.IsTrigger = _selfCollider.IsTrigger;
    }
}
