/*
 * Carries halves of objects into a basket as a child would and checks how pairs are matched,
 * refused and shown. A typical test starts a round with StartRound, waits in UntilLaidOut until
 * the pieces rest and the basket has landed, and then moves pieces with Carry. Lying lists the
 * pieces that are children of the manager, which is how the tests tell a piece on the blanket from
 * one the basket has taken. Two further tests build small scenes of their own for the dropper and
 * for the walls around the visible area.
 */
using Rumblo.Toys3D.Common;
using Rumblo.Toys3D.Pairs;

namespace Rumblo.Toys3D.Tests;

public sealed class PairsTests
{
    [Fact]
    public void Every_round_is_won_by_carrying_the_pieces_two_by_two_into_the_basket() =>
        GamePlaying.PlayThrough(
            PairsGame.Game,
            (app, round) =>
            {
                var manager = UntilLaidOut(app);
                if (round == 2)
                {
                    // A wrong pair first: both come back out of the basket.
                    var (first, other) = (
                        Lying(manager)[0],
                        Lying(manager).First(p => p._objectsTag != Lying(manager)[0]._objectsTag)
                    );
                    Carry(app, first);
                    Carry(app, other);
                    // A refused piece becomes the manager's child again, so the counts agree once
                    // both have been handed back.
                    app.Until(() => Lying(manager).Count == manager.Pieces.Count);
                }
                while (Lying(manager).Count > 0)
                {
                    // The basket shows a matched pair a moment and takes nothing meanwhile, and a piece may lie
                    // on another: carry a pair into an empty basket, uncovered halves where there are any.
                    app.Until(() => Basket.Instance!.CollectedObjects.Count == 0, what: "the basket to be empty");
                    // Lists every matching pair among the pieces still lying, in both orders, as
                    // (p, t) and (t, p). The list must not be empty, because pairs[0] below is
                    // read even when a bare pair is found.
                    var pairs = Lying(manager)
                        .SelectMany(
                            p => Lying(manager).Where(t => t != p && t._objectsTag == p._objectsTag),
                            (p, t) => (p, t)
                        )
                        .ToList();
                    // When no pair has both halves uncovered, the first pair is tried anyway. If a
                    // drag then moves some other piece, the next pass looks at the new layout.
                    var (piece, twin) = pairs.FirstOrDefault(pair => IsBare(pair.p) && IsBare(pair.t), pairs[0]);
                    Carry(app, piece);
                    Carry(app, twin);
                }
            }
        );

    [Fact]
    public void A_piece_taken_out_of_the_basket_and_put_back_is_no_pair_of_itself()
    {
        using var app = StartRound("Pairs_2");
        var manager = UntilLaidOut(app);
        var basket = Basket.Instance!;
        var matched = 0;
        basket.AfterPairMatched.Add(() => matched++);
        // Dropped pieces may come to rest on one another: take a pair that nothing covers.
        var piece = Lying(manager)
            .First(p => IsBare(p) && Lying(manager).Any(t => t != p && IsBare(t) && t._objectsTag == p._objectsTag));
        // Repeats the conditions that the piece was chosen by, so a bare twin is sure to exist and
        // First cannot throw.
        var twin = Lying(manager).First(t => t != piece && IsBare(t) && t._objectsTag == piece._objectsTag);
        Carry(app, piece);
        Assert.Equal([piece], basket.CollectedObjects);
        // Let go, it goes back into its slot.
        app.Drag(piece.Object.ScreenPoint(), ToScreen(new Vector3(0, 0, 1.5f)), rest: 0.3f)
            .UntilNoTween(piece.Transform);
        // The second carry starts from the slot, so the basket meets a piece it already holds. It
        // must neither pair it with itself nor list it twice: no match, and still one object.
        Carry(app, piece);
        Assert.Equal((0, 1), (matched, basket.CollectedObjects.Count));

        Carry(app, twin);
        Assert.Equal(1, matched);
        app.Until(() => !piece.Object.Active, what: "the pair to go");
    }

