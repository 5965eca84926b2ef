using Rumblo.Shell;
using Rumblo.Shell.Sounds;

namespace Rumblo.Coloring.Stickers;

/// <summary>
/// The sticker on a shirt: a press selects it, and it can then be dragged, pinched and thrown away. While it is
/// selected it has the gestures that otherwise move the page.
/// </summary>
public sealed class StickerMovement : Component, IPointerDown, IPointerUp, IDrag, IClick
{
    private const int backIndex = -1;
    private const int frontIndex = 100;
    private const float SelectedSeconds = 1.5f;

    private static readonly RunLocal<PerRun> Runs = new(static () => new());
    private static PerRun Ours => Runs.Value;

    private Vector2 offset;
    private int? _finger;
    private Routine? selectionRoutine;

    public static bool isSelected
    {
        get => Ours.isSelected;
        private set => Ours.isSelected = value;
    }

    public required SpriteRenderer Picture { get; init; }
    public required Collider2D TouchArea { get; init; }
    public required SortingGroup sortingGroup { get; init; }
    public required SceneObject selectionBox { get; init; }
    public required SceneObject deleteButton { get; init; }
    public required PinchScale pinchScale { get; init; }

    /// <summary>The torso's outline. It is only measured against, and takes no touches.</summary>
    public required Collider2D tshirtCollider { get; init; }

    /// <summary>The child has thrown the sticker away.</summary>
    public EventList OnDeleted { get; } = new();

    public bool IsActive => GetSortingOrder() >= 0;

    /// <summary>Ends the selection after a while, in place of any earlier such plan.</summary>
    public static void StartSelectionRoutine(float waitTime)
    {
        if (!Ours.Instance.IsAlive())
            return;
        Ours.Instance.selectionRoutine?.Stop();
        Ours.Instance.selectionRoutine = Ours.Instance.StartRoutine(Ours.Instance.TurnOffSelection(waitTime));
    }

    /// <summary>Puts a picture on the shirt, in front and touchable, or with null takes it off.</summary>
    public void Show(Sprite? sticker)
    {
        (Picture.Sprite, TouchArea.Enabled) = (sticker, sticker is not null);
        ChangeSortingOrder(sendBack: sticker is null);
        if (sticker is null && selectionBox.Active)
            Deselect();
    }

    public void ChangeSortingOrder(bool sendBack) => sortingGroup.SortingOrder = sendBack ? backIndex : frontIndex;

    public int GetSortingOrder() => sortingGroup.SortingOrder;

    public void DeleteSticker()
    {
        Log.ToConsole("Deleting sticker.");
        Deselect();
        OnDeleted.Raise();
    }

    public void OnPointerDown(Pointer pointer)
    {
        // A second finger belongs to a pinch.
        if (!IsActive || _finger is not null)
            return;

        Log.ToConsole("Sticker clicked!");
        PluginManager.Instance.PlaySound(CommonSound.ItemPick);
        selectionRoutine?.Stop();
        (_finger, offset) = (pointer.Id, Transform.Position2D - pointer.WorldPosition);
        Select(true);
    }

    public void OnDrag(Pointer pointer)
    {
        if (pointer.Id == _finger && isSelected)
            Transform.Position2D = pointer.WorldPosition + offset;
    }

    public void OnPointerUp(Pointer pointer)
    {
        if (pointer.Id != _finger)
            return;

        _finger = null;
        if (!tshirtCollider.Contains(Transform.Position2D))
            DeleteSticker();
        else if (isSelected)
        {
            Log.ToConsole("Sticker released!");
            StartSelectionRoutine(SelectedSeconds);
        }
    }

    public void OnClick(Pointer pointer)
    {
        if (
            pointer.Over != deleteButton
            || !deleteButton.Require<Collider2D>().Contains(Camera.Main.ScreenToWorld(pointer.PressPosition))
        )
            return;
        PluginManager.Instance.PlaySound(CommonSound.ButtonClick);
        DeleteSticker();
    }

    protected override void OnFirstFrame()
    {
        if (Ours.Instance.IsAlive())
            Object.Destroy();
        else
            Ours.Instance = this;
        Deselect();
    }

    // The sticker's handlers reach the whole page, pictures and all, which would stay until the next shirt.
    protected override void OnDestroyed()
    {
        if (Ours.Instance == this)
            Ours.Instance = null;
    }

    protected override void Update()
    {
        // The wheel has no finger to hold the selection, and the cross keeps a size that a finger can hit.
        if (isSelected && _finger is null && Pinch.Now is not null)
            StartSelectionRoutine(SelectedSeconds);
        deleteButton.Transform.Scale = new Vector3(1 / Transform.Scale.X, 1 / Transform.Scale.Y, 1);
    }

    private IEnumerator<Wait> TurnOffSelection(float waitTime)
    {
        yield return Wait.Seconds(waitTime);
        Select(false);
    }

    private void Deselect()
    {
        selectionRoutine?.Stop();
        Select(false);
    }

    private void Select(bool selected)
    {
        isSelected = selectionBox.Active = pinchScale.Enabled = selected;
        Scene.Find<PinchZoom>()?.Enabled = !selected;
        Scene.Find<DragPan>()?.Enabled = !selected;
    }

    private sealed class PerRun
    {
        public StickerMovement? Instance;
        public bool isSelected;
    }
}
