/*
 * Keeps the pottery's shared state and starts, pauses and restarts the game. On the first frame it
 * shows the game screen, and the first manager of a run also starts a creative game. The start
 * methods set where the pot came from and then hand over to ShowScreen, whose flags decide whether
 * the game counts as playing. Pausing works by stopping the global time scale, so whatever stops
 * time must also start it again. Changes to the walls rebuild the current pot at once.
 */
using Rumblo.Shell.Ads;
using Rumblo.Shell.Navigation;
using Rumblo.Shell.Sounds;

namespace Rumblo.Pottery.Flow;

/// <summary>The state of the pottery: which screen shows, where the pot came from, its walls, and the pause.</summary>
public sealed partial class GameManager : FirstInstanceComponent<GameManager>
{
    public const float ThinnestWall = 0.05f;
    public const float ThickestWall = 0.2f;

    private static readonly RunLocal<PerRun> Runs = new(static () => new());
    private static PerRun Ours => Runs.Value;

    private bool _paused;

    public LoadedFrom LoadedFrom { get; set; }

    /// <summary>The saved record that is being reopened.</summary>
    public SaveData? LoadSavedData { get; set; }

    public Texture? PotToMatchThumb { get; set; }

    /// <summary>The pot of a level, which the child is to copy. Its picture goes with it.</summary>
    public SaveData? PotToMatchWith
    {
        get;
        set
        {
            field = value;
            // Only null clears the picture. A new pot leaves the old one in place, so the caller
            // sets PotToMatchThumb as well.
            if (value is null)
                PotToMatchThumb = null;
        }
    }

    public bool DoubleMesh
    {
        get;
        set
        {
            field = value;
            RebuildPot();
        }
    } = true;

    /// <summary>
    /// Kept between the two limits: 0.5 is stored as 0.2, and 0.01 as 0.05. The starting 0.1 goes
    /// straight to the field, without a rebuild.
    /// </summary>
    public float PotThickness
    {
        get;
        set
        {
            field = Math.Clamp(value, ThinnestWall, ThickestWall);
            RebuildPot();
        }
    } = 0.1f;

    /// <summary>The pot is shown, not edited.</summary>
    public bool IsViewOnly { get; private set; }

    public bool IsStarted { get; private set; }
    public bool IsGameOver { get; private set; }
    public bool IsLevelEditorMode { get; private set; }
    /// <summary>
    /// Time that other code has stopped counts as a pause too, so ResumeIfPaused also releases
    /// that.
    /// </summary>
    public bool IsPaused => _paused || Time.Scale == 0;
    public bool IsPlaying => IsStarted && !IsGameOver && !IsPaused;

    public void SetViewOnly(bool viewOnly) => IsViewOnly = viewOnly;

    /// <summary>Not on the way in or out: behind the curtain nobody could start time again.</summary>
    public void Pause()
    {
        if (!IsStarted || IsGameOver || !SceneHandler.IsSettled || GameScreenManager.Instance is { IsLeaving: true })
            return;
        (_paused, Time.Scale) = (true, 0);
        CurrentScreenManager?.PausedUI();
    }

    public void Resume()
    {
        (_paused, Time.Scale) = (false, 1);
        CurrentScreenManager?.ResumedUI();
    }

    public void ResumeIfPaused()
    {
        if (IsPaused)
            Resume();
    }

    public void StartCreativeGame()
    {
        (IsViewOnly, LoadedFrom) = (false, LoadedFrom.CreativeMode);
        ShowScreen(UIState.GameMode);
    }

    public void StartLevelCreator()
    {
        LoadedFrom = LoadedFrom.LevelCreator;
        ShowScreen(UIState.GameMode, isLevelEditorMode: true);
    }

    /// <param name="editButtonClicked">Rebuilds the saved pot; otherwise that is deleted, and a new one is begun.</param>
    public void ReStartGame(bool editButtonClicked = false)
    {
        Log.ToConsole("Restarting game");
        ResumeIfPaused();
        // Closing answers no, so the pop-up's own close action runs before the restart goes on.
        if (MessageUIManager.Instance is { } messages && messages.IsOpened())
            messages.ClosePopUp();

        // The level editor only starts over from here: BeginAgain isn't reached, so no saved pot
        // is deleted.
        if (IsLevelEditorMode)
        {
            StartLevelCreator();
            Log.ToConsole("isLevelEditorMode");
            return;
        }

        Log.ToConsole("GotoGameModeScene");
        // The callback runs within this call, once the game screen has been shown.
        GotoGameModeScene(gameOver: false, gameStarted: true, loaded => BeginAgain(editButtonClicked, loaded));
    }

    protected override void OnBecameInstance() => App.OnQuitting.Add(StoreProgress);

    protected override void OnFirstFrame()
    {
        AdsHandler.Instance.HideBannerAd();
        if (!StoredSettingsHandler.GetStatus(StoredSettingsHandler.PrefsAttribute.MusicStatus))
            PotterySoundManager.Instance?.MusicSource_prop.Enabled = false;

        ShowScreen(UIState.GameMode);
        // The flag is held statically and not in the component, so a later manager in the same run
        // finds it false and stops at the game screen.
        if (Ours.FirstTimeGameManager)
        {
            Ours.FirstTimeGameManager = false;
            StartCreativeGame();
        }
        Touches.MultiTouch = false;
    }

    protected override void OnPauseChanged(bool paused)
    {
        // Coming back doesn't resume: the game stays paused until something calls Resume.
        if (paused)
            Pause();
    }

    protected override void OnDestroyed()
    {
        // Any other manager must leave the time scale alone, since the game of the real instance
        // may be paused. The scale is global and would stay at 0 if this one went away during a
        // pause.
        if (Instance == this)
        {
            App.OnQuitting.Remove(StoreProgress);
            Time.Scale = 1;
        }
        base.OnDestroyed();
    }

    /// <summary>
    /// Without a generator or a pot, the new setting is just stored.
    /// </summary>
    private static void RebuildPot() => PotGenerator.Instance?.CurPot_prop?.Generate();

    private static void StoreProgress()
    {
        LevelSavesManager.Instance?.SaveLastCurrentLevelInt();
        LevelSavesManager.Instance?.SaveReachedAtLevelInt();
    }

    private static void BeginAgain(bool editButtonClicked, bool sceneWasAlreadyLoaded)
    {
        PotGenerator.Current.Game_over = false;
        LivePotPainter.Current.EnablePaint(false);
        LivePotPainter.Current.SetPaint();
        PotteryUIManager.Current.Slider_prop.Object.Active = true;
        PotteryUIManager.Current.Restart_btn.Active = false;
        TutorialHandler.Instance?.ResetTutorial();
        if (!editButtonClicked)
            SavedPotsManager.Current.DeleteNew();
        // GeneratePot learns whether to rebuild the saved pot or begin a new one. When the scene
        // had no game screen, no pot is generated here.
        if (sceneWasAlreadyLoaded)
            PotGenerator.Current.GeneratePot(editButtonClicked);
    }

    private sealed class PerRun
    {
        public bool FirstTimeGameManager = true;
    }
}
