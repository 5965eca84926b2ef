/*
 * Lays out the shop's card and connects its parts to the components that run them. AddShop makes
 * the hidden canvas, the screen manager, the wallet, the two product areas and the pictures, and
 * hands the areas and two tile templates to ShopUIManager. Every tile, whether built here or from
 * a template, starts in MakeTile, and its caller then adds the item component that gives it a
 * product.
 */
using Rumblo.Shell.Dialogs;
using static Rumblo.Pottery.Dialogs.DialogParts;

namespace Rumblo.Pottery.Shop;

/// <summary>Builds the shop: achievements along the top, colours below them, and two pictures at the side.</summary>
public static class ShopScreen
{
    public static ShopScreenManager AddShop(this SceneObject root, SceneObject canvas)
    {
        var shop = canvas.AddBox("ShopMenu");
        // Stays hidden until ShowScreen gets the ShopMenu state.
        shop.Active = false;
        var card = shop.AddCard(1440, 900);
        card.AddHeading("Paint shop", Palette.Pink, 520);
        // Put on its own object and not inside the shop's box, so hiding the box doesn't hide the
        // component that must show it again.
        var screen = root.AddChild("ShopScreen").Add(new ShopScreenManager { shopMenuCanvas = shop });
        // Takes the same way out as stepping back from the ShopMenu state, which leads to the play
        // modes menu.
        card.AddCloseButton(() => screen.EscapedPressed(UIState.ShopMenu));

        var wallet = card.AddPanel("Balance", Color.White, 50).Place(Anchor.TopLeft, 200, 0, 300, 110).Object;
        wallet.AddLabel("Coins", "", 52, Palette.Ink).Place(Anchor.Center, 44, 0, 170, 80);
        wallet.AddDrawing("coin").Place(Anchor.Left, 60, 0, 84, 84);
        // Writes the balance into the first label under the wallet, so no other label may come
        // before Coins.
        wallet.Add(new ShopBalanceUI());

        var badge = card.AddImage("Badge", Shapes.Circle(72, Palette.Red, Palette.Ink, 6))
            .Place(Anchor.TopLeft, 50, -110);
        // Five tiles of 258 with four gaps of 16 take 1354 of the 1360.
        var earned = card.AddBox("Achievements").Place(Anchor.Top, 0, -225, 1360, 270);
        earned.Add(new StackLayout { Spacing = 16 });
        var colors = card.AddScrollView("Colors").Place(Anchor.Bottom, -100, 275, 1160, 480).Content.Object;
        // Two rows of 230 and a gap of 14 take 474 of the 480. The cell is the size that
        // BuildColorOnSale gives its tile.
        colors.Add(
            new GridLayout
            {
                Rows = 2,
                CellSize = new(180, 230),
                Spacing = new(14, 14),
                FitsWidth = true,
            }
        );

        // The two pictures stand 397 - 153 = 244 apart, which is a tile's 230 and the grid's gap
        // of 14.
        AddPicture(
            card,
            "shapes/heart",
            397,
            tile => new ShapeItem
            {
                ProductImage = tile.Image,
                priceText = tile.Price,
                buyButton = tile.Buy,
            }
        );
        AddPicture(
            card,
            "mandala/daisy",
            153,
            tile => new ManadalaItem
            {
                ProductImage = tile.Image,
                priceText = tile.Price,
                buyButton = tile.Buy,
            }
        );

        // Comes after both areas have been made, as it needs them as parents for the tiles.
        screen.Object.Add(
            new ShopUIManager
            {
                acvCountText = badge.Object.AddTitle("Count", "", 40),
                colorAcvItemsParent = earned,
                colorItemsParent = colors,
                colorProductTemplate = new Template("ColorOnSale", BuildColorOnSale),
                colorAcvProductTemplate = new Template("ColorToEarn", BuildColorToEarn),
            }
        );
        return screen;
    }

    private static void BuildColorOnSale(SceneObject item)
    {
        var (image, price, buy) = MakeTile(item, 180, 230);
        item.Add(
            new ColorItem
            {
                ProductImage = image,
                priceText = price,
                buyButton = buy,
            }
        );
    }

    /// <summary>
    /// Gives the item a badge and a description, the parts that UpdateUIBasic fills for an
    /// achievement.
    /// </summary>
    private static void BuildColorToEarn(SceneObject item)
    {
        var (image, price, buy) = MakeTile(item, 258, 270);
        item.Add(
            new ColorItem
            {
                ProductImage = image,
                priceText = price,
                buyButton = buy,
                lockedImage = item.AddImage("Badge", null).Place(Anchor.TopRight, -54, -54, 64, 64),
                descText = item.AddLabel("Description", "", 24, Palette.Ink).Place(Anchor.Bottom, 0, 68, 224, 104),
            }
        );
    }

    /// <summary>
    /// The caller makes the item because its required parts can only be set as it is constructed,
    /// and they exist only once the tile does.
    /// </summary>
    private static void AddPicture(SceneObject card, string picture, float y, Func<Tile, PictureItem> make)
    {
        var item = card.AddChild("PictureOnSale");
        // The picture's name is also the product's id, so renaming it would separate it from
        // purchases already recorded.
        item.Add(make(MakeTile(item, 180, 230))).InitProduct(picture, Drawn(picture), price: 150);
        item.Place(Anchor.BottomRight, -130, y, 180, 230);
    }

    /// <summary>
    /// Places the item at the centre of its parent; AddPicture moves it afterwards. The price label
    /// is 24 narrower than the tile, so 156 on one of 180.
    /// </summary>
    private static Tile MakeTile(SceneObject item, float width, float height)
    {
        item.Place(Anchor.Center, 0, 0, width, height).Add(new Image { Sprite = HouseArt.Panel(Color.White, 32) });
        // The paint drawing stays for a colour, which only tints it. A PictureItem puts its own
        // sprite there in UpdateUI.
        return new Tile(
            item.AddImage("Product", Drawn("paint")).Place(Anchor.Top, 0, -84, 116, 116),
            item.AddLabel("Price", "", 40, Palette.Ink).Place(Anchor.Bottom, 0, 50, width - 24, 56),
            item.MakeButton()
        );
    }

    private sealed record Tile(Image Image, Label Price, Button Buy);
}
