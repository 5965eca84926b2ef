/*
 * Checks the shared version once and fills two lists, which screens read after looking at the
 * CanShow flags. When the stored version is current, each list whose files are cached is built
 * from its local copy. If the home list can't be, DownloadFiles fetches that list and then the
 * screen's. StoreVersion runs only when the home list's copy and icons are in place, so a download
 * of it that breaks off is tried again at the next check.
 */
using Rumblo.Platform.Network;

namespace Rumblo.Shell.Promotion.Feeds;

/// <summary>Keeps the home screen's list and the more-apps screen's, which share one version and one folder of icons.</summary>
public sealed class MoreAppsHandler() : FeedHandler<MoreAppsHandler>(FeedPaths.MoreAppsVersion, MoreAppVersionPref)
{
    public const string MoreAppVersionPref = "MoreAppsVersion";
    private const string LocalPath = "MoreApps";

    private readonly Feed<MoreAppData> _list = FeedAt(FeedPaths.List);
    private readonly Feed<MoreAppData> _screen = FeedAt(FeedPaths.Screen);
    private IReadOnlyList<MoreApp> _moreApps = [];
    private IReadOnlyList<MoreApp> _moreAppsScreen = [];

    public bool CanShowMoreApps { get; private set; }
    public bool CanShowMoreAppScreen { get; private set; }

    /// <summary>
    /// A bare name passes through NameOf whole, for without a slash the slice starts at -1 + 1 = 0:
    /// "cat.png" gives "MoreApps/cat.png".
    /// </summary>
    public static Sprite? LoadSprite(string spriteName) =>
        FeedCache.LoadSprite(FeedCache.NameOf(LocalPath, spriteName));

    public IReadOnlyList<MoreApp> GetMoreApps() => _moreApps;

    public IReadOnlyList<MoreApp> GetMoreAppScreenMoreApps() => _moreAppsScreen;

    public bool CheckLocalFiles() => _list.IsCachedIn(LocalPath);

    public bool CheckForMoreAppScreenFiles() => _screen.IsCachedIn(LocalPath);

    protected override async Task CheckVersion()
    {
        if (!await RequestVersion())
        {
            Log.Print("Version check failed");
            // Without an answer the cached list will do, whatever version it came with.
            if (CheckLocalFiles())
                GenerateMoreApps();
            return;
        }

        Log.Print("Latest version: " + LatestVersion);
        var isCurrent = LatestVersion == GetCurrentVersion();
        // Tested apart from the home list, so the screen's apps can be shown even while a missing
        // home icon sends the code on to DownloadFiles.
        if (isCurrent && CheckForMoreAppScreenFiles())
            GenerateMoreAppScreenMoreApps();
        if (isCurrent && CheckLocalFiles())
            GenerateMoreApps();
        else
            await DownloadFiles();
    }

    /// <summary>
    /// The copy lies beside the icons: "Json/RumbloColoring_Android.json" is kept as
    /// "MoreApps/RumbloColoring_Android.json". Static, because the field initializers call it.
    /// </summary>
    private static Feed<MoreAppData> FeedAt(string path) =>
        new(
            path,
            FeedCache.NameOf(LocalPath, path),
            count => Log.Print($"{count}"),
            error => Log.Print("Exception caught: " + error)
        );

    /// <summary>
    /// Reads the copy on disk, not the answer just parsed, so the copy must be written first;
    /// without one the list is empty.
    /// </summary>
    private static IReadOnlyList<MoreApp> AppsOf(Feed<MoreAppData> feed) =>
        [
            .. (feed.ReadCopy()?.moreApps ?? []).Select(app => new MoreApp(
                FeedCache.GetFileName(app.imageLink),
                app.storeLink
            )),
        ];

    private static Task<string?> CacheIcon(string address) =>
        FeedServer.CachePicture(address, LocalPath, FeedCache.IconDimension, FeedCache.IconDimension);

    private async Task DownloadFiles()
    {
        Log.Print("Downloading more apps");
        var answer = await _list.Request();
        if (answer.Result != WebAnswer.Results.Success)
        {
            Log.Print("Failed to get json");
            CanShowMoreApps = CanShowMoreAppScreen = false;
            return;
        }

        // An unusable list still lets the screen's feed be tried, but a list whose download fails
        // ends the work here with the flags as they were.
        if (_list.Parse(answer.Text) is not { } list)
            CanShowMoreApps = CanShowMoreAppScreen = false;
        else if (!await DownloadList(list, answer.Text))
            return;

        if (await DownloadScreen())
            GenerateMoreAppScreenMoreApps();
        else
            CanShowMoreAppScreen = false;
    }

    /// <summary>
    /// Fetches each icon even if its name is cached, so that a picture changed under an old name is
    /// replaced. DownloadScreen runs later and skips the names it finds.
    /// </summary>
    private async Task<bool> DownloadList(MoreAppData list, string text)
    {
        foreach (var address in list.Media())
        {
            if (await CacheIcon(address) is null)
                continue;
            Log.Print("Failed to download " + address);
            return false;
        }

        await _list.WriteCopy(text);
        if (!CheckLocalFiles())
            return false;

        StoreVersion();
        GenerateMoreApps();
        return true;
    }

    private async Task<bool> DownloadScreen()
    {
        var answer = await _screen.Request();
        if (answer.Result != WebAnswer.Results.Success || _screen.Parse(answer.Text) is not { } screen)
            return false;

        foreach (var address in screen.Media())
        {
            // CacheIcon gives null on success, so only a real failure gets past the continue.
            if (FeedCache.Has(LocalPath, address) || await CacheIcon(address) is not { } failure)
                continue;
            Log.Print("Something went wrong. Abort download. " + failure);
            return false;
        }

        await _screen.WriteCopy(answer.Text);
        return CheckForMoreAppScreenFiles();
    }

    private void GenerateMoreApps()
    {
        _moreApps = AppsOf(_list);
        CanShowMoreApps = _moreApps.Count > 0;
    }

    private void GenerateMoreAppScreenMoreApps()
    {
        EngineLog.Info("More Apps Handler GenerateMoreAppScreenMoreApps");
        (_moreAppsScreen, CanShowMoreAppScreen) = (AppsOf(_screen), true);
    }
}