    [Fact]
    public void A_half_picked_up_where_it_lay_in_the_basket_takes_the_other_slot_when_let_go_over_it()
    {
        using var app = StartRound("Pairs_1");
        var manager = UntilLaidOut(app);
        var basket = Basket.Instance!;
        var matched = 0;
        basket.AfterPairMatched.Add(() => matched++);
        // Starts with a left half, so that the slot still free for its twin is the one on the
        // right.
        var first = Lying(manager).First(p => p.ObjectsSide == Objects.side.Left && IsBare(p));
        var twin = Lying(manager).First(p => p != first && p._objectsTag == first._objectsTag);
        Carry(app, first);

        // Thrown out of a wrong pair, a piece may still lie in the basket when the child takes it up again.
        var rightSlot = basket.Transform.Position + new Vector3(0.85f, 0.3f, 0);
        twin.Transform.Position = rightSlot;
        // Lets frames pass with the piece at its new place before the finger goes down on it.
        app.Step().Step();
        // The finger moves 12 pixels across and 6 along the other axis, about 13 in all, so the
        // piece stays over the basket from press to release. It has to be taken although it was
        // not brought in from outside.
        app.Press(twin.Object.ScreenPoint())
            .Slide(twin.Object.ScreenPoint(), ToScreen(rightSlot) + new Vector2(12, 6), 6)
            .Release(ToScreen(rightSlot) + new Vector2(12, 6));

        app.Until(() => matched == 1, what: "the pair to be matched");
        Assert.DoesNotContain(twin, Lying(manager));
    }

    [Fact]
    public void A_matched_pair_is_seen_whole_in_the_basket_before_it_goes()
    {
        using var app = StartRound("Pairs_1");
        var manager = UntilLaidOut(app);
        var left = Lying(manager).First(p => p.ObjectsSide == Objects.side.Left && IsBare(p));
        var right = Lying(manager).First(p => p != left && p._objectsTag == left._objectsTag);
        // One half's width is the distance between the two middles when their flat sides touch,
        // which is what the wait below looks for.
        var width = left.Object.Require<BoxCollider3D>().Size.X;

        // The right half goes in first, so that the order of arrival cannot be what puts the left
        // half on the left.
        Carry(app, right);
        // Dragged without Carry, whose closing wait of 0.4 seconds could let the moment when the
        // halves meet slip by.
        app.Drag(left.Object.ScreenPoint(), Basket.Instance!.Object.ScreenPoint(), rest: 0.3f);

        // Flat sides together, the left half on the left: one whole fruit.
        app.Until(
            () =>
                left.Object.Active
                && right.Object.Active
                && Vector3.Distance(right.Transform.Position - left.Transform.Position, new Vector3(width, 0, 0))
                    < 0.02f,
            what: "the halves to meet"
        );
        var (leftAt, rightAt) = (left.Object.ScreenPoint(), right.Object.ScreenPoint());
        // A hit test at each middle must find that very half, which shows that neither the basket
        // nor the other half covers it.
        Assert.True(HitTest.At(leftAt)?.IsUnder(left.Object), "the left half shows");
        Assert.True(HitTest.At(rightAt)?.IsUnder(right.Object), "the right half shows");
        app.Until(() => !left.Object.Active && !right.Object.Active, what: "the pair to go");
    }

    [Fact]
    public void A_wrong_pair_goes_back_to_the_blanket_and_both_can_be_carried_again()
    {
        using var app = StartRound("Pairs_3");
        var manager = UntilLaidOut(app);
        var first = Lying(manager)[0];
        var other = Lying(manager).First(p => p._objectsTag != first._objectsTag);
        var wrong = 0;
        // Listens on the second piece, as it is the one that makes the pair wrong; the refusal
        // must be reported once.
        other.InCorrectAnswer.Add(() => wrong++);

        Carry(app, first);
        Carry(app, other);
        app.Until(() => Lying(manager).Contains(first) && Lying(manager).Contains(other));
        // The pieces count as lying as soon as the manager has them back, perhaps still in the
        // air, so their places are judged only after they have come to rest.
        UntilLies(app, first);
        UntilLies(app, other);
        Assert.False(IsUnderBasket(first), $"{first} lies under the basket");
        Assert.False(IsUnderBasket(other), $"{other} lies under the basket");
        Assert.Equal(1, wrong);
        Assert.Empty(Basket.Instance!.CollectedObjects);
        Assert.True(first.Handler.IsDraggable && other.Handler.IsDraggable);
        // The throw back must not carry any piece past the left or right edge of the view, where a
        // child could not reach it.
        Assert.All(manager.Pieces, piece => Assert.InRange(piece.ScreenPoint().X, 0, View.Width));
    }

