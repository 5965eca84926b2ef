namespace Rumblo.Toys3D.StretchyArm;

/// <summary>The stretchy arm's hand: dragged out, it grabs the first thing of its own tag that it touches.</summary>
public sealed class DragHandler : Draggable
{
    /// <summary>Where in the hand a grabbed thing is held.</summary>
    public required Transform ObjectInHandPlaceHolder { get; init; }

    /// <summary>The hand holds something; the template clears it when it has taken the thing away.</summary>
    public bool _hasMatched { get; set; }

    /// <summary>Raised with the thing grabbed.</summary>
    public EventList<SceneObject?> OnCorrectPlacement { get; } = new();

    /// <summary>Raised with the thing that refused the hand, or nothing when what it touched is no container.</summary>
    public EventList<SceneObject?> OnIncorrectPlacement { get; } = new();

    private Pointer? _pointer;

    public override void OnDrag(Pointer pointer)
    {
        _pointer = pointer;
        var wasHeld = IsHeld;
        base.OnDrag(pointer);

        // A grab or a refusal in this step has ended the drag: the hand stays where it touched.
        if (wasHeld && !IsHeld)
            Transform.KillTweens();
    }

    /// <summary>Looks at what the hand lies on, in the order found.</summary>
    public void CheckMatch()
    {
        foreach (var collider in Overlapping())
        {
            var container = Container.Owning(collider);
            if (container is not null && container.OnHandlingObject(this))
            {
                onCorrectHandledEvent.Raise();
                OnCorrectPlacement.Raise(container.Object);
            }
            else
                OnIncorrectPlacement.Raise(container?.Object);
        }
    }

    public void ParentTargetObject(SceneObject? target)
    {
        if (target is null)
            return;
        target.SetParent(ObjectInHandPlaceHolder.Object);
        target.Transform.LocalPosition = Vector3.Zero;
    }

    public void DisableDraggingOnMatch()
    {
        SetColliderActive(false);
        isDraggable = false;
    }

    protected override void Setup()
    {
        base.Setup();

        // The arm winds the hand home itself: the draggable's own way back would pull against it.
        onIncorrectHandledEvent.Clear();
        onDragEvent.Add(CheckMatch);
        OnCorrectPlacement.Add(target =>
        {
            ParentTargetObject(target);
            _hasMatched = true;
            DisableDraggingOnMatch();
        });

        // The release is given the finger's own pointer, so that the hand is let go where it is.
        OnIncorrectPlacement.Add(_ =>
        {
            if (_pointer is { } pointer)
                OnPointerUp(pointer);
        });
    }
}
