/*
 * Loads one sticker's template and tag into the CreateTapAndDrag on the same object, then looks
 * after the sticker which that component creates. SetTemplateAndSprite has to run first, as it
 * supplies the template, the pages and the current page. The click, pointer-up and drag methods
 * then raise the sticker, hang it on that page, and move the tray through the handler's instance.
 */
namespace Rumblo.Puzzles.StickerBook;

/// <summary>A tray button: it makes its sticker, and hangs the sticker on the page that is showing.</summary>
public sealed class StickerBookSpawnable : Component
{
    public required Image _Image { get; init; }
    public SpriteRenderer? _templateSprite { get; init; }

    public SceneObject? parent { get; private set; }
    public IReadOnlyList<SceneObject> parents { get; private set; } = [];

    private static readonly RunLocal<PerRun> Runs = new(static () => new());
    private static PerRun Ours => Runs.Value;

    private CreateTapAndDrag _tapAndDrag => Object.Require<CreateTapAndDrag>();

    public void SetTemplateAndSprite(Sprite icon, IReadOnlyList<SceneObject> pages, Template template)
    {
        _Image.Sprite = icon;
        _tapAndDrag.objectToCreate = template;
        _tapAndDrag.tagToCompare = StickerController.TagOf(template);
        _tapAndDrag.Init();
        parents = pages;
        SetParent();
    }

    /// <summary>
    /// The page found is stored, so it goes stale when another page is shown, until this runs
    /// again, as the handler's UpdateParents makes it do.
    /// </summary>
    public void SetParent() => parent = StickerBookGameHandler.ActivePage(parents);

    public void OnClick()
    {
        if (_templateSprite is not null)
            _templateSprite.SortingOrder = Ours.Sortingorder++;
        SetAnimatedState();
        StickerBookGameHandler.Instance?.onStickerPlacedEvent.Raise();
    }

    public void SetAnimatedState()
    {
        if (_tapAndDrag.CreatedObject is not { IsDestroyed: false } sticker)
            return;

        sticker.GetInChildren<Animator>(includeInactive: true)?.Enabled = true;
        // The handler's counter starts at 1 and is raised before it is read, so the first sticker
        // gets 2 and the next 3.
        if (sticker.Get<SortingGroup>() is { } group && StickerBookGameHandler.Instance is { } handler)
            group.SortingOrder = handler.UpdateSortingGroup();
    }

    public void OnPointerUpSetParent()
    {
        if (_tapAndDrag.CreatedObject is { IsDestroyed: false } sticker && parent is not null)
            sticker.SetParent(parent);
    }

    public void OnStartDraggingSticker() => StickerBookGameHandler.Instance?.CloseScrollView();

    public void OnEndDraggingSticker() => StickerBookGameHandler.Instance?.OpenScrollView();

    private sealed class PerRun
    {
        /// <summary>Counts apart from the handler's, and is never reset either.</summary>
        public int Sortingorder;
    }
}
