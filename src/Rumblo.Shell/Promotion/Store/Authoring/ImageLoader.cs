using Rumblo.Platform.Network;

namespace Rumblo.Shell.Promotion.Store.Authoring;

public static class ImageLoader
{
    /// <summary>Shows a picture from the web on an image. A failure is logged, and leaves the image as it was.</summary>
    public static IEnumerator<Wait> LoadImage(string address, Image image)
    {
        var request = Web.Send(HttpMethod.Get, address, AppConfig.Number("FeedTimeoutSeconds"));
        yield return Wait.For(request);
        if (request.Result.Result != WebAnswer.Results.Success)
        {
            EngineLog.Info($"{request.Result.Result}: {address}");
            yield break;
        }

        var decoding = Worker.Run(() => PictureFormats.Decode(request.Result.Body));
        yield return Wait.For(decoding);
        if (decoding.IsCompletedSuccessfully)
            image.Sprite = new Sprite(decoding.Result) { Pivot = Anchor.BottomLeft };
        else
            EngineLog.Info($"{decoding.Exception?.InnerException?.Message} {address}");
    }
}
