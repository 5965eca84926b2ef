/*
 * Runs an endless chain of mini games on one GameStage. Begin waits for the packed assets, fills a
 * queue of templates ahead of play and starts LoadNextMiniGame, which celebrates, unloads the old
 * game, loads the next from the queue and tops the queue up by one. The game's onGameComplete
 * leads through SkipCurrentMiniGame back to LoadNextMiniGame, which closes the loop. Abandon, hung
 * on the loader's back event, stops the chain.
 */
using System.Diagnostics.CodeAnalysis;
using Rumblo.Kit.Menus;
using Rumblo.Shell.Packs;

namespace Rumblo.Kit.Sequences;

/// <summary>Plays games without end and without a curtain, each once before any comes again.</summary>
public sealed class ActivitySequenceHandler : SingletonComponent<ActivitySequenceHandler>
{
    /// <summary>
    /// Slightly longer than the 4.4 s Victory state in Confetti, so that the finished game is
    /// unloaded only once that celebration has played out.
    /// </summary>
    private static readonly Wait VictoryWait = Wait.Seconds(4.5f);

    public Sound? bgMusic { get; init; }
    public required string[] miniGameTemplateAddresses { get; init; }
    public bool randomizeActivitySequence { get; init; } = true;
    public int activityPrecacheCount { get; init; } = 3;
    public string confettiTemplateName { get; init; } = Confetti.Name;
    public Sound? victorySoundClip { get; init; }

    /// <summary>Of so many completions, the first goes uncelebrated.</summary>
    public int showConfettiAfterGames { get; init; } = 3;

    /// <summary>What is seen during the celebration that opens the activity.</summary>
    public SceneObject? Foyer { get; init; }

    private GameStage Stage => field ??= Object.Add(new GameStage { Music = bgMusic });

    private readonly Queue<Template> _cachedMiniGames = [];
    private readonly Queue<string> _activitySequence = [];
    private Animator? _confettiAnimator;
    /// <summary>
    /// Starts at -1 because LoadNextMiniGame counts up on the opening pass too, which brings it to
    /// 0 before any game is played.
    /// </summary>
    private int _gamesCompleted = -1;
    private bool _isInPlay;

    public void GoBack() => GameLoader.Instance.OnBackButtonPressed(playSound: true);

    /// <summary>Moves on as a completion does. Between games it does nothing, so that none is dropped.</summary>
    public void SkipCurrentMiniGame()
    {
        if (_isInPlay)
            StartRoutine(LoadNextMiniGame());
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        _ = Stage;
        ResetActivitySequence();
        Transform.Position = Vector3.Zero;
        EngineLog.Info($"Activity: {Name}");
        GameLoader.Instance.OnBackPressed.Add(Abandon);
    }

    protected override void OnFirstFrame() => StartRoutine(Begin());

    private IEnumerator<Wait> Begin()
    {
        yield return PackedAssetHelper.WaitForInit;
        // At least one is cached whatever the setting, since _LoadNextMiniGame dequeues without
        // checking and would throw on an empty queue.
        if (!CacheMiniGames(Math.Max(1, activityPrecacheCount)))
            yield break;

        _confettiAnimator = Confetti.Load(confettiTemplateName, Object);
        EngineLog.Info("Starting activity sequence");
        StartRoutine(LoadNextMiniGame());
        PluginManager.Instance.StopLoadingTransition();
    }

    private void Abandon()
    {
        StopAllRoutines();
        _isInPlay = false;
    }

    private void ResetActivitySequence()
    {
        // A copy, so that shuffling leaves miniGameTemplateAddresses in its given order.
        List<string> addresses = [.. miniGameTemplateAddresses];
        if (randomizeActivitySequence)
            addresses.Shuffle();
        _activitySequence.Clear();
        addresses.ForEach(_activitySequence.Enqueue);
    }

    /// <returns>False when an address was no good, and the child is being taken back.</returns>
    private bool CacheMiniGames(int count)
    {
        EngineLog.Info($"Caching {count} mini games");
        for (var i = 0; i < count; i++)
        {
            if (_activitySequence.Count == 0)
                ResetActivitySequence();
            // An empty address list fails here too, since the refill above then leaves nothing to
            // dequeue.
            if (!_activitySequence.TryDequeue(out var address) || GameStage.Find(address) is not { } template)
            {
                GiveUp();
                return false;
            }

            _cachedMiniGames.Enqueue(template);
            EngineLog.Info("Cached Size increased to " + _cachedMiniGames.Count);
        }
        return true;
    }

    private IEnumerator<Wait> LoadNextMiniGame()
    {
        // Cleared before the first wait, so that another skip or completion during the celebration
        // or the load can't start a second chain and use up a second template.
        _isInPlay = false;
        _gamesCompleted++;
        yield return Wait.For(HandleConfetti());

        Stage.Unload();
        Foyer?.Active = false;
        if (_gamesCompleted == 0)
            GameSequenceHandler.rateUsCounter++;
        yield return Wait.For(_LoadNextMiniGame());
    }

    private IEnumerator<Wait> HandleConfetti()
    {
        // With the usual 3, counts 1, 4 and 7 skip the celebration, while 0 (the opening), 2, 3, 5
        // and 6 get it. With 1 or less the remainder is 0 each time, so every pass celebrates.
        if (_gamesCompleted % Math.Max(1, showConfettiAfterGames) == 1)
        {
            // The game that reported its end may still be in the middle of a call.
            yield return Wait.Frame;
            yield break;
        }

        _confettiAnimator?.SetTrigger(Confetti.VictoryTrigger);
        PluginManager.Instance.PlaySound(victorySoundClip);
        yield return VictoryWait;
    }

    [SuppressMessage("Naming", "IDE1006", Justification = "Known by this name")]
    private IEnumerator<Wait> _LoadNextMiniGame()
    {
        EngineLog.Info("Loading next mini game");
        if (Stage.Load(_cachedMiniGames.Dequeue(), Object) is not { } game)
        {
            GiveUp();
            yield break;
        }

        // Many games begin to listen for their start only in their first frame.
        yield return Wait.Frame;
        _isInPlay = true;
        // Added before InitGame, with _isInPlay already set, so that a game that completes during
        // its own start still moves the chain on.
        game.onGameComplete.Add(SkipCurrentMiniGame);
        game.InitGame();
        CacheMiniGames(1);
    }

    private void GiveUp()
    {
        EngineLog.Error("ActivitySequenceHandler: Invalid address in activity sequence");
        GoBack();
    }
}
