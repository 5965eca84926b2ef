namespace Rumblo.Shell.RemoteSettings;

/// <summary>Each remote setting as this run fetched it, or else as an earlier run did, or else its default.</summary>
public static class RemoteConfigValues
{
    private static readonly OrderedDictionary<string, string> DefaultValues = new()
    {
        ["config_test_string"] = "test_value",
        ["Country"] = "global",
        ["selection_subselection_screen"] = "old_layout",
        ["selection_scene"] = "btn_scribbledcolored_images",
    };
    private static readonly Dictionary<string, string> ActualValues = [];

    public static bool FetchComplete { get; internal set; }

    public static string GetString(string key) =>
        FetchComplete ? ActualValues[key] : StoredSettings.GetString(key, DefaultValues[key]);

    public static string GetSelectionScreenButtonStyle() => GetString("selection_scene");

    public static IReadOnlyDictionary<string, string> GetDefaults() => DefaultValues;

    public static void AddActualValue(string key, string value) => StoredSettings.Set(key, ActualValues[key] = value);
}
