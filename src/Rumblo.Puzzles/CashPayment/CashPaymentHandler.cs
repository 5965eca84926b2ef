namespace Rumblo.Puzzles.CashPayment;

/// <summary>
/// Lays out one or two notes of each of three kinds, dims the shop behind them and shows how to pay. Its
/// <see cref="Counter"/> counts the notes the drawer takes; its sprite is the dimming.
/// </summary>
public sealed class CashPaymentHandler : Component
{
    private const float FadeSeconds = 1;

    public required HandTutorialHandler handTutorialHandler { get; init; }
    public required List<SpriteRenderer> currencyObjectList1 { get; init; }
    public required List<SpriteRenderer> currencyObjectList2 { get; init; }
    public required List<SpriteRenderer> currencyObjectList3 { get; init; }

    public EventList gameOverEvent { get; } = new();

    /// <summary>Per kind: 0 shows one note, 1 shows two.</summary>
    public int[] RandomCashNumbers => _randomCashNumbers;

    /// <summary>The notes to pay.</summary>
    public int CounterSum => _counterSum;

    private readonly int[] _randomCashNumbers = new int[3];
    private int _counterSum;

    private List<SpriteRenderer>[] Lists => [currencyObjectList1, currencyObjectList2, currencyObjectList3];

    protected override void OnCreated()
    {
        foreach (var note in Lists.SelectMany(list => list))
            note.Object.Active = false;
        Object.Require<SpriteRenderer>().Enabled = false;
    }

    protected override void OnFirstFrame()
    {
        for (var kind = 0; kind < _randomCashNumbers.Length; kind++)
        {
            _randomCashNumbers[kind] = Rng.Range(0, 2);
            _counterSum += _randomCashNumbers[kind] + 1;
        }
        Object.Require<Counter>().targetValue = _counterSum;
    }

    public void StartGame()
    {
        foreach (var (kind, list) in Lists.Index())
            SetCash(list, _randomCashNumbers[kind]);
        ShowBlackBg();
    }

    public void SetCash(List<SpriteRenderer> notes, int last)
    {
        foreach (var note in notes.Take(last + 1))
        {
            note.Object.Active = true;
            note.FadeTo(note.Color.A, FadeSeconds).From(note.Color.WithAlpha(0));
        }
    }

    public void ShowBlackBg()
    {
        var dimming = Object.Require<SpriteRenderer>();
        dimming.Enabled = true;
        dimming.FadeTo(dimming.Color.A, FadeSeconds).From(dimming.Color.WithAlpha(0)).Then(ShowHandTutorial);
    }

    public void ShowHandTutorial() => handTutorialHandler.PlayNextTutorial();

    public void GameOver() => gameOverEvent.Raise();
}
