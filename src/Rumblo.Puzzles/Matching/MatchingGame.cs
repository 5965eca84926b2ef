/*
 * Builds a joining game in three rounds, each a pair of card columns with its own way of choosing
 * pictures. For a round, Build puts a loader and a MatchingMiniGame on the same root object, where
 * each looks the other up in its first frame, so both have to be there by then. AddBox lays out
 * one card with its picture, peg, collider and animations. Both box arrays are in pair order, and
 * only the right column is shuffled on screen, through PartnerRows. NextMove reads the same two
 * arrays to show a hint.
 */
namespace Rumblo.Puzzles.Matching;

/// <summary>Cards on the blackboard, to be joined with chalk: twins, then shadows, then things that belong together.</summary>
public static class MatchingGame
{
    private const float CardSide = 2.02f;
    private const float ColumnX = 4;
    /// <summary>
    /// From a box's middle to its peg before scaling: half a card, 1.01, and 0.32 more, so 1.33.
    /// </summary>
    private const float PegOffset = CardSide / 2 + 0.32f;

    /// <summary>
    /// PartnerRows must hold each row from 0 up exactly once, or two right-hand cards would share a
    /// place and leave another empty. Its length also sets the number of pairs, which the picture
    /// lists must be able to fill: three out of six fruits, four out of six vehicles, four out of
    /// five belongings. With [1, 2, 0] the partner of the top left card is in the middle on the
    /// right.
    /// </summary>
    public static Game Game { get; } =
        Game.Of(
            "Matching",
            icon: "matching/icon",
            Build,
            new Round(
                PartnerRows: [1, 2, 0],
                () => new MatchingGameTypeSame { _boxBGSprite = Card, spritePaths = MatchingPictures.Fruit }
            ),
            new Round(
                PartnerRows: [1, 3, 0, 2],
                () => Different(MatchingPictures.Vehicles.Zip(MatchingPictures.VehicleShadows))
            ),
            new Round(PartnerRows: [2, 0, 3, 1], () => Different(MatchingPictures.Belongings))
        );

    private static Sprite Card => HouseArt.Panel(Palette.Paper, radius: 34);

    private static void Build(SceneObject root, Round round)
    {
        root.AddMiniGame("places/classroom");
        // Each build makes a new loader, because a loader gathers its pairs in a list that is
        // never emptied.
        root.Add(round.Loader());

        var rows = round.PartnerRows.Length;
        var game = root.Add(
            new MatchingMiniGame
            {
                ConnectorTemplate = new Template("Connector", DrawInChalk),
                LeftColumnBoxes = [.. Enumerable.Range(0, rows).Select(row => AddBox(root, side: -1, row, rows))],
                RightColumnBoxes = [.. round.PartnerRows.Select(row => AddBox(root, side: 1, row, rows))],
                correctPairMatchedClip = Sound.Named("puzzles/Pair"),
                wrongPairMatchedClip = Sound.Named("puzzles/Miss"),
                allPairsMatchedClip = Sound.Named("puzzles/Solved"),
            }
        );
        root.AddHint(() => NextMove(game));
    }

    /// <summary>
    /// Walks the pairs twice, so they must come in the same order both times: a pair is recognised
    /// later by its equal index in the two lists.
    /// </summary>
    private static MatchingGameType1To1 Different(IEnumerable<(string Left, string Right)> pairs) =>
        new()
        {
            _boxBGSprite = Card,
            spritePaths1 = [.. pairs.Select(pair => pair.Left)],
            spritePaths2 = [.. pairs.Select(pair => pair.Right)],
        };

    /// <summary>
    /// Order 2 puts the line over the pictures, at 1, and under the pegs, at 3, which hide its
    /// ends.
    /// </summary>
    private static void DrawInChalk(SceneObject connector) =>
        connector.Add(
            new LineRenderer
            {
                Width = 0.2f,
                RoundCaps = true,
                Color = Palette.Bright.GetRandomElement().Lighter(0.45f),
                SortingOrder = 2,
            }
        );

