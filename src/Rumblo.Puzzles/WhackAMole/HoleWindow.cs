namespace Rumblo.Puzzles.WhackAMole;

/// <summary>
/// The window through which a character shows: it stays at the mouth of the character's hole while the character
/// rises and sinks, so that only what is above the hole's front lip is seen.
/// </summary>
public sealed class HoleWindow : Component
{
    public required Character _character { get; init; }

    /// <summary>From where a character hides in a hole to the middle of its mouth.</summary>
    public required Vector3 _offset { get; init; }

    protected override void LateUpdate()
    {
        if (_character.Manager is { } manager)
            Transform.Position = manager._positions[_character.PositionOccupied] + _offset;
    }
}
