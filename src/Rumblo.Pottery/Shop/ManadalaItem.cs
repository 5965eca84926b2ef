/*
 * Files a picture product under mandalas in the purchase record.
 */
namespace Rumblo.Pottery.Shop;

public sealed class ManadalaItem : PictureItem
{
    public override ProductType ProductType => ProductType.Mandala;
}
