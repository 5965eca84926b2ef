/*
 * Runs mini games slot by slot, until the slots run out, a game fails to load or the player goes
 * back. Begin waits for the packed assets and calls _LoadNextMiniGame, as does each game's
 * onGameComplete. With a game on the stage, that call starts the LoadNextMiniGame routine, which
 * celebrates, draws the curtain, shows an ad, unloads and ends in LoadNextGameTemplate; with none,
 * it goes there directly. GameStage builds each game and clears up after it.
 */
using System.Diagnostics.CodeAnalysis;
using Rumblo.Kit.Menus;
using Rumblo.Shell.Ads;
using Rumblo.Shell.Analytics;
using Rumblo.Shell.Packs;

namespace Rumblo.Kit.Sequences;

/// <summary>Plays a fixed list of games, with a celebration and the curtain between one and the next.</summary>
public sealed class GameSequenceHandler : SingletonComponent<GameSequenceHandler>
{
    /// <summary>The templates from which one slot's game is drawn.</summary>
    public sealed record MiniGameGroup(params string[] miniGamesGroup);

    public enum TransitionType
    {
        In,
        Out,
    }

    private const float CelebrationSeconds = 5;

    private static readonly RunLocal<PerRun> Runs = new(static () => new());
    private static PerRun Ours => Runs.Value;

    /// <summary>Sequences and activities started since a rating was last offered.</summary>
    public static int rateUsCounter
    {
        get => Ours.rateUsCounter;
        set => Ours.rateUsCounter = value;
    }

    /// <summary>The slot that the next sequence begins with, so that a later round can be opened by name.</summary>
    public static int NextFirstSlot
    {
        get => Ours.NextFirstSlot;
        set => Ours.NextFirstSlot = value;
    }

    public Sound? bgMusic { get; init; }
    public string[] miniGameTemplates { get; init; } = [];

    /// <summary>Takes the slots from <see cref="miniGameGroupTemplates"/>.</summary>
    public bool haveRandomGame { get; init; }
    public MiniGameGroup[] miniGameGroupTemplates { get; init; } = [];
    public string VictoryTemplateName { get; init; } = Confetti.Name;
    public Sound? victorySoundClip { get; init; }

    /// <summary>Raised after the last celebration. The last game stays on the screen.</summary>
    public EventList onSequenceComplete { get; } = new();

    private GameStage Stage => field ??= Object.Add(new GameStage { Music = bgMusic });
    private int SlotCount => haveRandomGame ? miniGameGroupTemplates.Length : miniGameTemplates.Length;

    private Animator? victoryAnimator;
    private float sequenceStartTime;
    /// <summary>
    /// The slot to load next, not the one being played, since it moves on once a game is loaded.
    /// With three slots it is 3 during the last game, and 3 &gt;= SlotCount ends the sequence.
    /// </summary>
    private int _currentTemplateIndex;
    /// <summary>
    /// Set from a request for the next game until that game is on the stage. It stays set after the
    /// last game, a failed load or Abandon, so that later requests do nothing.
    /// </summary>
    private bool _isGameLoading;

    [SuppressMessage("Naming", "IDE1006", Justification = "Known by this name")]
    public void _LoadNextMiniGame()
    {
        if (_isGameLoading)
        {
            EngineLog.Info("Next Game is already loading");
            return;
        }

        _isGameLoading = true;
        if (Stage.Game is { } finished)
            StartRoutine(LoadNextMiniGame(finished));
        else
            LoadNextGameTemplate(isFirst: true);
    }

    public void SkipCurrentGame() => _LoadNextMiniGame();

    /// <summary>Leaves the sequence, and offers a rating.</summary>
    public void GoBack()
    {
        GameLoader.Instance.OnBackButtonPressed(playSound: false);
        rateUsCounter = 0;
        this.Invoke(PluginManager.Instance.ShowRateUsDialog, 0.5f);
    }

    public void LoadNextSequence(string name) => GameChoice.Play(name);

    public void ShowNextGamePopup() => GameLoader.Instance.ShowNextGamePopup();

