using Rumblo.Coloring.Brushes;

namespace Rumblo.Coloring.Stickers;

/// <summary>The content of "tshirtData.json": one entry for each shirt, in the order of first saving.</summary>
public sealed record TShirtData : IUsableRecord
{
    public List<TShirtPage> tshirtPages { get; set; } = [];

    public bool IsUsable() =>
        tshirtPages.All(page =>
            page is { pageName.Length: > 0 } && (page.stickerData is null || page.stickerData.IsUsable())
        );
}

/// <param name="pageName">The name of the page's picture file.</param>
public sealed record TShirtPage(string pageName, StickerData? stickerData);

/// <param name="stickerIndex">Its panel in the strip; -1 for none.</param>
/// <param name="position">On the page. Zero, like a zero scale, means that it was never set.</param>
public sealed record StickerData(int stickerIndex, Vector2 position, Vector2 scale)
{
    // A position that was never set is stored as minus infinity.
    public bool IsUsable() =>
        stickerIndex >= -1
        && stickerIndex <= PaintBox.Stickers.Count
        && !float.IsNaN(position.X)
        && !float.IsNaN(position.Y)
        && float.IsFinite(scale.X)
        && float.IsFinite(scale.Y)
        && scale.X >= 0
        && scale.Y >= 0;
}
