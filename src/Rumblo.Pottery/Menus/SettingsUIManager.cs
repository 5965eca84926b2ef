namespace Rumblo.Pottery.Menus;

/// <summary>The pottery's settings panel. The choice of ads is shown, and not stored.</summary>
public sealed class SettingsUIManager : BasicScreenControls
{
    public required Button closeBtn { get; init; }

    /// <summary>In one group with <see cref="nonPersonalizedAdsButton"/>.</summary>
    public required Toggle personalizedAdsButton { get; init; }

    public required Toggle nonPersonalizedAdsButton { get; init; }

    /// <summary>Only asks; no answer clears anything.</summary>
    public void ResetStoredSettings() =>
        MessageUIManager.Current.PopUpYesNo(
            BuildConfigMethods.GetLocalizedText("clear_msg", "Do you want to clear all data?"),
            BuildConfigMethods.GetLocalizedText("clear", "CLEAR")
        );

    protected override void OnFirstFrame()
    {
        (SettingsManager.PersonalisedAds ? personalizedAdsButton : nonPersonalizedAdsButton).IsOn = true;
        personalizedAdsButton.OnChanged.Add(_ => PlayModeSelectSound());
        closeBtn.OnClicked.Add(PlayBackSound);
        closeBtn.OnClicked.Add(() => ShowMainMenu(Object));
    }
}
