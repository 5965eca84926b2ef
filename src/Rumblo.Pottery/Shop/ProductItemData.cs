using System.Text.Json.Serialization;

namespace Rumblo.Pottery.Shop;

/// <summary>One product, as the purchase record stores it.</summary>
public sealed class ProductItemData
{
    public ProductItemData() { }

    /// <summary>A colour, which is known by its own text.</summary>
    public ProductItemData(int price, Color color)
    {
        (Price, Color) = (price, color);
        Id = FormattableString.Invariant($"RGBA({color.R:0.000}, {color.G:0.000}, {color.B:0.000}, {color.A:0.000})");
    }

    public ProductItemData(string id, int price, Sprite? sprite, ProductType type) =>
        (Id, Price, Sprite, ProductType) = (id, price, sprite, type);

    [JsonPropertyName("id")]
    public string Id { get; set; } = "";

    [JsonPropertyName("price")]
    public int Price { get; init; }

    // Internal rather than private, so that the generated record can reach it.
    [JsonInclude]
    internal bool purchased { get; set; }

    [JsonPropertyName("productType")]
    public ProductType ProductType { get; init; }

    [JsonPropertyName("color")]
    public Color Color { get; set; }

    [JsonIgnore]
    public Sprite? Sprite { get; set; }

    public bool IsPurchased() => purchased;

    public void SetPurchased(bool value) => purchased = value;
}
