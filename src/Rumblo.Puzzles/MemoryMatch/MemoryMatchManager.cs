/*
 * Lays out the cards on the first frame and keeps count of the pairs found. Cards call
 * ValidateCard at the end of a tapped turn: the first one up is held, and the next is compared
 * with it by tag. A match goes to LockIn, which raises OnPairComplete and, on the last pair,
 * OnGameComplete; otherwise both cards turn back down.
 */
namespace Rumblo.Puzzles.MemoryMatch;

/// <summary>Deals the cards, and judges each one that has been turned.</summary>
public sealed class MemoryMatchManager : Component
{
    /// <summary>Equal names make a pair.</summary>
    public required Sprite[] _frontFaceSprites { get; init; }
    public required Template _cardTemplate { get; init; }
    public required Transform _cardBoardTransform { get; init; }
    public (int Columns, int Rows) _cardGridDimensions { get; init; } = (4, 4);
    public required float _cardSpacing { get; init; }

    public EventList OnPairComplete { get; } = new();
    public EventList OnGameComplete { get; } = new();

    /// <summary>The held card's twin, or with none held any card that is face down.</summary>
    public MemoryCard? CardWorthTurning =>
        _cards.Find(card => card.IsFaceDown && (_heldCard is null || card.TagToCompare == _heldCard.TagToCompare));

    private readonly List<MemoryCard> _cards = [];
    private MemoryCard? _heldCard;
    private int _pairsCompleted;

    public void SpawnCards()
    {
        var (columns, rows) = _cardGridDimensions;
        var middle = new Vector2(columns - 1, rows - 1) / 2;
        List<Vector2> places =
        [
            .. Enumerable.Range(0, columns * rows).Select(i => new Vector2(i % columns, i / columns)),
        ];
        // Shuffling the places is enough, as the pictures are dealt in pairs: cards 0 and 1 get
        // the first, 2 and 3 the second, and they start over if they run out.
        places.Shuffle();

        foreach (var (i, place) in places.Index())
        {
            var card = _cardTemplate.Instantiate(_cardBoardTransform.Object).GetAllInChildren<MemoryCard>()[0];
            card.Transform.Position = _cardBoardTransform.ToWorld((place - middle) * _cardSpacing);
            card.InitializeCard(_frontFaceSprites[i / 2 % _frontFaceSprites.Length], this);
            _cards.Add(card);
        }
    }

    public void ValidateCard(MemoryCard card)
    {
        // The held card may have been tapped again, and be on its way down while another comes up.
        if (_heldCard is { CanBeJudged: false })
            _heldCard = null;
        // A card that was tapped back down ends here too, as its turn also calls this method.
        if (!card.CanBeJudged || card == _heldCard)
            return;

        if (_heldCard is not { } held)
        {
            _heldCard = card;
            return;
        }

        // Let go before judging, so another card can be held while these two shake.
        _heldCard = null;
        if (card.TagToCompare == held.TagToCompare)
            LockIn(card, held);
        else
        {
            card.IncorrectSelection();
            held.IncorrectSelection();
        }
    }

    protected override void OnFirstFrame() => SpawnCards();

    private void LockIn(MemoryCard card, MemoryCard twin)
    {
        // Locked before the events are raised, so by then FlipCard refuses to turn either card.
        card.HasLockedIn = twin.HasLockedIn = true;
        OnPairComplete.Raise();
        // With 12 cards, the sixth pair ends the game.
        if (++_pairsCompleted == _cards.Count / 2)
            OnGameComplete.Raise();
        card.CorrectSelection();
        twin.CorrectSelection();
    }
}
