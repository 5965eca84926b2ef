/*
 * Gathers the app's dialogs, rating prompts, ads and device checks behind buttons on one board.
 * Build makes the board and its grid, then the helpers add their buttons in the order in which the
 * grid shows them. AddButton is the common way in and gives the buttons their click sound. The
 * banner needs more care: its toggle drives both AdsHandler and the UIPositionUpdaterForAds that
 * makes room for it, while Stand-by swaps the viewer for about a second.
 */
using Rumblo.Platform;
using Rumblo.Shell.Ads;
using Rumblo.Shell.Devices;
using Rumblo.Shell.Rating;
using Rumblo.Shell.Startup;

namespace Rumblo.Showrooms.Shell;

/// <summary>A button for each dialog and service. Those for ads do nothing until ads are switched on and allowed.</summary>
public static class ServicesShowroom
{
    public static Template Template { get; } = new("ServicesShowroom", Build);

    private static void Build(SceneObject root)
    {
        root.AddMainCamera();
        var canvas = root.AddCanvas();
        canvas.AddBackdrop("places/meadow");
        var board = canvas.AddPanel("Board", Palette.Paper).Place(Anchor.Center, 0, -10, 1720, 640).Object;
        // Added before the buttons and also handed to the banner's position updater, which sets
        // the size and spacing of the cells. That is why neither is given here.
        var grid = board.Add(new GridLayout { Columns = 4, Alignment = Anchor.Center });

        AddDialogButtons(board);
        AddRatingButtons(board);
        // The updater is an argument, so it and its strip exist before the banner's toggle is
        // wired to them.
        AddAdButtons(board, canvas, MakeRoomForBanner(canvas, grid));
        AddButton(board, "Analytics", Palette.Violet, root.Add(new AnalyticsServiceInitializer()).Initialize);
        AddDeviceNotes(canvas);
    }

    private static UIPositionUpdaterForAds MakeRoomForBanner(SceneObject canvas, GridLayout grid)
    {
        // The strip is measured from the banner area, 40 wider and 30 higher, so it shows around
        // the edges. One look serves as both the first picture and the default one.
        var (size, look) = (AdsHandler.BannerArea.Size, Shapes.RoundedBox(30, Color.White.WithAlpha(0.6f)));
        return canvas.Add(
            new UIPositionUpdaterForAds
            {
                adsPanelObject = canvas
                    .AddImage("Strip", look)
                    .Place(Anchor.Top, 0, -size.Y / 2, size.X + 40, size.Y + 30),
                adsPanelDefaultSprite = look,
                uiElements = [grid.Transform.Box],
                uiElementsPos = [new Vector2(0, -40)],
                gridLayoutGroup = grid,
                childSize = new Vector2(380, 125),
                childSpacing = new Vector2(30, 20),
            }
        );
    }

    private static void AddDialogButtons(SceneObject board)
    {
        AddButton(board, "Gate", Palette.Blue, TestingPluginHandler.OpenParentalGate);
        AddButton(board, "Settings", Palette.Blue, TestingPluginHandler.ShowSettings);
        AddButton(board, "No button", Palette.Blue, TestingPluginHandler.ShowPopUpWithNoButton);
        AddButton(board, "One button", Palette.Blue, TestingPluginHandler.ShowPopUpWithSingleButton);
        AddButton(board, "Two buttons", Palette.Blue, TestingPluginHandler.ShowPopUpWithDoubleButton);
    }

    /// <summary>
    /// The handlers take different roads to a review: through the shell, through its
    /// RateUsDialogHandler, through the native handler, or by opening the store page.
    /// </summary>
    private static void AddRatingButtons(SceneObject board)
    {
        var shell = PluginManager.Instance;
        var store = new PlatformSpecificURL { googlePlayURL = AppConfig.Text("StoreUrl") };
        AddButton(board, "Five stars", Palette.Orange, shell.ShowRateUsDialog);
        AddButton(
            board,
            "One tap",
            Palette.Orange,
            () => shell.Object.Require<RateUsDialogHandler>().OpenRateUsDialog()
        );
        AddButton(board, "Review", Palette.Orange, NativeRateUsHandler.ShowChosenReview);
        // Opening the link is passed to LeaveApp as a callback and not called here, so LeaveApp
        // decides when it runs. The address is worked out at that moment.
        AddButton(
            board,
            "Store",
            Palette.Orange,
            () => PluginManager.Instance.LeaveApp(() => Device.Links.Open(store.GetPlatformSpecificURL()))
        );
    }

