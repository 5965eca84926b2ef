/*
 * Drives the sticker book through its tray, its pages and its bin, and checks where stickers land.
 * Spots lists the zones to fill, Button pages the tray until it shows the wanted sticker, and
 * DragOnto joins the two by the spot's tag. The handler is shared static state, read again after a
 * round opens. Since Button leaves the tray on the page it reached, later searches start from
 * there.
 */
using Rumblo.Puzzles.StickerBook;

namespace Rumblo.Puzzles.Tests;

public sealed class StickerBookTests
{
    [Fact]
    public void Every_round_is_won_by_filling_each_spot_after_a_sticker_let_go_of_on_bare_paper() =>
        GamePlaying.PlayThrough(
            StickerBookGame.Game,
            (app, _) =>
            {
                var handler = StickerBookGameHandler.Current;
                var bare = Camera.Main.WorldToScreen(new Vector3(0, 2.95f, 0));
                // A sticker let go of away from a spot must leave no controller behind, or the
                // later drags would start with a stray one on the page.
                app.Drag(handler._currentVisibleSelectionItems[0].ScreenPoint(), bare, rest: 0.2f);
                Assert.Empty(Scene.FindAll<StickerController>());

                foreach (var page in handler._backgrounds)
                {
                    // The page already showing is not turned; the others are turned to first, so
                    // that Spots is read with the right page up.
                    if (!page.Active)
                        app.Tap("Turn Page").Step(2);
                    foreach (var spot in Spots())
                        DragOnto(app, spot);
                }
            }
        );

    [Fact]
    public void The_tray_shows_one_button_fewer_than_fit_and_pages_round()
    {
        using var app = TestApp.Open("StickerBook_1");
        var handler = StickerBookGameHandler.Current;
        Assert.Equal((200, 4), (handler._selectionItemWidth, handler._numberOfItemsToBeInScreen));

        app.Tap("Next").Step(2);
        // Six stickers in windows of four: Next goes from 0 to 4 and shows the last two, and
        // another Next wraps to 0. Previous from 0 goes to 2, the last start that still fills the
        // window.
        Assert.Equal((4, 2), (handler._startIndex, handler._currentVisibleSelectionItems.Count));
        app.Tap("Next").Step(2);
        Assert.Equal(0, handler._startIndex);
        app.Tap("Previous").Step(2);
        Assert.Equal((2, 4), (handler._startIndex, handler._currentVisibleSelectionItems.Count));

        // A sticker with no spot of its own lands somewhere along the middle, and stays on the page.
        var tulips = Button(app, "Realistic_3");
        app.Tap(tulips.ScreenPoint()).Step(2);
        var made = tulips.Get<CreateTapAndDrag>()!.CreatedObject!;
        Assert.Equal(
            (0, true, "Meadow"),
            (made.Transform.Position.Y, MathF.Abs(made.Transform.Position.X) <= 5, made.Parent!.Name)
        );
    }

    [Fact]
    public void A_sticker_across_a_stranger_spot_and_its_own_is_placed_once()
    {
        using var app = TestApp.Open("StickerBook_1");
        var own = Spots().First(spot => spot.tagToCompare == "Realistic_10");
        // The stranger shares the centre of the sticker's own spot but asks for another tag, so
        // one drop touches both zones.
        var stranger = own.Object.Parent!.AddZone(
            "Stranger",
            Rect.Around(own.Transform.LocalPosition.XY, new Vector2(2)),
            new Container { tagToCompare = "Realistic_4" }
        );
        // Puts the stranger ahead of its siblings, so a drop that simply took the first zone would
        // show up in the placements.
        stranger.Object.SiblingIndex = 0;
        var placements = new List<string>();
        foreach (var zone in Scene.FindAll<Container>())
            zone.onHandleInteraction.Add(_ => placements.Add(zone.Name));

        DragOnto(app, own);

        Assert.Equal([own.Name], placements);
        Assert.Single(Scene.FindAll<StickerController>());
    }

    [Fact]
    public void A_placed_sticker_dropped_in_the_bin_shrinks_away()
    {
        using var app = TestApp.Open("StickerBook_2");
        var spot = Spots()[0];
        DragOnto(app, spot);
        var sticker = Scene.Find<StickerController>()!;
        Assert.Equal("Beach", sticker.Object.Parent!.Name);

        app.Drag(sticker.Object.ScreenPoint(), app.Find("Bin").ScreenPoint(), rest: 0.3f);
        Assert.True(sticker.IsDeleted);
        Assert.False(sticker.GetDraggable().GetTouchCollider().Enabled);
        app.UntilGone(sticker.Object).UntilHeard("stickerbook/Shrink");
    }

    [Fact]
    public void It_survives_the_monkey() => Monkey.Visit("StickerBook", seed: 1, seconds: 20);

    private static List<Container> Spots() =>
        [.. Scene.FindAll<Container>().Where(zone => zone.Name.StartsWith("Spot ", StringComparison.Ordinal))];

    private static SceneObject Button(TestApp app, string sticker)
    {
        var handler = StickerBookGameHandler.Current;
        // Next wraps round, so the search may begin on any page; four looks bound it, and a
        // missing sticker throws instead of paging for ever.
        for (var pages = 0; pages < 4; pages++)
        {
            if (
                handler._currentVisibleSelectionItems.FirstOrDefault(b =>
                    b.Get<CreateTapAndDrag>()!.tagToCompare == sticker
                ) is
                { } button
            )
                return button;
            app.Tap("Next").Step(2);
        }
        throw new InvalidOperationException($"The tray has no {sticker}.");
    }

    private static void DragOnto(TestApp app, Container spot) =>
        app.Drag(Button(app, spot.tagToCompare).ScreenPoint(), spot.Object.ScreenPoint(), rest: 0.2f).Step(2);
}
