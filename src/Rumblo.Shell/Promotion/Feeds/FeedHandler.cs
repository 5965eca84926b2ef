using Rumblo.Platform.Network;

namespace Rumblo.Shell.Promotion.Feeds;

/// <summary>Compares the server's version of a feed with the stored one, once, and brings the cache up to date.</summary>
public abstract class FeedHandler<TSelf>(string versionPath, string versionPref) : SingletonComponent<TSelf>
    where TSelf : FeedHandler<TSelf>
{
    /// <summary>The check and any download have ended, well or not.</summary>
    public bool IsSettled { get; private set; }

    protected string LatestVersion { get; set; } = "";

    /// <returns>Empty when no download was ever completed.</returns>
    public string GetCurrentVersion() =>
        StoredSettings.GetString(versionPref) is var stored && FeedCache.IsSafeSegment(stored) ? stored : "";

    protected override void OnFirstFrame() =>
        StartTask(async () =>
        {
            try
            {
                await CheckVersion();
            }
            catch (Exception exception) when (SafeFile.IsFileError(exception))
            {
                EngineLog.Error($"{typeof(TSelf).Name} could not write its cache: {exception.Message}");
            }
            IsSettled = true;
        });

    protected abstract Task CheckVersion();

    /// <summary>Sets <see cref="LatestVersion"/>. A version that could not be a folder's name counts as no answer.</summary>
    protected async Task<bool> RequestVersion()
    {
        var answer = await FeedServer.Get(versionPath);
        if (answer.Result != WebAnswer.Results.Success)
            return false;

        var version = answer.Text.Trim();
        if (!FeedCache.IsSafeSegment(version))
        {
            EngineLog.Warning($"The version in {versionPath} is not a plain name, and is ignored.");
            return false;
        }
        LatestVersion = version;
        return true;
    }

    protected void StoreVersion()
    {
        StoredSettings.Set(versionPref, LatestVersion);
        StoredSettings.Save();
    }
}
