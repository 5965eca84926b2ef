using Rumblo.Shell.Ads;
using Rumblo.Shell.Navigation;
using Rumblo.Shell.Sounds;

namespace Rumblo.Shell.Home;

/// <summary>The main menu: it lifts the curtain, and leads to the categories and the settings.</summary>
public sealed class HomeSceneHandler : SingletonComponent<HomeSceneHandler>
{
    protected override void OnFirstFrame()
    {
        SystemBackHandler.SetCurrentScene(SystemBackHandler.Scenes.Home);
        SceneFaces.ShowGames = false;
        AdsHandler.Instance.HideBannerAd();
        PlayAnim();
    }

    public void PlayAnim()
    {
        PluginManager.Instance.RevealScene();
    }

    public void OnGamesButtonClick()
    {
        SceneFaces.ShowGames = true;
        OnPlayButtonClick();
    }

    public void OnPlayButtonClick()
    {
        PluginManager.Instance.PlaySound(CommonSound.PlayButtonClick);
        PluginManager.Instance.SwitchSceneAndWait(GameScenes.SelectionScene);
    }
}
