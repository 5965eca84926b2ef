/*
 * Builds and runs the settings panel, with the stored preferences as the truth behind the music
 * and sound switches. Build makes the switches and links once; ShowSettings then brings the
 * version, the switches and the privacy button up to date before it opens the panel. A switch that
 * changes stores its status and reports it through ReportSwitch. ArrangeLinks places whichever
 * links are active and sizes the card to fit them, so it has to run after any change to which
 * links are active.
 */
using Rumblo.Platform;
using Rumblo.Shell.Ads;
using Rumblo.Shell.Analytics;
using Rumblo.Shell.Look;
using Rumblo.Shell.Navigation;
using Rumblo.Shell.Snow;
using Rumblo.Shell.Sounds;
using Rumblo.Shell.Support;
using static Rumblo.Shell.Localization.LocalizationManager;
using static Rumblo.Shell.Sounds.StoredSettingsHandler;

namespace Rumblo.Shell.Dialogs;

/// <summary>The parent's panel: music, sounds, snow, the version, and each link whose address is set.</summary>
public sealed class SettingsHandler : ShellDialog
{
    /// <summary>
    /// Plain text, not an interpolated string: the braces are part of what ShowSettings looks for
    /// in the localized text.
    /// </summary>
    private const string VersionPlaceholder = "{SettingsHandler.VersionName}";
    /// <summary>
    /// Used for both the place of each row and the height of the card, which have to agree.
    /// </summary>
    private const float LinkRowHeight = 136;

    public override SystemBackHandler.PopUps Kind => SystemBackHandler.PopUps.Settings;

    public string VersionName => AppInfo.Version;
    public bool IsBgmEnabled => GetStatus(PrefsAttribute.MusicStatus);
    public bool IsSfxEnabled => GetStatus(PrefsAttribute.SoundsStatus);

    /// <summary>
    /// Written afresh by each ShowSettings, so an opening without the gate clears what an earlier
    /// one left.
    /// </summary>
    private bool _openedByGate;

    /// <summary>It was opened by a passing answer at the parental gate, and is in front: a grown-up is here.</summary>
    public bool HoldsGate => _openedByGate && SystemBackHandler.CurrentPopUp == Kind;

    private static PluginManager Shell => PluginManager.Instance;

    public void ShowSettings()
    {
        // Noted at the moment of opening; HoldsGate later relies on this copy and does not ask the
        // gate again.
        _openedByGate = Object.Require<ParentalGateHandler>().IsGranting;
        Part("Version").Require<Label>().Text = GetLocalizedText("version", "Version: ")
            .Replace(VersionPlaceholder, VersionName);
        // Build reads the stored statuses only once, so later openings need them read again.
        RefreshSettings();
        CheckPrivacyOptionsButtonStatus();
        Open();
    }

    public void HideSettings()
    {
        Shell.PlaySound(CommonSound.ButtonClick);
        Close();
    }

    /// <summary>
    /// The back key takes the same way out as the close button, click sound included.
    /// </summary>
    public override void Dismiss() => HideSettings();

    public void CheckPrivacyOptionsButtonStatus()
    {
        // Must come before ArrangeLinks, which counts only active links: a button that appears or
        // goes can add or remove a row.
        Part("PrivacyOptions").Active = Device.Consent.PrivacyOptionsRequired;
        ArrangeLinks();
    }

    public void OnMusicToggled(bool status)
    {
        SetPrefValue(PrefsAttribute.MusicStatus, status ? 1 : 0);
        if (status)
            Shell.PlayBgSound();
        else
            Shell.PauseBgMusic();
        ReportSwitch("music_turn_on_off", status);
    }

    public void OnSoundsToggled(bool status)
    {
        // Only the stored status changes here; unlike music, there is nothing to start or pause.
        SetPrefValue(PrefsAttribute.SoundsStatus, status ? 1 : 0);
        ReportSwitch("SFX_turn_on_off", status);
    }

    public void OnSupportClicked()
    {
        Shell.PlaySound(CommonSound.ButtonClick);
        Shell.LeaveApp(() => EmailHandler.SendEmail());
    }

    public void OnRateUsClicked()
    {
        Shell.PlaySound(CommonSound.ButtonClick);
        Shell.OpenRateUsInStore();
        AnalyticsHandler.LogEvent("Rate_button_tap", ("Rate_button_tap", "Rate_button_tap"));
    }

    protected override void Build(SceneObject panel)
    {
        // The height of 0 is provisional. ArrangeLinks sets the real one before the panel is
        // opened.
        var card = panel.AddCard(1120, 0);
        card.AddHeading(GetLocalizedText("settings", "Settings"), Palette.Blue);
        card.AddCloseButton(HideSettings);
        AddSwitch(card, "Music", "music", GetLocalizedText("music", "Music"), -320, IsBgmEnabled, OnMusicToggled);
        AddSwitch(card, "Sounds", "sound", GetLocalizedText("sounds", "Sounds"), 0, IsSfxEnabled, OnSoundsToggled);
        AddSnowSwitch(card, 320);
        AddLinks(card.AddBox("Links"));
        card.AddLabel("Version", "", 36, Palette.Ink.WithAlpha(0.6f)).Place(Anchor.Bottom, 0, 52, 900, 50);
    }

