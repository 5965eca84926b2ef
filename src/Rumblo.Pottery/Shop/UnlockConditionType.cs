/*
 * Lists unlock conditions, numbered from 0 in the order written.
 */
namespace Rumblo.Pottery.Shop;

public enum UnlockConditionType
{
    SingleLevelStars,
    MultiLevelsWithStars,
    CollectTotalCoins,
    ReachedAtLevel,
    PurchasedShopItems,
}
