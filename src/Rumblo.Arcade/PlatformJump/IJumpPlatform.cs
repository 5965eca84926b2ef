namespace Rumblo.Arcade.PlatformJump;

/// <summary>Something in the level that the character can land on.</summary>
public interface IJumpPlatform
{
    bool IsOccupied { get; }

    /// <summary>The row, counted from the top, and the column, from the left.</summary>
    (int Row, int Column) RowColumnValues { get; set; }

    /// <summary>How many rows up or down a jump onto it may cross.</summary>
    int ValidJumpRange { get; }

    /// <summary>Where the character lands from its position, for a jump to the right.</summary>
    Vector3 PlatformOffset { get; }

    Vector3 Position { get; set; }

    void OnPlatformReached(JumpCharacter character);

    void OnPlatformLeave(JumpCharacter character);
}