    /// <summary>A round button that is bright while on, and grey and struck through while off.</summary>
    private static void AddSwitch(
        SceneObject card,
        string name,
        string icon,
        string caption,
        float x,
        bool isOn,
        Action<bool> onChanged
    )
    {
        const float Size = 220;
        var button = card.AddRoundButton(name, icon, Palette.Sky.Darker(0.25f), size: Size)
            .Place(Anchor.Top, x, -225)
            .Object;
        // Added before the lit face, so that the face covers the strike and the plain button while
        // the switch is on.
        var strike = button.AddImage("Strike", HouseArt.Panel(Palette.Red, 16)).Place(Anchor.Center, 0, 8, 200, 32);
        strike.Transform.LocalAngle = 45;

        var lit = button.AddImage("On", HouseArt.ButtonFace(Palette.Teal, Size, Size)).Object;
        lit.AddImage("Icon", HouseArt.Icon(icon))
            .Place(Anchor.Center, 0, Size * HouseArt.FaceLift, Size * 0.66f, Size * 0.66f);
        // The state is set before the listener is added, so building the panel neither stores a
        // preference nor reports a change.
        button.Add(new Toggle { Mark = lit, IsOn = isOn }).OnChanged.Add(onChanged);
        AddCaption(card, caption, x);
    }

    private static void AddSnowSwitch(SceneObject card, float x)
    {
        // This is no Toggle like the other two: the button is handed to ChristmasSnowHandler
        // through Attach, and RefreshSettings does not touch it. Only the click sound is added
        // here.
        var snow = ChristmasSnowHandler.Current;
        var face = card.AddImage("Snow", snow.snowDisabledSprite).Place(Anchor.Top, x, -225).Object;
        snow.Attach(face.MakeButton(static () => Shell.PlaySound(CommonSound.ButtonClick)));
        AddCaption(card, GetLocalizedText("snow", "Snow"), x);
    }

    private static void AddCaption(SceneObject card, string caption, float x) =>
        card.AddLabel("Caption", caption, 48, Palette.Ink).Place(Anchor.Top, x, -384, 300, 64);

    private static void ReportSwitch(string eventName, bool status)
    {
        Shell.PlaySound(CommonSound.ButtonClick);
        AnalyticsHandler.LogEvent(eventName, ("status", status ? "on" : "off"));
    }

    private void AddLinks(SceneObject links)
    {
        // The order of these calls is the order in which ArrangeLinks fills the rows, from left to
        // right.
        Add("Support", "mail", GetLocalizedText("support", "Support"), EmailHandler.Address, OnSupportClicked);
        Add("RateUs", "star", GetLocalizedText("rate-us", "Rate us"), AppConfig.Text("StoreUrl"), OnRateUsClicked);
        Add(
            "PrivacyPolicy",
            "shield",
            GetLocalizedText("privacy-policy", "Privacy policy"),
            PluginManager.PrivacyPolicyUrl,
            () => Shell.OpenPrivacyPolicy()
        );
        Add(
            "Terms",
            "page",
            GetLocalizedText("terms", "Terms of service"),
            PluginManager.TermsOfServiceUrl,
            () => Shell.OpenTermsOfService()
        );
        // The box stands among the links as one of them, and is what
        // CheckPrivacyOptionsButtonStatus switches on and off. It is made even when no privacy
        // options are required, because Part throws for a name it cannot find. The button gets no
        // click action of its own, but a PrivacyOptionsButton component.
        AddButton(
            links.AddBox("PrivacyOptions"),
            "PrivacyChoice",
            "gear",
            GetLocalizedText("privacy-options", "Privacy options"),
            null
        )
            .Object.Add(new PrivacyOptionsButton());

        void Add(string name, string icon, string text, string address, Action onClick)
        {
            // A link without an address is never made, so it leaves no gap in the rows.
            if (address.Length > 0)
                AddButton(links, name, icon, text, onClick);
        }

        static Button AddButton(SceneObject parent, string name, string icon, string text, Action? onClick) =>
            parent.AddLabelledButton(name, icon, text, Palette.Violet, onClick, width: 500, height: 112);
    }

    /// <summary>Two to a row and a lone last one in the middle, on a card that is as high as they need.</summary>
    private void ArrangeLinks()
    {
        var links = Part("Links").Children.Where(link => link.Active).ToList();
        foreach (var (i, link) in links.Index())
        {
            // Odd indexes go right and even ones left, except an even one that is last, which has
            // its row to itself. With five links, the fifth has i = 4, so x is 0 and y is -496 -
            // 136 * 2 = -768.
            var x = i % 2 == 1 ? 265 : (i == links.Count - 1 ? 0 : -265);
            link.Place(Anchor.Top, x, -496 - LinkRowHeight * (i / 2), 500, 120);
        }
        // Adding one before halving rounds the rows up: five links make three rows and a height of
        // 520 + 408 = 928, and no links leave 520.
        Part("Card").Transform.Box.Size = new Vector2(1120, 520 + LinkRowHeight * ((links.Count + 1) / 2));
    }

    private void RefreshSettings()
    {
        Part("Sounds").Require<Toggle>().IsOn = IsSfxEnabled;
        Part("Music").Require<Toggle>().IsOn = IsBgmEnabled;
    }
}
