/*
 * Gives the racers their link to this manager on the first frame and picks the child's one, the
 * last if several are marked. StartRace must come after that, because the racers read ShowTutorial
 * and PlayerCharacter through the link.
 */
namespace Rumblo.Arcade.Racing;

/// <summary>Starts the racers, and says when the child's one has finished.</summary>
public sealed class CharacterRacingManager : Component
{
    public required CharacterController[] _characters { get; init; }
    public bool ShowTutorial { get; init; }
    public HandTutorialHandler? HandTutorial { get; init; }

    public EventList OnGameComplete { get; } = new();

    public CharacterController? PlayerCharacter { get; private set; }

    protected override void OnFirstFrame()
    {
        foreach (var character in _characters)
        {
            character.SetCharacterManager(this);
            if (character.IsPlayer)
                PlayerCharacter = character;
        }
    }

    public void StartRace()
    {
        foreach (var character in _characters)
            character.StartRace();
    }
}
