namespace Rumblo.Shell.Packs;

/// <summary>
/// Everything that can be loaded by address. The executable fills it as the app starts, which is how a loader gets
/// at a game whose project it doesn't know. An asset is made when it is loaded.
/// </summary>
public static class PackedAssetCatalogue
{
    private static readonly RunLocal<PerRun> Runs = new(static () => new());
    private static PerRun Ours => Runs.Value;

    public static IReadOnlyDictionary<string, Type> Labels { get; } =
        new Dictionary<string, Type>
        {
            ["GamePrefabs"] = typeof(Template),
            ["Sprites"] = typeof(Sprite),
            ["SpriteAtlas"] = typeof(SpriteAtlas),
            ["Json"] = typeof(TextAsset),
            ["Audios"] = typeof(Sound),
        };

    /// <summary>Replaces an asset of the same type and address.</summary>
    public static void Add<T>(string address, Func<T?> make)
        where T : class => Of<T>()[address] = make;

    /// <summary>Adds templates under their own names.</summary>
    public static void Add(params IEnumerable<Template> templates)
    {
        foreach (var template in templates)
            Add(template.Name, () => template);
    }

    /// <summary>The addresses that hold a name, in the order they were added.</summary>
    public static IEnumerable<string> Matching<T>(string name) =>
        Of<T>().Keys.Where(address => address.Contains(name, StringComparison.Ordinal));

    /// <summary>
    /// The address that is the name or ends in it after a "/", or else the first that holds it. Were it simply the
    /// first, "Princess_1" could open "Princess_10".
    /// </summary>
    public static string? Locate<T>(string name) =>
        Of<T>().ContainsKey(name)
            ? name
            : Matching<T>(name).FirstOrDefault(address => address.EndsWith("/" + name, StringComparison.Ordinal))
                ?? Matching<T>(name).FirstOrDefault();

    /// <summary>Null, and a line in the log, when its file can't be read.</summary>
    internal static T? Make<T>(string address)
        where T : class
    {
        try
        {
            return (T?)Of<T>()[address]();
        }
        catch (Exception exception)
            when (exception is InvalidDataException or DamagedContentException || SafeFile.IsFileError(exception))
        {
            EngineLog.Error($"The asset {address} can't be loaded: {exception.Message}");
            return null;
        }
    }

    private static OrderedDictionary<string, Func<object?>> Of<T>() =>
        Ours.Assets.TryGetValue(typeof(T), out var assets) ? assets : Ours.Assets[typeof(T)] = [];

    private sealed class PerRun
    {
        public readonly Dictionary<Type, OrderedDictionary<string, Func<object?>>> Assets = [];
    }
}
