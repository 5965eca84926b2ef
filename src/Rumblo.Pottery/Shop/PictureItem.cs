/*
 * Gives shapes and mandalas their shared picture handling; the subclass's ProductType goes into
 * the product's data and so decides where a purchase is recorded.
 */
namespace Rumblo.Pottery.Shop;

/// <summary>The button of a product that is a picture.</summary>
public abstract class PictureItem : ProductItem
{
    public Sprite? Sprite { get; private set; }

    public void InitProduct(string id, Sprite sprite, int price) =>
        (Sprite, ProductItemData) = (sprite, new(id, price, sprite, ProductType));

    public void InitProduct(AchievementScriptable achievement) => Sprite = achievement.Sprite;

    public override void UpdateUI()
    {
        base.UpdateUI();
        ProductImage.Sprite = Sprite;
        ProductItemData?.Sprite = Sprite;
    }
}
