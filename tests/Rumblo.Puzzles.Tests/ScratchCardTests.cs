/*
 * Rubs the pieces off a scratch card and checks how many are left, how many scratch sounds were
 * heard, and when the manager reports a finger going down or up. Taking a piece and reporting a
 * rub are checked apart, because a touch can do one without the other. The list of heard sounds
 * grows as play goes on, so scratches are compared with an earlier count and not with zero.
 */
using Rumblo.Puzzles.ScratchCard;

namespace Rumblo.Puzzles.Tests;

public sealed class ScratchCardTests
{
    [Fact]
    public void Every_round_is_won_by_rubbing_off_the_whole_cover_after_a_rub_on_the_table() =>
        GamePlaying.PlayThrough(
            ScratchCardGame.Game,
            (app, _) =>
            {
                var manager = Scene.Find<ScratchCardManager>()!;
                var (count, scratches) = (manager.Pieces.Count, Scratches(app));
                app.Stroke([new Vector2(120, 200), new Vector2(300, 900), new Vector2(200, 1000)]);
                Assert.Equal((count, scratches), (manager.Pieces.Count, Scratches(app)));

                // The points are collected before the stroke begins, since pieces leave the list
                // while it runs. Each piece must give exactly one scratch.
                app.Stroke([.. manager.Pieces.Select(piece => piece.Object.ScreenPoint())]);
                Assert.Equal((0, scratches + count), (manager.Pieces.Count, Scratches(app)));
            }
        );

    [Fact]
    public void A_resting_finger_takes_one_piece_and_something_on_top_shields_the_one_below()
    {
        using var app = TestApp.Open("ScratchCard_1");
        var manager = Scene.Find<ScratchCardManager>()!;
        var (downs, ups) = (0, 0);
        manager.OnPointerDownEvent.Add(() => downs++);
        manager.OnPointerUpEvent.Add(() => ups++);
        var (first, second) = (manager.Pieces[0], manager.Pieces[1]);

        // A finger resting on the card for half a second.
        app.Press(first.Object.ScreenPoint()).Wait(0.5f).Release(first.Object.ScreenPoint());
        // Of twelve pieces one is gone, however long the finger rested, and the press and the
        // release are each reported once.
        Assert.Equal((11, true, 1, 1), (manager.Pieces.Count, first.Object.IsDestroyed, downs, ups));

        var sticker = manager._colliderParent.Object.AddChild("Sticker");
        // As first child of the cover, the sticker lies over the second piece and catches the
        // touch.
        sticker.SiblingIndex = 0;
        sticker.Transform.Position = second.Transform.Position;
        sticker.Add(new BoxCollider2D { Size = new Vector2(0.5f) });
        app.Tap(second.Object.ScreenPoint());
        // No piece is lost, but the tap was still on the card and so is reported as a rub.
        Assert.Equal((11, 2, 2), (manager.Pieces.Count, downs, ups));

        // Off the card, a touch is no rub at all.
        app.Drag(new Vector2(100, 300), new Vector2(200, 900));
        Assert.Equal((2, 2), (downs, ups));
    }

    [Fact]
    public void A_touch_on_the_very_edge_of_the_card_takes_the_piece_there_but_is_no_rub()
    {
        // A card whose right edge is exactly where the touch lands in the world, and a piece across that edge.
        var touch = new Vector2(1500, 540);
        // Filled in by the callback below, which has to run before Show returns for the uses after
        // it to work.
        ScratchCardManager? manager = null;
        using var app = TestApp.Show(root =>
        {
            var edge = root.AddMainCamera().ScreenToWorld(touch).X;
            var picture = root.AddSprite("Prize", Shapes.Square);
            var cover = root.AddChild("Cover");
            // The piece is centred on the edge and 1 wide, so it reaches half a unit to either
            // side and lies under the touch.
            cover.AddChild("Piece", edge, 0).Add(new BoxCollider2D { Size = new Vector2(1) });
            manager = root.Add(
                new ScratchCardManager
                {
                    _colliderParent = cover.Transform,
                    _finalImageSpriteRenderer = picture,
                    _cardSize = new Vector2(edge, 3),
                }
            );
        });
        var downs = 0;
        manager!.OnPointerDownEvent.Add(() => downs++);

        app.Press(touch).Step().Release(touch);

        Assert.Equal((0, 0), (manager.Pieces.Count, downs));
    }

    [Fact]
    public void It_survives_the_monkey() => Monkey.Visit("ScratchCard", seed: 1, seconds: 20);

    private static int Scratches(TestApp app) => app.Heard.Count(sound => sound.Name == "scratchcard/Scratch");
}