    [Fact]
    public void A_piece_that_falls_into_the_basket_unheld_is_not_taken_and_the_round_gives_the_pointer_back()
    {
        using var app = StartRound("Pairs_1");
        // The pointer layers expected outside play: all but IgnoreRays and Interaction. During the
        // round TouchInput is missing as well, and the test ends by checking that it has come
        // back.
        var before = LayerSet.All.Without(LayerSet.Of(Layer.IgnoreRays, Layer.Interaction));
        var manager = UntilLaidOut(app);
        Assert.Equal(before.Without(LayerSet.Of(Layer.Interaction, Layer.TouchInput)), Camera.Main.PointerLayers);
        var piece = Lying(manager)[0];
        var above = Basket.Instance!.Transform.Position + new Vector3(0, 2, 0);
        piece.Transform.Position = above;
        // The piece starts 2 above the basket, so this waits until it is less than 1 above it.
        app.Until(() => piece.Transform.Position.Y < above.Y - 1, what: "the piece to fall into the basket");
        UntilLies(app, piece);

        Assert.False(IsUnderBasket(piece), "the piece lies under the basket, out of sight");
        Assert.Empty(Basket.Instance.CollectedObjects);
        // All six pieces must still be on the manager's list: falling in without a finger counts
        // neither as an answer nor as a loss.
        Assert.Equal(6, manager.Pieces.Count);
        app.Round.EndGame();
        app.UntilRound("Pairs_2");
        // Checked as soon as round 2 has come, before waiting for its pieces to be laid out.
        Assert.Equal(before, Camera.Main.PointerLayers);
    }

    [Fact]
    public void Four_drops_of_a_second_land_half_a_second_apart_and_the_end_comes_before_the_last()
    {
        ObjectDroppingManager? dropper = null;
        // Builds a bare scene with a camera and a dropper, so that no round's own timing gets into
        // the measured seconds.
        using var app = TestApp.Run(root =>
        {
            root.AddChild("Camera", 0, 0, -10).Add(new Camera { IsMain = true });
            var dropping = root.AddChild("Dropper");
            var spot = dropping.AddChild("Spot", 2, 0, 0);
            // Four crates share one spot and a drop time of one second. The second entry has a
            // count of 0 and must add neither objects nor waiting time.
            dropper = dropping.Add(
                new ObjectDroppingManager
                {
                    _dropDuration = 1,
                    _gameData =
                    [
                        new()
                        {
                            DropLocation = spot.Transform,
                            Template = new("Crate", _ => { }),
                            Count = 4,
                        },
                        new()
                        {
                            DropLocation = spot.Transform,
                            Template = new("Nothing", _ => { }),
                            Count = 0,
                        },
                    ],
                }
            );
        });
        float? completed = null;
        dropper!.OnComplete.Add(() => completed = Time.Now);
        var start = Time.Now;
        dropper.Drop();

        var crates = dropper
            .Object.Children.Where(child => child.Name == "Crate(Clone)")
            .Select(child => child.Transform)
            .ToList();
        // All four crates exist right after the call and hang 20 above their spot at (2, 0, 0);
        // what is spread over time is their fall.
        Assert.Equal(4, crates.Count);
        Assert.All(crates, crate => Assert.Equal(new Vector3(2, 20, 0), crate.Position));
        var landed = new float?[crates.Count];
        app.Until(
            () =>
            {
                // A time is written only while the entry is null, so each crate keeps the first
                // moment it was seen at its spot.
                for (var i = 0; i < crates.Count; i++)
                    if (landed[i] is null && crates[i].Position == new Vector3(2, 0, 0))
                        landed[i] = Time.Now - start;
                return landed.All(time => time is not null);
            },
            4
        );

        // Rounds to the nearest twentieth of a second to absorb the length of a frame: 1.51 × 20
        // is 30.2, rounds to 30 and gives 1.5. The crates set off at 0, 0.5, 1 and 1.5 and fall
        // for one second each.
        Assert.Equal([1, 1.5f, 2, 2.5f], landed.Select(time => MathF.Round(time!.Value * 20) / 20));
        // The dropper reports completion at 2 seconds, half a second before the last crate lands
        // at 2.5, so a listener must not take it to mean that everything is down.
        Assert.Equal(2, completed!.Value - start, 0.05f);
        Assert.Equal(2, dropper._waitTime);
    }

    [Fact]
    public void On_a_narrow_screen_the_walls_and_the_blanket_keep_to_what_the_camera_sees()
    {
        AdjustColliderToSafeArea? walls = null;
        using var app = TestApp.Run(root =>
        {
            // A half height of 5 shows 10 units from top to bottom, and the 50 by 100 target makes
            // that 5 units across, a screen much narrower than it is tall.
            var camera = root.AddChild("Camera", 0, 30, 0).Add(new Camera { IsMain = true, HalfHeight = 5 });
            camera.Target = new Surface(50, 100);
            // The parts are created with nothing but a name, so the positions and the scale
            // checked below come from AdjustSafeArea.
            Transform Part(string name) => root.AddChild(name).Transform;
            walls = root.Add(
                new AdjustColliderToSafeArea
                {
                    _frontCollider = Part("Front"),
                    _leftCollider = Part("Left"),
                    _rightCollider = Part("Right"),
                    _touchPlane = Part("Plane"),
                }
            );
        });

        walls!.AdjustSafeArea();

        Assert.Equal(4.04f, app.Find("Front").Transform.Position.Z, 1e-4f);
        Assert.Equal(-3.57f, app.Find("Left").Transform.Position.X, 1e-4f);
        Assert.Equal(3.57f, app.Find("Right").Transform.Position.X, 1e-4f);
        Assert.Equal(new Vector3(7.5f, 1, 20), app.Find("Plane").Transform.Scale);
    }

