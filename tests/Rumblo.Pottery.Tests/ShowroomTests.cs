/*
 * Tries out the parts of the pottery that the two showrooms bring together: menus, dialogs and
 * shop in PotteryMenus, painting tools and the pot to match in PotteryTools. The tests tap objects
 * by name, wait until the movement has ended and then read the managers or the stored settings.
 * Coins, purchases and consent are stored, so the order of the steps within a test matters: later
 * figures build on earlier taps.
 */
using Rumblo.Pottery.Common;
using Rumblo.Pottery.Dialogs;
using Rumblo.Pottery.Flow;
using Rumblo.Pottery.Hud;
using Rumblo.Pottery.Paint;
using Rumblo.Pottery.Shop;
using Rumblo.Pottery.Wheel;
using Rumblo.Shell;
using static Rumblo.Pottery.Tests.Potter;

namespace Rumblo.Pottery.Tests;

public sealed class ShowroomTests
{
    [Fact]
    public void The_menus_and_dialogs_open_and_close()
    {
        using var app = TestApp.Open("PotteryMenus").Screenshot("pottery-menu");
        Assert.False(app.Shows("LevelCreator"));

        app.Tap("Settings").UntilStill().Tap("Music").Tap("Sounds").Screenshot("pottery-settings");
        Assert.False(PluginManager.Instance.IsBgmEnabled || PluginManager.Instance.IsSfxEnabled);
        Assert.False(PotterySoundManager.Current.MusicSource_prop.IsPlaying);
        // Only two frames pass after Close, so that the next check catches the panel while it is
        // still closing.
        app.Tap("Clear").UntilStill().Tap("Yes").UntilStill().Tap("Close").Step(2);
        Assert.True(app.Shows("Music"), "The menu plays its closing first.");
        // The music setting must be there at the end even though the stored data was cleared while
        // the panel was open.
        Assert.True(app.UntilStill().Shows("Creative") && !app.Shows("Music") && StoredSettings.Has("music"));

        app.Tap("AskToQuit").UntilStill().Screenshot("pottery-quit").Tap("No").UntilStill();
        Assert.Equal(UIState.MainMenu, Game.CurrentUI);
        app.Tap("AskToDelete").UntilStill().Screenshot("pottery-delete").Tap("Yes").UntilStill();
        app.Tap("AskWithPicture").UntilStill().Tap("No").UntilStill();
        app.Tap("AskConsent").UntilStill().Screenshot("pottery-consent").Tap("Accept");
        Assert.True(ConsentDialogPottery.IsConsentAgreed());
    }

    [Fact]
    public void The_shop_sells_nothing_and_remembers_its_coins_and_what_was_given()
    {
        using var app = TestApp.Open("PotteryMenus");
        var teal = new Color(0, 0.5f, 0.5f);
        // A new player has 25 coins and each tap earns 50, which makes the 125 read below. The tap
        // on a colour takes none of them, although they would cover its price.
        app.Tap("EarnCoins")
            .Tap("EarnCoins")
            .Tap("Shop")
            .UntilStill()
            .Tap("ColorOnSale(Clone)")
            .Screenshot("pottery-shop");
        Assert.Equal(("$125", 0), (app.Find("Coins").Require<Label>().Text, ShopManager.PurchasedItemsCount));
        Assert.Equal(36, app.FindAll("ColorOnSale(Clone)").Count);

        // Takes more than there is: 125 - 200 would be -75, but the balance stops at 0.
        ShopManager.Current.AddMoney(-200);
        ShopManager.SavePurchase(new ProductItemData(100, teal));
        // The whole text is compared, so any change to the names, the order or the number format
        // of stored purchases shows here.
        Assert.Equal(
            """{"achievementsValues":[],"colorsValues":[{"id":"RGBA(0.000, 0.500, 0.500, 1.000)","price":100,"purchased":true,"productType":0,"color":{"r":0,"g":0.5,"b":0.5,"a":1}}],"shapesValues":[],"mandalaValues":[]}""",
            StoredSettings.GetString("purchasedData")
        );

        app.Restart().GoTo("PotteryMenus");
        ShopManager.UnlockAchievement(Achievements.All[1]);
        // The total counts only the 2 * 50 coins earned. Neither the first 25 nor the coins taken
        // away change it.
        Assert.Equal((0, 100), (ShopManager.GetBalance(), ShopManager.TotalCoinsCollectedUntilNow));
        // The order is fixed: ten basic colours, then the purchased ones, then those unlocked by
        // achievements.
        Assert.Equal(
            [.. CommonMethods.GetBasicPlusAdvanceColors()[..10], teal, Achievements.All[1].Color],
            ShopManager.Current.GetPurchasedAndAcvColors()
        );
        // The id carries the stars first and the levels second, as the description does.
        Assert.Equal(
            ("acv_MultiLevelsWithStars_4_3", "Get 4 stars each in 3 levels to unlock color"),
            (Achievements.All[1].Id, Achievements.All[1].Desc)
        );
    }

