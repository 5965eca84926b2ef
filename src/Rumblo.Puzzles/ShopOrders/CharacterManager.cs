/*
 * Keeps at most one customer active and passes the stages of a visit on as events.
 * InitializeRandomCharacter starts a visit, OrderAccept reports the order as taken, and
 * ReleaseActiveCharacter, which the customer calls on leaving, makes room for the next. Calls that
 * don't fit the current state are ignored.
 */
namespace Rumblo.Puzzles.ShopOrders;

/// <summary>Sends in one customer at a time, drawn at random from the regulars.</summary>
public sealed class CharacterManager : Component
{
    public required OrderCharacter[] _characterList { get; init; }
    public bool _avoidConsecutiveIdenticalCharacters { get; init; }

    public EventList OnCharacterInitialize { get; } = new();
    public EventList OnCharacterOrderAccept { get; } = new();
    public EventList OnCharacterRelease { get; } = new();

    public OrderCharacter? ActiveCharacter => _activeCharacter;

    private OrderCharacter? _activeCharacter;
    /// <summary>
    /// Outlives the release of the customer, so that the next draw can avoid the same one.
    /// </summary>
    private int _activeIndex;

    protected override void OnCreated()
    {
        foreach (var character in _characterList)
            character.Object.Active = false;
    }

    public void InitializeRandomCharacter()
    {
        if (_activeCharacter is not null)
            return;

        var index = Rng.Range(0, _characterList.Length);
        // Draws again until the number differs. With a single customer this would loop forever,
        // hence the check for two.
        if (_avoidConsecutiveIdenticalCharacters && _characterList.Length >= 2)
            while (index == _activeIndex)
                index = Rng.Range(0, _characterList.Length);

        _activeIndex = index;
        _activeCharacter = _characterList[index];
        _activeCharacter.InitializeCharacter(this);
        OnCharacterInitialize.Raise();
    }

    public void OrderAccept()
    {
        if (_activeCharacter is null)
            return;
        _activeCharacter.AcceptOrder();
        OnCharacterOrderAccept.Raise();
    }

    public void ReleaseActiveCharacter()
    {
        if (_activeCharacter is null)
            return;
        // Cleared before the event, so a listener can send in the next customer at once.
        _activeCharacter = null;
        OnCharacterRelease.Raise();
    }
}
