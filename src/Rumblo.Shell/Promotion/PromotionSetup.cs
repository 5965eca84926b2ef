/*
 * Builds the promotion's objects in two steps. AddPromotionFeeds puts the feed handlers on the
 * start-up object, and AddHomePromotion, called later, builds the parts that read them. Those
 * parts learn that a feed is ready by looking at its flags, once, each frame or in a wait.
 * AddFixedAppLinks needs no feed, only a setting and the HouseApp table.
 */
using Rumblo.Shell.Layouts;
using Rumblo.Shell.Look;
using Rumblo.Shell.Navigation;
using Rumblo.Shell.Promotion.Daily;
using Rumblo.Shell.Promotion.Feeds;
using Rumblo.Shell.Promotion.MoreApps;
using Rumblo.Shell.Promotion.Store;
using Rumblo.Shell.Promotion.Videos;
using Rumblo.Shell.SafeAreas;

namespace Rumblo.Shell.Promotion;

/// <summary>Where the maker's other apps appear. Until a feed has loaded, or a link is set, nothing of them does.</summary>
internal static class PromotionSetup
{
    private const float IconSize = 112;
    private const int PopUpOrder = 20;
    private const int StoreOrder = 30;
    private const int VideoOrder = 40;

    /// <summary>On the start-up object, so that the feeds are checked once a run, while the logo plays.</summary>
    public static void AddPromotionFeeds(this SceneObject shell)
    {
        shell.Add(new MoreAppsHandler());
        shell.Add(new WobbinStoreHandler { TileTemplates = StorePanel.TileTemplates() });
        shell.AddCanvas("VideoMoreApps", VideoOrder).AddVideoPanel();
        // Nothing here takes this handler off again, so a second call of the method would run
        // OnGameOpened twice for one unloading.
        Scene.OnUnloaded.Add(static () =>
        {
            if (SystemBackHandler.CurrentScene == SystemBackHandler.Scenes.Game)
                TintoryPopUp.OnGameOpened();
        });
    }

    /// <summary>All of it small and along the edges, so that the play button keeps the middle.</summary>
    public static void AddHomePromotion(this SceneObject root, SceneObject canvas)
    {
        var edges = canvas.AddBox("Promotion");
        edges.Add(new SafeArea());
        AddFloatingApps(edges);
        AddSignpost(edges);

        // Two buttons and the spacing take 2 * 112 + 18 = 242 of the 280 in height; a third would
        // not fit.
        var corner = edges.AddBox("Corner").Place(Anchor.TopRight, -112, -340, 140, 280);
        corner.Add(
            new StackLayout
            {
                Vertical = true,
                Spacing = 18,
                Alignment = Anchor.Top,
            }
        );
        var store = root.AddCanvas("Store", StoreOrder)
            .AddStore(corner.AddRoundButton("OpenStore", "bag", Palette.Teal, PromotionWidgets.PlayClick, IconSize));
        AddVideoButton(corner);

        // What is wholly covered would still cost a screenful to draw.
        var (home, videos) = (canvas.Require<Canvas>(), InterstitialMoreAppsHandler.Current);
        // With the store open and no video, !true && !false is false, and the home canvas is not
        // drawn.
        root.Add(new EachFrame(() => home.Enabled = !store.Active && !videos.CoversScreen));

        var popUp = root.AddCanvas("DailyPopUp", PopUpOrder).AddTintoryPopUp();
        // The waits are separate, so either feed may be ready first, and one that never loads
        // holds back only its own pop-up.
        popUp.WaitUntilAndInvoke(static () => MoreAppsHandler.Current.CanShowMoreApps, popUp.ShowAnimatedPopUp);
        popUp.WaitUntilAndInvoke(static () => InterstitialMoreAppsHandler.Current.CanLoad, popUp.ShowVideoPopup);
    }

    /// <summary>Up to two of the apps named in "CategoryScreenApps", in a column.</summary>
    public static SceneObject AddFixedAppLinks(this SceneObject canvas)
    {
        var column = canvas.AddBox("AppLinks");
        column.Add(new StackLayout { Vertical = true, Spacing = 24 });
        // Join keeps the setting's order and drops names that HouseApp lacks. Take comes after it,
        // so an unknown name uses up no place: "ghosts", "wheels", "tintory", "market" give wheels
        // and Tintory.
        var links = PromotedLinks
            .Table("CategoryScreenApps")
            .Join(HouseApp.All, link => link.Name, app => app.Name, (link, app) => (link.Address, app))
            .Take(2);
        // Making this list is also what puts the buttons in the column, so its Select must run
        // just once.
        column.Add(
            new MoreAppLinksHandler
            {
                MoreAppsLinks =
                [
                    .. links.Select(link => new MoreAppLinksHandler.MoreAppsLinkData(
                        column.AddHouseAppButton(link.app, IconSize),
                        link.Address
                    )),
                ],
            }
        );
        return column;
    }

    private static void AddFloatingApps(SceneObject edges)
    {
        const float Gap = 26;
        // Three buttons fill the height: 3 * 112, two gaps of 26 and margins of 13 above and below
        // make 414, which is 3 * (112 + 26). More than three have to be scrolled to.
        var column = edges
            .AddScrollView("FloatingApps", vertical: true)
            .Place(Anchor.Left, 92, -30, IconSize + 2 * Gap, 3 * (IconSize + Gap));
        column.Object.Active = false;
        column.Content.Object.Add(
            new StackLayout
            {
                Vertical = true,
                Spacing = Gap,
                Margin = new Vector2(0, Gap / 2),
                FitsHeight = true,
            }
        );
        // Added to the edges, not to the hidden column, so that it does not depend on what it is
        // to show being active.
        edges.Add(
            new FloatingMoreAppsHandler
            {
                Panel = new(column.Object, PromotionWidgets.AppButton(IconSize, floating: true), column.Content.Object),
            }
        );
    }

    private static void AddSignpost(SceneObject edges)
    {
        var sign = edges.AddImage("Signpost", Art.Sprite("home/signpost")).Place(Anchor.BottomLeft, 92, 150).Object;
        sign.Active = false;
        var window = sign.AddBox("Banner").Place(Anchor.Top, 0, -76, IconSize + 16, IconSize + 16);
        window.Add(new Mask());
        // The inner Add runs before the outer one, so the strip is already on the window when the
        // slide that drives it is added. Panel.Fill later puts the app buttons into this same
        // window.
        window.Add(
            new InfiniteAutoSlide
            {
                scrollSnap = window.Add(
                    new SnapStrip
                    {
                        PanelSize = new Vector2(IconSize),
                        Spacing = 0.25f,
                        Endless = true,
                    }
                ),
            }
        );
        edges.Add(new MoreAppsScrollHandler { Panel = new(sign, PromotionWidgets.AppButton(IconSize), window) });
    }

    private static void AddVideoButton(SceneObject corner)
    {
        var videos = InterstitialMoreAppsHandler.Current;
        var button = corner.AddRoundButton(
            "OpenVideo",
            "television",
            Palette.Orange,
            PromotionWidgets.PlayClick,
            IconSize
        );
        button.OnClicked.Add(videos.ShowMoreApps);
        button.Object.Active = false;
        // CanShowMoreApps is read anew each frame, so the button also goes away again when the
        // flag turns false.
        corner.Add(new EachFrame(() => button.Object.Active = videos.CanShowMoreApps));
    }
}
