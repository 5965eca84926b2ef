/*
 * Lets an achievement go only from Locked to Unlocked to Claimed; a call out of turn does nothing.
 * Each step redraws the product button.
 */
namespace Rumblo.Pottery.Shop;

/// <summary>Makes the product button beside it an achievement's: locked, then unlocked, then claimed.</summary>
public sealed class AchievementItem : Component
{
    public AchievementScriptable? achievementScriptable { get; init; }
    public ProductItem? productItem { get; init; }
    public AchievementStatus achievementStatus { get; set; }

    public void UpdateUI() => productItem?.UpdateUI();

    public void UnlockAchievement()
    {
        if (achievementStatus != AchievementStatus.Locked)
            return;
        achievementStatus = AchievementStatus.Unlocked;
        UpdateUI();
    }

    public void ClaimAchievementOnly() => ClaimAcv(callPurchase: false);

    public void ClaimAcv(bool callPurchase)
    {
        if (achievementStatus != AchievementStatus.Unlocked)
            return;
        // Set before Purchase, because a sale calls ClaimAchievementOnly on this same item, and
        // the check above must then stop a second claim.
        achievementStatus = AchievementStatus.Claimed;
        if (callPurchase)
            productItem?.Purchase();
        UpdateUI();
    }

    protected override void OnCreated() => UpdateUI();
}
