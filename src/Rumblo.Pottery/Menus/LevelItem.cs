/*
 * Shows one level as a button and turns a tap on it into the menu's selection. SetLevelInfo stores
 * the values together and UpdateUI redraws from them, as it does again whenever OnEnabled runs, so
 * the properties are the state and the scene objects mirror it. A thumbnail can come later through
 * SetLevelThumbTexture, which touches only the picture. A tap highlights the button through
 * LevelMenuUIManager, then hands the level's number to LevelSavesManager.
 */
using System.Globalization;
using Rumblo.Shell.Sounds;

namespace Rumblo.Pottery.Menus;

/// <summary>One button of the level menu: the level's thumbnail, its number and, once cleared, its stars.</summary>
public sealed class LevelItem : Component
{
    public required Label levelText { get; init; }
    public required Image levelThumb { get; init; }
    public required Image borderImage { get; init; }
    public required SceneObject starsImageParent { get; init; }

    public LevelItemData? LevelItemData { get; private set; }
    public int LevelNo { get; private set; }
    public int StarsEarned { get; private set; }
    public bool isCreated { get; private set; }
    public Texture? levelThumbTexture { get; private set; }

    /// <summary>The star images, in the order they stand.</summary>
    public IReadOnlyList<Image> starImages =>
        [.. starsImageParent.Children.Select(star => star.Get<Image>()).OfType<Image>()];

    private Button button => Object.Require<Button>();

    /// <summary>
    /// The entry's number wins over levelNo when an entry is given; without one the stars are 0.
    /// Leaving out the thumbnail drops the texture held before, so a picture that is read
    /// separately must be set after this call.
    /// </summary>
    public void SetLevelInfo(int levelNo, bool created, LevelItemData? entry = null, Texture? thumbnail = null)
    {
        (LevelNo, StarsEarned, isCreated, LevelItemData, levelThumbTexture) = (
            entry?.levelNo ?? levelNo,
            entry?.starsEarned ?? 0,
            created,
            entry,
            thumbnail
        );
        UpdateUI();
    }

    public void UpdateUI()
    {
        levelText.Text = string.Format(CultureInfo.InvariantCulture, isCreated ? "{0} (created)" : "{0}", LevelNo);
        levelThumb.Sprite = levelThumbTexture is { } texture ? new Sprite(texture) : LevelMenuUIManager.NoThumb;
        starsImageParent.Active = LevelSavesManager.LevelSaveData.IsLevelCleared(LevelNo);
        // UpdateUI runs on each enabling as well, so without the clearing one tap would run the
        // handler several times. Handlers added from outside are dropped with it.
        button.OnClicked.Clear();
        button.OnClicked.Add(OnLevelButtonClicked);
        SetStarToImages(StarsEarned);
    }

    public Texture? GetLevelThumbTexture() => levelThumbTexture;

    public void SetLevelThumbTexture(Texture? texture)
    {
        levelThumbTexture = texture;
        levelThumb.Sprite = texture is null ? LevelMenuUIManager.NoThumb : new Sprite(texture);
    }

    public void ResetStarImages() => SetStarToImages(0);

    /// <summary>The first <paramref name="stars"/> star images are lit.</summary>
    public void SetStarToImages(int stars)
    {
        // Without a store the sprites stay as they are and only the tint tells lit from unlit.
        // With stars = 2 and three images, i = 0 and 1 turn white and i = 2 gets an alpha of 0.35.
        var store = LevelSavesManager.Instance;
        foreach (var (star, i) in starImages.Select((star, i) => (star, i)))
        {
            if (store is not null)
                star.Sprite = i < stars ? store.StarFilledSprite : store.StarClearSprite;
            star.Color = i < stars ? Color.White : new Color(1, 1, 1, 0.35f);
        }
    }

    public void ResetBorderImageColor() => borderImage.Color = MainUIManager.Instance?.PotBtnNormalColor ?? Color.White;

    public void OnLevelButtonClicked()
    {
        if (LevelMenuUIManager.Instance is not { } menu)
            return;

        PluginManager.Instance.PlaySound(CommonSound.ButtonClick);
        menu.Highlight(this);
        menu.SetDeleteButtonInteractable(isCreated);
        if (LevelSavesManager.Instance is not { } store)
            return;

        // LoadLevel takes no level, so the selection is stored first. With the level editor
        // enabled a tap only selects, and loading is left to the menu's load button.
        store.SelectedLevelNo = LevelNo;
        if (!BuildConfigMethods.IsEnabledLevelEditor())
            store.LoadLevel();
    }

    protected override void OnEnabled() => UpdateUI();
}
