namespace Rumblo.Shell.Localization;

/// <summary>The one way to a text that is shown to the user.</summary>
public static class LocalizationManager
{
    public const string MainTable = "MainTable";

    /// <summary>The text in the selected language, or the fallback when it is missing or empty.</summary>
    public static string GetLocalizedText(string key, string fallbackString) =>
        StringTables.Get(MainTable, StringTables.SelectedLanguage).GetValueOrDefault(key) is { Length: > 0 } text
            ? text
            : fallbackString;
}
