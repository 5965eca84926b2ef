namespace Rumblo.Puzzles.StickerBook;

/// <summary>A sticker: it can be moved again, and it shrinks away when it is dropped in the bin.</summary>
public sealed class StickerController : Entity
{
    public string UniqueID { get; init; } = "";

    /// <summary>The bin's tag.</summary>
    public required string deleteTag { get; init; }

    /// <summary>Its motions by name, among them <see cref="Shrink"/>.</summary>
    public IReadOnlyDictionary<string, Func<Transform, Tween>> _shrinkAnim { get; init; } =
        new Dictionary<string, Func<Transform, Tween>>();

    public const string Shrink = "SpriteScale";

    public EventList OnDeleted { get; } = new();

    public bool IsDeleted { get; private set; }

    private Draggable? _draggable;

    /// <summary>The kind of sticker a template makes, read without making one.</summary>
    public static string TagOf(Template template)
    {
        var probe = template.Instantiate();
        var tag = probe.Get<StickerController>()?.tagToCompare ?? "";
        probe.DestroyNow();
        return tag;
    }

    public Draggable GetDraggable() => _draggable ??= Object.Require<Draggable>();

    public void CheckAndRespond()
    {
        foreach (var collider in Query2D.Overlapping(GetDraggable().GetInteractionCollider(), InteractionFilter))
            if (Container.Owning(collider) is { } zone && zone.tagToCompare == deleteTag)
            {
                RespondToDelete();
                return;
            }
    }

    public void RespondToDelete()
    {
        IsDeleted = true;
        OnDeleted.Raise();
        if (_shrinkAnim.TryGetValue(Shrink, out var shrink))
            shrink(Transform);
        SetStickerTagToCompare("");

        // A refused drop makes it draggable again a moment later, so it also stops taking touches.
        GetDraggable().isDraggable = false;
        GetDraggable().SetColliderActive(false);
    }

    public void SetStickerTagToCompare(string tag) => GetDraggable().tagToCompare = tag;

    protected override void Setup()
    {
        base.Setup();
        GetDraggable().tagToCompare = tagToCompare;
    }
}