    protected override void OnCreated()
    {
        base.OnCreated();
        // Reading the property creates the stage now, so that it records the clock and touch
        // settings before a game can change them.
        _ = Stage;
        Transform.Position = Vector3.Zero;
        (_currentTemplateIndex, NextFirstSlot) = (NextFirstSlot, 0);
        Object.AddChild(nameof(ObjectPool)).Add(new ObjectPool());
        sequenceStartTime = Time.Now;
        GameLoader.Instance.OnBackPressed.Add(Abandon);
    }

    protected override void OnFirstFrame() => StartRoutine(Begin());

    private IEnumerator<Wait> Begin()
    {
        yield return PackedAssetHelper.WaitForInit;
        victoryAnimator = Confetti.Load(VictoryTemplateName, Object);
        _LoadNextMiniGame();
    }

    private void Abandon()
    {
        // Stops a celebration or curtain change under way; the flag then turns away a late
        // completion from the game still on the stage.
        StopAllRoutines();
        _isGameLoading = true;
    }

    private IEnumerator<Wait> LoadNextMiniGame(MiniGame finished)
    {
        if (finished.playConfettiOnEnd)
        {
            victoryAnimator?.SetTrigger(Confetti.VictoryTrigger);
            PluginManager.Instance.PlaySound(victorySoundClip);
            yield return Wait.Seconds(CelebrationSeconds);
        }
        // Checked after the celebration, so that the last game gets one too. Leaving here unloads
        // nothing and keeps _isGameLoading set.
        if (_currentTemplateIndex >= SlotCount)
        {
            OnSequenceOver();
            yield break;
        }

        HandleTransition(TransitionType.In, finished);
        yield return Wait.Seconds(0.5f);
        AdsHandler.Instance.ShowInterstitialAd();
        // Must come before the next load, which overwrites the stage's record of the current game
        // and of what to restore.
        Stage.Unload();
        LoadNextGameTemplate(isFirst: false);
    }

    private void LoadNextGameTemplate(bool isFirst)
    {
        var address = GetNextGameTemplateAddress();
        if (GameStage.Find(address) is not { } template || Stage.Load(template, parent: null) is not { } game)
        {
            // A game that can't be built was never played: the child goes back with nothing to rate.
            Log.ToConsole($"Failed to load the next game template: {address}");
            GameLoader.Instance.OnBackButtonPressed(playSound: false);
            return;
        }

        game.onGameComplete.Add(_LoadNextMiniGame);
        // The rating counter goes up once a sequence, after the first game's InitGame. For later
        // games afterStart is null, and adding null to a delegate leaves InitGame alone.
        HandleTransition(TransitionType.Out, game, afterStart: isFirst ? static () => rateUsCounter++ : null);
        _isGameLoading = false;
        _currentTemplateIndex++;
    }

    /// <summary>
    /// An index past the end and an empty group both give null, for which GameStage.Find has no
    /// template, so the load fails. Groups are drawn from at each load, so two slots with the same
    /// templates can give the same game.
    /// </summary>
    private string? GetNextGameTemplateAddress()
    {
        if (!haveRandomGame)
            return miniGameTemplates.ElementAtOrDefault(_currentTemplateIndex);
        return miniGameGroupTemplates.ElementAtOrDefault(_currentTemplateIndex) is { miniGamesGroup: [_, ..] group }
            ? group.GetRandomElement()
            : null;
    }

    private static void HandleTransition(TransitionType type, MiniGame game, Action? afterStart = null)
    {
        if (type == TransitionType.In)
            PluginManager.Instance.ShowLoadingTransition(game.nextGameTransitionType);
        else
            PluginManager.Instance.StopLoadingTransition(game.InitGame + afterStart);
    }

    private void OnSequenceOver()
    {
        onSequenceComplete.Raise();
        EngineLog.Info("Sequence Over");
        // The time runs from OnCreated, so it includes the wait for assets and the celebrations.
        AnalyticsHandler.LogEvent(
            "game_sequence_completed",
            ("time_taken", AnalyticsHandler.GetTimeGroups(Time.Now - sequenceStartTime)),
            ("sequence_name", AnalyticsHandler.CleanObjectName(Name))
        );
    }

    private sealed class PerRun
    {
        public int rateUsCounter;
        public int NextFirstSlot;
    }
}
