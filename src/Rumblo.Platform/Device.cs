using Rumblo.Platform.Ads;
using Rumblo.Platform.Analytics;
using Rumblo.Platform.Consent;
using Rumblo.Platform.Display;
using Rumblo.Platform.Gallery;
using Rumblo.Platform.Gaming;
using Rumblo.Platform.Links;
using Rumblo.Platform.Network;
using Rumblo.Platform.Notifications;
using Rumblo.Platform.RemoteSettings;
using Rumblo.Platform.Store;

namespace Rumblo.Platform;

/// <summary>
/// What the device and outside services provide. Each is its desktop form unless a port or a test has put its own
/// here before the first frame.
/// </summary>
public static class Device
{
    public static IGallery Gallery
    {
        get => field ??= new FolderGallery();
        set;
    }

    public static ILinks Links
    {
        get => field ??= new DesktopLinks();
        set;
    }

    public static IAnalytics Analytics
    {
        get => field ??= new FileAnalytics();
        set;
    }

    public static IConnectivity Connectivity
    {
        get => field ??= new HttpConnectivity();
        set;
    }

    public static IRemoteSettings RemoteSettings
    {
        get => field ??= new HttpRemoteSettings();
        set;
    }

    public static IConsent Consent
    {
        get => field ??= new StoredConsent();
        set;
    }

    public static IAdNetwork Ads
    {
        get => field ??= new HouseAdNetwork();
        set;
    }

    public static IGamingServices GamingServices
    {
        get => field ??= new NoGamingServices();
        set;
    }

    public static INotifications Notifications
    {
        get => field ??= new StoredNotifications(DesktopNotice.Show);
        set;
    }

    public static IDisplay Display
    {
        get => field ??= new FixedDisplay(View.Rect);
        set;
    }

    public static IInstalledApps InstalledApps
    {
        get => field ??= new UnknownInstalledApps();
        set;
    }

    public static IStore Store
    {
        get => field ??= new WebStore();
        set;
    }
}
