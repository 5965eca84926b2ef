/*
 * Runs a gallery action only once photo access is granted, and answers an earlier refusal with an
 * offer to open the settings. CheckScreenShotPermission hides the banner and branches on the
 * platform's answer: a grant runs the caller's action before the method returns, an open question
 * is put to the platform, and a refusal goes to OfferSettings. That dialog leads either to
 * OpenSettings or to the caller's onDeny and the banner.
 */
using Rumblo.Platform;
using Rumblo.Platform.Gallery;
using Rumblo.Shell.Ads;
using Rumblo.Shell.Localization;

namespace Rumblo.Shell.Files;

/// <summary>Stands in front of every photo for the gallery.</summary>
public static class PermissionManager
{
    /// <summary>Hides the banner, which the caller shows again after its photo.</summary>
    /// <param name="onDeny">Runs only when the dialog about an earlier refusal is cancelled.</param>
    public static void CheckScreenShotPermission(Action? onGrant = null, Action? onDeny = null)
    {
        AdsHandler.Instance.HideBannerAd();
        switch (Device.Gallery.CheckPermission())
        {
            case IGallery.Permission.ShouldAsk:
                EngineLog.Info("The gallery permission is not yet granted, and is being requested.");
                // The answer comes back from the call itself, so a grant given now runs the same
                // action as one given earlier.
                if (Device.Gallery.RequestPermission() == IGallery.Permission.Granted)
                    onGrant?.Invoke();
                break;
            case IGallery.Permission.Granted:
                EngineLog.Info("The gallery permission is granted.");
                onGrant?.Invoke();
                break;
            case IGallery.Permission.Denied:
                EngineLog.Info("The gallery permission was denied.");
                OfferSettings(onDeny);
                break;
            default:
                EngineLog.Warning("The state of the gallery permission is not recognised.");
                break;
        }
    }

    public static void OpenSettings()
    {
        if (Device.Gallery.CanOpenSettings)
            Device.Gallery.OpenSettings();
    }

    private static void OfferSettings(Action? onDeny) =>
        PluginManager.Instance.ShowPopUpWithDoubleButton(
            LocalizationManager.GetLocalizedText("permission_required", "Permission Required"),
            LocalizationManager.GetLocalizedText("photo_access", "Access to storage is required to save images"),
            LocalizationManager.GetLocalizedText("Open_Settings", "Open Settings"),
            OpenSettings,
            LocalizationManager.GetLocalizedText("Cancel", "Cancel"),
            () =>
            {
                // The caller's handler comes first, so if it throws, the banner is not shown
                // again.
                onDeny?.Invoke();
                AdsHandler.Instance.ShowBannerAd();
            }
        );
}
