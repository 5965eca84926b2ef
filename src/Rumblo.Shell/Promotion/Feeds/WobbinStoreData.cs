namespace Rumblo.Shell.Promotion.Feeds;

/// <summary>The store feed.</summary>
public sealed record WobbinStoreData : IFeedData
{
    public WobbinStoreDimensionsBlock?[] blockDimensions { get; set; } = [];
    public WobbinStoreItemSerializable[] data { get; set; } = [];

    public IReadOnlyList<object> Entries() => data;

    public IEnumerable<string> Media() => data.Select(tile => tile.imageURL);
}

/// <summary>The size in pixels of the pictures of one shape of tile, such as "2x1".</summary>
public sealed record WobbinStoreDimensionsBlock(string block = "", int width = 0, int height = 0);

/// <summary>One tile. Its size is in cells of the grid.</summary>
public sealed record WobbinStoreItemSerializable(
    string title = "",
    string imageURL = "",
    string appLink = "",
    int blockHeight = 0,
    int blockWidth = 0,
    string tags = ""
)
{
    public override string ToString() =>
        $"Title: {title}\nImage URL: {imageURL}\nApp Link: {appLink}\nBlock Height: {blockHeight}\nBlock Width: {blockWidth}\nTags: {tags}";
}
