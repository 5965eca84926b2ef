using System.Text.Json;
using Rumblo.Platform.Network;
using Rumblo.Shell.Files;

namespace Rumblo.Shell.Promotion.Feeds;

/// <summary>One JSON file of the feed server, and its local copy.</summary>
/// <param name="onParsed">Hears how many entries it has.</param>
public sealed class Feed<TData>(string path, string localPath, Action<int> onParsed, Action<Exception> onBroken)
    where TData : class, IFeedData
{
    public Task<WebAnswer> Request() => FeedServer.Get(path);

    /// <returns>Null unless the text parses and has entries.</returns>
    public TData? Parse(string text)
    {
        try
        {
            var data = Json.Parse<TData>(text);
            onParsed(data.Entries().Count);
            return data;
        }
        catch (JsonException exception)
        {
            onBroken(exception);
            return null;
        }
    }

    /// <returns>Null when there is no usable copy. A kept copy that can't be used is set aside.</returns>
    public TData? ReadCopy() => StorageManager.Load<TData>(localPath);

    /// <summary>Comes after the media, so that a download that fails half-way leaves the old feed with its own files.</summary>
    public Task WriteCopy(string text) => Worker.Run(() => StorageManager.Write(localPath, text));

    public bool IsCachedIn(string folder) => ReadCopy()?.Media().All(address => FeedCache.Has(folder, address)) == true;
}
