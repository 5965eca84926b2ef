/*
 * Shows the saved pot as a slot and opens it for viewing or editing. GenerateSlotsButtons starts a
 * routine that waits for SavedPotsManager to load, rebuilds the slots and ends in
 * RefreshUIToFirst, which numbers them, attaches the taps and resets the selection. The selection
 * is kept in SavedPotsManager as SelectedElementNo, with -1 for none, and CurSelectedThumb. Taps
 * carry positions in slotsBtns, so a change to that list must be followed by RefreshUIToFirst.
 */
using System.Globalization;
using Rumblo.Shell.Pages;
using Rumblo.Shell.Sounds;

namespace Rumblo.Pottery.Menus;

/// <summary>My Pots: a numbered slot for each saved pot, and a notice while there is none.</summary>
public sealed class SavedPotsUIManager : BasicScreenControls
{
    /// <summary>
    /// The build under way, or null once it has finished; kept so that a new build can stop it.
    /// </summary>
    private Routine? _building;

    public static SavedPotsUIManager? Instance => Sole<SavedPotsUIManager>.Instance;

    /// <summary>Makes one slot button under the given parent.</summary>
    public required Func<SceneObject, Button> slotButtonTemplate { get; init; }
    public required SceneObject slotsBtnsParent { get; init; }
    public required SceneObject slotsBtnsScrollView { get; init; }
    public required SceneObject noPotsText { get; init; }

    public List<Button> slotsBtns { get; } = [];

    private static SavedPotsManager Pots => SavedPotsManager.Current;

    /// <summary>Null when the pot has no thumbnail, or it can't be read.</summary>
    public static Texture? GetThumbTextureOfSavedPot(string basename) =>
        SafeFile.Read(SavedPotsManager.GetThumbPath(basename), PictureFormats.Decode) is { } picture
            ? new Texture(picture)
            : null;

    /// <summary>The manager keeps one pot a page: the slot is that pot, when the page has one.</summary>
    public void GenerateSlotsButtons()
    {
        // Without this, two builds waiting for the same load would both run when it ends.
        _building?.Stop();
        _building = StartRoutine(BuildSlots());
    }

    public void RefreshUIToFirst()
    {
        // Position 0 needs both a pot and a slot; otherwise -1 makes LoadSaved return at once.
        Pots.SelectedElementNo = Pots.currentPotData is not null && slotsBtns.Count > 0 ? 0 : -1;
        noPotsText.Active = slotsBtns.Count == 0;
        slotsBtnsScrollView.Active = slotsBtns.Count > 0;
        foreach (var (slot, i) in slotsBtns.Select((slot, i) => (slot, i)))
        {
            Tint(slot, chosen: i == 0);
            slot.Object.Find("Label")?.Require<Label>().Text = (i + 1).ToString(CultureInfo.InvariantCulture);
            // Removing a slot moves those behind it down by one, so label and handler are made
            // anew. Of three slots, removing position 0 turns the one labelled 2 into 1, and its
            // tap into ChooseSlot(0). Each lambda keeps the i of its own pass.
            slot.OnClicked.Clear();
            slot.OnClicked.Add(() => ChooseSlot(i));
        }
        if (slotsBtns.Count > 0)
            Pots.CurSelectedThumb = ThumbOf(slotsBtns[0]);
    }

    public void ViewSaved() => LoadSaved(false);

    public void EditSaved() => LoadSaved(true);

    public void LoadSaved(bool editButtonClicked)
    {
        // Returns before the menu is hidden, so with nothing selected it stays open.
        if (Pots.SelectedElementNo == -1)
            return;

        Object.Active = false;
        Pots.LoadSaved(editButtonClicked);
    }

    public void Delete() => Pots.Delete();

    /// <summary>A position outside the list is ignored.</summary>
    public void DestroyButton(int position)
    {
        if (position < 0 || position >= slotsBtns.Count)
            return;

        slotsBtns[position].Object.Destroy();
        slotsBtns.RemoveAt(position);
        RefreshUIToFirst();
    }

    protected override void OnCreated()
    {
        // A second instance removes the whole object it sits on, while the one holding the claim
        // stays.
        if (!Sole<SavedPotsUIManager>.Claim(this))
            Object.Destroy();
    }

    protected override void OnDestroyed() => Sole<SavedPotsUIManager>.Release(this);

    protected override void OnFirstFrame() => GenerateSlotsButtons();

    private IEnumerator<Wait> BuildSlots()
    {
        // The pattern fails for a missing manager as well as for one still loading, so the wait
        // lasts until a loaded one exists. The old slots stay up meanwhile.
        yield return Wait.Until(() => SavedPotsManager.Instance is { IsLoaded: true });
        foreach (var slot in slotsBtns)
            slot.Object.Destroy();
        slotsBtns.Clear();
        if (Pots.currentPotData is not null)
        {
            var slot = slotButtonTemplate(slotsBtnsParent);
            // Without a readable thumbnail the whole mask is destroyed, so the placeholder vase
            // doesn't pass for the pot's picture. ThumbOf allows for the missing object.
            if (GetThumbTextureOfSavedPot(SubSelectionManager.GameName) is { } thumbnail)
                slot.Object.Find("MaskImage")?.Find("ThumbImage")?.Require<Image>().Sprite = new Sprite(thumbnail);
            else
                slot.Object.Find("MaskImage")?.Destroy();
            slotsBtns.Add(slot);
        }
        RefreshUIToFirst();
        _building = null;
    }

    /// <summary>
    /// A tap selects and opens at once. SelectedElementNo has to be set before LoadSaved, which
    /// checks it; false asks for viewing, not editing.
    /// </summary>
    private void ChooseSlot(int position)
    {
        PluginManager.Instance.PlaySound(CommonSound.ButtonClick);
        foreach (var (slot, i) in slotsBtns.Select((slot, i) => (slot, i)))
            Tint(slot, chosen: i == position);
        Pots.SelectedElementNo = position;
        Pots.CurSelectedThumb = ThumbOf(slotsBtns[position]);
        LoadSaved(false);
    }

    /// <summary>
    /// Null as soon as one link is missing: the mask, the image, its sprite or the texture.
    /// </summary>
    private static Texture? ThumbOf(Button slot) =>
        slot.Object.Find("MaskImage")?.Find("ThumbImage")?.Get<Image>()?.Sprite?.Texture;

    /// <summary>
    /// Without a MainUIManager the chosen slot is yellow and the others white, so the choice still
    /// shows.
    /// </summary>
    private static void Tint(Button slot, bool chosen) =>
        slot
            .Object.Find("BorderImage")
            ?.Require<Image>().Color = chosen
                ? MainUIManager.Instance?.PotBtnHighlightColor ?? Palette.Yellow
                : MainUIManager.Instance?.PotBtnNormalColor ?? Color.White;
}
