/*
 * Records purchases in one dictionary for each kind, and passes them through list properties when
 * read from or written to JSON. The dictionaries are what the code looks things up in, and they
 * keep the order in which products were added. AddProductItem and IsPurchased both find the right
 * one through ProductsOf.
 */
using System.Text.Json.Serialization;
using Products = System.Collections.Generic.OrderedDictionary<string, Rumblo.Pottery.Shop.ProductItemData>;

namespace Rumblo.Pottery.Shop;

/// <summary>What has been bought: kept by id, and stored as lists.</summary>
public sealed class ShopSaveData
{
    /// <summary>
    /// Reading gives a new list, so adding to it doesn't change the record. Setting it replaces the
    /// dictionary's contents.
    /// </summary>
    public List<ProductItemData> achievementsValues
    {
        get => [.. achievementsDict.Values];
        set => Refill(achievementsDict, value);
    }

    public List<ProductItemData> colorsValues
    {
        get => [.. colorsDict.Values];
        set => Refill(colorsDict, value);
    }

    public List<ProductItemData> shapesValues
    {
        get => [.. shapesDict.Values];
        set => Refill(shapesDict, value);
    }

    public List<ProductItemData> mandalaValues
    {
        get => [.. mandalaDict.Values];
        set => Refill(mandalaDict, value);
    }

    /// <summary>
    /// Left out of the JSON, because the list property beside it already carries the same products.
    /// </summary>
    [JsonIgnore]
    public Products achievementsDict { get; } = [];

    [JsonIgnore]
    public Products colorsDict { get; } = [];

    [JsonIgnore]
    public Products shapesDict { get; } = [];

    [JsonIgnore]
    public Products mandalaDict { get; } = [];

    /// <summary>The record keeps no status, so every achievement reads as locked.</summary>
    public AchievementStatus GetAchievementStatus(AchievementScriptable achievement) => AchievementStatus.Locked;

    public void AddProductItem(ProductItemData? product)
    {
        if (product is null)
            return;
        product.SetPurchased(true);
        // A product with the same id is replaced, so buying twice leaves one entry. A type without
        // a dictionary is ignored.
        ProductsOf(product.ProductType)?[product.Id] = product;
    }

    /// <summary>
    /// Being in the record is what counts; the product's own purchased flag isn't looked at.
    /// </summary>
    public bool IsPurchased(ProductItem? item) =>
        item?.GetId() is { } id && ProductsOf(item.ProductType)?.ContainsKey(id) == true;

    private static void Refill(Products products, List<ProductItemData> stored)
    {
        products.Clear();
        // OfType drops null entries from the stored list. Of two with the same id, the later one
        // stays.
        foreach (var product in stored.OfType<ProductItemData>())
            products[product.Id] = product;
    }

    private Products? ProductsOf(ProductType type) =>
        type switch
        {
            ProductType.Color => colorsDict,
            ProductType.Shape => shapesDict,
            ProductType.Mandala => mandalaDict,
            _ => null,
        };
}
