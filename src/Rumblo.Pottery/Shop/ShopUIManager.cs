/*
 * Builds the shop's item buttons when the component becomes the instance, and brings their state
 * in line with ShopManager. GenerateProductItemsUI clears and rebuilds both groups, then ends in
 * RefreshShopItemsPrices, which itself starts with RefreshAcvCount, so either refresh can also run
 * alone on the items already there.
 */
namespace Rumblo.Pottery.Shop;

/// <summary>The shop's screen: a button for each achievement, and one for each colour that is not free.</summary>
public sealed class ShopUIManager : FirstInstanceComponent<ShopUIManager>
{
    private const int ColorPrice = 100;

    /// <summary>Its parent is the badge, which shows while there is something to claim.</summary>
    public required Label acvCountText { get; init; }

    public required SceneObject colorItemsParent { get; init; }
    public required SceneObject colorAcvItemsParent { get; init; }
    public required Template colorProductTemplate { get; init; }
    public required Template colorAcvProductTemplate { get; init; }
    public Button? freeCoinsRewardButton { get; init; }

    public void GenerateProductItemsUI()
    {
        if (ShopManager.Instance is not { } shop)
            return;

        // ToList takes a copy, so that destroying items can't disturb the children being walked.
        // Clearing first keeps a second call from doubling the items.
        foreach (var old in colorAcvItemsParent.Children.Concat(colorItemsParent.Children).ToList())
            old.DestroyNow();
        foreach (var achievement in shop.GetAllColorAchievementsList())
        {
            var item = colorAcvProductTemplate.Instantiate(colorAcvItemsParent).Require<ColorItem>();
            item.InitProduct(achievement);
            item.Object.Add(new AchievementItem { achievementScriptable = achievement, productItem = item });
        }
        // The list's order decides what is left out: if INIT_FREE_COLORS were 10, the eleventh
        // colour would be the first to get a button.
        foreach (var color in shop.GetAllColorList().Skip(ShopManager.INIT_FREE_COLORS))
            colorProductTemplate.Instantiate(colorItemsParent).Require<ColorItem>().InitProduct(color, ColorPrice);
        RefreshShopItemsPrices();
    }

    public void RefreshAcvCount()
    {
        var claimable = 0;
        foreach (var item in colorAcvItemsParent.GetAllInChildren<AchievementItem>())
        {
            // Only Unlocked counts towards the badge; an item in another state still has its UI
            // updated.
            var status = ShopManager.GetAchievementStatus(item);
            if (status == AchievementStatus.Claimed)
                item.ClaimAchievementOnly();
            else if (status == AchievementStatus.Unlocked)
            {
                claimable++;
                item.UnlockAchievement();
            }
            item.UpdateUI();
        }
        acvCountText.Object.Parent?.Active = claimable > 0;
        acvCountText.Text = $"{claimable}";
    }

    public void RefreshShopItemsPrices()
    {
        RefreshAcvCount();
        foreach (var item in colorItemsParent.GetAllInChildren<ColorItem>())
        {
            // Both outcomes are applied, so a repeated refresh follows a change in either
            // direction.
            if (ShopManager.IsPurchased(item))
                item.PurchaseFree();
            else
                item.RemovePurchase();
        }
    }

    protected override void OnBecameInstance()
    {
        GenerateProductItemsUI();
        freeCoinsRewardButton?.Object.Active = false;
        // The button is looked up again when the delay ends, and without one nothing happens.
        this.Invoke(() => freeCoinsRewardButton?.Object.Active = true, 2);
    }
}
