/*
 * Updates the consent information, shows the form if an answer is required, and becomes ready in
 * OnFormDismissed. Initialize starts that routine and leaves the reporting to ReportWhenReady.
 * Other code asks CanRequestAds, which stays false until this module is ready.
 */
using Rumblo.Platform;
using Rumblo.Platform.Consent;
using Rumblo.Shell.Ads;

namespace Rumblo.Shell.Startup;

/// <summary>Ready once a parent has answered the question about ads, or there is nothing to ask.</summary>
public sealed class ConsentFormInitializer : ModuleInitializerSingleton<ConsentFormInitializer>
{
    public const string IS_CONSENT_SHOWN_KEY = "IS_CONSENT_SHOWN_KEY";

    /// <summary>The question was asked or not.</summary>
    public static IReadOnlyDictionary<string, SettingRange> Ranges { get; } =
        new Dictionary<string, SettingRange> { [IS_CONSENT_SHOWN_KEY] = SettingRange.Switch };

    /// <summary>Follows the parent's latest answer, which the privacy options can change.</summary>
    public bool CanRequestAds => IsInitialized && Device.Consent.CanRequestAds;

    public override void Initialize(Action? onSuccess, Action? onFailure)
    {
        if (PluginManager.CountryIsRussia())
        {
            // IsInitialized is left false here, so CanRequestAds stays false although success is
            // reported.
            onSuccess?.Invoke();
            EngineLog.Info("The consent form is off in this region, and no ads will be shown.");
            return;
        }

        StartRoutine(UpdateConsentInfo());
        ReportWhenReady(onSuccess, onFailure, "Consent Info failed to initialize. Reason: Timeout");
    }

    public override void OnSuccess(Action? onSuccessCallback)
    {
        base.OnSuccess(onSuccessCallback);
        EngineLog.Info("Consent Info initialized successfully.");
    }

    private IEnumerator<Wait> UpdateConsentInfo()
    {
        var update = Device.Consent.Update(underAgeOfConsent: false);
        yield return Wait.For(update);
        EngineLog.Info("OnConsentInfoUpdated");
        if (update.Result is { } error)
        {
            // Nothing marks the module ready on this path, and the key below is not stored.
            EngineLog.Error(error);
            yield break;
        }

        // With no answer required, or the module already ready, the handler is called directly, so
        // both routes end in the same place.
        if (Device.Consent.Status == IConsent.Statuses.Required && !IsInitialized)
            ConsentForm.Show(OnFormDismissed);
        else
            OnFormDismissed();
        LogConsent(step: 2);
        // Stored after each successful update, including one that had no form to show.
        StoredSettings.Set(IS_CONSENT_SHOWN_KEY, 1);
    }

    private void OnFormDismissed()
    {
        EngineLog.Info("Load and Show ConsentForm");
        LogConsent(step: 1);
        IsInitialized = true;
        // The button may be absent from the scene; if it is there, it is refreshed now that the
        // consent state may have changed.
        Scene.Find<PrivacyOptionsButton>()?.UpdateInteractable();
    }

    private static void LogConsent(int step)
    {
        EngineLog.Info($"OnConsentInfoUpdated {step} : {Device.Consent.CanRequestAds}");
        EngineLog.Info($"Status {step} : {Device.Consent.Status}");
    }
}
