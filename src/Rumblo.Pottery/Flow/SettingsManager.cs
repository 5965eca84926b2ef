namespace Rumblo.Pottery.Flow;

public sealed class SettingsManager : FirstInstanceComponent<SettingsManager>
{
    /// <summary>Which of its two toggles the settings menu starts on.</summary>
    public static bool PersonalisedAds { get; set; }
}