    /// <param name="side">-1 for the left column, 1 for the right.</param>
    private static MatchingGameBox AddBox(SceneObject root, int side, int row, int rows)
    {
        // Fewer cards are larger ones.
        var pitch = 8.6f / rows;
        // Spreads the rows evenly around a height of -0.7. Four rows have a pitch of 2.15, so row
        // 0 is at -0.7 + 2.15 * 1.5 = 2.525 and the scale below is 1; three rows give a scale of
        // about 1.33.
        var box = root.AddChild("Box", side * ColumnX, -0.7f + pitch * ((rows - 1) / 2f - row));
        box.Transform.Scale = new Vector3(pitch / (CardSide + 0.13f));
        box.Add(
            new BoxCollider2D
            {
                Size = new Vector2(CardSide + 1, CardSide + 0.1f),
                Offset = new Vector2(-side * 0.4f, 0),
            }
        );

        // The picture hangs from the card and moves with its animations. The peg hangs from the
        // box instead, so that the end of a line stays put while the card swells or shakes.
        var card = box.AddChild("Card").Add(new SpriteRenderer { Size = new Vector2(CardSide) });
        var picture = card.Object.AddChild("Picture").Add(new SpriteRenderer { SortingOrder = 1 });
        var peg = box.AddSprite("Peg", Shapes.Circle(48, Palette.Yellow, Palette.Ink, 6), -side * PegOffset, order: 3);
        box.Add(new SpriteRendererGroup { spriteRenderers = [card, picture, peg] });
        return box.Add(
            new MatchingGameBox
            {
                connectorTransform = peg.Transform,
                animator = Animate(card),
                spriteRenderer = picture,
                boxSpriteRenderer = card,
            }
        );
    }

    /// <summary>
    /// The states carry the names that MatchingGameBox plays. Hover and drag both end at a scale of
    /// 1.08, which is where the exit and the correct answer begin, so the card doesn't jump between
    /// them.
    /// </summary>
    private static Animator Animate(SpriteRenderer card)
    {
        var animator = card.Object.Add(
            new Animator { RestPose = () => (card.Transform.Scale, card.Transform.LocalAngle) = (Vector3.One, 0) }
        );
        animator.AddState("Rest");
        animator
            .AddState(MatchingGameBox.DragAnimationName, 0.25f)
            .Track(Curve.Of(1, 1.14f, 1.08f), Grow)
            .OnEntered.Add(card.Object.Playing("puzzles/Lift"));
        animator.AddState(MatchingGameBox.HoverAnimationName, 0.15f).Track(Curve.Of(1, 1.08f), Grow);
        animator.AddState(MatchingGameBox.HoverExitAnimationName, 0.15f).Track(Curve.Of(1.08f, 1), Grow);
        animator
            .AddState(MatchingGameBox.WrongAnimationName, 0.5f)
            .Track(Curve.Of(0, 12, -10, 7, -4, 0), angle => card.Transform.LocalAngle = angle);
        animator
            .AddState(MatchingGameBox.CorrectAnimationName, 0.5f)
            .Track(Curve.Of(1.08f, 1.25f, 0.95f, 1), Grow)
            .OnEntered.Add(() =>
            {
                card.Sprite = HouseArt.Panel(Palette.Green.Lighter(0.4f), radius: 34);
                card.Object.Sparkle(card.Transform.Position);
            });
        return animator;

        void Grow(float scale) => card.Transform.Scale = new Vector3(scale);
    }

    /// <summary>
    /// Takes the first unmatched card from the top whose background is fully opaque, so there is no
    /// hint during the fade-in, and null once all are matched. Testing the left box is enough, as a
    /// match marks both.
    /// </summary>
    private static HandAnimation? NextMove(MatchingMiniGame game) =>
        game
            .LeftColumnBoxes.Zip(game.RightColumnBoxes)
            .Where(pair => pair.First is { IsMatched: false, boxSpriteRenderer.Color.A: 1 })
            .Select(pair => HandAnimation.Drag(pair.First.connectorTransform, pair.Second.connectorTransform))
            .FirstOrDefault();

    /// <param name="PartnerRows">For each card on the left, from the top down, the row of its partner.</param>
    private sealed record Round(int[] PartnerRows, Func<MatchingGameTypeLoader> Loader);
}
