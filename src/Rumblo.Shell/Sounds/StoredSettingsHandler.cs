/*
 * Maps each switch to a key in StoredSettings and reads or writes it there. GetStatus fills in a
 * missing switch with 1 and saves it, so even a first read writes to the store.
 */
using System.Diagnostics.CodeAnalysis;

namespace Rumblo.Shell.Sounds;

/// <summary>The parent's switches for music and sounds. Both begin on.</summary>
public static class StoredSettingsHandler
{
    public enum PrefsAttribute
    {
        MusicStatus,
        SoundsStatus,
    }

    /// <summary>
    /// Indexed by PrefsAttribute, so both must keep the same order. Changing a key would lose the
    /// choice saved under it.
    /// </summary>
    [SuppressMessage("Naming", "IDE1006", Justification = "Known by this name")]
    private static readonly string[] attributes = ["music", "sounds"];

    /// <summary>Each switch is 1 or 0.</summary>
    public static IReadOnlyDictionary<string, SettingRange> Ranges { get; } =
        attributes.ToDictionary(key => key, _ => SettingRange.Switch);

    public static bool GetStatus(PrefsAttribute attribute)
    {
        var key = attributes[(int)attribute];
        if (!StoredSettings.Has(key))
            SetPrefValue(attribute, 1);
        return GetBool(key);
    }

    public static void SetPrefValue(PrefsAttribute attribute, int status)
    {
        StoredSettings.Set(attributes[(int)attribute], status);
        StoredSettings.Save();
    }

    /// <summary>
    /// Only 1 counts as on; other numbers read as off.
    /// </summary>
    public static bool GetBool(string key) => StoredSettings.GetInt(key) == 1;
}
