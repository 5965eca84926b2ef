/*
 * Builds the store's panel and the templates for its tiles. AddStore makes the panel, hidden at
 * first, and passes its parts to a WobbinStoreCanvas, through which WobbinStoreHandler fills,
 * opens and closes the store. TileTemplates keys each template by its size in cells, the form in
 * which the handler looks it up.
 */
using Rumblo.Shell.Look;
using Rumblo.Shell.Selection;

namespace Rumblo.Shell.Promotion.Store;

/// <summary>The store as a market stall, with the tiles sliding by under its awning.</summary>
internal static class StorePanel
{
    /// <summary>
    /// The order is a ranking, because WobbinStoreItem shows the first word it finds: a tile tagged
    /// both "trending" and "popular" gets the star.
    /// </summary>
    private static readonly (string Word, string Icon, Color Color)[] BadgeLooks =
    [
        ("popular", "star", Palette.Orange),
        ("trending", "rising", Palette.Teal),
        ("favourite", "heart", Palette.Pink),
        ("youtube", "television", Palette.Violet),
    ];

    /// <summary>
    /// TileLayout turns cells into sizes, so 1x1 is 340 by 340 and 2x1 is 716 by 340, the gap
    /// between two cells included.
    /// </summary>
    public static Dictionary<(int Width, int Height), Template> TileTemplates() =>
        new (int Width, int Height)[] { (1, 1), (1, 2), (2, 1), (2, 2) }.ToDictionary(
            cells => cells,
            cells => new Template(
                $"Tile {cells.Width}x{cells.Height}",
                root => BuildTile(root, TileLayout.SizeOf(cells.Width, cells.Height))
            )
        );

    /// <returns>The panel, which is active while the store is open.</returns>
    public static SceneObject AddStore(this SceneObject canvas, Button showButton)
    {
        var panel = canvas.AddBox("StorePanel");
        // The button appears when LoadWobbinStore has built the tiles, and the panel when
        // ShowWobbinStore opens it.
        panel.Active = showButton.Object.Active = false;
        panel.Add(new TouchShield());
        panel.AddBackdrop("places/lab-market");

        var tiles = panel.AddScrollView("Tiles");
        tiles.Transform.Box.Fill(0, 60, 0, 190);
        tiles.Content.Object.Add(new TileLayout { Margin = new Vector2(110, 0), FitsWidth = true });

        // This action is what closes the panel. HideWobbinStore, which listens to the same button
        // while the store is open, only resets the handler's state.
        var hideButton = panel.AddBackButton(() => panel.Active = false);
        hideButton.OnClicked.Add(PromotionWidgets.PlayClick);
        // The component sits on the canvas rather than on the panel, which starts inactive, so
        // loading does not have to wait for the panel to open.
        canvas.Add(
            new WobbinStoreCanvas
            {
                showButton = showButton,
                hideButton = hideButton,
                canvas = panel,
                content = tiles.Content.Object,
            }
        );
        return panel;
    }

    /// <summary>
    /// The initializers run from top to bottom, so the picture and frame come first, and the tag
    /// and badges lie over them.
    /// </summary>
    private static void BuildTile(SceneObject root, Vector2 size) =>
        root.Place(Anchor.Center, 0, 0, size.X, size.Y)
            .Add(
                new WobbinStoreItem
                {
                    image = root.AddFramedPicture(),
                    button = root.MakeButton(PromotionWidgets.PlayClick),
                    newGameImageObject = root.AddNewTag(104),
                    Badges =
                    [
                        .. BadgeLooks.Select(look => (look.Word, AddBadge(root, look.Word, look.Icon, look.Color))),
                    ],
                }
            );

    /// <summary>
    /// All badges of a tile share one spot, which works because ShowBadges leaves at most one
    /// active.
    /// </summary>
    private static SceneObject AddBadge(SceneObject tile, string name, string icon, Color color)
    {
        var badge = tile.AddImage(name, Shapes.Circle(84, color, Palette.Ink, 6)).Place(Anchor.TopLeft, 58, -58).Object;
        badge.AddImage("Icon", HouseArt.Icon(icon)).Fill(17);
        return badge;
    }
}
