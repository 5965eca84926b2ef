/*
 * Puts the three kinds of jigsaw together, and checks how pieces arrive, where they rest and how
 * they are cut. Solve is the shared path: it waits for the pieces, tries one wrong slot, then lays
 * each piece in the slot with the same index. That pairing rests on pieces and slots being found
 * in matching order. Pieces cannot be dragged until they have come in, so the tests wait for
 * isDraggable before they rely on positions. The cutting test uses bare colliders without a game.
 */
using Rumblo.Puzzles.JigsawParts;
using Rumblo.Puzzles.JigsawRandom;
using Rumblo.Puzzles.Jigsaws;
using Rumblo.Puzzles.JigsawSimple;

namespace Rumblo.Puzzles.Tests;

public sealed class JigsawTests
{
    [Fact]
    public void The_simple_jigsaw_is_put_together() =>
        GamePlaying.PlayThrough(SimpleJigsawGame.Game, (app, _) => Solve(app));

    [Fact]
    public void The_toys_are_put_together_and_shown_whole() =>
        GamePlaying.PlayThrough(
            PartsJigsawGame.Game,
            (app, _) =>
            {
                // The whole picture must be hidden at first, or finding it at the end would prove
                // nothing.
                Assert.False(app.Shows("Final Image"));
                Solve(app).UntilRoundIsOver();
                Assert.Equal((true, false), (app.Shows("Final Image"), app.Shows("Piece")));
            }
        );

    [Fact]
    public void The_random_jigsaw_is_put_together_and_shown_in_full() =>
        GamePlaying.PlayThrough(
            RandomJigsawGame.Game,
            (app, _) =>
            {
                Solve(app);
                // Once solved, the round's own sprite is drawn in plain white, that is untinted,
                // and the loose pieces are gone.
                Assert.Equal(
                    (Color.White, false),
                    (app.Round.Object.Require<SpriteRenderer>().Color, app.Shows("Piece"))
                );
            }
        );

    [Fact]
    public void A_held_piece_lights_its_own_slot_until_it_is_let_go()
    {
        using var app = TestApp.Open("RandomJigsaw_1");
        app.Until(() => Scene.FindAll<Draggable>().TrueForAll(piece => piece.isDraggable)).UntilStill();
        var third = Scene.FindAll<Draggable>()[2].Transform;
        var point = Camera.Main.WorldToScreen(third.Position);

        // The third piece is held without being moved, so the light must come from picking it up
        // and not from nearing a slot. Index 2 among the slots answers to index 2 among the
        // pieces.
        app.Press(point).UntilStill().Screenshot("RandomJigsaw_held");
        Assert.Equal([false, false, true, false], Lit());
        app.Release(point);
        Assert.DoesNotContain(true, Lit());

        // A slot is lit when its sprite renderer is enabled.
        static bool[] Lit() =>
            [.. Scene.FindAll<Container>().Select(slot => slot.Object.Require<SpriteRenderer>().Enabled)];
    }

    [Theory]
    [InlineData("PartsJigsaw_3")]
    [InlineData("RandomJigsaw_3")]
    public void Pieces_that_are_poked_as_they_come_in_still_arrive(string round)
    {
        using var app = TestApp.Open(round).UntilRound(round);
        var pieces = Scene.FindAll<Draggable>();
        // Taps go round the pieces while they are still on their way, at wherever each one is at
        // that moment.
        for (var i = 0; i < 60; i++)
            app.Tap(pieces[i % pieces.Count].Object.ScreenPoint());
        app.Until(() => pieces.TrueForAll(piece => piece.isDraggable)).UntilStill();

        Assert.All(pieces, piece => Assert.True(piece.isDraggable && View.Rect.Contains(piece.Object.ScreenPoint())));
        // A tap that broke off a growing or shrinking piece would leave it at another size, so all
        // scales are compared with the first.
        Assert.All(
            pieces,
            piece => Assert.Equal(pieces[0].Transform.Scale.X, piece.Transform.Scale.X, tolerance: 1e-3)
        );
    }