    private static void AddAdButtons(SceneObject board, SceneObject canvas, UIPositionUpdaterForAds room)
    {
        var ads = AdsHandler.Instance;
        // No action is passed, because a press has to do different things on and off. The toggle
        // added below sorts that out.
        var banner = AddButton(board, "Banner", Palette.Teal, null).Object;
        var tick = banner.AddImage("Tick", HouseArt.Icon("tick")).Place(Anchor.Left, 64, 4, 56, 56).Object;
        // Starts on, before any listener is attached. That is why ShowBannerAd is called directly
        // after the wiring.
        banner.Add(new Toggle { Mark = tick, IsOn = true });
        var switched = banner.Add(new ToggleBehaviour());
        // Going on and going off mirror each other: first the banner, then the room for it. A
        // change to one pair belongs in the other too, or the layout and the banner drift apart.
        switched.ToggleOnEvent.Add(ads.ShowBannerAd);
        switched.ToggleOnEvent.Add(() => room.ShowAdPanel(true));
        switched.ToggleOffEvent.Add(ads.HideBannerAd);
        switched.ToggleOffEvent.Add(() => room.ShowAdPanel(false));
        ads.ShowBannerAd();

        var standBy = canvas.Add(new StubBannerAdViewer());
        AddButton(board, "Stand-by", Palette.Teal, StandBy);
        AddButton(board, "Interstitial", Palette.Teal, ads.ShowInterstitialAd);
        AddRewardedButton(board, canvas);

        // For a moment the banner takes no room and answers no request.
        void StandBy()
        {
            // Goes on just with a NetworkBannerAdViewer in place, and keeps it in a local variable
            // so that it can be put back.
            if (ads.BannerAdViewer is not NetworkBannerAdViewer working)
                return;
            // The banner is hidden while the working viewer is still in place, before the stand-by
            // takes over.
            ads.HideBannerAd();
            ads.BannerAdViewer = standBy;
            // The order in time matters: the working viewer returns after 1 second and the banner
            // is asked for at 1.1, so the request meets the working viewer and not the stand-by.
            ads.Invoke(() => ads.BannerAdViewer = working, delay: 1);
            standBy.Invoke(ads.ShowBannerAd, delay: 1.1f);
        }
    }

    private static void AddRewardedButton(SceneObject board, SceneObject canvas)
    {
        var prize = canvas.AddImage("Prize", Art.Sprite("rating/star")).Place(Anchor.TopRight, -130, -120).Object;
        // Hidden until a reward is earned. Nothing here hides it again, so a second reward leaves
        // it as it is.
        prize.Active = false;
        var viewer = canvas.Add(new RewardedAdViewer());
        viewer.OnRewardEarned.Add(() => prize.Active = true);
        AddButton(board, "Rewarded", Palette.Teal, () => viewer.ShowRewardedAd());
    }

    private static void AddDeviceNotes(SceneObject canvas)
    {
        // Both notes are put in the same spot at x = -350, and PlatformSpecificObject tells them
        // apart by the platform they are marked for.
        var android = Note("Android", new AndroidBuildConfiguration { appName = AppInfo.ProductName }, -350);
        var ios = Note("iOS", new IOSBuildConfiguration { appName = AppInfo.ProductName }, -350);
        android.Add(new PlatformSpecificObject { showOnAndroid = true });
        ios.Add(new PlatformSpecificObject { showOnIOS = true });

        // These two lines share a spot as well. The phone line starts switched off so that they
        // don't overlap before DeviceTypeToggle has made its choice.
        var (tablet, phone) = (Line("Tablet layout", 600), Line("Phone layout", 600));
        phone.Active = false;
        canvas.Add(new DeviceTypeChecker());
        canvas.Add(new DeviceTypeToggle { iPadObjects = [tablet], iPhoneObjects = [phone] });

        SceneObject Note(string edition, BuildConfiguration build, float x) =>
            Line($"{build.appName}, {edition} edition", x);

        SceneObject Line(string text, float x) =>
            canvas.AddTitle(text, text, 54).Place(Anchor.Bottom, x, 95, 1000, 90).Object;
    }

    /// <summary>
    /// onClick may be null for a button that gets its behaviour later, and the sound is added all
    /// the same. The width of 380 is the one the banner's updater uses for the cells.
    /// </summary>
    private static Button AddButton(SceneObject board, string text, Color color, Action? onClick)
    {
        var button = board.AddTextButton(text, text, color, onClick, 380);
        button.OnClicked.Add(() => PluginManager.Instance.PlaySound(CommonSound.ButtonClick));
        return button;
    }
}
