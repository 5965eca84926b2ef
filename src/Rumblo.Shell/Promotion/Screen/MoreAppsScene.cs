/*
 * Builds the more-apps screen from code: camera, canvas, backdrop, back button, board and play
 * button. The board holds two grids in the same place, one for the feed's apps and one for the
 * built-in ones, and FloatingMoreAppsHandler picks between them on the first frame.
 * MoreAppsScreenHandler then fits the play button beside the board, and MoreAppSceneHandler makes
 * it pulse and lead home.
 */
using Rumblo.Shell.Dialogs;
using Rumblo.Shell.Layouts;
using Rumblo.Shell.Look;
using Rumblo.Shell.Promotion.MoreApps;
using static Rumblo.Shell.Localization.LocalizationManager;

namespace Rumblo.Shell.Promotion.Screen;

/// <summary>A board of the maker's other apps at the fair, and beside it the big play button that leads home.</summary>
public static class MoreAppsScene
{
    private const float IconSize = 260;

    public static Template Template { get; } = new(nameof(MoreAppsScene), Build);

    private static void Build(SceneObject root)
    {
        root.AddMainCamera();
        var canvas = root.AddCanvas();
        canvas.AddBackdrop("places/fairground");
        canvas
            .AddRoundButton("Back", "home", Palette.Red, MoreAppsScreenHandler.GoToHomeScreen, 144)
            .Place(Anchor.TopLeft, 116, -112);

        var board = canvas.AddPanel("Board", Palette.Paper, 64);
        // With the pivot at the left, the 200 below is the board's left edge.
        // MoreAppsScreenHandler relies on this when it subtracts position and width from the
        // screen: the board ends at 200 + 1020 = 1220, and the free room starts there.
        board.Box.Pivot = Anchor.Left;
        board.Place(Anchor.Left, 200, -70, 1020, 760);
        AddApps(board.Object);
        board.Object.AddHeading(GetLocalizedText("more-apps", "More from us"), Palette.Violet);

        var play = AddPlayButton(canvas);
        root.Add(new MoreAppSceneHandler { playButton = play });
        root.Add(
            new MoreAppsScreenHandler
            {
                canvas = canvas.Transform.Box,
                moreAppsPanel = board.Box,
                playButton = play.Transform.Box,
            }
        );
    }

    private static void AddApps(SceneObject board)
    {
        var (fed, builtIn) = (AddGrid(board, "FeedApps"), AddGrid(board, "DefaultApps"));
        // The app's name is also the key by which the click finds its address, so it has to match
        // the name in the "DefaultMoreApps" table.
        foreach (var app in HouseApp.All)
            builtIn
                .Content.Object.AddHouseAppButton(app, IconSize)
                .OnClicked.Add(() => FloatingMoreAppsHandler.ClickedOnDefaultMoreApp(app.Name));
        // Added after the loop, when the built-in grid already has its buttons for Children to
        // hand over.
        board.Add(
            new FloatingMoreAppsHandler
            {
                Panel = new MoreAppsPanel(
                    fed.Object,
                    PromotionWidgets.AppButton(IconSize, floating: true),
                    fed.Content.Object
                ),
                m_DefaultMoreAppPanel = builtIn.Object,
                m_GPDefaultMoreApps = builtIn.Content.Object.Children,
            }
        );
    }

    private static ScrollView AddGrid(SceneObject board, string name)
    {
        var view = board.AddScrollView(name, vertical: true);
        view.Transform.Box.Fill(20, 10, 20, 70);
        // Three cells of 260 with two gaps of 52 take 884 of the board's width of 1020, while a
        // fourth would need 1196.
        view.Content.Object.Add(
            new AnimatedGridLayout
            {
                CellSize = new Vector2(IconSize),
                Spacing = new Vector2(52),
                Margin = new Vector2(0, 44),
                FitsHeight = true,
            }
        );
        return view;
    }

    /// <summary>Its parts stretch with it, because its size is worked out on the first frame.</summary>
    private static Button AddPlayButton(SceneObject canvas)
    {
        // The 460 is only a starting size, which MoreAppsScreenHandler replaces on the first
        // frame.
        var play = canvas.AddBox("Play").Place(Anchor.Center, 0, 0, 460, 460);
        play.AddImage("Face", HouseArt.ButtonFace(Palette.Red, 460, 460)).Fill().Fit = Image.Fitting.Contain;
        // Anchors given as fractions keep the icon at 60% of the button each way, whatever its
        // size, with its middle 3.5% above the button's.
        var icon = play.AddImage("Icon", HouseArt.Icon("play")).Fill().Box;
        (icon.AnchorMin, icon.AnchorMax) = (new Vector2(0.2f, 0.235f), new Vector2(0.8f, 0.835f));
        return play.Add(new Button());
    }
}
