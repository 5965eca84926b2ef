using Rumblo.Shell.Showrooms;

namespace Rumblo;

/// <summary>Everything the app is made of: its scenes by number, and every place that can be opened by name.</summary>
public static class Catalogue
{
    public static IReadOnlyDictionary<int, Template> Scenes { get; } =
        new Dictionary<int, Template> { [0] = EngineShowroom.Template };

    private static IReadOnlyList<Template> Showrooms { get; } = [EngineShowroom.Template];

    public static IEnumerable<Destination> Destinations =>
        Showrooms.Select(room => new Destination(Destination.Kinds.Showroom, room.Name, () => Scene.Load(room)));

    /// <summary>The app has started and is waiting for the child.</summary>
    public static bool IsAtHome => IsReady;

    /// <summary>No curtain is in the way.</summary>
    public static bool IsReady => Scene.Root is not null;

    /// <exception cref="KeyNotFoundException">Nothing has that name.</exception>
    public static Destination Find(string name) =>
        Destinations.FirstOrDefault(destination => destination.Name == name)
        ?? throw new KeyNotFoundException($"Nothing is named {name}.");
}
