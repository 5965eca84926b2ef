/*
 * Builds the three rounds of the cash game, which differ in their place, note designs and treats.
 * Each lays out two notes of three kinds beside a drawer holding six hidden treats, and
 * CashPaymentHandler picks how many of the notes to show. A note dropped on the drawer brings out
 * a treat, is tucked away and raises the counter. When the counter reaches the number of notes
 * shown, the handler's gameOverEvent ends the game.
 */
using SkiaSharp;

namespace Rumblo.Puzzles.CashPayment;

/// <summary>Paying at a pretend shop: notes of our own money go into the till's drawer, which brings out a treat for each.</summary>
public static class CashPaymentGame
{
    /// <summary>
    /// Shared by the notes and the drawer, which refuses a piece whose tag differs from its own.
    /// </summary>
    private const string CashTag = "Cash";
    private static readonly Vector2 NoteSize = new(2.6f, 1.45f);
    private static readonly Vector2 DrawerPlace = new(5.2f, -1.5f);
    /// <summary>
    /// One column for each kind of note. They are 2.9 apart, which clears a note 2.6 wide even when
    /// it is tilted by 6 degrees.
    /// </summary>
    private static readonly float[] KindX = [-7.7f, -4.8f, -1.9f];
    /// <summary>
    /// Two rows, as a kind shows at most two notes.
    /// </summary>
    private static readonly float[] NoteY = [-0.4f, -2.6f];

    /// <summary>
    /// Each round needs three designs, one for each of the handler's lists, and six treats, since
    /// up to two notes of each kind can be paid.
    /// </summary>
    public static Game Game { get; } =
        Game.Of(
            "CashPayment",
            icon: "payment/cash-icon",
            Build,
            new Round(
                "places/bakery",
                [
                    new(Palette.Green, Emblems.Star, Palette.Yellow),
                    new(Palette.Pink, Emblems.Heart, Palette.Red),
                    new(Palette.Blue, Emblems.Drop, Palette.Teal),
                ],
                () => Pictures(["Food_2", "Food_5", "Food_8", "Food_6", "Food_7", "Food_1"])
            ),
            new Round(
                "places/toy-counter",
                [
                    new(Palette.Yellow, Emblems.Triangle, Palette.Orange),
                    new(Palette.Teal, Emblems.Circle, Palette.Blue),
                    new(Palette.Violet, Emblems.Square, Palette.Pink),
                ],
                () => Pictures(["Toy_1", "Toy_2", "Toy_3", "Toy_5", "Toy_6", "Toy_9"])
            ),
            new Round(
                "places/flower-stall",
                [
                    new(Palette.Orange, Emblems.Moon, Palette.Yellow),
                    new(Palette.Green, Emblems.Flower, Palette.Pink),
                    new(Palette.Red, Emblems.Diamond, Palette.Violet),
                ],
                Flowers
            )
        );

