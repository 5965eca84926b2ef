namespace Rumblo.Pottery.Flow;

public sealed class SettingsManager : SoleComponent<SettingsManager>
{
    /// <summary>Which of its two toggles the settings menu starts on.</summary>
    public static bool PersonalisedAds { get; set; }
}
