/*
 * Describes one goal by a condition and up to two amounts, and derives its id and its sentence for
 * the player from them. Desc picks a sentence by condition, and Text fills in the numbers and then
 * the reward's name. Both are worked out at each read, so SetAmount and SetAmount2 change them at
 * once.
 */
using System.Globalization;

namespace Rumblo.Pottery.Shop;

/// <summary>Something to achieve, and the product that it unlocks.</summary>
public sealed class AchievementScriptable(int amount = 4)
{
    public UnlockConditionType UnlockConditionType { get; init; }

    /// <summary>Stars, coins, a level, items, or a number of levels, as the condition has it.</summary>
    public int Amount { get; private set; } = amount;

    /// <summary>The stars in each level, for <see cref="UnlockConditionType.MultiLevelsWithStars"/>.</summary>
    public int Amount2 { get; private set; } = 4;

    public ProductType ProductType { get; init; }
    public Color Color { get; set; } = new(1, 0, 0);
    public Sprite? Sprite { get; set; }

    /// <summary>Its state in this run.</summary>
    public AchievementStatus AchievementStatus { get; set; }

    /// <summary>
    /// With Amount2 at 4 and Amount at 3 this is acv_MultiLevelsWithStars_4_3. Other conditions
    /// leave Amount2 out.
    /// </summary>
    public string Id =>
        UnlockConditionType == UnlockConditionType.MultiLevelsWithStars
            ? $"acv_{UnlockConditionType}_{Amount2}_{Amount}"
            : $"acv_{UnlockConditionType}_{Amount}";

    /// <summary>
    /// The case for a single level must stand before the general one, or it would never be reached.
    /// For 4 stars in 3 levels the gaps get 4, 3 and the reward, in that order.
    /// </summary>
    public string Desc =>
        UnlockConditionType switch
        {
            UnlockConditionType.MultiLevelsWithStars when Amount == 1 => InAnyLevel(Amount2),
            UnlockConditionType.MultiLevelsWithStars => Text(
                "get_stars_in_multilevel_to_unlock",
                "Get {0} stars each in {1} levels to unlock {2}",
                Amount2,
                Amount
            ),
            UnlockConditionType.CollectTotalCoins => Text(
                "collect_coins_to_unlock",
                "Collect total of {0} coins to unlock {1}",
                Amount
            ),
            UnlockConditionType.ReachedAtLevel => Text(
                "reach_level_to_unlock",
                "Reach level {0} to unlock {1}",
                Amount
            ),
            UnlockConditionType.PurchasedShopItems => Text(
                "purchase_items_to_unlock",
                "Purchase {0} items in shop to unlock {1}",
                Amount
            ),
            _ => InAnyLevel(Amount),
        };

    /// <summary>
    /// Goes in after the numbers, so its gap is {1} after one number and {2} after two.
    /// </summary>
    private string Reward =>
        ProductType switch
        {
            ProductType.Shape => "shape",
            ProductType.Mandala => "mandala",
            _ => "color",
        };

    public void SetAmount(int value) => Amount = value;

    public void SetAmount2(int value) => Amount2 = value;

    /// <summary>
    /// The bound is inclusive: 4 stars satisfy an Amount of 4, and 3 don't. A condition outside the
    /// enum is never satisfied.
    /// </summary>
    public bool IsConditionSatisfied(int stars) => Enum.IsDefined(UnlockConditionType) && stars >= Amount;

    private string InAnyLevel(int stars) =>
        Text("get_stars_in_level_to_unlock", "Get {0} stars in any level to unlock {1}", stars);

    /// <summary>A translation may mark its gaps with square brackets. The last gap is the reward.</summary>
    private string Text(string id, string usual, params object[] numbers) =>
        string.Format(
            CultureInfo.InvariantCulture,
            BuildConfigMethods.GetLocalizedText(id, usual).Replace('[', '{').Replace(']', '}'),
            [.. numbers, Reward]
        );
}
