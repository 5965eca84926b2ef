using Rumblo.Platform.Network;
using Rumblo.Shell.Files;

namespace Rumblo.Shell.Promotion.Feeds;

/// <summary>Requests to the server at "FeedBaseUrl", and to wherever its feeds say their pictures and videos are.</summary>
internal static class FeedServer
{
    private const float VideoPatience = 6;

    private static float TimeoutSeconds => AppConfig.Number("FeedTimeoutSeconds");

    public static Task<WebAnswer> Get(string path) =>
        Web.Send(HttpMethod.Get, $"{AppConfig.Text("FeedBaseUrl").TrimEnd('/')}/{path}", TimeoutSeconds);

    /// <summary>Caches a picture as a PNG of that size.</summary>
    /// <returns>The kind of failure, or null.</returns>
    public static Task<string?> CachePicture(string address, string folder, int width, int height) =>
        Cache(address, folder, TimeoutSeconds, file => PictureFormats.Decode(file, width, height).ToPng());

    /// <inheritdoc cref="CachePicture" path="/returns"/>
    public static Task<string?> CacheVideo(string address, string folder) =>
        Cache(address, folder, TimeoutSeconds * VideoPatience, file => file);

    private static async Task<string?> Cache(
        string address,
        string folder,
        float timeoutSeconds,
        Func<byte[], byte[]> convert
    )
    {
        const string Unusable = "DataProcessingError";
        if (FeedCache.NameOf(folder, address) is not { Length: > 0 } name)
            return Unusable;

        var answer = await Web.Send(HttpMethod.Get, address, timeoutSeconds);
        if (answer.Result != WebAnswer.Results.Success)
            return answer.Result.ToString();

        try
        {
            await Worker.Run(() => StorageManager.Write(name, convert(answer.Body)));
            return null;
        }
        catch (InvalidDataException)
        {
            return Unusable;
        }
    }
}
