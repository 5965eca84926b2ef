/*
 * Keeps track of whether a pad is taken: arriving sets IsOccupied before OnReached is raised, so a
 * listener already sees the pad as occupied, while leaving only clears the flag and raises
 * nothing.
 */
namespace Rumblo.Arcade.PlatformJump;

/// <summary>A pad that holds the character while it stands on it.</summary>
public sealed class StandardJumpPlatform : Component, IJumpPlatform
{
    public int _validJumpRange { get; init; } = 1;
    public Vector3 _platformOffset { get; init; }

    public EventList OnReached { get; } = new();

    public bool IsOccupied { get; set; }
    public (int Row, int Column) RowColumnValues { get; set; }
    public int ValidJumpRange => _validJumpRange;
    public Vector3 PlatformOffset => _platformOffset;
    public Vector3 Position { get; set; }

    public void OnPlatformReached(JumpCharacter character)
    {
        IsOccupied = true;
        OnReached.Raise();
    }

    public void OnPlatformLeave(JumpCharacter character) => IsOccupied = false;
}
