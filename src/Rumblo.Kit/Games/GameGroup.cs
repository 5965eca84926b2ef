namespace Rumblo.Kit.Games;

/// <summary>Games of one kind. Its picture is the drawing of its name in content/art/games.</summary>
public sealed record GameGroup(string Name, IReadOnlyList<Game> Games)
{
    public string Icon => "games/" + Name;
}
