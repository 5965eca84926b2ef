/*
 * Opens the consent form from the settings and, once it is dismissed, brings the ads into line
 * with the answer recorded on the device, which may be unchanged.
 */
using Rumblo.Platform;
using Rumblo.Shell.Analytics;
using Rumblo.Shell.Sounds;
using Rumblo.Shell.Startup;

namespace Rumblo.Shell.Ads;

/// <summary>Lets a parent answer the question about ads again. Its parent object shows only where that is required.</summary>
public sealed class PrivacyOptionsButton : Component
{
    private Button privacyButton => Object.Require<Button>();

    public void ShowPrivacyOptionsForm()
    {
        EngineLog.Info("Showing privacy options form using button.");
        AnalyticsHandler.LogEvent("settings_privacy");
        PluginManager.Instance.PlaySound(CommonSound.ButtonClick);
        ConsentForm.Show(ApplyAnswer);
    }

    public void UpdateInteractable() => privacyButton.Interactable = Device.Consent.PrivacyOptionsRequired;

    protected override void OnFirstFrame()
    {
        privacyButton.OnClicked.Add(ShowPrivacyOptionsForm);
        Object.Parent?.Active = Device.Consent.PrivacyOptionsRequired;
    }

    private void ApplyAnswer()
    {
        UpdateInteractable();
        // The banner is hidden through its viewer, because AdsHandler ignores requests once
        // consent is gone. With consent, ads are initialized here if that has not happened yet, so
        // no restart is needed.
        if (!Device.Consent.CanRequestAds)
            AdsHandler.Instance.BannerAdViewer?.SetAdVisibility(false);
        else if (AdsModuleInitializer.Instance is { IsInitialized: false } ads)
            ads.Initialize(null, null);
    }
}
