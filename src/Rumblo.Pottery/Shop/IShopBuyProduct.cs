namespace Rumblo.Pottery.Shop;

public interface IShopBuyProduct
{
    /// <returns>Whether it was sold.</returns>
    bool BuyItem(ProductItem item, int price);
}
