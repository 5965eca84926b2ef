using Rumblo.Shell.Ads;

namespace Rumblo.Kit.Menus;

/// <summary>The second games screen, with a button for each game of the chosen group.</summary>
public sealed class SubSelectionSceneHandler : Component
{
    private static readonly RunLocal<PerRun> Runs = new(static () => new());
    private static PerRun Ours => Runs.Value;

    /// <summary>What the next-game panel offers after a game that was chosen here.</summary>
    public static List<NextGameData> GameDataList => Ours.GameDataList;

    public bool showBannerAd { get; init; } = true;

    /// <summary>The group's games; null when no group has the chosen name.</summary>
    public required SubSelectionSceneData? Games { get; init; }

    private int _gameIndex;

    /// <summary>Hands one of a group's games over to the game scene, and opens that.</summary>
    public static void Play(SubSelectionSceneData games, string templateName)
    {
        GameDataList.Clear();
        GameDataList.AddRange(
            games.gameDataArray.Select(game => new NextGameData(
                game.gameTemplateName,
                Art.Sprite(game.gameThumbnailName)
            ))
        );
        SubSelectionScenePreference.GameData = games.gameDataArray.First(game => game.gameTemplateName == templateName);
        GameChoice.Play(templateName);
    }

    public void HandleSubCategoryButtonClicked(string name)
    {
        MenuReports.GameChosen(name);
        PluginManager.Instance.PlaySound(CommonSound.ButtonClick);
        SubSelectionScenePreference.GameIndex = _gameIndex++;
        if (Games is not null)
            Play(Games, name);
    }

    public void LoadSubSelectionScreen(Template objectToLoad)
    {
        EngineLog.Info("Load subselection screen objectToLoad: " + objectToLoad.Name);
        if (objectToLoad.Instantiate(Object).GetInChildren<Canvas>() is { } canvas)
            (canvas.Camera, canvas.Enabled) = (Camera.Main, true);
    }

    public void OnBackButtonClicked()
    {
        PluginManager.Instance.PlaySound(CommonSound.ButtonClick);
        Leave();
    }

    protected override void OnFirstFrame()
    {
        SystemBackHandler.SetCurrentScene(SystemBackHandler.Scenes.SubSelection, OnBackButtonClicked);
        AdsHandler.Instance.SetBannerVisibility(showBannerAd);
        if (Games is { gameDataArray.Length: > 0 })
            PluginManager.Instance.RevealScene();
        else
        {
            EngineLog.Error("The chosen group has no games.");
            Leave();
        }
    }

    private static void Leave() =>
        PluginManager.Instance.SwitchSceneAndWait(
            GameScenes.SelectionScene,
            behindLoading: MenuReports.ShowInterstitial
        );

    private sealed class PerRun
    {
        public readonly List<NextGameData> GameDataList = [];
    }
}
