using System.Globalization;
using Rumblo.Platform;
using Rumblo.Shell.Ads;
using Rumblo.Shell.Rating;
using Rumblo.Shell.RemoteSettings;
using Rumblo.Shell.Startup;

namespace Rumblo.Shell;

public sealed partial class PluginManager
{
    private RateUsDialogHandler RateUs => field ??= Object.Require<RateUsDialogHandler>();

    /// <summary>True until a probe has found otherwise.</summary>
    public static bool HasInternetConnection(Action? onNoInternetConnection = null)
    {
        if (!InternetConnectivityInitializer.HasInternet)
            onNoInternetConnection?.Invoke();
        return InternetConnectivityInitializer.HasInternet;
    }

    /// <summary>There the app asks for no consent and shows no ads.</summary>
    public static bool CountryIsRussia() =>
        RemoteConfigValues.GetString("Country") == "russia"
        || RegionInfo.CurrentRegion.Name.Equals("RU", StringComparison.OrdinalIgnoreCase);

    /// <summary>0 while ads are off or have not started.</summary>
    public float GetAdHeightInPixels() => AdsHandler.Instance.BannerSize.Y;

    public void OpenRateUsInStore() => LeaveApp(Device.Store.OpenAppPage);

    public void ShowRateUsDialog()
    {
        EngineLog.Info("Custom Rateus Called");
        OpenRateUsDialog(0);
    }

    public void OpenRateUsDialog(int index) => RateUs.OpenRateUsDialog(index);

    public void ShowNativeRateUs() => NativeRateUsHandler.ShowNativeRateUs();

    /// <summary>Asks for a review after a photo, if more than two pages were opened since it last did.</summary>
    public void ShowRateUsDialogOnCamera()
    {
        if (cameraClickRateUsCounter <= 2)
            return;
        cameraClickRateUsCounter = 0;
        ShowNativeRateUs();
    }
}
