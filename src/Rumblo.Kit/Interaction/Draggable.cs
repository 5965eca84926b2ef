/*
 * Moves a piece after the pointer, offers it to the containers it overlaps and restores it when it
 * is refused. A press stores the pose and the limits that the drag and a later reset rely on. Each
 * drag step starts a tween towards the finger and, with isHover on, passes the first container
 * that accepts the piece to the tool. The release asks containers to take it, then raises the
 * correct or incorrect event. Setup ties the incorrect event to ResetPosition, which keeps
 * isDraggable off while the piece returns.
 */
namespace Rumblo.Kit.Interaction;

/// <summary>A piece that follows the finger, and is then taken by a <see cref="Container"/> or sent back.</summary>
public class Draggable : Entity, IPointerDown, IDrag, IPointerUp
{
    public enum ObjectResetType
    {
        /// <summary>
        /// Leaves the piece where it is, but restores its layer and undoes the drag's scaling and
        /// turning.
        /// </summary>
        None,
        ResetPosition,
        ShakeAndResetPosition,
    }

    public enum AnchorDirection
    {
        TopLeft,
        TopCenter,
        TopRight,
        MiddleLeft,
        MiddleCenter,
        MiddleRight,
        BottomLeft,
        BottomCenter,
        BottomRight,
    }

    /// <summary>The piece trails the finger by half this many seconds.</summary>
    public float dragDelay { get; set; } = 0.6f;
    /// <summary>
    /// ResetPosition writes this too: it sets true when a return ends, whatever was set in the
    /// meantime.
    /// </summary>
    public bool isDraggable { get; set; } = true;
    public ObjectResetType onIncorrectHandle { get; set; } = ObjectResetType.ShakeAndResetPosition;
    public float resetDuration { get; set; } = 0.5f;

    /// <summary>Looks for containers during the drag, and works the object's <see cref="HoverAction"/>.</summary>
    public bool isHover { get; set; }

    public bool playCorrectFeedbackSound { get; set; }
    public bool playIncorrectFeedbackSound { get; set; }

    /// <summary>Without a clip, the app's usual sound is played.</summary>
    public Sound? correctFeedbackClip { get; set; }

    /// <inheritdoc cref="correctFeedbackClip"/>
    public Sound? incorrectFeedbackClip { get; set; }

    public bool shouldScale { get; set; }
    public float draggingScale { get; set; } = 1;
    public float scalingDuration { get; set; } = 0.5f;
    public Ease scalingEase { get; set; } = Ease.InOutCubic;

    public bool shouldRotate { get; set; }
    public float rotationAngle { get; set; } = 1;
    public float rotationDuration { get; set; } = 0.5f;
    public Ease rotationEase { get; set; } = Ease.InOutCubic;

    /// <summary>An area that the piece can't leave.</summary>
    public BoxCollider2D? boundingBox { get; set; }
    public bool useSelectionLayer { get; set; } = true;
    public bool restrictXAxis { get; set; }
    public bool restrictYAxis { get; set; }

    public EventList onPointerDownEvent { get; } = new();
    public EventList onDragEvent { get; } = new();
    public EventList onHoverEvent { get; } = new();

    /// <summary>Raised at a release, before the piece is reported as handled correctly or not.</summary>
    public EventList onPointerUpEvent { get; } = new();
    public EventList onCorrectHandledEvent { get; } = new();
    public EventList onIncorrectHandledEvent { get; } = new();

    /// <summary>The local position at the last press, which a reset goes back to.</summary>
    public Vector3 InitialPos { get; set; }

    public SpriteRendererGroup SpriteRendererGroup => SpriteRendererGroup.Of(Object);

    public bool SetIsDraggable
    {
        set => isDraggable = value;
    }

    /// <summary>
    /// Setting isDraggable to false in mid-drag therefore stops the following, and the release then
    /// only clears the press.
    /// </summary>
    protected bool IsHeld => isDraggable && _isPointerDown;

    private HoverAction? Tool => isHover ? Object.Get<HoverAction>() : null;

