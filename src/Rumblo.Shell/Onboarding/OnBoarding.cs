/*
 * Runs the parent questionnaire over the panel that OnBoardingSlides builds. A second after the
 * first frame, Open either starts the home animation or shows the panel and hooks up its buttons
 * and toggles. From then on each continue click advances currentSlide through NextSlide, while the
 * button's own action swaps the slides on screen. Past the last slide, Complete stores the shown
 * flag and logs the answers.
 */
using Rumblo.Shell.Analytics;
using Rumblo.Shell.Home;
using Rumblo.Shell.Localization;
using Rumblo.Shell.Sounds;

namespace Rumblo.Shell.Onboarding;

/// <summary>A few questions for the parent, asked once over the home screen.</summary>
public sealed class OnBoarding : Component
{
    private const string ShownKey = "OnBoardingShown";

    /// <summary>The questions were answered or not.</summary>
    public static IReadOnlyDictionary<string, SettingRange> Ranges { get; } =
        new Dictionary<string, SettingRange> { [ShownKey] = SettingRange.Switch };
    private const string HisAge = "What is his age?";
    private const string HerAge = "What is her age?";
    private const string HisGames = "What games does he like most?";
    private const string HerGames = "What games does she like most?";
    private const string HisImprovement = "What would you like to improve in him?";
    private const string HerImprovement = "What would you like to improve in her?";

    public required SceneObject onBoardingPanel { get; init; }

    /// <summary>One for each slide. The first slide has no choices.</summary>
    public required IReadOnlyList<Button> continuebuttons { get; init; }

    /// <summary>One for each later slide. Each toggle in it has a parent that is named after its answer.</summary>
    public required IReadOnlyList<SceneObject> toggleGroups { get; init; }
    public required Label Age { get; init; }
    public required Label Games { get; init; }
    public required Label Improvement { get; init; }

    /// <summary>
    /// The slide on view, from 0 for the welcome. It indexes continuebuttons directly, while
    /// toggleGroups lies one behind.
    /// </summary>
    private int currentSlide;

    public static bool IsSwitchedOn => AppConfig.Switch("ShowOnBoarding");

    public static bool CanShowOnBoarding() => IsSwitchedOn && StoredSettings.GetInt(ShownKey) != 1;

    protected override void OnFirstFrame() => this.Invoke(Open, delay: 1);

    public void NextSlide()
    {
        PlaySound();
        // With five buttons, clicks one to four lead to slides 1 to 4, whose button stays off
        // until an answer is chosen; the fifth click makes the count 5 and completes.
        if (++currentSlide < continuebuttons.Count)
            Allow(continuebuttons[currentSlide], false);
        else
            Complete();
        // Slide 1 asks for the gender, so its answer is known on arrival at slide 2. First throws
        // on no answer, which is why that slide's button waits for a toggle.
        if (currentSlide == 2)
            ChangeQuestionsText(Answers(toggleGroups[0]).First());
    }

    public void ChangeQuestionsText(string gender)
    {
        Word(Age, HisAge, HerAge);
        Word(Games, HisGames, HerGames);
        Word(Improvement, HisImprovement, HerImprovement);

        void Word(Label label, string his, string her)
        {
            var question = gender == "Boy" ? his : her;
            label.Text = LocalizationManager.GetLocalizedText(question, question);
        }
    }

    public void PlaySound() => PluginManager.Instance.PlaySound(CommonSound.ButtonClick);

    private void Open()
    {
        onBoardingPanel.Active = CanShowOnBoarding();
        if (!onBoardingPanel.Active)
        {
            HomeSceneHandler.Instance?.PlayAnim();
            return;
        }

        foreach (var button in continuebuttons)
            button.OnClicked.Add(NextSlide);
        foreach (var (i, group) in toggleGroups.Index())
        foreach (var toggle in group.GetAllInChildren<Toggle>(includeInactive: true))
            toggle.OnChanged.Add(_ =>
            {
                PlaySound();
                // Group 0 belongs to slide 1, as the welcome has no group, hence i + 1. Turning
                // the last answer off disables the button again.
                Allow(continuebuttons[i + 1], Answers(group).Any());
            });
    }

    private void Complete()
    {
        EngineLog.Info("OnBoarding Shown");
        // The flag is saved before the events are logged, so a failure while logging doesn't bring
        // the questions back.
        StoredSettings.Set(ShownKey, 1);
        StoredSettings.Save();
        foreach (var group in toggleGroups)
        foreach (var answer in Answers(group))
            AnalyticsHandler.LogEvent("OnBoarding", ("source", group.Name), ("user_response", answer));
    }

    /// <summary>
    /// Reads the toggles afresh on each enumeration, inactive ones too, since passed slides are
    /// hidden by the time Complete asks.
    /// </summary>
    private static IEnumerable<string> Answers(SceneObject group) =>
        group
            .GetAllInChildren<Toggle>(includeInactive: true)
            .Where(toggle => toggle.IsOn)
            .Select(toggle => toggle.Object.Parent!.Name);

    private static void Allow(Button button, bool allowed) =>
        (button.Interactable, button.Object.Require<Fader>().Alpha) = (allowed, allowed ? 1 : 0.35f);
}
