namespace Rumblo.Pottery.Flow;

public sealed class SettingsManager : FirstInstanceComponent<SettingsManager>
{
    private static readonly RunLocal<PerRun> Runs = new(static () => new());
    private static PerRun Ours => Runs.Value;

    /// <summary>Which of its two toggles the settings menu starts on.</summary>
    public static bool PersonalisedAds
    {
        get => Ours.PersonalisedAds;
        set => Ours.PersonalisedAds = value;
    }

    private sealed class PerRun
    {
        public bool PersonalisedAds;
    }
}
