/*
 * Names the kinds of product; Color is the default value.
 */
namespace Rumblo.Pottery.Shop;

public enum ProductType
{
    Color,
    Shape,
    Mandala,
}
