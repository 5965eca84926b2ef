namespace Rumblo.Shell.Promotion;

/// <summary>Shows another app's store page inside this one, where the platform can. This one can't.</summary>
public static class NativeAppStoreHandler
{
    public static void OpenApp(string appleAppId, string campaignParameter, string storeLink) { }

    public static void DismissProductOverlay() { }
}
