using System.Globalization;
using System.Text.Json;

namespace Rumblo.Engine.Storage;

/// <summary>
/// Small values that outlast the run, kept as one flat object in settings.json. A number can be read as an integer
/// or a float, however it was stored; a number read as text, text as a number, or a number that the kind asked for
/// can't hold gives the fallback. A value that no setting can hold reads as missing and leaves the others be.
/// </summary>
public static class StoredSettings
{
    /// <summary>The longest text a value may be: far beyond any that the app keeps, and well within what JSON can write.</summary>
    public const int LongestText = 1 << 20;

    // Each value is a string or a double, which holds every int exactly.
    private static State Own => Run.Current.Settings;
    private static Dictionary<string, object> Values => Own.Values;

    private static string FilePath => DataFolder.PathOf("settings.json");

    /// <summary>
    /// Replaces the values with the file's. A file that is no object of values is set aside, leaving none. One with
    /// values that can't be used, of no kind that settings hold or outside their setting's range, is copied aside as
    /// it was, and its other values are kept; the next save leaves out the ones it couldn't use.
    /// </summary>
    /// <param name="ranges">The numbers that some settings hold; any other value of theirs can't be used.</param>
    public static void Load(IReadOnlyDictionary<string, SettingRange>? ranges = null)
    {
        Values.Clear();
        var file = Json.Load<SettingsFile>(FilePath) ?? [];
        foreach (var (key, value) in file)
            if (
                ValueOf(value) is { } usable
                && (ranges is null || !ranges.TryGetValue(key, out var range) || Fits(usable, range))
            )
                Values[key] = usable;
        Own.Changed = Values.Count < file.Count;
        if (!Own.Changed)
            return;
        var unusable = file.Keys.Where(key => !Values.ContainsKey(key)).Select(key => $"\"{key}\"");
        EngineLog.Error($"The settings {string.Join(", ", unusable)} can't be used; the others are kept.");
        SafeFile.CopyAside(FilePath);
    }

    public static bool Has(string key) => Values.ContainsKey(key);

    public static int GetInt(string key, int fallback = 0) =>
        Values.GetValueOrDefault(key) is double number && number is >= int.MinValue and <= int.MaxValue
            ? (int)number
            : fallback;

    public static float GetFloat(string key, float fallback = 0) =>
        Values.GetValueOrDefault(key) is double number && float.IsFinite((float)number) ? (float)number : fallback;

    public static string GetString(string key, string fallback = "") =>
        Values.GetValueOrDefault(key) as string ?? fallback;

    public static void Set(string key, int value) => Store(key, (double)value);

    public static void Set(string key, float value)
    {
        if (!float.IsFinite(value))
            throw new ArgumentOutOfRangeException(nameof(value), $"The setting \"{key}\" must be a finite number.");

        // By way of its shortest text, so that the file says 0.1 and not 0.10000000149011612.
        Store(key, double.Parse(value.ToString(CultureInfo.InvariantCulture), CultureInfo.InvariantCulture));
    }

    /// <summary>Keeps a text; one longer than <see cref="LongestText"/> is logged and not kept.</summary>
    public static void Set(string key, string value)
    {
        if (value.Length <= LongestText)
            Store(key, value);
        else
            EngineLog.Error($"The setting \"{key}\" was not kept: its {value.Length} characters are too many.");
    }

    public static void Delete(string key) => Own.Changed |= Values.Remove(key);

    public static void DeleteAll()
    {
        Own.Changed |= Values.Count > 0;
        Values.Clear();
    }

    /// <summary>Writes the values. A failure is logged and never thrown, so that it can't end the app.</summary>
    /// <returns>False when the file could not be written; the values still hold for this run.</returns>
    public static bool Save()
    {
        var sorted = new SortedDictionary<string, object>(Values, StringComparer.Ordinal);
        try
        {
            Own.Changed = !SafeFile.TryWrite(FilePath, Json.Write(sorted, indented: true));
        }
        catch (ArgumentException exception)
        {
            EngineLog.Error($"Could not write the settings: {exception.Message}");
            Own.Changed = true;
        }
        return !Own.Changed;
    }

    /// <inheritdoc cref="Save"/>
    public static bool SaveIfChanged() => !Own.Changed || Save();

    private static void Store(string key, object value)
    {
        Own.Changed |= !value.Equals(Values.GetValueOrDefault(key));
        Values[key] = value;
    }

    private static bool Fits(object value, SettingRange range) => value is double number && range.Holds(number);

    /// <summary>A value as it is kept: a finite number or a text of a usable length; null for anything else.</summary>
    private static object? ValueOf(JsonElement value) =>
        value.ValueKind switch
        {
            JsonValueKind.String when value.GetString() is { Length: <= LongestText } text => text,
            JsonValueKind.Number when value.TryGetDouble(out var number) && double.IsFinite(number) => number,
            _ => null,
        };

    /// <summary>The file as it is read: an object of values, whichever their kinds.</summary>
    internal sealed class SettingsFile : Dictionary<string, JsonElement>;

    internal sealed class State
    {
        public readonly Dictionary<string, object> Values = [];
        public bool Changed;
    }
}