    private SortingLayer _prevSortingLayer;
    private float _initialRotation;
    private Vector3 _initialScale = Vector3.One;
    private Vector2 _posDelta;
    private Rect? _boundingBoxBounds;
    /// <summary>
    /// Limits for the piece's middle, worked out anew at each press; null means no limit.
    /// </summary>
    private Rect? _bounds;
    private bool _isPointerDown;

    public void OnPointerDown(Pointer pointer)
    {
        if (!isDraggable)
            return;

        _isPointerDown = true;
        // Comes before the layer, angle and scale change below, or a reset would bring back the
        // look of the drag.
        RememberPose();
        if (useSelectionLayer)
            SpriteRendererGroup.SetSortingLayer(SortingLayers.Selection);
        // Keeps the grabbed point under the finger, so the piece doesn't centre itself on it.
        _posDelta = Transform.Position2D - pointer.WorldPosition;
        CalculateBoundingBox();

        onPointerDownEvent.Raise();
        Tool?.OnPointerDown(this);
        TurnTo(rotationAngle);
        GrowTo(new Vector3(draggingScale, draggingScale, 1));
    }

    public virtual void OnDrag(Pointer pointer)
    {
        if (!IsHeld)
            return;

        onDragEvent.Raise();
        Follow(pointer, Ease.OutBack);
        // Asking a container can also open its hover, so this call has effects beyond the search.
        if (!isHover || FirstContainer(container => container.OnHandlingHoverObject(this)) is not { } hovered)
            return;

        Tool?.OnDrag(this, hovered);
        onHoverEvent.Raise();
    }

    public virtual void OnPointerUp(Pointer pointer)
    {
        // Read first, since IsHeld depends on the flag cleared next.
        var wasHeld = IsHeld;
        _isPointerDown = false;
        if (!wasHeld)
            return;

        // Ends the press's scaling and turning and the last follow tween; a new one then leads to
        // the release point.
        Transform.KillTweens();
        Follow(pointer, Ease.Linear);
        var taker = FirstContainer(container => container.OnHandlingObject(this));
        onPointerUpEvent.Raise();
        (taker is null ? onIncorrectHandledEvent : onCorrectHandledEvent).Raise();
        // Comes last, so a tool that sends the piece back overrides the movement that the
        // container or a reset has started.
        Tool?.OnPointerUp(this, taker);
    }

    public void ResetPosition(float duration) => ResetPosition(onIncorrectHandle, duration);

    /// <summary>Gives the piece the pose it had at the press. It can't be dragged until that is done.</summary>
    public void ResetPosition(ObjectResetType type, float duration)
    {
        if (type == ObjectResetType.None)
        {
            // Left where it is, it can be taken again at once, by a press in the very next frame too.
            SpriteRendererGroup.SetSortingLayer(_prevSortingLayer);
            // A press during the scaling would store a half-way scale as the initial one, so
            // presses wait until it is over.
            if (shouldScale)
            {
                isDraggable = false;
                this.Invoke(() => isDraggable = true, scalingDuration);
            }
            GrowTo(_initialScale);
            TurnTo(_initialRotation);
            return;
        }

        // A press during the return would store a half-way pose; HandleMovementAndScale allows
        // presses again at its end.
        isDraggable = false;

        Transform.KillTweens();
        if (type == ObjectResetType.ResetPosition)
            HandleMovementAndScale(duration);
        else
            Transform.ShakeNo().Then(() => HandleMovementAndScale(duration));
    }

    /// <summary>Restores the usual settings and drops every listener, the one that sends a refused piece back too.</summary>
    public void ResetComponent()
    {
        (isHover, isDraggable, dragDelay, boundingBox) = (false, true, 0.6f, null);
        (onIncorrectHandle, resetDuration) = (ObjectResetType.ShakeAndResetPosition, 0.5f);
        (playCorrectFeedbackSound, correctFeedbackClip) = (false, null);
        (playIncorrectFeedbackSound, incorrectFeedbackClip) = (false, null);
        (shouldRotate, rotationAngle, rotationDuration, rotationEase) = (false, 1, 0.5f, Ease.InOutCubic);
        (shouldScale, draggingScale, scalingDuration, scalingEase) = (false, 1, 0.5f, Ease.InOutCubic);
        EventList[] events =
        [
            onPointerDownEvent,
            onDragEvent,
            onHoverEvent,
            onPointerUpEvent,
            onCorrectHandledEvent,
            onIncorrectHandledEvent,
        ];
        Array.ForEach(events, static list => list.Clear());
    }