    private static void Build(SceneObject root, Round round)
    {
        var game = root.AddMiniGame(round.Place);
        var drawerArt = root.AddSprite("Drawer", Art.Sprite("payment/drawer"), DrawerPlace.X, DrawerPlace.Y, order: 2);
        // The treats are children of the drawer's picture, so their places are measured from its
        // middle. The list order is the order in which they come out.
        var treats = round.Treats().Select((sprite, i) => AddTreat(drawerArt.Object, sprite, i)).ToList();
        var drawer = root.AddZone(
            "Drawer Zone",
            Rect.Around(DrawerPlace, drawerArt.Rect.Size),
            new CashContainer { tagToCompare = CashTag, innerObjectList = treats }
        );

        // All six notes are made here. The handler hides them, and later shows the first one or
        // two of each kind.
        var notes = round
            .Notes.Select((design, kind) => NoteY.Select(y => AddNote(root, design, KindX[kind], y)).ToList())
            .ToList();
        // The first note of a kind is shown whatever number is drawn, so the hand has a visible
        // note to start from.
        var hand = root.AddHand(HandAnimation.Drag(notes[0][0].Transform, drawer.Transform));
        // Sorting order 1 puts the dimming beneath the drawer at 2 and the notes at 3, which stay
        // bright.
        var dimming = root.AddChild("Cash")
            .Add(
                new SpriteRenderer
                {
                    Sprite = Shapes.Square,
                    Size = new Vector2(20.48f, 11.52f),
                    Color = Palette.Ink.WithAlpha(0.22f),
                    SortingOrder = 1,
                }
            );
        // Has to sit on the same object as the handler, which looks it up there to set its target.
        // The handler finds the dimming sprite in the same way.
        var counter = dimming.Object.Add(new Counter());
        var handler = dimming.Object.Add(
            new CashPaymentHandler
            {
                handTutorialHandler = hand,
                currencyObjectList1 = notes[0],
                currencyObjectList2 = notes[1],
                currencyObjectList3 = notes[2],
            }
        );

        // Shared by the handlers of all the notes, so each paid note gets the next place in the
        // row, whatever its kind.
        var paid = 0;
        foreach (var note in notes.SelectMany(kind => kind))
        {
            var draggable = note.Object.Require<Draggable>();
            draggable.onPointerDownEvent.Add(hand.HideTutorial);
            draggable.onPointerDownEvent.Add(root.Playing("payment/Swish"));
            draggable.onCorrectHandledEvent.Add(() =>
            {
                // A note that has been paid is the till's now.
                draggable.isDraggable = false;
                // The row starts at x = 5.2 - 2.4 = 2.8, and a sixth note would lie at 7.55.
                // Tucked notes are 1.3 wide and 0.95 apart, so they overlap a little.
                Tuck(note, DrawerPlace + new Vector2(-2.4f + 0.95f * paid++, 1.75f));
                counter.IncreaseValueBy(1);
            });
        }
        drawer.onHandleInteraction.Add(_ => root.Playing("payment/Ding")());
        drawer.onHandleInteraction.Add(_ => root.Sparkle(drawer.Transform.Position));
        // The target is the number of notes shown, from three to six, so the game ends when the
        // last of them is paid.
        counter.onTargetReached.Add(_ => handler.GameOver());
        handler.gameOverEvent.Add(game.EndOnce);
        // The handler draws the numbers of notes in its first frame, and StartGame reads them, so
        // it must come later.
        game.onGameInit.Add(handler.StartGame);
    }

    private static SpriteRenderer AddNote(SceneObject root, NoteDesign design, float x, float y)
    {
        // A little chance in place and tilt makes the notes look laid out by hand. Even if two
        // rows shift towards each other, 2.0 remains between their centres, more than a tilted
        // note's height of about 1.71.
        var note = root.AddSprite("Note", NoteSprite(design), x, y + Rng.Range(-0.1f, 0.1f), order: 3);
        note.Transform.LocalAngle = Rng.Range(-6f, 6f);
        note.MakeEntity(new Draggable { tagToCompare = CashTag, dragDelay = 0.3f });
        return note;
    }

    private static void Tuck(SpriteRenderer note, Vector2 slot)
    {
        // The three tweens run together, each for 0.4 seconds.
        note.Transform.MoveTo(slot, 0.4f).Ease(Ease.OutQuad);
        note.Transform.ScaleTo(0.5f, 0.4f).Ease(Ease.OutQuad);
        note.Transform.RotateTo(Rng.Range(-8f, 8f), 0.4f);
    }

    private static SceneObject AddTreat(SceneObject drawer, Sprite sprite, int index)
    {
        // Fills three columns row by row: index 5 is column 2, row 1, at x = 2.27, y = 0.1 - 1.67
        // = -1.57.
        var (column, row) = (index % 3, index / 3);
        var treat = drawer.AddSprite("Treat", sprite, (column - 1) * 2.27f, 0.1f - row * 1.67f, order: 3);
        // The scale set here is the one the drawer grows the treat back to from zero when it
        // brings it out.
        treat.FitInto(1.45f, 1.45f);
        return treat.Object;
    }

    private static Sprite[] Pictures(string[] pages) =>
        [.. pages.Select(page => Kit.Games.Pictures.Subject(page, 200))];

