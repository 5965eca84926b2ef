using Rumblo.Platform;
using Rumblo.Shell.Dialogs;
using Rumblo.Shell.Look;
using Rumblo.Shell.Navigation;
using Rumblo.Shell.Sounds;
using static Rumblo.Shell.Localization.LocalizationManager;

namespace Rumblo.Shell.Ads;

/// <summary>Asks a parent whether ads may be shown. Only "yes" needs the gate, so a child alone is never stuck here.</summary>
public sealed class ConsentForm : ShellDialog
{
    private Action? _onDismissed;

    public override SystemBackHandler.PopUps Kind => SystemBackHandler.PopUps.Consent;

    /// <summary>A form that is open stays as it is, with the gate that may lie on it.</summary>
    public static void Show(Action onDismissed)
    {
        var form = PluginManager.Instance.Object.Require<ConsentForm>();
        if (form._onDismissed is null)
            form.Open();
        form._onDismissed = onDismissed;
    }

    /// <summary>Leaves an earlier answer as it is; with none, there are no ads until the next launch asks again.</summary>
    public override void Dismiss()
    {
        var onDismissed = _onDismissed;
        _onDismissed = null;
        Close();
        onDismissed?.Invoke();
    }

    protected override void Build(SceneObject panel)
    {
        var card = panel.AddCard(1300, 680);
        card.AddHeading(GetLocalizedText("for-grown-ups", "For grown-ups"), Palette.Violet);
        card.AddLabel(
                "Message",
                GetLocalizedText(
                    "consent-question",
                    "May Rumblo show ads made for children?\nEverything stays open either way, and you can change your answer in the settings."
                ),
                52,
                Palette.Ink
            )
            .Transform.Box.Fill(80, 210, 80, 100);
        card.AddLabelledButton("NoAds", "close", GetLocalizedText("no-ads", "No ads"), Palette.Red, Refuse, 500)
            .Place(Anchor.Bottom, -290, 124);
        card.AddLabelledButton("AllowAds", "tick", GetLocalizedText("allow-ads", "Allow ads"), Palette.Teal, Allow, 500)
            .Place(Anchor.Bottom, 290, 124);
    }

    private void Refuse()
    {
        PluginManager.Instance.PlaySound(CommonSound.ButtonClick);
        Answer(allowAds: false);
    }

    private void Allow()
    {
        PluginManager.Instance.PlaySound(CommonSound.ButtonClick);
        PluginManager.Instance.ShowParentalGate(() => Answer(allowAds: true));
    }

    private void Answer(bool allowAds)
    {
        Device.Consent.Record(allowAds);
        Dismiss();
    }
}
