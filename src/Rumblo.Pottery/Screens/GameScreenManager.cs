/*
 * Runs one visit to the wheel, from opening a pot to saving it on the way out. OnCreated hooks the
 * leaving and saving steps to the PageVisit, and OnFirstFrame hands it OpenPage, which starts a
 * chosen level, the page's saved pot or a new one. In between, ShowScreen, PausedUI and ResumedUI
 * switch between the game canvas and the menus laid over it. OpenPage relies on SavedPotsManager
 * to set savedStateLoaded once it has looked for the page's record.
 */
using Rumblo.Shell.Pages;

namespace Rumblo.Pottery.Screens;

/// <summary>The screen at the wheel. It opens the page's pot, and saves it on the way back to the picker.</summary>
public sealed class GameScreenManager : ScreenManager
{
    public enum LoadUIMenu
    {
        PauseUI,
        GameOverUI,
        LevelCreator,
        SharePot,
    }

    /// <summary>
    /// Kept so that a new pause or resume can stop a closing that is still running.
    /// </summary>
    private Routine? _closingPause;

    public static GameScreenManager? Instance => Sole<GameScreenManager>.Instance;

    public required SceneObject gameUICanvas { get; init; }
    public required Button Back_btn { get; init; }
    public required PageVisit Visit { get; init; }
    public SceneObject? sharePotInst { get; init; }

    /// <summary>A level chosen on another screen, played in place of the page's own pot.</summary>
    public LevelToPlay? Level { get; init; }

    /// <summary>The page's record has been looked for.</summary>
    public bool savedStateLoaded { get; set; }

    /// <summary>What holds the back button.</summary>
    public SceneObject Back_btn_prop => Back_btn.Object.Parent ?? Back_btn.Object;

    public bool IsLeaving => Visit.IsLeaving;

    /// <summary>Saves the pot and returns to the picker. Only the first call counts.</summary>
    public void GoBack() => Visit.Leave();

    public override void ShowScreen(UIState currentUI, bool isLevelEditorMode)
    {
        // Comes first, so that a menu of the previous state doesn't stay up under the new one.
        HideAll();
        if (currentUI == UIState.GameOver)
            GetOrLoadMenu(LoadUIMenu.GameOverUI, visible: true);
        // A paused game gets its pause menu back in place of the canvas, whichever state is shown.
        if (Game.IsPaused)
            PausedUI();
        else
            gameUICanvas.Active = true;
        // A build for designers saves any pot on the wheel as a level.
        if (currentUI == UIState.GameMode && (isLevelEditorMode || BuildConfigMethods.IsEnabledLevelEditor()))
            GetOrLoadMenu(LoadUIMenu.LevelCreator, visible: true);
    }

    public void HideAll()
    {
        gameUICanvas.Active = false;
        HideMenus();
    }

    /// <returns>Null for a menu that this scene doesn't have.</returns>
    public SceneObject? GetOrLoadMenu(LoadUIMenu which, bool visible, bool ignoreUI = false)
    {
        var menu = which switch
        {
            LoadUIMenu.PauseUI => Load(MenuTemplates.Pause),
            LoadUIMenu.GameOverUI => Load(MenuTemplates.GameOver),
            LoadUIMenu.SharePot => sharePotInst,
            LoadUIMenu.LevelCreator => Load(MenuTemplates.LevelCreator),
            _ => null,
        };
        // With ignoreUI the menu is returned as it stands, shown or hidden.
        if (!ignoreUI)
            menu?.Active = visible;
        return menu;
    }

    public void ShowSharePotPanel() => GetOrLoadMenu(LoadUIMenu.SharePot, visible: true);

    public override void PausedUI()
    {
        // The menu of the last pause may still be closing, and must not take this one's with it.
        _closingPause?.Stop();
        gameUICanvas.Active = false;
        DialogMotion.Open(GetOrLoadMenu(LoadUIMenu.PauseUI, visible: true));
    }

