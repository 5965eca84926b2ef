using System.Collections.Concurrent;
using System.Globalization;
using System.Text.Json;

namespace Rumblo.Shell.Localization;

/// <summary>
/// Texts by table, language and key. A table is the file content/texts/TABLE.LANGUAGE.json, so a language is added
/// by putting its files beside the English ones.
/// </summary>
public static class StringTables
{
    public const string English = "en";

    // Runs side by side read tables at once, each from its content folder.
    private static readonly ConcurrentDictionary<
        (string Folder, string Table, string Language),
        OrderedDictionary<string, string>
    > Tables = [];
    private static readonly RunLocal<PerRun> Runs = new(static () => new());
    private static PerRun Ours => Runs.Value;

    /// <summary>The codes of the languages that have a main table.</summary>
    public static IEnumerable<string> Languages =>
        Content
            .List("texts", ".json")
            .Where(name => name.StartsWith(LocalizationManager.MainTable + ".", StringComparison.Ordinal))
            .Select(name => name[(name.IndexOf('.') + 1)..]);

    /// <summary>The user's own language when there are texts in it, and otherwise English.</summary>
    public static string SelectedLanguage
    {
        get => Ours.Selected ??= Languages.FirstOrDefault(IsUsersLanguage, English);
        set => Ours.Selected = value;
    }

    /// <summary>Each main table names its own language, under the key "language".</summary>
    public static string NameOf(string language) =>
        Get(LocalizationManager.MainTable, language).GetValueOrDefault("language", language);

    /// <summary>Empty when the table is missing or can't be read.</summary>
    public static IReadOnlyDictionary<string, string> Get(string table, string language) =>
        Tables.GetOrAdd(
            (Content.Folder, table, language),
            static key => Read($"texts/{key.Table}.{key.Language}.json")
        );

    private static bool IsUsersLanguage(string language) =>
        language == CultureInfo.CurrentUICulture.TwoLetterISOLanguageName;

    private static OrderedDictionary<string, string> Read(string file)
    {
        try
        {
            return Content.Exists(file) ? Json.Parse<OrderedDictionary<string, string>>(Content.ReadText(file)) : [];
        }
        catch (Exception exception) when (exception is JsonException || SafeFile.IsFileError(exception))
        {
            EngineLog.Error($"The texts in {file} can't be read: {exception.Message}");
            return [];
        }
    }

    private sealed class PerRun
    {
        public string? Selected;
    }
}
