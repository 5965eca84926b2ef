/*
 * Takes the top-level properties of JSON files into one dictionary that belongs to the current
 * run, where the getters look them up by exact key. App.Open calls Load before it opens the data
 * folder; until then the getters find nothing and give their defaults. A file that can't be read
 * or doesn't fit stops the start with a StartupException.
 */
using System.Text.Json;

namespace Rumblo.Engine.Hosting;

/// <summary>
/// Addresses and switches: the settings file (appsettings.json beside the program), overlaid by the file given with --config.
/// The first file declares every setting and its kind, so a misspelt one in the second is caught.
/// </summary>
public static class AppConfig
{
    private static Dictionary<string, JsonElement> Values => Run.Current.Config.Values;

    /// <summary>Empty when it is not set.</summary>
    public static string Text(string key) => Values.TryGetValue(key, out var value) ? value.GetString()!.Trim() : "";

    public static bool Switch(string key) => Values.TryGetValue(key, out var value) && value.GetBoolean();

    /// <summary>
    /// Unset gives 0, but a value that is not a number makes GetSingle throw.
    /// </summary>
    public static float Number(string key) => Values.TryGetValue(key, out var value) ? value.GetSingle() : 0;

    /// <summary>
    /// A null path skips that file. Without declarations, any name in the overlay is unknown and
    /// refused.
    /// </summary>
    internal static void Load(string? declarations, string? overlay)
    {
        foreach (var (key, value) in declarations is null ? [] : Read(declarations))
            Values[key] = value;

        foreach (var (key, value) in overlay is null ? [] : Read(overlay))
        {
            if (!Values.TryGetValue(key, out var usual))
                throw new StartupException($"The config file {overlay} names an unknown setting, \"{key}\".");
            if (KindOf(value) != KindOf(usual))
                throw new StartupException($"In the config file {overlay}, \"{key}\" must be {KindOf(usual)}.");
            Values[key] = value;
        }
    }

    /// <summary>
    /// True and false are separate JSON kinds; sharing one text here lets an overlay turn a switch
    /// from true to false.
    /// </summary>
    private static string KindOf(JsonElement value) =>
        value.ValueKind switch
        {
            JsonValueKind.String => "a text",
            JsonValueKind.Number => "a number",
            JsonValueKind.True or JsonValueKind.False => "true or false",
            _ => "something else",
        };

    private static List<(string, JsonElement)> Read(string path)
    {
        try
        {
            using var document = JsonDocument.Parse(File.ReadAllText(path));
            // Clone keeps each value usable after the document is disposed on return.
            return document.RootElement.ValueKind == JsonValueKind.Object
                ? [.. document.RootElement.EnumerateObject().Select(setting => (setting.Name, setting.Value.Clone()))]
                : throw new JsonException("It is not a JSON object.");
        }
        catch (Exception exception) when (exception is JsonException || SafeFile.IsFileError(exception))
        {
            throw new StartupException($"The config file {path} can't be read: {exception.Message}", exception);
        }
    }

    internal sealed class State
    {
        public readonly Dictionary<string, JsonElement> Values = [];
    }
}
