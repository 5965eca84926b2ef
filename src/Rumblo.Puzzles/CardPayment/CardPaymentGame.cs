/*
 * Builds the three rounds of the card game and wires their parts together. A round's symbols are
 * made first, and each gives a key for the keypad and a picture for the screen. Their shared name
 * links the two: CardPaymentHandler compares the part of the key sprite's name after "key_" with
 * the name of the picture that is due. The game's onGameInit starts the handler, the keys report
 * taps to it through its static Instance, and its gameOverEvent ends the game.
 */
using SkiaSharp;

namespace Rumblo.Puzzles.CardPayment;

/// <summary>A toy shop's till: a code of symbols pops up on its screen, to be tapped in on the keypad.</summary>
public static class CardPaymentGame
{
    private const float KeySide = 1.9f;
    /// <summary>
    /// Centre to centre: keys 1.9 wide leave a gap of 0.3.
    /// </summary>
    private const float KeyPitch = 2.2f;
    /// <summary>
    /// Leaves room for the pulse: a picture 1.6 wide at full scale still has 0.25 between it and a
    /// neighbour of the same size.
    /// </summary>
    private const float SlotPitch = 1.85f;
    private const float ScreenY = 2.2f;
    private const float KeypadY = -2.3f;

    /// <summary>
    /// Names become sprite names that are split at underscores, so a name must not contain one. Six
    /// entries fill three columns by two rows.
    /// </summary>
    private static readonly (string Name, string Page)[] Fruit =
    [
        ("apple", "FruitsAndVeggies_1"),
        ("banana", "FruitsAndVeggies_2"),
        ("melon", "FruitsAndVeggies_5"),
        ("pineapple", "FruitsAndVeggies_7"),
        ("strawberry", "FruitsAndVeggies_8"),
        ("carrot", "FruitsAndVeggies_3"),
    ];

    private static readonly (string Name, string Page)[] Animals =
    [
        ("whale", "Animal_1"),
        ("elephant", "Animal_2"),
        ("bunny", "Animal_4"),
        ("fox", "Animal_5"),
        ("kitten", "Animal_6"),
        ("lion", "Animal_7"),
        ("puppy", "Animal_8"),
        ("turtle", "Animal_9"),
    ];

    /// <summary>
    /// A round needs at least as many symbols as slots, since the handler gives each slot its own
    /// entry of the shuffled list: 3 of 4, 4 of 6 and 5 of 8 here. Two rows of Columns keys must
    /// also hold the whole set.
    /// </summary>
    public static Game Game { get; } =
        Game.Of(
            "CardPayment",
            icon: "payment/card-icon",
            Build,
            new Round(Slots: 3, Columns: 2, KeySymbols.Shapes),
            new Round(Slots: 4, Columns: 3, KeySymbols.Pictures(Fruit)),
            new Round(Slots: 5, Columns: 4, KeySymbols.Pictures(Animals))
        );

    private static void Build(SceneObject root, Round round)
    {
        var game = root.AddMiniGame("places/toy-till");
        var symbols = round.Symbols();
        var keypad = root.AddChild("Keypad", 0, KeypadY);
        // Made into an array at once, because the keys are read again below and a lazy query would
        // add them to the keypad a second time.
        var keys = symbols.Select((symbol, i) => AddKey(keypad, symbol, i, round)).ToArray();
        var screen = root.AddChild("Screen", 0, ScreenY);
        var slots = Enumerable.Range(0, round.Slots).Select(i => AddSlot(screen, i, round.Slots)).ToList();

        // The pictures go in as a new list, which the handler shuffles in place to make the code;
        // the keys keep their order.
        var handler = root.Add(
            new CardPaymentHandler
            {
                buttonObjects = [.. keys.Select(key => key.Object)],
                patternSpritesList = [.. symbols.Select(symbol => symbol.Picture)],
                patternSequenceList = slots,
                miniGameAudioHandler = root.Require<MiniGameAudioHandler>(),
                appearingAudioClip = Sound.Named("payment/Appear"),
            }
        );
        root.Add(new OwnTapFeedback { Game = game });
        // StartGame resumes the sequence that the handler builds in its first frame, so it has to
        // come after that frame.
        game.onGameInit.Add(handler.StartGame);
        handler.gameOverEvent.Add(game.EndOnce);
        // Expected is null until the code is up and after the last slot, so there is no hint then.
        // Otherwise the hand taps the key whose symbol is due.
        root.AddHint(() =>
            handler.Expected is { } expected
                ? HandAnimation.Tap(keys.First(key => CardPaymentHandler.SymbolOf(key.Object) == expected).Transform)
                : null
        );
    }

    private static PaymentButtonClickHandler AddKey(SceneObject keypad, Symbol symbol, int index, Round round)
    {
        const int rows = 2;
        var (column, row) = (index % round.Columns, index / round.Columns);
        // Centres the grid on the keypad. With three columns, index 5 is column 2, row 1, and
        // lands at x = (2 - 1) * 2.2 = 2.2, y = (0.5 - 1) * 2.2 = -1.1.
        var place = new Vector2((column - (round.Columns - 1) / 2f) * KeyPitch, ((rows - 1) / 2f - row) * KeyPitch);
        var sprite = keypad.AddSprite("Key " + symbol.Name, symbol.Key, place.X, place.Y, order: 2);
        var key = sprite.MakeEntity(new PaymentButtonClickHandler());
        key.playCorrectSoundEvent.Add(keypad.Playing("payment/KeyRight"));
        key.playWrongSoundEvent.Add(keypad.Playing("common/WrongFeedback"));
        key.playWrongSoundEvent.Add(() => sprite.Transform.ShakeNo());
        // The key raises onTap after a correct symbol only, so a wrong one shakes without a
        // sparkle.
        key.onTap.Add(() => keypad.Sparkle(sprite.Transform.Position));
        return key;
    }

