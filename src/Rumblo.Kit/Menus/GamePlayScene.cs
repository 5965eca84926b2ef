/*
 * Builds the fixed surroundings of a game: camera, loader, back button and a hidden next-game
 * panel. The loader finds and builds the game itself on its first frame. The panel is handed to
 * the loader, which shows it when a sequence asks; the panel in turn listens to the loader for the
 * child leaving.
 */
namespace Rumblo.Kit.Menus;

/// <summary>What every game is played in: the usual camera, the back button and the next-game panel.</summary>
public static class GamePlayScene
{
    private const float TileSize = 340;

    public static void Build(SceneObject root)
    {
        root.AddMainCamera(Palette.Sky);
        // Comes before the panel, which looks the loader up through GameLoader.Instance as it is
        // created. With none in the scene, that would make a second loader.
        var loader = root.AddChild("Game Loader").Add(new GameLoader());
        var canvas = root.AddCanvas(order: 50);
        loader._nextGamePopup = AddNextGamePanel(canvas);
        canvas.AddBackButton(loader.OnBackButtonPressed);
    }

    private static NextGameLoader AddNextGamePanel(SceneObject canvas)
    {
        // Starts clear and disabled; ShowPanel enables it and fades it to 0.4. Until then it
        // mustn't take the touches meant for the game.
        var shade = canvas.AddImage("Shade", null, Palette.Ink.WithAlpha(0)).Fill();
        (shade.TakesTouches, shade.Enabled) = (true, false);

        // Waits a whole view's height below the middle, from where ShowPanel slides it up to 0.
        var panel = canvas.AddBox("Next Games").Place(Anchor.Center, 0, -View.Height, View.Width, 700);
        var row = panel.AddPanel("Row", Palette.Paper, 80).Place(Anchor.Center, 0, 0, 0, 500).Object;
        row.Add(
            new StackLayout
            {
                Spacing = 40,
                Margin = new Vector2(64, 0),
                FitsWidth = true,
            }
        );
        panel.Active = false;

        // Sits on the canvas and not on the panel, which is inactive until it is shown. Offers
        // left without a game are hidden by the loader, so the three tiles are an upper bound.
        return canvas.Add(
            new NextGameLoader
            {
                _buttonPanel = panel.Transform.Box,
                _panelBackground = shade,
                _replayButton = AddOffer(row, "Replay", Palette.Orange, "restart"),
                _nextGameButtons =
                [
                    .. Enumerable
                        .Range(1, 3)
                        .Select(n => AddOffer(row, $"Next Game {n}", Palette.Bright[3 + n], "play")),
                ],
                _autoPlayTime = 8,
                _autoPlayImage = AddCountdown(panel),
            }
        );
    }

    private static NextGameLoader.NextGameButton AddOffer(SceneObject row, string name, Color color, string icon)
    {
        // Has no picture yet: the loader sets it, and the tap's action, when it knows which game
        // the tile offers.
        var (tile, picture) = row.AddTile(name, null, color, TileSize);
        var badge = tile.AddImage("Badge", HouseArt.ButtonFace(color, 124, 124)).Place(Anchor.BottomRight, -40, 20);
        badge.Object.AddImage("Icon", HouseArt.Icon(icon)).Place(Anchor.Center, 0, 124 * HouseArt.FaceLift, 80, 80);
        return new(tile.MakeButton(), picture);
    }

    private static Image AddCountdown(SceneObject panel)
    {
        var dial = panel
            .AddImage("Countdown", Shapes.Circle(150, Color.White, Palette.Ink, HouseArt.Outline))
            .Place(Anchor.Center, 0, 268)
            .Object;
        // Must stay a direct child of the dial: the loader shows or hides the whole countdown
        // through the ring's parent. It starts empty and fills in 8 seconds.
        var ring = dial.AddImage("Ring", Shapes.Circle(132, Color.Clear, Palette.Green, 26));
        (ring.Fill, ring.FillAmount) = (Image.Filling.Clockwise, 0);
        dial.AddImage("Star", Art.Sprite("kit/star")).Place(Anchor.Center, 0, 2, 74, 74);
        return ring;
    }
}
