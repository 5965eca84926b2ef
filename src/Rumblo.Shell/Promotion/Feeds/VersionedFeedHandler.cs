/*
 * Compares the server's version with the stored one and loads from the cache if they match and the
 * files are there, or else downloads the feed, its media and last the feed's copy. Without a
 * version from the server it falls back to the stored one. Derived classes fetch the media and
 * handle a failed request. Folder depends on LatestVersion, which RequestVersion or
 * UseStoredVersion must set before files are looked up.
 */
using Rumblo.Platform.Network;
using Rumblo.Shell.Files;

namespace Rumblo.Shell.Promotion.Feeds;

/// <summary>A feed whose media lie in a folder for each version. The old folder goes once the new one is complete.</summary>
public abstract class VersionedFeedHandler<TSelf, TData>(
    string versionPath,
    string versionPref,
    string directory,
    Feed<TData> feed
) : FeedHandler<TSelf>(versionPath, versionPref)
    where TSelf : VersionedFeedHandler<TSelf, TData>
    where TData : class, IFeedData
{
    /// <summary>The feed and all its media are cached.</summary>
    public bool CanLoad { get; protected set; }

    protected Feed<TData> Feed => feed;
    protected string Folder => $"{directory}/{LatestVersion}";

    /// <summary>
    /// An empty version is ruled out first, since Folder would then name no version's folder.
    /// </summary>
    public virtual bool CheckLocalFiles() => LatestVersion.Length > 0 && feed.IsCachedIn(Folder);

    protected override async Task CheckVersion()
    {
        if (!await RequestVersion())
        {
            EngineLog.Info("Version check failed");
            UseStoredVersion();
            return;
        }

        EngineLog.Info("Latest version: " + LatestVersion);
        CanLoad = LatestVersion == GetCurrentVersion() && CheckLocalFiles();
        if (CanLoad)
            EngineLog.Info("All required files are already downloaded.");
        else
            await DownloadFiles();
    }

    protected virtual Task<WebAnswer> RequestFeed() => feed.Request();

    protected abstract void OnFeedFailed(WebAnswer answer);

    protected virtual void OnFeedUnusable() => StorageManager.DeleteDirectory(directory);

    /// <returns>False at the first file that fails.</returns>
    protected abstract Task<bool> DownloadMedia(TData data);

    protected void UseStoredVersion()
    {
        LatestVersion = GetCurrentVersion();
        CanLoad = CheckLocalFiles();
    }

    protected Sprite? LoadSprite(string address) => FeedCache.LoadSprite(FeedCache.NameOf(Folder, address));

    private async Task DownloadFiles()
    {
        var answer = await RequestFeed();
        if (answer.Result != WebAnswer.Results.Success)
            OnFeedFailed(answer);
        else if (feed.Parse(answer.Text) is not { } data)
            OnFeedUnusable();
        else if (await DownloadMedia(data))
            await Complete(answer.Text);
    }

    private async Task Complete(string feedText)
    {
        await feed.WriteCopy(feedText);
        if (!CheckLocalFiles())
            return;

        // Must come before StoreVersion: it reads the old version from the setting, and would
        // afterwards find the new one and delete nothing.
        DeleteCurrentVersion();
        StoreVersion();
        CanLoad = true;
    }

    private void DeleteCurrentVersion()
    {
        // Where the file system ignores case, "V2" is the folder that "v2" has just been downloaded to.
        var stored = GetCurrentVersion();
        // With an empty version the path below would be the directory itself, and the new folder
        // would go with it.
        if (stored.Length == 0 || stored.Equals(LatestVersion, StringComparison.OrdinalIgnoreCase))
            return;

        EngineLog.Info($"Deleting {directory}/{stored}");
        StorageManager.DeleteDirectory($"{directory}/{stored}");
    }
}
