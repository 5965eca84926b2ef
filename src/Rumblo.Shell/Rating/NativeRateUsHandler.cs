using Rumblo.Platform;

namespace Rumblo.Shell.Rating;

public static class NativeRateUsHandler
{
    /// <summary>
    /// The app's own prompt for a review. Whether anything is seen is the store's decision; errors are only logged.
    /// A store whose review would take the user out of the app is not asked: nobody chose to leave, and the one
    /// playing may be a child.
    /// </summary>
    public static void ShowNativeRateUs()
    {
        if (Device.Store.ReviewStaysInApp)
            PluginManager.Instance.StartRoutine(Review());
        else
            EngineLog.Info("The store's review would leave the app, so it was not asked for.");
    }

    /// <summary>A review that was chosen: one that leaves the app goes through the parental gate.</summary>
    public static void ShowChosenReview()
    {
        var shell = PluginManager.Instance;
        if (Device.Store.ReviewStaysInApp)
            shell.StartRoutine(Review());
        else
            shell.LeaveApp(() => shell.StartRoutine(Review()));
    }

    private static IEnumerator<Wait> Review()
    {
        var review = Device.Store.RequestReview();
        yield return Wait.For(review);
        if (review.Result is { } error)
            EngineLog.Info("Error launching review flow: " + error);
    }
}
