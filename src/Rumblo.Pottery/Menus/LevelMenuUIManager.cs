/*
 * Builds the row of level buttons from the save table and keeps one of them chosen. OnFirstFrame
 * starts a routine that waits for LevelSavesManager to load; GenerateLevelButtons then replaces
 * the old buttons and RefreshUIToFirst chooses the first. The chosen number is kept in the store's
 * SelectedLevelNo, not here, and a tap on a LevelItem writes it too. The load and delete buttons
 * are active only when the level editor is enabled.
 */
namespace Rumblo.Pottery.Menus;

/// <summary>The level menu: a button for each level, in the order of their numbers, with load and delete.</summary>
public sealed class LevelMenuUIManager : BasicScreenControls
{
    public static LevelMenuUIManager? Instance => Sole<LevelMenuUIManager>.Instance;

    /// <summary>What a level shows while its thumbnail is being read, or when it has none.</summary>
    public static Sprite NoThumb => DialogParts.Drawn("vase");

    /// <summary>Makes one level button under the given parent.</summary>
    public required Func<SceneObject, LevelItem> levelItemTemplate { get; init; }
    public required SceneObject levelBtnsParent { get; init; }
    public required Button loadButton { get; init; }
    public required Button deleteButton { get; init; }

    /// <summary>
    /// Filled in ascending level number, so index 0 is the lowest level left. DestroyButton takes a
    /// position in this list, DestroyLevelButton a level number.
    /// </summary>
    public List<LevelItem> LevelBtns { get; } = [];

    private static LevelSavesManager? Store => LevelSavesManager.Instance;

    /// <summary>The table's levels in ascending number, whatever the numbers are.</summary>
    public static IReadOnlyList<SaveData> OrderedLevels(IReadOnlyDictionary<int, SaveData> table) =>
        [.. table.OrderBy(entry => entry.Key).Select(entry => entry.Value)];

    public void RefreshUI()
    {
        var editing = BuildConfigMethods.IsEnabledLevelEditor();
        loadButton.Object.Active = deleteButton.Object.Active = editing;
    }

    public void GenerateLevelButtons()
    {
        if (Store?.Bodies is not { } table)
            return;

        // ToList takes a snapshot, so destroying a child can't disturb the enumeration. Everything
        // under the parent goes, even what LevelBtns doesn't list.
        foreach (var child in levelBtnsParent.Children.ToList())
            child.Destroy();
        LevelBtns.Clear();
        foreach (var level in OrderedLevels(table))
        {
            var item = levelItemTemplate(levelBtnsParent);
            item.SetLevelInfo(
                level.levelNo,
                level.isCreated,
                LevelSavesManager.LevelSaveData.GetSavedLevelData(level.levelNo)
            );
            // A rebuild or a deletion may destroy the button before its picture comes, hence
            // IfAlive. Until then NoThumb shows, because SetLevelInfo was called without a
            // thumbnail.
            Store.GetThumbTextureOfLevelPot(level.levelNo, thumb => item.IfAlive()?.SetLevelThumbTexture(thumb));
            item.ResetBorderImageColor();
            LevelBtns.Add(item);
        }
        RefreshUIToFirst();
    }

    /// <summary>Chooses the first level, and allows deleting it only when it was created.</summary>
    public void RefreshUIToFirst()
    {
        if (Store is not { } store)
            return;

        // This is a level number, not a position: with levels 3 and 7 left it becomes 3. An empty
        // list gives -1, for no selection.
        store.SelectedLevelNo = LevelBtns.Count > 0 ? LevelBtns[0].LevelNo : -1;
        loadButton.Interactable = LevelBtns.Count > 0;
        // Switched off ahead of the early return, so an empty list leaves deleting disabled.
        SetDeleteButtonInteractable(false);
        if (LevelBtns.Count == 0)
            return;

        Highlight(LevelBtns[0]);
        SetDeleteButtonInteractable(LevelBtns[0].isCreated);
    }

    public void Highlight(LevelItem chosen)
    {
        // Each listed border is reset before the chosen one is tinted, so an earlier choice
        // doesn't stay highlighted.
        foreach (var item in LevelBtns)
            item.ResetBorderImageColor();
        chosen.borderImage.Color = MainUIManager.Instance?.PotBtnHighlightColor ?? Color.White;
    }

    public void LoadLevel() => Store?.LoadLevel();

    public void Save(string? name) => Store?.Save(name);

    public void Delete() => Store?.Delete();

    /// <summary>A position outside the list is ignored.</summary>
    public void DestroyButton(int position)
    {
        if (position < 0 || position >= LevelBtns.Count)
            return;

        LevelBtns[position].Object.Destroy();
        LevelBtns.RemoveAt(position);
        RefreshUIToFirst();
    }

    /// <summary>
    /// FindIndex gives -1 for a number that has no button, and DestroyButton ignores that as out of
    /// range.
    /// </summary>
    public void DestroyLevelButton(int levelNo) => DestroyButton(LevelBtns.FindIndex(item => item.LevelNo == levelNo));

    /// <summary>
    /// Null without a store, when no button has the selected number (as with -1), or while that
    /// button has no thumbnail.
    /// </summary>
    public Texture? GetThumbTextureFromUILvlBtns() =>
        Store is { } store ? LevelBtns.Find(item => item.LevelNo == store.SelectedLevelNo)?.levelThumbTexture : null;

    public void SetDeleteButtonInteractable(bool interactable)
    {
        deleteButton.Interactable = interactable;
        deleteButton.Object.Require<Image>().Color = interactable ? Color.White : new Color(1, 1, 1, 0.45f);
    }

    protected override void OnCreated()
    {
        if (Sole<LevelMenuUIManager>.Claim(this))
            RefreshUI();
    }

    protected override void OnDestroyed() => Sole<LevelMenuUIManager>.Release(this);

    protected override void OnFirstFrame()
    {
        loadButton.OnClicked.Add(LoadLevel);
        deleteButton.OnClicked.Add(Delete);
        StartRoutine(BuildOnceLoaded());
    }

    private IEnumerator<Wait> BuildOnceLoaded()
    {
        // A missing store ends the wait too; GenerateLevelButtons then finds no table and leaves
        // the row as it is.
        yield return Wait.Until(() => Store is null || Store.IsLoaded);
        GenerateLevelButtons();
    }
}