    [Theory]
    [InlineData("SimpleJigsaw")]
    [InlineData("PartsJigsaw")]
    [InlineData("RandomJigsaw")]
    public void Every_piece_comes_to_rest_wholly_in_view_in_reach_of_a_finger_and_clear_of_the_buttons(string game)
    {
        // A fingertip, in view pixels: a piece nearer the edge than that is hard to pick up, and may look cut off.
        const float Fingertip = 60;
        var reach = new Rect(Fingertip, Fingertip, View.Width - 2 * Fingertip, View.Height - 2 * Fingertip);

        // Each start cuts and shuffles anew, and every round has its own picture.
        for (var round = 1; round <= 3; round++)
        for (var seed = 1; seed <= 4; seed++)
        {
            // Every round and seed gets an app of its own, closed before the next opens, which
            // makes 12 starts for each game.
            using var app = TestApp.Open($"{game}_{round}", new RunSetup { Seed = seed });
            var pieces = Scene.FindAll<Draggable>();
            app.Until(() => pieces.TrueForAll(piece => piece.isDraggable)).UntilStill();
            var back = OnScreen(app.Find("Back"));

            foreach (var piece in pieces)
            {
                // The collider's outline is taken from piece to world to screen, so the piece's
                // scale and turn are included and its tabs count towards the size.
                var toWorld = piece.Transform.ToWorldMatrix;
                var outline = piece
                    .Object.Require<PolygonCollider2D>()
                    .Points.Select(point => Camera.Main.WorldToScreen(Vector3.Transform(point.WithZ(), toWorld)))
                    .ToList();
                // Min and Max work on each axis separately, so the result is the smallest upright
                // box around the outline.
                var drawn = Rect.Between(outline.Aggregate(Vector2.Min), outline.Aggregate(Vector2.Max));
                var at = $"{game}_{round}, cut {seed}: a piece drawn at {drawn}";
                Assert.True(reach.Contains(drawn.Min) && reach.Contains(drawn.Max), $"{at} is not within {reach}.");
                Assert.False(drawn.Overlaps(back), $"{at} lies under Back at {back}.");
            }
        }

        static Rect OnScreen(SceneObject button)
        {
            // The button is laid out on a canvas, so its bounds go through that canvas's own
            // conversion and not through the main camera.
            var (canvas, bounds) = (button.GetInParents<Canvas>()!, button.Transform.Box.WorldBounds);
            return Rect.Between(canvas.WorldToScreen(bounds.Min), canvas.WorldToScreen(bounds.Max));
        }
    }

    [Theory]
    [InlineData(2, 1, false)]
    [InlineData(3, 2, false)]
    [InlineData(3, 3, true)]
    public void The_pieces_interlock_and_cover_the_picture_once(int columns, int rows, bool irregular)
    {
        var size = new Vector2(8, 6);
        JigsawPiece[] pieces = [];
        using var app = TestApp.Run(root =>
        {
            pieces = JigsawCutter.Cut(size, columns, rows, irregular);
            // Outlines are relative to the piece's centre, so each object is placed there to
            // restore the uncut picture.
            foreach (var piece in pieces)
                root.AddChild("Piece", piece.Center.X, piece.Center.Y)
                    .Add(new PolygonCollider2D { Points = piece.Outline });
        });

        // Points are spread over an area a tenth larger each way, 8.8 by 6.6. A point inside the
        // picture must hit exactly one piece, where 0 means a gap and 2 an overlap; a point
        // outside must hit none, so no tab may stick out.
        for (var i = 0; i < 2000; i++)
        {
            var point = (new Vector2(Rng.Value, Rng.Value) - Anchor.Center) * size * 1.1f;
            Assert.Equal(Rect.Around(Vector2.Zero, size).Contains(point) ? 1 : 0, Query2D.Point(point).Length);
        }
        // Plain rectangles would have boxes that add up to exactly the picture, 48. Tabs make the
        // boxes overlap, and more than 51.84 shows that the pieces really interlock.
        Assert.True(pieces.Sum(piece => piece.Bounds.Width * piece.Bounds.Height) > 1.08f * size.X * size.Y);
    }

    [Fact]
    public void A_point_is_found_among_the_pictures_pixels()
    {
        using var app = TestApp.Open("RandomJigsaw_1");

        Assert.Equal((490, 140), Scene.Find<GameInitializer>()!.WorldSpaceToTextureSpace(new Vector2(1, -2.5f)));
    }

    [Theory]
    [InlineData("SimpleJigsaw")]
    [InlineData("PartsJigsaw")]
    [InlineData("RandomJigsaw")]
    public void It_survives_the_monkey(string game) => Monkey.Visit(game, seed: 1, seconds: 20);

    private static TestApp Solve(TestApp app)
    {
        var (pieces, slots) = (Scene.FindAll<Draggable>(), Scene.FindAll<Container>());
        app.Until(() => pieces.TrueForAll(piece => piece.isDraggable))
            .Screenshot(app.Round.Name.Replace("(Clone)", "_ready"));

        // The first piece is tried on the last slot, which is the wrong one as long as there are
        // at least two pieces. It has to glide back to its rest and sound a miss before the real
        // solving begins.
        var rest = pieces[0].Transform.Position2D;
        Put(pieces[0], slots[^1]).UntilStill();
        Assert.True(Vector2.Distance(rest, pieces[0].Transform.Position2D) < 0.01f);
        Assert.Contains(Sound.Named("puzzles/Miss"), app.Heard);

        foreach (var (piece, slot) in pieces.Zip(slots))
        {
            // The round must still be running before each piece, so it cannot end until the last
            // one is laid.
            Assert.True(app.Round.IsInPlay);
            Put(piece, slot).UntilNoTween(piece.Transform);
            // A laid piece locks, and it takes on both the position and the world size of its
            // slot, whatever size it had while waiting.
            Assert.False(piece.isDraggable);
            Assert.True(Vector2.Distance(slot.Transform.Position2D, piece.Transform.Position2D) < 0.01f);
            Assert.Equal(slot.Transform.WorldScale.X, piece.Transform.WorldScale.X, tolerance: 1e-3);
        }
        return app;

        // The drag pauses for 0.3 seconds at the slot and returns the app, so callers can choose
        // how long to wait afterwards.
        TestApp Put(Draggable piece, Container slot) =>
            app.Drag(Camera.Main.WorldToScreen(piece.Transform.Position), slot.Object.ScreenPoint(), rest: 0.3f);
    }
}