    [Theory]
    [InlineData("Levels")]
    [InlineData("MyPots")]
    public void The_back_key_closes_an_open_panel_before_it_leaves_the_menus(string panel)
    {
        using var app = TestApp.Open("PotteryMenus").Tap(panel).UntilStill();
        Assert.NotEqual(UIState.MainMenu, Game.CurrentUI);

        // The first press only closes the panel, and the scene stays. It takes the second press
        // below to leave.
        app.Back().UntilStill();
        Assert.Equal(("PotteryMenus", UIState.MainMenu), (Scene.Root?.Name, Game.CurrentUI));
        Assert.True(app.Shows("Creative"));

        app.Back().Until(() => Scene.Root?.Name != "PotteryMenus");
    }

    [Fact]
    public void A_paint_that_costs_more_coins_than_there_are_shakes_its_head_with_the_wrong_sound()
    {
        using var app = TestApp.Open("PotteryMenus").Tap("Shop").UntilStill();
        var paint = app.FindAll("ColorOnSale(Clone)")[0];

        // The sound marks the start of the shake, so three frames later the paint is caught in the
        // middle of it.
        app.Tap(paint).UntilHeard("common/WrongFeedback").Step(3);
        Assert.NotEqual(0, paint.Transform.LocalAngles.Z);
        app.UntilStill();
        // The shake must end exactly upright, and the refused tap must cost nothing.
        Assert.Equal((0, 25), (paint.Transform.LocalAngles.Z, ShopManager.GetBalance()));

        // With 25 + 100 = 125 coins the same tap is no longer refused, so after the same three
        // frames the paint stands straight.
        ShopManager.Current.AddMoney(100);
        app.Tap(paint).Step(3);
        Assert.Equal(0, paint.Transform.LocalAngles.Z);
    }

    [Fact]
    public void The_eraser_takes_the_manner_of_the_last_tool_and_tabs_give_the_mode_back()
    {
        using var app = TestApp.Open("PotteryTools").Bake();

        // The calls build on each other, as nothing is reset between them. The eraser's mode
        // depends on the tool tapped just before it.
        Assert.Equal(PaintMode.EraserBGBrush, ModeAfter("Brush", "Eraser"));
        Assert.Equal(PaintMode.EraserBG, ModeAfter("Fill", "Eraser"));
        Assert.Equal(PaintMode.Pattern, ModeAfter("Pencil", "Shapes"));
        app.Screenshot("pottery-tools");
        Assert.Equal(PaintMode.EraserFG, ModeAfter("PatternEraser"));
        // The Paint tab brings back Pencil, the last tool chosen there, although Shapes and its
        // eraser were used in between.
        Assert.Equal(PaintMode.Pencil, ModeAfter("Paint"));
        Assert.Equal(PaintMode.None, ModeAfter("HideButton"));
        // Hiding the tools sets the mode to None, but the mode from before is remembered and
        // returns with them.
        Assert.Equal(PaintMode.Pencil, ModeAfter("ShowTools"));

        // The finger is still down during the next two checks, so the cursor is seen in the middle
        // of a stroke.
        app.Press(At(0, 0.6f)).Step(2);
        Assert.True(Controls.Cursor.Active);
        // Without a brush material the left side is compared with null, and the test fails instead
        // of throwing.
        Assert.Equal(0.6f, PotPaint.Current.BrushMaterial?.Values["_BrushHardness"].X);
        app.Release(At(0, 0.6f)).Tap("Finish").UntilStill().Screenshot("pottery-game-over").Tap("Keep");
        Assert.True(File.Exists(app.PathOf("Pottery", "Showroom_1.json")));

        PaintMode ModeAfter(params string[] taps)
        {
            foreach (var name in taps)
                app.Tap(name).UntilStill();
            return Controls.PaintMode;
        }
    }

    [Fact]
    public void The_pot_to_match_marks_rings_and_its_frame_stays_on_the_screen()
    {
        using var app = TestApp.Open("PotteryTools");
        // The pot is still an untouched cylinder here, so only the rings where the model is about
        // that wide can match.
        Assert.Equal(
            (true, false),
            (PotGenerator.Current.IsApproxAtIthRadius(14), PotGenerator.Current.IsApproxAtIthRadius(7))
        );

        var frame = app.Find("PotFrame");
        // The first drag ends over the clay. The second pulls the frame towards the top edge,
        // where its upper half would leave the screen if nothing held it back.
        app.Drag(frame.ScreenPoint(), At(0.4f, 0.6f)).Drag(frame.ScreenPoint(), new Vector2(1100, 1079), frames: 60);

        Assert.InRange(frame.Transform.Box.WorldBounds.Max.Y, 1060, 1080);
        Assert.False(PotteryUIManager.Current.IsUIDragging);
        // The frame was dragged across the pot, and the clay must not have taken those touches for
        // a pull.
        Assert.All(Pot.meshData.radius, radius => Assert.Equal(0.5f, radius));
    }

    [Theory]
    [InlineData("PotteryMenus")]
    [InlineData("PotteryTools")]
    public void A_showroom_survives_a_monkey(string name) => Monkey.Visit(name, seed: 1, seconds: 20);

    [Theory]
    [InlineData("PotteryMenus")]
    [InlineData("PotteryTools")]
    public void A_showroom_goes_back_by_the_back_key(string name)
    {
        using var app = TestApp.Open(name).UntilStill();
        app.Back().Until(() => Scene.Root?.Name != name);
    }
}