    protected override void Setup()
    {
        base.Setup();
        onIncorrectHandledEvent.Add(() => ResetPosition(resetDuration));
        // Read now, while the box is on: OnFirstFrame turns it off. The limits don't follow a box
        // that is moved or set later.
        _boundingBoxBounds = boundingBox?.Bounds.Flat;
    }

    protected override void OnFirstFrame()
    {
        // The box would take the touches meant for what lies in it.
        boundingBox?.Enabled = false;
        // A press can come before the first frame; it has stored the pose already, and storing
        // again would take the drag's.
        if (!_isPointerDown)
            RememberPose();
        if (playCorrectFeedbackSound)
            onCorrectHandledEvent.Add(() => Play(correctFeedbackClip, CommonSound.RightFeedback));
        if (playIncorrectFeedbackSound)
            onIncorrectHandledEvent.Add(() => Play(incorrectFeedbackClip, CommonSound.WrongFeedback));
    }

    private static void Play(Sound? clip, CommonSound usual)
    {
        if (clip is null)
            PluginManager.Instance.PlaySound(usual);
        else
            PluginManager.Instance.PlaySound(clip);
    }

    private void RememberPose() =>
        (InitialPos, _initialRotation, _initialScale, _prevSortingLayer) = (
            Transform.LocalPosition,
            Transform.Angles.Z,
            Transform.Scale,
            SpriteRendererGroup.SortingLayer
        );

    private void CalculateBoundingBox()
    {
        // A piece 2 wide in a box from -5 to 5 has a half of 1, so its middle may go from -4 to 4.
        var half = GetTouchCollider().Bounds.Extents.XY;
        _bounds = _boundingBoxBounds is { } box ? Rect.Between(box.Min + half, box.Max - half) : null;
    }

    private void Follow(Pointer pointer, Ease ease)
    {
        // InitialPos is local, while the target is in world space. A restricted axis keeps the
        // coordinate from the press.
        var start = Transform.Parent?.ToWorld(InitialPos) ?? InitialPos;
        var free = pointer.WorldPosition + _posDelta;
        var target = new Vector2(restrictXAxis ? start.X : free.X, restrictYAxis ? start.Y : free.Y);
        if (_bounds is { } bounds)
            target = Vector2.Max(bounds.Min, Vector2.Min(target, bounds.Max));
        Transform.MoveTo(target, dragDelay * 0.5f).Ease(ease);
    }

    /// <summary>
    /// Stops at the first that accepts, so later ones aren't asked. Colliders that belong to no
    /// container are dropped.
    /// </summary>
    private Container? FirstContainer(Func<Container, bool> accepts) =>
        Overlapping().Select(Container.Owning).OfType<Container>().FirstOrDefault(accepts);

    private void HandleMovementAndScale(float moveDuration)
    {
        var move = Transform.LocalMoveTo(InitialPos, moveDuration).Ease(Ease.InOutSine);
        TurnTo(_initialRotation);
        // Waits for the longer tween: a move of 0.3 and a scaling of 0.5 end with the scaling, a
        // move of 1 with the move. Without shouldScale there is only the move. The rotation isn't
        // waited for.
        var last = GrowTo(_initialScale) is { } scale && scalingDuration >= moveDuration ? scale : move;
        last.Then(() =>
        {
            // The layer of the drag lasts until here, so a piece on the selection layer stays on
            // it all the way back.
            SpriteRendererGroup.SetSortingLayer(_prevSortingLayer);
            isDraggable = true;
        });
    }

    private Tween? TurnTo(float degrees) =>
        shouldRotate ? Transform.RotateTo(degrees, rotationDuration).Ease(rotationEase) : null;

    private Tween? GrowTo(Vector3 scale) =>
        shouldScale ? Transform.ScaleTo(scale, scalingDuration).Ease(scalingEase) : null;
}
