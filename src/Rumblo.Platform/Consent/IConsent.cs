namespace Rumblo.Platform.Consent;

/// <summary>Knows whether a parent must be asked about ads, and keeps the answer. The app shows the form.</summary>
public interface IConsent
{
    enum Statuses
    {
        Unknown,
        NotRequired,
        Required,
        Obtained,
    }

    Statuses Status { get; }
    bool CanRequestAds { get; }

    /// <summary>Whether the parent must be offered a way to change the answer.</summary>
    bool PrivacyOptionsRequired { get; }

    /// <summary>Brings <see cref="Status"/> up to date.</summary>
    /// <returns>What went wrong, or null.</returns>
    Task<string?> Update(bool underAgeOfConsent);

    void Record(bool allowAds);
}
