/*
 * Pulses the play button on every update and takes the player home on a click, where the home
 * screen's animation starts once the scene is revealed.
 */
using Rumblo.Shell.Home;
using Rumblo.Shell.Navigation;

namespace Rumblo.Shell.Promotion.Screen;

/// <summary>Pulses the more-apps screen's play button, which leads to the home screen.</summary>
public sealed class MoreAppSceneHandler : Component
{
    private const float Swell = 0.04f;

    public required Button playButton { get; init; }
    public float playBtnSpeed { get; init; } = 0.2f;

    public EventList afterLoading { get; } = new();

    protected override void OnCreated()
    {
        SystemBackHandler.SetCurrentScene(SystemBackHandler.Scenes.MoreApps);
        playButton.OnClicked.Add(GoToMainScreen);
        // Instance is read when the event is raised, not here, because the home screen's handler
        // belongs to the scene that is still to be loaded.
        afterLoading.Add(static () => HomeSceneHandler.Instance?.PlayAnim());
    }

    protected override void Update()
    {
        // A triangle wave: the repeated value runs from 0 to 0.08, so the scale climbs from 1 to
        // 1.04 and falls back to 1. At a speed of 0.2 one pulse takes 0.4 of Time.Now.
        var size = 1 + Swell - MathF.Abs(Scalar.Repeat(Time.Now * playBtnSpeed, 2 * Swell) - Swell);
        playButton.Transform.Scale = new Vector3(size, size, 1);
    }

    public void GoToMainScreen()
    {
        PromotionWidgets.PlayClick();
        PluginManager.Instance.SwitchScene(GameScenes.HomeScene, afterReveal: afterLoading.Raise);
    }
}
