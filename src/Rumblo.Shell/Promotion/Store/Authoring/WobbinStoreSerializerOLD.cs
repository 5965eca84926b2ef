/*
 * Turns the tiles under a content box into JSON and back. PopulateItems describes the children and
 * keeps the records, and Serialize writes those with the content's width. Deserialize clears the
 * box, restores the width and builds one tile for each record it reads, without changing the kept
 * ones.
 */
namespace Rumblo.Shell.Promotion.Store.Authoring;

/// <summary>Writes a store that was laid out by hand as JSON, and lays it out again from that.</summary>
public sealed class WobbinStoreSerializerOLD : Component
{
    /// <summary>Its children are the tiles, anchored to its top left.</summary>
    public required Box content { get; init; }

    /// <summary>
    /// A snapshot, so tiles that are moved, added or rebuilt later stay out of Serialize until
    /// PopulateItems runs again. The content's width, by contrast, is read when Serialize is
    /// called.
    /// </summary>
    private List<WobbinStoreItemSerializableOLD> _items = [];

    protected override void OnFirstFrame() => PopulateItems();

    public void PopulateItems() => _items = [.. content.Object.Children.Select(Describe)];

    public string Serialize()
    {
        var json = Json.Write(new WobbinStoreSerializableOLD(content.Size.X, _items), indented: true);
        EngineLog.Info(json);
        return json;
    }

    public void Deserialize(string json)
    {
        var store = Json.Parse<WobbinStoreSerializableOLD>(json);
        // Reverse copies the children before the first is destroyed, so removing them does not
        // disturb the loop.
        foreach (var child in content.Object.Children.Reverse())
            child.DestroyNow();
        // Only the width is stored, so the height stays as it is.
        content.Size = content.Size with { X = store.contentWidth };
        foreach (var item in store.items)
            AddTile(item);
    }

    /// <summary>
    /// Each child of the content is expected to carry a WobbinStoreAppDataOLD, which holds what the
    /// box itself cannot tell.
    /// </summary>
    private static WobbinStoreItemSerializableOLD Describe(SceneObject tile)
    {
        var (box, app) = (tile.Transform.Box, tile.Require<WobbinStoreAppDataOLD>());
        return new(
            box.AnchoredPosition,
            box.Size,
            tile.Transform.Scale.XY,
            tile.Name,
            app.imageURL,
            app.platformSpecificURL
        );
    }

    private void AddTile(WobbinStoreItemSerializableOLD item)
    {
        // The stored position is applied from the top left, so it lands in the same spot only if
        // the described tile was anchored there too.
        var image = content
            .Object.AddImage(item.name + " Deserialized", null)
            .Place(Anchor.TopLeft, item.anchoredPosition.X, item.anchoredPosition.Y, item.size.X, item.size.Y);
        image.Transform.Scale = item.scale.WithZ();
        image.Object.Add(
            new WobbinStoreAppDataOLD { imageURL = item.imageURL, platformSpecificURL = item.platformSpecificURL }
        );
        image
            .Object.Add(new Button())
            .OnClicked.Add(() =>
            {
                EngineLog.Info("Clicked on " + item.name);
                EngineLog.Info("imageURL: " + item.imageURL);
                EngineLog.Info("PlatformSpecificURL: " + item.platformSpecificURL.GetPlatformSpecificURL());
            });
        // The picture comes later. Until then, and after a failed load, the tile has no sprite but
        // can still be clicked.
        image.StartRoutine(ImageLoader.LoadImage(item.imageURL, image));
    }
}
