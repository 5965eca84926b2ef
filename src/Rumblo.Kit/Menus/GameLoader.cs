/*
 * Runs one visit to the game scene. The first frame starts a routine that waits for the packs,
 * then finds the chosen template and builds it under this object. Leaving goes through one method,
 * whether by the back key, a missing next-game panel or a failed load. It silences the game, tells
 * listeners, switches to the menu the game was chosen on and reports the time spent.
 */
using Rumblo.Kit.Sequences;
using Rumblo.Shell.Packs;

namespace Rumblo.Kit.Menus;

/// <summary>Places the chosen template in the game scene, and leads back out. The template's sequencer lifts the curtain.</summary>
public sealed class GameLoader : Component
{
    private const int MostStartsUnrated = 2;

    public static GameLoader Instance =>
        Scene.Find<GameLoader>() ?? new SceneObject(nameof(GameLoader)).Add(new GameLoader());

    public NextGameLoader? _nextGamePopup { get; set; }

    /// <summary>Raised as the child leaves.</summary>
    public EventList OnBackPressed { get; } = new();

    private string _gameTemplateName = "";
    private float _startTime;

    /// <summary>The back key and the back button.</summary>
    public void OnBackButtonPressed()
    {
        // Starts at a count of 3: the count goes back to 0 and the dialog follows half a second
        // after the press.
        if (GameSequenceHandler.rateUsCounter > MostStartsUnrated)
        {
            GameSequenceHandler.rateUsCounter = 0;
            this.Invoke(PluginManager.Instance.ShowRateUsDialog, 0.5f);
            Log.ToConsole("RateUs call on back press");
        }
        OnBackButtonPressed(playSound: true);
    }

    public void OnBackButtonPressed(bool playSound)
    {
        // Before the click, which plays on the same source and would be cut off.
        Scene.FindAll<MiniGameAudioHandler>().ForEach(static sounds => sounds.StopSound());
        if (playSound)
            PluginManager.Instance.PlaySound(CommonSound.ButtonClick);
        // The next-game panel listens to this to stop its countdown, which could otherwise pick a
        // game while the scene is changing.
        OnBackPressed.Raise();

        var menu = GameChoice.IsFromSubSelection ? GameScenes.SubSelectionScene : GameScenes.SelectionScene;
        PluginManager.Instance.SwitchSceneAndWait(menu, behindLoading: MenuReports.ShowInterstitial);
        PluginManager.Instance.PlayDefaultBgMusic();
        MenuReports.Back("game_screen");
        MenuReports.TimeSpent(_gameTemplateName, since: _startTime);
    }

    public void ShowNextGamePopup()
    {
        if (_nextGamePopup is { } panel)
        {
            panel.ShowPanel();
            return;
        }

        Log.ToConsole("Next game popup not found. Calling GoBack instead.");
        OnBackButtonPressed(playSound: false);
    }

    protected override void OnFirstFrame() => StartRoutine(LoadGame());

    private IEnumerator<Wait> LoadGame()
    {
        // Set before the wait, so that the back key works while the packs are still getting ready.
        SystemBackHandler.SetCurrentScene(SystemBackHandler.Scenes.Game, OnBackButtonPressed);
        _gameTemplateName = GameChoice.TemplateName;
        Log.ToConsole(_gameTemplateName);
        yield return PackedAssetHelper.WaitForInit;

        // Taken after the wait, so that the time reported leaves out the packs' start.
        _startTime = Time.Now;
        // Both finding and building must succeed. If either gives null, the child is led back to
        // the menu without a click sound.
        if (GameStage.Find(_gameTemplateName) is { } template && GameStage.Build(template, Object) is not null)
            yield break;

        EngineLog.Error($"The game \"{_gameTemplateName}\" can't be loaded.");
        OnBackButtonPressed(playSound: false);
    }
}
