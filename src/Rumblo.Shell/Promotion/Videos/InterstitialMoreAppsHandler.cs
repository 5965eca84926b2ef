/*
 * Keeps a feed of apps with their icons and videos on the device, and promotes a random one on a
 * full-screen panel. The base class checks the version and downloads through the overrides here,
 * and once CanLoad is true LoadMoreApps picks an app and prepares the video, pictures and button.
 * ShowMoreApps plays what was loaded, and HideMoreApps uses it up, so every showing needs a new
 * load. With keepAdsLoadedAlways the handler sees to those loads itself; otherwise the caller has
 * to.
 */
using Rumblo.Platform.Network;
using Rumblo.Shell.Analytics;
using Rumblo.Shell.Files;
using Rumblo.Shell.Promotion.Feeds;

namespace Rumblo.Shell.Promotion.Videos;

/// <summary>Keeps the video feed, and shows one of its apps, picked at random, on a panel over the whole screen.</summary>
public sealed class InterstitialMoreAppsHandler()
    : VersionedFeedHandler<InterstitialMoreAppsHandler, VideoMoreAppData>(
        FeedPaths.VideoVersion,
        VideoMoreAppVersionPref,
        VideoMoreAppDir,
        new(
            FeedPaths.Video,
            FeedCache.NameOf(VideoMoreAppDir, FeedPaths.VideoVersion),
            count => EngineLog.Info($"{count}"),
            error => Log.Print("Exception caught: " + error)
        )
    )
{
    public const string VideoMoreAppVersionPref = "VideoMoreAppVersion";
    private const string VideoMoreAppDir = "VideoMoreApp";
    private const string LogTag = "InterstitialVideoMoreApp: ";
    /// <summary>
    /// Loading plays "Hidden", which would cut the "Hide" animation short if it followed at once.
    /// </summary>
    private const float ReloadSeconds = 3;

    public required VideoPlayer videoPlayer { get; init; }
    public Image? iconImage { get; init; }

    /// <summary>Lies under the video, and shows the app's icon for as long as there is no video to show.</summary>
    public Image? posterImage { get; init; }
    public Label? appNameText { get; init; }
    public required Button downloadButton { get; init; }

    /// <summary>Has the states "Hidden", "Show" and "Hide".</summary>
    public required Animator moreAppsPanelAnimator { get; init; }
    public bool keepAdsLoadedAlways { get; init; }

    /// <summary>An app is loaded. After each showing another has to be.</summary>
    public bool CanShowMoreApps { get; private set; }

    /// <summary>
    /// False while the panel is still coming in, and false again as soon as HideMoreApps clears
    /// CanShowMoreApps, even though the panel is then still leaving.
    /// </summary>
    public bool CoversScreen => CanShowMoreApps && moreAppsPanelAnimator is { State.Name: "Show", IsFinished: true };

    protected override void OnCreated()
    {
        base.OnCreated();
        moreAppsPanelAnimator.Play("Hidden");
    }

    protected override void OnFirstFrame()
    {
        EngineLog.Info("Checking Video More App Version");
        base.OnFirstFrame();
        if (keepAdsLoadedAlways)
            LoadWhenCached();
    }

    /// <summary>
    /// Drops the former app before looking for a new one, so if there is no feed to read,
    /// ShowMoreApps refuses instead of showing an old choice.
    /// </summary>
    public void LoadMoreApps()
    {
        EngineLog.Info("Loading more apps");
        (videoPlayer.Speed, CanShowMoreApps) = (0, false);
        moreAppsPanelAnimator.Play("Hidden");
        if (!CanLoad || Feed.ReadCopy() is not { } feed)
            return;

        var app = feed.moreApps.GetRandomElement();
        foreach (var line in new[] { app.appName, app.videoLink, app.iconLink })
            EngineLog.Info("Random more app: " + line);
        // The name is worked out from the link just as for the cached files, so the player reads
        // the copy on the device and not the web.
        videoPlayer.Url = "file://" + StorageManager.GetFullPath(FeedCache.NameOf(Folder, app.videoLink));
        videoPlayer.Stop();
        var icon = LoadSprite(app.iconLink);
        // The icon, poster and name are optional, and a panel without one of them skips that
        // assignment.
        iconImage?.Sprite = icon;
        posterImage?.Sprite = icon;
        appNameText?.Text = app.appName;
        // The button outlives each app, so without clearing it one click would offer every app
        // loaded before as well. Listeners added from elsewhere are lost here too.
        downloadButton.OnClicked.Clear();
        downloadButton.OnClicked.Add(() => OfferDownload(app));
        // Set last, when the video, pictures and button all belong to the same app.
        CanShowMoreApps = true;
    }

    public void ShowMoreApps()
    {
        // Also stops a second showing of the same app, because HideMoreApps clears the flag.
        if (!CanShowMoreApps)
        {
            EngineLog.Info("Please Load More Apps first");
            return;
        }

        // The music stays paused until HideMoreApps starts the default music again, so each
        // showing has to end there.
        PluginManager.Instance.PauseBgMusic();
        // Loading and hiding both set the speed to 0, so it has to be raised again for the video
        // to move.
        videoPlayer.Speed = 1;
        videoPlayer.Play();
        moreAppsPanelAnimator.Play("Show");
    }

    public void HideMoreApps()
    {
        (videoPlayer.Speed, CanShowMoreApps) = (0, false);
        moreAppsPanelAnimator.Play("Hide");
        PluginManager.Instance.PlayDefaultBgMusic();
        if (keepAdsLoadedAlways)
            this.Invoke(LoadWhenCached, ReloadSeconds);
    }

    public override bool CheckLocalFiles()
    {
        var complete = base.CheckLocalFiles();
        EngineLog.Info($"{LogTag}All files exist: {complete}");
        return complete;
    }

    protected override async Task<WebAnswer> RequestFeed()
    {
        EngineLog.Info("Downloading more apps");
        var answer = await base.RequestFeed();
        if (answer.Result == WebAnswer.Results.Success)
            EngineLog.Info("Json: " + answer.Text);
        return answer;
    }

    protected override void OnFeedFailed(WebAnswer answer) =>
        EngineLog.Error($"Json download failed: {answer.Result} {answer.Status}");

    /// <summary>
    /// All icons come before the first video, and a failed icon ends the work there, which spares
    /// the videos' downloads.
    /// </summary>
    protected override async Task<bool> DownloadMedia(VideoMoreAppData data)
    {
        const int Side = FeedCache.IconDimension;
        EngineLog.Info("Valid JSON");
        return await DownloadEach(
                "Icon",
                data.moreApps.Select(app => app.iconLink),
                address => FeedServer.CachePicture(address, Folder, Side, Side)
            )
            && await DownloadEach(
                "Video",
                data.moreApps.Select(app => app.videoLink),
                address => FeedServer.CacheVideo(address, Folder)
            );
    }

    /// <summary>
    /// The store is opened in the callback given to LeaveApp, while the event is logged as soon as
    /// LeaveApp returns. The event therefore counts clicks on the button, not visits to the store.
    /// </summary>
    private static void OfferDownload(VideoMoreAppData.VideoMoreApp app)
    {
        PromotionWidgets.PlayClick();
        PluginManager.Instance.LeaveApp(() =>
            NativeAppStoreHandler.OpenApp(app.appleAppId, app.campaignParameter, app.storeLink)
        );
        AnalyticsHandler.LogEvent(
            "more_apps",
            ("store_link", app.storeLink),
            ("apple_app_id", app.appleAppId),
            ("location", "interstitial_video_more_app")
        );
    }

    /// <summary>
    /// Fetches one address at a time and stops at the first failure, for which cache returns
    /// something other than null. Files cached before that are not removed here, and an empty list
    /// counts as success.
    /// </summary>
    private async Task<bool> DownloadEach(string kind, IEnumerable<string> addresses, Func<string, Task<string?>> cache)
    {
        foreach (var address in addresses)
        {
            EngineLog.Info($"Downloading {kind} >>{address}");
            if (await cache(address) is not null)
            {
                EngineLog.Info($"{LogTag}Failed to download {kind} >>{address}");
                return false;
            }
            EngineLog.Info($"{LogTag}{kind} downloaded and saved to: {FeedCache.NameOf(Folder, address)}");
        }
        return true;
    }

    /// <summary>
    /// Waits until CanLoad is true, so it can be called on the first frame, before the version
    /// check is done.
    /// </summary>
    private void LoadWhenCached() => this.WaitUntilAndInvoke(() => CanLoad, LoadMoreApps);
}
