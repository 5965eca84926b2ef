/*
 * Runs the rating dialog from opening to its outcome. Build makes both cards once and files them
 * by index; OpenRateUsDialog shows one of them and hides the other. A rating above three stars
 * goes to the store and is remembered under RatedKey, which blocks later openings, while a lower
 * one leads to an email and leaves the key alone.
 */
using Rumblo.Shell.Analytics;
using Rumblo.Shell.Dialogs;
using Rumblo.Shell.Navigation;
using Rumblo.Shell.Sounds;
using Rumblo.Shell.Support;

namespace Rumblo.Shell.Rating;

/// <summary>Opens one of the rating dialogs at a time, and none once the app has been rated.</summary>
public sealed class RateUsDialogHandler : ShellDialog
{
    public const string RatedKey = "Rated";

    /// <summary>The app was rated or not.</summary>
    public static IReadOnlyDictionary<string, SettingRange> Ranges { get; } =
        new Dictionary<string, SettingRange> { [RatedKey] = SettingRange.Switch };

    /// <summary>
    /// The one-tap card; index 0 is the five-star card.
    /// </summary>
    private const int DefaultDialog = -1;

    private readonly Dictionary<int, SceneObject> _dialogs = [];
    private bool _isOpen;

    public override SystemBackHandler.PopUps Kind => SystemBackHandler.PopUps.CustomRateUs;

    public void OpenRateUsDialog(int index = DefaultDialog)
    {
        if (StoredSettings.GetInt(RatedKey) == 1 || _isOpen)
            return;

        Panel.Active = false;
        // An index other than -1 or 0 has no card and throws here, before the dialog counts as
        // open.
        var chosen = _dialogs[index];
        foreach (var dialog in _dialogs.Values)
            dialog.Active = dialog == chosen;
        _isOpen = true;
        Open();
    }

    public void CloseRateUsDialog()
    {
        // Makes a second call harmless, as several paths end here: the close button, Dismiss and
        // the five-star card's Rate button.
        if (_isOpen)
            Close();
        _isOpen = false;
    }

    public override void Dismiss() => CloseRateUsDialog();

    public void UserRatingSelected(int stars)
    {
        AnalyticsHandler.LogEvent("custom_rateus_popup", ("user_action", $"{stars}_star_clicked"));
        // 4 and 5 stars go to the store, 1 to 3 to feedback.
        if (stars > 3)
            OnClick_RateUs();
        else
            OnClick_GiveFeedback();
    }

    public void OnClick_RateUs()
    {
        OnClick_CloseButton();
        StoredSettings.Set(RatedKey, 1);
        PluginManager.Instance.OpenRateUsInStore();
    }

    public void OnClick_GiveFeedback()
    {
        OnClick_CloseButton();
        // Waits half a second after closing, in real time so that a paused game doesn't hold it
        // up, and then asks to leave the app.
        this.Invoke(() => PluginManager.Instance.LeaveApp(() => EmailHandler.SendEmail()), 0.5f, realTime: true);
    }

    public void OnClick_ShowFeedbackButton()
    {
        PluginManager.Instance.PlaySound(CommonSound.ButtonClick);
        Part("FeedbackOffer").Active = true;
    }

    public void OnClick_CloseButton()
    {
        PluginManager.Instance.PlaySound(CommonSound.ButtonClick);
        CloseRateUsDialog();
    }

    protected override void Build(SceneObject panel)
    {
        _dialogs[DefaultDialog] = panel.AddOneTapRating(this);
        _dialogs[0] = panel.AddFiveStarRating(this);
    }
}
