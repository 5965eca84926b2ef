/*
 * Records a parent's consent as a stored setting and opens the two legal texts. OnCreated wires
 * the buttons, and accepting stores the key, saves and removes the dialog. Nothing here looks at
 * IsConsentAgreed before showing, so whoever opens the dialog has to ask it first.
 */
using System.Globalization;
using Rumblo.Platform;

namespace Rumblo.Pottery.Dialogs;

/// <summary>Asks a parent to accept the terms, once.</summary>
public sealed class ConsentDialogPottery : Component
{
    public const string CONSENT_AGREEMENT = "CONSENT_AGREEMENT";

    public static string PRIVACY_POLICY_URL => AppConfig.Text("PrivacyPolicyUrl");
    public static string TERMS_OF_SERVICE_URL => AppConfig.Text("TermsOfServiceUrl");

    public required Button confirmButton { get; init; }
    public Button? privacyPolicyBtn { get; init; }
    public Button? termsBtn { get; init; }

    public static bool IsConsentAgreed() => StoredSettings.Has(CONSENT_AGREEMENT);

    /// <summary>
    /// The link is opened from the callback given to LeaveApp, not directly.
    /// </summary>
    public static void OpenPrivacyPolicyLink() =>
        PluginManager.Instance.LeaveApp(() => Device.Links.Open(PRIVACY_POLICY_URL));

    public static void OpenTermsLink() =>
        PluginManager.Instance.LeaveApp(() => Device.Links.Open(TERMS_OF_SERVICE_URL));

    /// <summary>Only that the setting exists counts, so it holds no real date.</summary>
    public void AcceptedTermsAndConditions()
    {
        StoredSettings.Set(CONSENT_AGREEMENT, default(DateTime).ToString(CultureInfo.CurrentCulture));
        StoredSettings.Save();
        // Hides the dialog at once, while the object itself is destroyed only after a delay.
        Object.Active = false;
        Object.DestroyAfter(1);
    }

    protected override void OnCreated()
    {
        confirmButton.OnClicked.Add(AcceptedTermsAndConditions);
        privacyPolicyBtn?.OnClicked.Add(OpenPrivacyPolicyLink);
        termsBtn?.OnClicked.Add(OpenTermsLink);
    }
}