    /// <summary>
    /// Six flowers of one shape, one for each note that may be paid. The colour is part of the
    /// cache key, which keeps them apart.
    /// </summary>
    private static Sprite[] Flowers() =>
        [
            .. new[] { Palette.Pink, Palette.Yellow, Palette.Violet, Palette.Red, Palette.Orange, Palette.Blue }.Select(
                color =>
                    Art.Cached(
                        ("flower", color),
                        () =>
                            PuzzleArt.Sprite(
                                new Vector2(1.5f),
                                canvas =>
                                {
                                    using var stem = PuzzleArt.Stroke(Palette.Ink, 0.22f);
                                    using var green = PuzzleArt.Stroke(Palette.Green, 0.1f);
                                    // The wide ink line goes first and the narrower green one over
                                    // it, which leaves 0.06 of ink showing on either side.
                                    canvas.DrawLine(0, 0.1f, 0, -0.7f, stem);
                                    canvas.DrawLine(0, 0.1f, 0, -0.7f, green);
                                    canvas.Translate(0, 0.2f);
                                    canvas.Scale(0.85f);
                                    canvas.DrawInk(Emblems.Flower(), color);
                                    // Adds to the scale before it, giving 0.85 * 0.36 = 0.306 for
                                    // the flower's middle; the thicker ink makes up for the
                                    // shrinking.
                                    canvas.Scale(0.36f);
                                    canvas.DrawInk(Emblems.Circle(), Palette.Yellow, ink: 0.2f);
                                }
                            )
                    )
            ),
        ];

    /// <summary>
    /// The cache key holds the paper and the name of the emblem's method, but not the mark, so
    /// designs that share both must share the mark too. Emblems are passed as methods such as
    /// Emblems.Star, which gives each a name of its own. The sprite is 0.1 larger than the note to
    /// leave room for the outer half of the ink line.
    /// </summary>
    private static Sprite NoteSprite(NoteDesign design) =>
        Art.Cached(
            ("note", design.Paper, design.Emblem.Method.Name),
            () =>
                PuzzleArt.Sprite(
                    NoteSize + new Vector2(0.1f),
                    canvas =>
                    {
                        var paper = SKRect.Create(-NoteSize.X / 2, -NoteSize.Y / 2, NoteSize.X, NoteSize.Y);
                        using var fill = PuzzleArt.Fill(design.Paper);
                        using var border = PuzzleArt.Stroke(design.Paper.Lighter(0.55f), 0.07f);
                        using var ink = PuzzleArt.Stroke(Palette.Ink, 0.07f);
                        using var window = PuzzleArt.Fill(Palette.Paper);
                        canvas.DrawRoundRect(paper, 0.18f, 0.18f, fill);
                        canvas.DrawRoundRect(SKRect.Inflate(paper, -0.14f, -0.14f), 0.1f, 0.1f, border);
                        canvas.DrawRoundRect(paper, 0.18f, 0.18f, ink);
                        canvas.DrawOval(0, 0, 0.5f, 0.5f, window);
                        canvas.DrawOval(0, 0, 0.5f, 0.5f, ink);
                        // One small emblem at the lower left, (-0.92, -0.3), and one at the upper
                        // right, (0.92, 0.3).
                        foreach (var corner in new[] { -1, 1 })
                        {
                            // Without the save and restore, the second emblem would be placed and
                            // scaled from the first, and the large one in the middle would be off
                            // too.
                            canvas.Save();
                            canvas.Translate(corner * 0.92f, corner * 0.3f);
                            canvas.Scale(0.28f);
                            canvas.DrawInk(design.Emblem(), design.Mark, ink: 0.2f);
                            canvas.Restore();
                        }
                        canvas.Scale(0.6f);
                        canvas.DrawInk(design.Emblem(), design.Mark, ink: 0.12f);
                    }
                )
        );

    /// <param name="Treats">The six things that the drawer brings out, one a note.</param>
    private sealed record Round(string Place, NoteDesign[] Notes, Func<Sprite[]> Treats);

    /// <summary>One kind of pretend note: no real money looks like it.</summary>
    private sealed record NoteDesign(Color Paper, Func<SKPath> Emblem, Color Mark);
}
