/*
 * Decides whether a dragged piece belongs here and, at its release, stores, places, scales, turns
 * and layers it as configured. A Draggable calls OnHandlingHoverObject during the drag and
 * OnHandlingObject at the release; both go through Accepts, and the first container that returns
 * true ends the search. The hover is shared state: a drag step opens it by setting _hoverCollider,
 * Update keeps it open while the colliders overlap, and EndHover closes it.
 */
namespace Rumblo.Kit.Interaction;

/// <summary>Takes the pieces that carry its tag, and puts them in their place.</summary>
public class Container : Entity
{
    public enum AnimationType
    {
        Linear,
        Jump,
    }

    public bool acceptObjects { get; set; } = true;

    /// <summary>The new parent of what is taken. Without one, a piece stays where it was let go.</summary>
    public Transform? storageParent { get; set; }
    /// <summary>
    /// With it off, a stored piece only changes its parent: nothing here moves it, and it uses up
    /// no place.
    /// </summary>
    public bool setPositionOnHandle { get; set; } = true;

    /// <summary>Uses <see cref="fixedPositions"/> in turn, in place of random points between the two corners.</summary>
    public bool useFixedPositions { get; set; }
    public Vector3[] fixedPositions { get; set; } = [];
    public Vector3 minStoragePosition { get; set; }
    public Vector3 maxStoragePosition { get; set; }

    public bool animate { get; set; }
    public AnimationType animationType { get; set; }
    public float animDuration { get; set; } = 0.5f;
    public float jumpHeight { get; set; } = 1;

    public bool setSortingLayer { get; set; }
    public SortingLayer sortingLayer { get; set; }

    public bool setScaleOnHandle { get; set; }
    public float childLocalScale { get; set; }
    public float scalingDuration { get; set; } = 0.5f;

    public bool setRotationOnHandle { get; set; }
    public Vector3 childLocalRotation { get; set; }
    public float rotationDuration { get; set; } = 0.5f;

    /// <summary>Raised at the release, with the piece.</summary>
    public EventList<Transform> onHandleInteraction { get; } = new();

    /// <summary>Raised when the piece has arrived, and only with <see cref="animate"/> on.</summary>
    public EventList onHandleTweenCompletion { get; } = new();
    public EventList OnHoverEnterEvent { get; } = new();
    public EventList OnHoverStayEvent { get; } = new();
    public EventList OnHoverExitEvent { get; } = new();

    /// <summary>Raised by a tool that has finished its work here.</summary>
    public EventList OnHoverInteractionEvent { get; } = new();

    public bool SetAcceptObjects
    {
        set => acceptObjects = value;
    }

    private int _positionIndex;
    /// <summary>
    /// The collider of the piece that opened the hover, or null while there is none.
    /// </summary>
    private Collider2D? _hoverCollider;

    /// <summary>The container that an interaction collider belongs to.</summary>
    public static Container? Owning(Collider2D collider) => collider.Object.Parent?.Get<Container>();

    /// <returns>Whether it would take the piece.</returns>
    public bool OnHandlingHoverObject(Draggable piece)
    {
        if (!Accepts(piece))
            return false;

        // Drag steps repeat this call, so the enter event is raised just for the first; another
        // piece arriving meanwhile is accepted without one.
        if (_hoverCollider is null)
        {
            _hoverCollider = piece.GetInteractionCollider();
            OnHoverEnterEvent.Raise();
        }
        return true;
    }

    /// <returns>Whether it took the piece.</returns>
    public virtual bool OnHandlingObject(Draggable piece)
    {
        if (!Accepts(piece))
            return false;

        // The exit event thus comes before onHandleInteraction.
        EndHover();
        // Store can kill the piece's tweens, so it has to run before the scale and rotation tweens
        // are started.
        if (storageParent is not null)
            Store(piece, storageParent);
        if (setScaleOnHandle)
            piece.Transform.ScaleTo(childLocalScale, scalingDuration);
        if (setRotationOnHandle)
            piece.Transform.LocalRotateTo(childLocalRotation, rotationDuration);
        // With animate on, Store's tweens change the layer instead: a linear move on arrival, a
        // jump through OnStart.
        if (!animate)
            Relayer(piece);
        onHandleInteraction.Raise(piece.Transform);
        return true;
    }

    /// <summary>Restores the usual settings and drops every listener.</summary>
    public void ResetComponent()
    {
        (acceptObjects, storageParent, setPositionOnHandle) = (true, null, true);
        (useFixedPositions, fixedPositions, minStoragePosition, maxStoragePosition) = (false, [], default, default);
        (animate, animationType, animDuration, jumpHeight) = (false, AnimationType.Linear, 0.5f, 1);
        (setSortingLayer, sortingLayer) = (false, default);
        (setScaleOnHandle, childLocalScale, scalingDuration) = (false, 0, 0.5f);
        (setRotationOnHandle, childLocalRotation, rotationDuration) = (false, default, 0.5f);
        // It carries a Transform, so it doesn't fit in the array of plain lists below.
        onHandleInteraction.Clear();
        EventList[] events =
        [
            onHandleTweenCompletion,
            OnHoverEnterEvent,
            OnHoverStayEvent,
            OnHoverExitEvent,
            OnHoverInteractionEvent,
        ];
        Array.ForEach(events, static list => list.Clear());
    }

    protected override void Update()
    {
        // A destroyed piece ends the hover too. With no hover open, EndHover returns at once.
        if (_hoverCollider.IsAlive() && _hoverCollider.IsOverlapping(GetInteractionCollider()))
            OnHoverStayEvent.Raise();
        else
            EndHover();
    }

    private bool Accepts(Draggable piece) => acceptObjects && piece.tagToCompare == tagToCompare;

    private void EndHover()
    {
        if (_hoverCollider is null)
            return;

        // Cleared before the event, so a listener that calls back finds the hover closed.
        _hoverCollider = null;
        OnHoverExitEvent.Raise();
    }

    private void Store(Draggable piece, Transform parent)
    {
        piece.Object.SetParent(parent.Object);
        if (!setPositionOnHandle)
            return;

        // The release has just started a glide to the finger, which would pull the piece away from
        // its place.
        piece.Transform.KillTweens();
        var place = NextPlace();
        if (!animate)
            piece.Transform.LocalPosition = place;
        else if (animationType == AnimationType.Linear)
            piece
                .Transform.LocalMoveTo(place, animDuration)
                .Then(() => Relayer(piece))
                .Then(onHandleTweenCompletion.Raise);
        else
            piece
                .Transform.LocalJumpTo(place, jumpHeight, animDuration)
                .Delay(animDuration * 0.5f)
                .OnStart(() => Relayer(piece))
                .Then(onHandleTweenCompletion.Raise);
    }

    private Vector3 NextPlace()
    {
        var index = _positionIndex++;
        // The remainder wraps round: three positions give 0, 1, 2, then 0 again. An empty array
        // falls back to the corners, which also avoids a division by zero.
        return useFixedPositions && fixedPositions.Length > 0
            ? fixedPositions[index % fixedPositions.Length]
            : Vector3.Zero.Random(minStoragePosition, maxStoragePosition);
    }

    private void Relayer(Draggable piece)
    {
        // Otherwise the piece keeps its present layer, which after a drag can be the selection
        // layer.
        if (setSortingLayer)
            piece.SpriteRendererGroup.SetSortingLayer(sortingLayer);
    }
}
