namespace Rumblo.Platform.Consent;

/// <summary>Keeps the answer in the stored settings. While no ad is switched on there is nothing to ask.</summary>
public sealed class StoredConsent : IConsent
{
    public const string Key = "AdsConsent";

    /// <summary>The answer allows ads or not.</summary>
    public static IReadOnlyDictionary<string, SettingRange> Ranges { get; } =
        new Dictionary<string, SettingRange> { [Key] = SettingRange.Switch };

    private bool _updated;

    public IConsent.Statuses Status =>
        !_updated ? IConsent.Statuses.Unknown
        : !PrivacyOptionsRequired ? IConsent.Statuses.NotRequired
        : StoredSettings.Has(Key) ? IConsent.Statuses.Obtained
        : IConsent.Statuses.Required;

    public bool CanRequestAds => Status == IConsent.Statuses.Obtained && StoredSettings.GetInt(Key) == 1;

    public bool PrivacyOptionsRequired => AppConfig.Switch("HasBannerAds") || AppConfig.Switch("HasInterstitialAds");

    public Task<string?> Update(bool underAgeOfConsent)
    {
        _updated = true;
        return Task.FromResult<string?>(null);
    }

    public void Record(bool allowAds)
    {
        _updated = true;
        StoredSettings.Set(Key, allowAds ? 1 : 0);
        StoredSettings.Save();
    }
}
