namespace Rumblo.Kit.Menus;

/// <summary>A game that the next-game panel can offer. Two are equal when their names are.</summary>
/// <param name="SequenceName">Its template, or with <paramref name="HasCustomScene"/> its scene.</param>
public readonly record struct NextGameData(string SequenceName, Sprite GameIcon, bool HasCustomScene = false)
{
    public bool Equals(NextGameData other) => SequenceName == other.SequenceName;

    public override int GetHashCode() => HashCode.Combine(SequenceName);
}
