/*
 * Files a picture product under shapes in the purchase record.
 */
namespace Rumblo.Pottery.Shop;

public sealed class ShapeItem : PictureItem
{
    public override ProductType ProductType => ProductType.Shape;
}
