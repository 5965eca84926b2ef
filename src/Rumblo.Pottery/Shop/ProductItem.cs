/*
 * Runs one product button from display to sale. UpdateUIBasic chooses between an achievement's
 * status, the purchased text and a price, and sets whether the button can be pressed. Purchase
 * asks the seller, marks the product if it was sold, and redraws. Clicks that the disabled button
 * doesn't take are answered in OnClick.
 */
using Rumblo.Shell.Sounds;

namespace Rumblo.Pottery.Shop;

/// <summary>The button of one product. With an <see cref="AchievementItem"/> beside it, it is earned and not bought.</summary>
public abstract class ProductItem : Component, IClick
{
    public required Image ProductImage { get; init; }
    public required Label priceText { get; init; }
    public required Button buyButton { get; init; }
    public Image? lockedImage { get; init; }
    public Label? descText { get; init; }

    public ProductItemData? ProductItemData { get; set; }

    /// <summary>The shop, unless another seller is given.</summary>
    public IShopBuyProduct? shopBuyProduct { get; set; }

    public abstract ProductType ProductType { get; }

    /// <summary>
    /// Looked up at each use, so it doesn't matter which of the two components is added first.
    /// </summary>
    private AchievementItem? Achievement => Object.Get<AchievementItem>();

    public int GetPrice() => ProductItemData?.Price ?? 0;

    public string? GetId() => ProductItemData?.Id;

    /// <summary>True for the button of an achievement.</summary>
    public bool GetItemType() => Achievement is not null;

    public virtual void UpdateUI() => UpdateUIBasic();

    public void PurchaseButtonPressed() => Purchase();

    public bool Purchase()
    {
        // Without product data or a seller nothing is sold. An achievement is offered at 0,
        // whatever its data says.
        var sold = ProductItemData is not null && shopBuyProduct?.BuyItem(this, GetItemType() ? 0 : GetPrice()) == true;
        if (sold)
        {
            Achievement?.ClaimAchievementOnly();
            ProductItemData?.SetPurchased(true);
        }
        // Redraws after a refusal too, so the button shows the present balance.
        UpdateUI();
        return sold;
    }

    /// <summary>A paint that costs more coins than there are shakes its head, so that a child who can't read sees why nothing came.</summary>
    public void OnClick(Pointer pointer)
    {
        // What gets past this is a product that costs too much: with 25 coins, a picture at 150
        // has a disabled button and shakes.
        if (
            buyButton.Interactable
            || Achievement is not null
            || ProductItemData is not { } product
            || product.IsPurchased()
        )
            return;
        PluginManager.Instance.PlaySound(CommonSound.WrongFeedback);
        Transform.ShakeRotation(10, 0.45f, vibrato: 8);
    }

    /// <summary>
    /// Changes only the product's own flag. It neither asks the seller nor touches the balance or
    /// the stored record.
    /// </summary>
    public void PurchaseFree() => Mark(purchased: true);

    public void RemovePurchase() => Mark(purchased: false);

    public void UpdateUIBasic()
    {
        var achievement = Achievement;
        descText?.Text = achievement?.achievementScriptable?.Desc ?? "";
        lockedImage?.Object.Active = achievement is not null;
        // Only an achievement with a badge hides this label. Without a badge, the label is where
        // its status is read.
        priceText.Object.Active = achievement is null || lockedImage is null;

        // The shop's answer replaces the status that the item held.
        if (achievement is not null)
            ShowStatus(achievement.achievementStatus = ShopManager.GetAchievementStatus(achievement));
        else if (ProductItemData?.IsPurchased() == true)
            (priceText.Text, buyButton.Interactable) = (
                BuildConfigMethods.GetLocalizedText("purchased_text", "PURCHASED"),
                false
            );
        else
            (priceText.Text, buyButton.Interactable) = ($"${GetPrice()}", ShopManager.IsPurchasable(GetPrice()));
    }

    protected override void OnFirstFrame()
    {
        buyButton.OnClicked.Add(PurchaseButtonPressed);
        UpdateUI();
        // Keeps a seller that was given before the first frame.
        shopBuyProduct ??= ShopManager.Instance;
    }

    private void Mark(bool purchased)
    {
        ProductItemData?.SetPurchased(purchased);
        UpdateUI();
    }

    /// <summary>
    /// Only an unlocked achievement can be pressed, as the others are either not yet earned or
    /// already taken.
    /// </summary>
    private void ShowStatus(AchievementStatus status)
    {
        var shop = ShopManager.Current;
        var (text, badge) = status switch
        {
            AchievementStatus.Claimed => ("CLAIMED", shop.CheckedSprite),
            AchievementStatus.Unlocked => ("CLAIM", shop.UnlockedSprite),
            _ => ("LOCKED", shop.LockedSprite),
        };
        (priceText.Text, buyButton.Interactable) = (text, status == AchievementStatus.Unlocked);
        lockedImage?.Sprite = badge;
    }
}
