/*
 * Answers GetString from one of two sources, chosen by FetchComplete: the values copied in this
 * run, or the stored settings with the defaults behind them. RemoteConfigHandler fills the first
 * through AddActualValue and then sets the flag.
 */
namespace Rumblo.Shell.RemoteSettings;

/// <summary>Each remote setting as this run fetched it, or else as an earlier run did, or else its default.</summary>
public static class RemoteConfigValues
{
    /// <summary>
    /// Its keys also decide which settings are copied after a fetch, so a new setting needs an
    /// entry here.
    /// </summary>
    private static readonly OrderedDictionary<string, string> DefaultValues = new()
    {
        ["config_test_string"] = "test_value",
        ["Country"] = "global",
        ["selection_subselection_screen"] = "old_layout",
        ["selection_scene"] = "btn_scribbledcolored_images",
    };
    private static readonly RunLocal<PerRun> Runs = new(static () => new());
    private static PerRun Ours => Runs.Value;

    public static bool FetchComplete
    {
        get => Ours.FetchComplete;
        internal set => Ours.FetchComplete = value;
    }

    /// <summary>
    /// Before a fetch completes, a key without a default throws even if a value is stored, since
    /// the default is looked up first.
    /// </summary>
    public static string GetString(string key) =>
        FetchComplete ? Ours.ActualValues[key] : StoredSettings.GetString(key, DefaultValues[key]);

    public static string GetSelectionScreenButtonStyle() => GetString("selection_scene");

    public static IReadOnlyDictionary<string, string> GetDefaults() => DefaultValues;

    /// <summary>
    /// Writes to this run's values and to the stored settings, where a later run finds it before
    /// its own fetch.
    /// </summary>
    public static void AddActualValue(string key, string value) =>
        StoredSettings.Set(key, Ours.ActualValues[key] = value);

    private sealed class PerRun
    {
        public readonly Dictionary<string, string> ActualValues = [];
        public bool FetchComplete;
    }
}
