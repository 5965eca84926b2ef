/*
 * Gives the app one static place to reach the device's services. Each property forwards to a field
 * of the PerRun object that Runs hands out: the getter creates the desktop form on its first read
 * and keeps it, and the setter replaces whatever is there. Services can also reach each other
 * through here. WebStore, for one, asks for Links at each call, so a replaced Links serves it too.
 */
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
    /// <summary>
    /// A fresh PerRun has only null fields, so no service is constructed until its property is
    /// first read.
    /// </summary>
    private static readonly RunLocal<PerRun> Runs = new(static () => new());
    private static PerRun Ours => Runs.Value;

    /// <summary>
    /// Assigned before the first read, a replacement spares the default from being constructed.
    /// Assigned later, it does not reach code that kept the earlier instance.
    /// </summary>
    public static IGallery Gallery
    {
        get => Ours.Gallery ??= new FolderGallery();
        set => Ours.Gallery = value;
    }

    public static ILinks Links
    {
        get => Ours.Links ??= new DesktopLinks();
        set => Ours.Links = value;
    }

    public static IAnalytics Analytics
    {
        get => Ours.Analytics ??= new FileAnalytics();
        set => Ours.Analytics = value;
    }

    public static IConnectivity Connectivity
    {
        get => Ours.Connectivity ??= new HttpConnectivity();
        set => Ours.Connectivity = value;
    }

    public static IRemoteSettings RemoteSettings
    {
        get => Ours.RemoteSettings ??= new HttpRemoteSettings();
        set => Ours.RemoteSettings = value;
    }

    public static IConsent Consent
    {
        get => Ours.Consent ??= new StoredConsent();
        set => Ours.Consent = value;
    }

    public static IAdNetwork Ads
    {
        get => Ours.Ads ??= new HouseAdNetwork();
        set => Ours.Ads = value;
    }

    public static IGamingServices GamingServices
    {
        get => Ours.GamingServices ??= new NoGamingServices();
        set => Ours.GamingServices = value;
    }

    public static INotifications Notifications
    {
        // StoredNotifications decides when a notification is due, and the method passed here
        // decides how it is shown.
        get => Ours.Notifications ??= new StoredNotifications(DesktopNotice.Show);
        set => Ours.Notifications = value;
    }

    public static IDisplay Display
    {
        // View.Rect is read when the default is created, not at each call, so the first read fixes
        // the safe area.
        get => Ours.Display ??= new FixedDisplay(View.Rect);
        set => Ours.Display = value;
    }

    public static IInstalledApps InstalledApps
    {
        get => Ours.InstalledApps ??= new UnknownInstalledApps();
        set => Ours.InstalledApps = value;
    }

    public static IStore Store
    {
        get => Ours.Store ??= new WebStore();
        set => Ours.Store = value;
    }

    /// <summary>
    /// Null means neither read nor assigned yet, which is what the getters' ??= tests.
    /// </summary>
    private sealed class PerRun
    {
        public IGallery? Gallery;
        public ILinks? Links;
        public IAnalytics? Analytics;
        public IConnectivity? Connectivity;
        public IRemoteSettings? RemoteSettings;
        public IConsent? Consent;
        public IAdNetwork? Ads;
        public IGamingServices? GamingServices;
        public INotifications? Notifications;
        public IDisplay? Display;
        public IInstalledApps? InstalledApps;
        public IStore? Store;
    }
}
