namespace Rumblo.Coloring.Stickers;

/// <summary>The content of "tshirtData.json": one entry for each shirt, in the order of first saving.</summary>
public sealed record TShirtData
{
    public List<TShirtPage> tshirtPages { get; init; } = [];
}

/// <param name="pageName">The name of the page's picture file.</param>
public sealed record TShirtPage(string pageName, StickerData? stickerData);

/// <param name="stickerIndex">Its panel in the strip; -1 for none.</param>
/// <param name="position">On the page. Zero, like a zero scale, means that it was never set.</param>
public sealed record StickerData(int stickerIndex, Vector2 position, Vector2 scale);
