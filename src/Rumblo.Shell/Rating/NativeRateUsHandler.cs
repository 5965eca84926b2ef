using Rumblo.Platform;

namespace Rumblo.Shell.Rating;

public static class NativeRateUsHandler
{
    /// <summary>Whether anything is seen is the store's decision. Errors are only logged.</summary>
    public static void ShowNativeRateUs() => PluginManager.Instance.StartRoutine(Review());

    private static IEnumerator<Wait> Review()
    {
        var review = Device.Store.RequestReview();
        yield return Wait.For(review);
        if (review.Result is { } error)
            EngineLog.Info("Error launching review flow: " + error);
    }
}