    private static SpriteRenderer AddSlot(SceneObject screen, int index, int count)
    {
        // Centres the row: four slots stand at -2.775, -0.925, 0.925 and 2.775.
        var x = (index - (count - 1) / 2f) * SlotPitch;
        // Has no picture yet; the handler sets it as the slot pops up.
        var slot = screen.AddChild("Slot " + (index + 1), x, 0).Add(new SpriteRenderer { SortingOrder = 2 });
        // The handler takes the first slot's scale as the size to pop up to, and pulses from there
        // to 1. It matches DoneScale, so a finished slot rests at the size it appeared in.
        slot.Transform.Scale = new Vector3(0.8f, 0.8f, 1);
        // Must stay the slot's first child, which is where the handler looks for the tick to show.
        slot.Object.AddSprite("Tick", Tick, 0.62f, -0.62f, order: 3);
        return slot;
    }

    private static Sprite Tick =>
        Art.Cached(
            nameof(Tick),
            () =>
                PuzzleArt.Sprite(
                    new Vector2(0.7f),
                    canvas =>
                    {
                        using var fill = PuzzleArt.Fill(Palette.Green);
                        using var ink = PuzzleArt.Stroke(Palette.Ink, 0.07f);
                        canvas.DrawCircle(0, 0, 0.3f, fill);
                        canvas.DrawCircle(0, 0, 0.3f, ink);
                        using var mark = PuzzleArt.Stroke(Palette.Ink, 0.08f);
                        // With y pointing up, the short stroke falls to -0.11 and the long one
                        // rises from there to 0.11.
                        canvas.DrawLine(-0.14f, 0, -0.03f, -0.11f, mark);
                        canvas.DrawLine(-0.03f, -0.11f, 0.15f, 0.11f, mark);
                    }
                )
        );

    private sealed record Round(int Slots, int Columns, Func<Symbol[]> Symbols);

    /// <param name="Picture">The symbol as the screen shows it, named as the symbol.</param>
    /// <param name="Key">The key that enters it, named "key_" and the symbol.</param>
    private sealed record Symbol(string Name, Sprite Picture, Sprite Key);

    private static class KeySymbols
    {
        public static Symbol[] Shapes() =>
            [
                Shape("circle", Palette.Red, Emblems.Circle()),
                Shape("star", Palette.Yellow, Emblems.Star()),
                Shape("heart", Palette.Pink, Emblems.Heart()),
                Shape("triangle", Palette.Violet, Emblems.Triangle()),
            ];

        /// <summary>
        /// Hands back a function, so the drawings are not fetched until the round is built.
        /// </summary>
        public static Func<Symbol[]> Pictures((string Name, string Page)[] pages) =>
            () =>
                [
                    .. pages.Select(page =>
                    {
                        var drawing = Kit.Games.Pictures.DrawingOf(page.Page).Only("subject");
                        return Make(page.Name, Color.White, canvas => canvas.Draw(drawing, drawing.SizeWithin(1.55f)));
                    }),
                ];

        private static Symbol Shape(string name, Color color, SKPath path) =>
            Make(name, Palette.Paper, canvas => canvas.DrawInk(path, color));

        /// <summary>
        /// Pictures and keys are cached by name alone, so a name must stand for one drawing and one
        /// cap colour across all the rounds.
        /// </summary>
        private static Symbol Make(string name, Color cap, Action<SKCanvas> draw)
        {
            var picture = Art.Cached(
                ("symbol", name),
                () => PuzzleArt.Sprite(new Vector2(1.6f), draw) with { Name = name }
            );
            var key = Art.Cached(
                ("key", name),
                () => PuzzleArt.Sprite(new Vector2(KeySide), DrawKey) with { Name = "key_" + name }
            );
            return new Symbol(name, picture, key);

            void DrawKey(SKCanvas canvas)
            {
                var top = SKRect.Create(-0.88f, -0.8f, 1.76f, 1.7f);
                using var shade = PuzzleArt.Fill(Palette.Ink.WithAlpha(0.2f));
                using var fill = PuzzleArt.Fill(cap);
                using var ink = PuzzleArt.Stroke(Palette.Ink, 0.08f);
                // Lies 0.1 lower than the cap, so a strip of shade shows beneath it.
                canvas.DrawRoundRect(SKRect.Create(-0.88f, -0.9f, 1.76f, 1.7f), 0.3f, 0.3f, shade);
                canvas.DrawRoundRect(top, 0.3f, 0.3f, fill);
                canvas.DrawRoundRect(top, 0.3f, 0.3f, ink);
                // The cap runs from -0.8 to 0.9, so its middle is at 0.05. At 0.78 a drawing 1.55
                // wide takes up about 1.21 of the cap's 1.76.
                canvas.Translate(0, 0.05f);
                canvas.Scale(0.78f);
                draw(canvas);
            }
        }
    }
}
