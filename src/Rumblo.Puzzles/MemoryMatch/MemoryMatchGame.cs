/*
 * Defines the rounds of the card game and puts each one together. Build gives the manager a
 * template that runs BuildCard for the cards it deals, then ties the manager's events to the
 * stars, a sound and the end of the game. BuildCard assembles the two faces and ties the card's
 * own events to sounds and effects.
 */
namespace Rumblo.Puzzles.MemoryMatch;

/// <summary>Cards lie face down on a picnic blanket, to be turned over in pairs.</summary>
public static class MemoryMatchGame
{
    /// <summary>
    /// Cards are built at this size and then scaled to the round: a spacing of 3.9 asks for a width
    /// of about 3.59, so the scale is about 1.2.
    /// </summary>
    private const float CardSize = 3;
    private const int PicturePixels = 320;

    /// <summary>
    /// Columns times rows must be twice the number of pages, so that each picture is dealt to
    /// exactly two cards: 4 by 3 makes 12 cards for 6 pages.
    /// </summary>
    public static Game Game { get; } =
        Game.Of(
            "MemoryMatch",
            icon: "memory/icon",
            Build,
            new Round(Columns: 3, Rows: 2, Spacing: 3.9f, ["Animal_2", "Animal_5", "Animal_7"]),
            new Round(Columns: 4, Rows: 2, Spacing: 3.5f, ["Food_2", "Food_3", "Food_5", "Food_7"]),
            new Round(Columns: 4, Rows: 3, Spacing: 2.95f, ["Toy_1", "Toy_2", "Toy_3", "Toy_5", "Toy_6", "Toy_9"])
        );

    private static void Build(SceneObject root, Round round)
    {
        var game = root.AddMiniGame("places/picnic");
        // One star for each pair, as each page makes one pair.
        var stars = root.AddStarRow(count: round.Pages.Length);
        var manager = root.Add(
            new MemoryMatchManager
            {
                _frontFaceSprites = [.. round.Pages.Select(page => Pictures.Subject(page, PicturePixels))],
                _cardTemplate = new Template("Card", card => BuildCard(card, round.Spacing * 0.92f)),
                _cardBoardTransform = root.AddChild("Board", 0, -0.95f).Transform,
                _cardGridDimensions = (round.Columns, round.Rows),
                _cardSpacing = round.Spacing,
            }
        );
        manager.OnPairComplete.Add(stars.IncreaseProgress);
        manager.OnPairComplete.Add(root.Playing("kit/Star"));
        manager.OnGameComplete.Add(game.EndOnce);

        root.AddHint(() => manager.CardWorthTurning is { } card ? HandAnimation.Tap(card.Transform) : null);
    }

    private static void BuildCard(SceneObject root, float size)
    {
        root.Transform.Scale = new Vector3(size / CardSize);
        var paper = root.Add(new SpriteRenderer { Sprite = HouseArt.Panel(Color.White, 44), Size = new(CardSize) });
        paper.MakeEntity(new Tappable { LongestTap = 2 });

        // The card shows its front after half a turn, so the picture starts half turned too.
        var front = root.AddChild("Front").Add(new SpriteRenderer { SortingOrder = 1, Size = new(CardSize * 0.92f) });
        front.Transform.LocalAngles = new Vector3(0, 180, 0);
        // Sorted above the front, so the card has to hide this face when it turns up, which
        // _hideBackFaceOnFlip makes it do.
        var back = root.AddSprite("Back Face", Art.Sprite("memory/back"), order: 2);

        var card = root.Add(
            new MemoryCard
            {
                _frontFace = front,
                _backFace = back,
                _hideBackFaceOnFlip = true,
            }
        );
        card.OnTapEvent.Add(root.Playing("memory/Flip"));
        card.OnIncorrectEvent.Add(root.Playing("common/WrongFeedback"));
        card.OnCorrectEvent.Add(() => paper.ColorTo(Palette.Yellow.Lighter(0.55f), seconds: 0.3f));
        card.OnCorrectEvent.Add(() => root.Sparkle(root.Transform.Position));
    }

    /// <param name="Pages">The library pages whose subjects are the pairs.</param>
    private sealed record Round(int Columns, int Rows, float Spacing, string[] Pages);
}
