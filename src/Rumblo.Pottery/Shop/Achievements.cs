/*
 * Holds the colours to earn, built together on first use and then shared, so a status set on one
 * is seen by everyone who reads the list.
 */
namespace Rumblo.Pottery.Shop;

public static class Achievements
{
    private static readonly RunLocal<IReadOnlyList<AchievementScriptable>> Earned = new(static () =>
        [
            Earn(0xFFD700, UnlockConditionType.SingleLevelStars, 4),
            Earn(0xC0C8D8, UnlockConditionType.MultiLevelsWithStars, 3),
            Earn(0xB87333, UnlockConditionType.CollectTotalCoins, 500),
            Earn(0x1B1B2F, UnlockConditionType.ReachedAtLevel, 10),
            Earn(0xB9F5D8, UnlockConditionType.PurchasedShopItems, 5),
        ]
    );

    /// <summary>The colours that can be earned. They keep their state for the run.</summary>
    public static IReadOnlyList<AchievementScriptable> All => Earned.Value;

    /// <summary>
    /// Leaves Amount2 at its default of 4, so the entry for several levels asks for 4 stars in each
    /// of 3.
    /// </summary>
    private static AchievementScriptable Earn(uint rgb, UnlockConditionType condition, int amount) =>
        new(amount) { Color = Color.Hex(rgb), UnlockConditionType = condition };
}
