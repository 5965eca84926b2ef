/*
 * Draws a paint, for sale or to be earned, by tinting the product picture.
 */
namespace Rumblo.Pottery.Shop;

public sealed class ColorItem : ProductItem
{
    public Color Color { get; private set; } = new(1, 0, 0);

    public override ProductType ProductType => ProductType.Color;

    public void InitProduct(Color color, int price) => (Color, ProductItemData) = (color, new(price, color));

    /// <summary>
    /// Sets no ProductItemData, so the price reads as 0 and Purchase can't sell it.
    /// </summary>
    public void InitProduct(AchievementScriptable achievement) => Color = achievement.Color;

    public override void UpdateUI()
    {
        base.UpdateUI();
        ProductImage.Color = Color;
        ProductItemData?.Color = Color;
    }
}