    public override void ResumedUI()
    {
        _closingPause?.Stop();
        // Asks for the loaded menu only, so resuming with no pause menu open starts no closing
        // animation.
        if (Loaded(MenuTemplates.Pause) is { Active: true } menu)
            _closingPause = StartRoutine(DialogMotion.Close(menu.Get<Animator>(), () => menu.Active = false));
        gameUICanvas.Active = true;
    }

    public override void EscapedPressed(UIState currentUI)
    {
        // Escape does nothing while the share panel is open; a scene without that panel handles it
        // as usual.
        if (sharePotInst is not { Active: true })
            base.EscapedPressed(currentUI);
    }

    protected override SceneObject? MenuToClose(UIState state) =>
        state == UIState.GameOver ? Loaded(MenuTemplates.GameOver) : null;

    protected override void OnCreated()
    {
        // An instance that fails the claim hooks up nothing, so the visit isn't given a second set
        // of handlers.
        if (!Sole<GameScreenManager>.Claim(this))
            return;
        PluginManager.Instance.PauseBgMusic();
        Back_btn.OnClicked.Add(GoBack);
        Visit.OnLeaving.Add(HandBackTimeAndMusic);
        Visit.Save = SavePot;
    }

    protected override void OnFirstFrame() => Visit.Load(OpenPage());

    private static void HandBackTimeAndMusic()
    {
        // The child can leave from the pause menu, so the pause is ended here.
        Game.ResumeIfPaused();
        PotterySoundManager.Current.MusicSource_prop.Stop();
        if (PluginManager.Instance.IsBgmEnabled)
            PluginManager.Instance.PlayBgSound();
    }

    private IEnumerator<Wait> OpenPage()
    {
        if (Game.IsLevelEditorMode)
            GetOrLoadMenu(LoadUIMenu.LevelCreator, visible: true);
        if (Level is { } level)
        {
            // Must come before GeneratePot: it sets the game's level record, the pot to match and
            // the current level number.
            LevelSavesManager.Current.Choose(level);
            Game.ShowScreen(UIState.GameMode);
            PotteryUIManager.Current.UpdateColorShapeArtButtons();
            PotGenerator.Current.GeneratePot();
            yield break;
        }

        // Slots count from 0 and pages from 1: page 3 has slot 2. A slot of -1 would mean none,
        // and LoadSaved would then open nothing.
        var (path, slot) = (
            SavedPotsManager.GetRecordPath(SubSelectionManager.GameName),
            SubSelectionManager.pageIndex - 1
        );
        if (File.Exists(path))
        {
            Log.ToConsole("File found: " + path);
            Log.ToConsole($"index: {slot}");
            Log.ToConsole("Waiting for savedStateLoaded");
            // SavedPotsManager reads the record after a short delay. Without this wait
            // currentPotData could still be null, and a new pot would be started in place of the
            // saved one.
            yield return Wait.Until(() => savedStateLoaded);
            Log.ToConsole("savedStateLoaded loaded");
        }
        else
            Log.ToConsole("File not found: " + path);

        // Also null when the file was there but held no valid pot; the page then starts a new one.
        if (SavedPotsManager.Current.currentPotData is not null)
        {
            (SavedPotsManager.Current.SelectedElementNo, Game.LoadedFrom) = (slot, LoadedFrom.SavedPots);
            // Taking the request uses it up, so a later visit opens the pot for editing again.
            if (SavedPotsManager.TakeViewOnlyRequest())
                SavedPotsManager.Current.ViewSaved();
            else
                EditSavedMyPots();
        }
        else
        {
            StartCreativeGame();
            PotteryUIManager.Current.UpdateColorShapeArtButtons();
            PotGenerator.Current.GeneratePot();
        }
    }

    private IEnumerator<Wait> SavePot()
    {
        var menu = GetOrLoadMenu(LoadUIMenu.GameOverUI, visible: false);
        // False means that a file could not be written. No pot on the wheel counts as success, and
        // a missing menu gives null, so neither shows the pop-up.
        if (menu?.Require<GameOverUIManager>().SaveToMyPots() == false)
            PluginManager.Instance.ShowInternalIssuePopUp();
        // Runs after a failed save too, so leaving takes at least half a second either way.
        yield return Wait.Seconds(0.5f);
    }
}
