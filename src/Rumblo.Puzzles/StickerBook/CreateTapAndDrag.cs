namespace Rumblo.Puzzles.StickerBook;

/// <summary>
/// Makes a sticker from a tray button: a drag pulls a new one out under the finger, and a tap puts one on the first
/// spot of its kind that is showing. It then tells the sticker's spot, or the bin, that it has come.
/// </summary>
public sealed class CreateTapAndDrag : Entity, IPointerDown, IDrag, IPointerUp
{
    private const float Depth = 10;
    private const float TapSpread = 5;

    public Template? objectToCreate { get; set; }

    public EventList OnTapEvent { get; } = new();
    public EventList OnPointerDownEvent { get; } = new();
    public EventList OnDragEvent { get; } = new();
    public EventList OnBeginDragEvent { get; } = new();
    public EventList OnEndDragEvent { get; } = new();
    public EventList OnPointerUpEvent { get; } = new();

    /// <summary>The sticker made last, by a drag or a tap.</summary>
    public SceneObject? CreatedObject { get; private set; }

    private Camera? _camera;
    private bool _isDragging;
    private bool _wasTap;
    private Container[] _containers = [];
    private Vector3 _offset;

    /// <summary>Keeps the spots of this button's kind.</summary>
    public void Init() =>
        _containers = [
            .. Scene.FindAll<Container>(includeInactive: true).Where(zone => zone.tagToCompare == tagToCompare),
        ];

    public void OnPointerDown(Pointer pointer)
    {
        _wasTap = true;
        OnPointerDownEvent.Raise();
    }

    public void OnBeginDrag(Pointer pointer)
    {
        (_isDragging, _wasTap) = (true, false);
        var point = WorldPoint(pointer);
        CreatedObject = objectToCreate?.Instantiate(point);
        if (CreatedObject is not null)
            _offset = CreatedObject.Transform.Position - point;
        OnBeginDragEvent.Raise();
    }

    public void OnDrag(Pointer pointer)
    {
        if (!_wasTap && _isDragging && CreatedObject is { IsDestroyed: false } sticker)
            sticker.Transform.Position = WorldPoint(pointer) + _offset;
        OnDragEvent.Raise();
    }

    public void OnEndDrag(Pointer pointer)
    {
        _isDragging = false;
        OnEndDragEvent.Raise();
    }

    public void OnPointerUp(Pointer pointer)
    {
        if (_wasTap)
        {
            EngineLog.Info("Tap");
            var spot = Array.Find(_containers, zone => zone.Object.IsActiveInScene);
            var place = spot?.Transform.Position ?? new Vector3(Rng.Range(-TapSpread, TapSpread), 0, 0);
            CreatedObject = objectToCreate?.Instantiate(place);
            OnTapEvent.Raise();
        }
        OnPointerUpEvent.Raise();
    }

    /// <summary>Judges only the first spot under the sticker.</summary>
    public void CheckForCorrectHandleEvent()
    {
        if (Sticker is not { } sticker)
            return;

        var draggable = sticker.GetDraggable();
        if (ZonesUnder(draggable).FirstOrDefault() is { } zone && zone.tagToCompare == tagToCompare)
            Place(draggable, zone);
    }

    /// <summary>
    /// Places the sticker on the first spot of its kind under it, or sends it to the bin; with neither under it, it
    /// goes. Other spots in the way are passed over, so that one lying across two is neither lost nor placed twice.
    /// </summary>
    public void CheckAndHandlePlaceEvent()
    {
        if (Sticker is not { } sticker)
            return;

        var draggable = sticker.GetDraggable();
        foreach (var zone in ZonesUnder(draggable))
        {
            if (zone.tagToCompare == draggable.tagToCompare)
            {
                Place(draggable, zone);
                return;
            }
            if (zone.tagToCompare == sticker.deleteTag)
            {
                sticker.RespondToDelete();
                return;
            }
        }
        sticker.Object.Destroy();
    }

    protected override void Setup()
    {
        // A tray button is part of the overlay: it has no collider of its own to meet the stickers with.
        _camera = Camera.Main;
    }

    private StickerController? Sticker =>
        CreatedObject is { IsDestroyed: false } made ? made.Get<StickerController>() : null;

    private Vector3 WorldPoint(Pointer pointer) => (_camera ?? Camera.Main).ScreenToWorld(pointer.Position, Depth);

    private IEnumerable<Container> ZonesUnder(Draggable draggable) =>
        Query2D
            .Overlapping(draggable.GetInteractionCollider(), InteractionFilter)
            .Select(Container.Owning)
            .OfType<Container>();

    private static void Place(Draggable draggable, Container zone)
    {
        draggable.onCorrectHandledEvent.Raise();
        zone.onHandleInteraction.Raise(draggable.Transform);
    }
}