    [Fact]
    public void It_survives_the_monkey() => Monkey.Visit("Pairs", seed: 1, seconds: 30);

    /// <summary>
    /// Reaches a later round by ending the ones before it: for Pairs_3 it ends rounds 1 and 2, and
    /// the limit on i stops it after two. The caller owns the returned app and has to dispose of
    /// it.
    /// </summary>
    private static TestApp StartRound(string round)
    {
        var app = TestApp.Start().GoToGame(PairsGame.Game);
        for (var i = 1; app.Round.Name != round + "(Clone)" && i < 3; i++)
        {
            app.Round.EndGame();
            app.UntilRound($"Pairs_{i + 1}");
        }
        return app;
    }

    /// <summary>Waits for the basket to land and every piece to lie still on the blanket.</summary>
    private static MatchingPairGameManager UntilLaidOut(TestApp app)
    {
        // The pattern fails both while there is no manager and while its list is empty. An empty
        // list would otherwise pass the All check below at once.
        app.Until(() => MatchingPairGameManager.Instance is { Pieces.Count: > 0 } && !Touches.AreHidden);
        var manager = MatchingPairGameManager.Instance!;
        app.Until(() => manager.Pieces.All(Rests), 10).UntilNoTween(Basket.Instance!.Object);
        return manager;
    }

    /// <summary>Until the piece lies still where it fell, two frames running.</summary>
    private static TestApp UntilLies(TestApp app, Objects piece)
    {
        // A single slow frame is not enough, since a bouncing piece also stands still at the top
        // of its arc. Any movement sets the count back to 0.
        var still = 0;
        return app.Until(() => (still = Rests(piece.Object) ? still + 1 : 0) >= 2, what: $"{piece} to lie still");
    }

    /// <summary>
    /// A body counts as resting when physics has put it to sleep or when its speed is below 0.05,
    /// so a slight tremble does not hold up the wait.
    /// </summary>
    private static bool Rests(SceneObject piece) =>
        piece.Require<RigidBody3D>() is var body && (body.IsSleeping || body.Velocity.Length() < 0.05f);

    /// <summary>
    /// Children without an Objects component give null, which OfType drops. The list is a snapshot,
    /// so callers ask again after a piece has moved.
    /// </summary>
    private static List<Objects> Lying(MatchingPairGameManager manager) =>
        [.. manager.Object.Children.Select(child => child.Get<Objects>()).OfType<Objects>()];

    /// <summary>Drags a piece into the basket as a child would, and lets go once it is there.</summary>
    private static void Carry(TestApp app, Objects piece) =>
        app.Drag(piece.Object.ScreenPoint(), Basket.Instance!.Object.ScreenPoint(), rest: 0.3f).Wait(0.4f);

    /// <summary>
    /// Looks at the piece's middle only, the point where a drag takes hold. A piece covered just at
    /// its edge still counts as bare.
    /// </summary>
    private static bool IsBare(Objects piece) =>
        HitTest.At(piece.Object.ScreenPoint()) is { } hit && hit.IsUnder(piece.Object);

    /// <summary>Whether any of the piece lies beneath the basket's rim, where it is hidden.</summary>
    private static bool IsUnderBasket(Objects piece)
    {
        var (at, size) = (
            piece.Transform.Position - Basket.Instance!.Transform.Position,
            piece.Object.Require<BoxCollider3D>().Size
        );
        // Half the shorter side reaches out from the middle whichever way the piece is turned
        // about the vertical.
        var reach = MathF.Min(size.X, size.Z) / 2;
        // Both distances must be within the limits, and height plays no part. A piece of 1 by 0.6
        // has a reach of 0.3, so it counts as hidden when less than 2.2 away in X and less than
        // 1.35 in Z.
        return MathF.Abs(at.X) < 1.9f + reach && MathF.Abs(at.Z) < 1.05f + reach;
    }

    private static Vector2 ToScreen(Vector3 world) => Camera.Main.WorldToScreen(world);
}
