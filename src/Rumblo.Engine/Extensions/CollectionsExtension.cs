namespace Rumblo.Engine.Extensions;

public static class CollectionsExtension
{
    /// <summary>The list must not be empty.</summary>
    public static T GetRandomElement<T>(this IReadOnlyList<T> list) => list[Rng.Range(0, list.Count)];

    /// <summary>The sequence must not be empty, and may be walked twice.</summary>
    public static T GetRandomElement<T>(this IEnumerable<T> sequence) =>
        sequence.ElementAt(Rng.Range(0, sequence.Count()));
}
