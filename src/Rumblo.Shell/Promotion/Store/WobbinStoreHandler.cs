/*
 * Keeps a copy of the store feed with its pictures, and turns it into tiles on the current scene's
 * canvas. The base class runs the version check and download through the overrides here, and
 * LoadStore waits for CanLoad before LoadWobbinStore builds the tiles. A scene's WobbinStoreCanvas
 * registers itself when created; when destroyed it calls DestroyStore before RemoveStoreCanvas,
 * since the tiles are reached through the canvas. ShowWobbinStore and HideWobbinStore swap the
 * click listeners and keep the back key in step.
 */
using Rumblo.Platform.Network;
using Rumblo.Shell.Analytics;
using Rumblo.Shell.Navigation;
using Rumblo.Shell.Packs;
using Rumblo.Shell.Promotion.Feeds;

namespace Rumblo.Shell.Promotion.Store;

/// <summary>Keeps the store feed, and builds its tiles on the canvas of whichever scene offers the store.</summary>
public sealed class WobbinStoreHandler()
    : VersionedFeedHandler<WobbinStoreHandler, WobbinStoreData>(
        FeedPaths.StoreVersion,
        WobbinStoreVersionPref,
        WobbinStoreDir,
        new(
            FeedPaths.Store,
            FeedCache.NameOf(WobbinStoreDir, FeedPaths.Store),
            count => EngineLog.Info($"WobbinStoreData Count: {count}"),
            error => EngineLog.Error("WobbinStoreData parsing failed: " + error.Message)
        )
    )
{
    public const string WobbinStoreVersionPref = "WobbinStoreVersion";
    private const string WobbinStoreDir = "WobbinStore";

    // The sizes come from the server, which must not be able to ask for all memory.
    private const int LongestSide = 2048;

    public required IReadOnlyDictionary<(int Width, int Height), Template> TileTemplates { get; init; }

    /// <summary>When set, it stands in for the feed, and nothing is requested.</summary>
    public TextAsset? testJson { get; set; }

    private WobbinStoreCanvas? _storeCanvas;
    private bool _isShowing;
    private Routine? _loading;

    public void LoadStore()
    {
        // Ends an earlier wait, so that repeated calls do not each build the tiles.
        _loading?.Stop();
        _loading = this.WaitUntilAndInvoke(() => CanLoad, LoadWobbinStore);
    }

    public void SetStoreCanvas(WobbinStoreCanvas canvas)
    {
        _storeCanvas = canvas;
        canvas.showButton.OnClicked.Add(ShowWobbinStore);
    }

    public void RemoveStoreCanvas() => _storeCanvas = null;

    public void DestroyStore()
    {
        _loading?.Stop();
        DestroyTiles();
    }

    public void LoadWobbinStore()
    {
        // If the feed may not be loaded yet, no canvas is set or no feed can be read, the method
        // leaves the present tiles and the show button as they are.
        if (
            !CanLoad
            || _storeCanvas is not { } store
            || (testJson is null ? Feed.ReadCopy() : Feed.Parse(testJson.Text)) is not { } feed
        )
            return;

        DestroyTiles();
        foreach (var tile in feed.data)
        {
            // A size without a template is skipped and the other tiles still appear. With the
            // templates of StorePanel, a 3x1 tile would be left out.
            if (!TileTemplates.TryGetValue((tile.blockWidth, tile.blockHeight), out var template))
                continue;
            var item = template.Instantiate(store.content).Require<WobbinStoreItem>();
            item.SetImage(LoadSprite(tile.imageURL));
            item.SetAppLink(tile.appLink);
            item.ShowBadges(tile.tags);
        }
        store.showButton.Object.Active = true;
    }

    public void ShowWobbinStore()
    {
        if (_storeCanvas is not { } store)
            return;

        store.canvas.Active = true;
        AnalyticsHandler.LogEvent("wobbin_store", ("open_count", "count"));
        // While the store is open only the hide button is listened to, so another click on the
        // show button cannot log a second opening.
        store.showButton.OnClicked.Remove(ShowWobbinStore);
        store.hideButton.OnClicked.Add(HideWobbinStore);
        _isShowing = true;
        // The back key raises the hide button's click instead of calling HideWobbinStore, so the
        // panel's own closing action and the click sound run too.
        SystemBackHandler.SetCurrentPopUp(SystemBackHandler.PopUps.WobbinStore, store.hideButton.OnClicked.Raise);
    }

    /// <summary>
    /// Call this only while the store is shown: it adds ShowWobbinStore to the show button again,
    /// and a call without an opening before it would add it twice.
    /// </summary>
    public void HideWobbinStore()
    {
        if (_storeCanvas is not { } store)
            return;

        store.hideButton.OnClicked.Remove(HideWobbinStore);
        store.showButton.OnClicked.Add(ShowWobbinStore);
        // Cleared before the pop-up is set to None, or LateUpdate would take the closed store for
        // an open one and claim the back key again.
        _isShowing = false;
        SystemBackHandler.SetCurrentPopUp(SystemBackHandler.PopUps.None);
    }

    // A dialog over the store, such as the gate before a tile's link, hands the back key to nobody when it closes.
    protected override void LateUpdate()
    {
        if (_isShowing && _storeCanvas is { } store && SystemBackHandler.CurrentPopUp == SystemBackHandler.PopUps.None)
            SystemBackHandler.SetCurrentPopUp(SystemBackHandler.PopUps.WobbinStore, store.hideButton.OnClicked.Raise);
    }

    protected override Task CheckVersion()
    {
        // With a test text loading is allowed at once and the base check is skipped. Otherwise
        // CanLoad goes back to false and the base class takes over.
        CanLoad = testJson is not null;
        return CanLoad ? Task.CompletedTask : base.CheckVersion();
    }

    protected override void OnFeedFailed(WebAnswer answer) => UseStoredVersion();

    protected override void OnFeedUnusable()
    {
        EngineLog.Error("Wobbin Store json parsing failed");
        base.OnFeedUnusable();
    }

    /// <summary>
    /// Succeeds only if every tile has a usable shape and its picture is cached. The first failure
    /// ends the work, so later pictures are not requested.
    /// </summary>
    protected override async Task<bool> DownloadMedia(WobbinStoreData data)
    {
        Dictionary<string, WobbinStoreDimensionsBlock> shapes = [];
        // TryAdd is false for a block that is already there, so a duplicate or null entry makes
        // the whole feed fail.
        if (!data.blockDimensions.All(shape => shape is not null && shapes.TryAdd(shape.block, shape)))
            return false;

        foreach (var tile in data.data)
        {
            // A tile 2 wide and 1 high looks for the block "2x1". The pattern below turns down a
            // missing block as well as a side of 0 or 2049.
            var key = $"{tile.blockWidth}x{tile.blockHeight}";
            if (
                shapes.GetValueOrDefault(key)
                is not { width: > 0 and <= LongestSide, height: > 0 and <= LongestSide } shape
            )
            {
                EngineLog.Error("Block dimension not found for " + key);
                return false;
            }
            // CachePicture returns null when it succeeds, so anything else counts as a failure.
            if (await FeedServer.CachePicture(tile.imageURL, Folder, shape.width, shape.height) is not null)
                return false;
        }
        return true;
    }

    /// <summary>
    /// Does nothing without a canvas. Reverse copies the list, so destroying tiles does not disturb
    /// the loop.
    /// </summary>
    private void DestroyTiles()
    {
        foreach (var tile in _storeCanvas?.content.Children.Reverse() ?? [])
            tile.DestroyNow();
    }
}
