/*
 * Switches a customer between hidden, front view and back view, and raises events for the stages
 * of the visit. The CharacterManager starts the visit and is remembered, so that ReleaseCharacter
 * can free its place at the end.
 */
namespace Rumblo.Puzzles.ShopOrders;

/// <summary>A customer, seen from the front while shopping and from the back while leaving.</summary>
public sealed class OrderCharacter : Component
{
    public required SceneObject _frontCharacter { get; init; }
    public required SceneObject _backCharacter { get; init; }

    public EventList OnCharacterInitialize { get; } = new();
    public EventList OnOrderAccept { get; } = new();
    public EventList OnCharacterExit { get; } = new();

    private CharacterManager? _characterManager;

    public void InitializeCharacter(CharacterManager manager)
    {
        Object.Active = true;
        _characterManager = manager;
        OnCharacterInitialize.Raise();
    }

    public void AcceptOrder() => OnOrderAccept.Raise();

    public void ReleaseCharacter()
    {
        // Back to the front view and hidden before the manager is told: a listener there may send
        // in this same customer again, and hiding it afterwards would undo that.
        _frontCharacter.Active = true;
        _backCharacter.Active = false;
        Object.Active = false;
        if (_characterManager is { ActiveCharacter: not null } manager)
            manager.ReleaseActiveCharacter();
        OnCharacterExit.Raise();
    }

    /// <summary>Turns round, to walk away.</summary>
    public void TurnAround()
    {
        _frontCharacter.Active = false;
        _backCharacter.Active = true;
    }
}
