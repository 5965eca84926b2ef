using Rumblo.Kit.Sequences;
using Rumblo.Shell.Ads;
using Rumblo.Shell.Analytics;

namespace Rumblo.Kit.Games;

/// <summary>
/// The root of every round of a mini-game. A sequencer makes it, calls <see cref="InitGame"/> once it is on show,
/// and moves on when it completes. A game derives from this or sits beside it, and ends with <see cref="EndOnce()"/>.
/// </summary>
public class MiniGame : Component
{
    public LoadingTransitionType nextGameTransitionType { get; set; }
    public bool playConfettiOnEnd { get; set; } = true;
    public bool showBannerAd { get; set; } = true;

    public EventList onGameInit { get; } = new();
    public EventList onGameComplete { get; } = new();

    /// <summary>Raised just before the sequencer destroys the game.</summary>
    public EventList onGameUnload { get; } = new();

    /// <summary>The sequencer among its ancestors, if there is one.</summary>
    public GameSequenceHandler? gameSequenceHandler { get; private set; }

    public float miniGameStartTime { get; private set; }

    /// <summary>It has been started, and its end has not been asked for.</summary>
    public bool IsInPlay => _started && !_ending;

    private bool _started;
    private bool _ending;

    public virtual void InitGame()
    {
        _started = true;
        onGameInit.Raise();
    }

    /// <summary>The way to end a game: many rules report a win again and again, and only the first report counts.</summary>
    public void EndOnce() => EndOnce(delay: 0.8f);

    /// <param name="delay">Seconds in which the child sees the last move land.</param>
    public void EndOnce(float delay)
    {
        if (_ending)
            return;

        _ending = true;
        EndGame(delay);
    }

    /// <summary>Reports a completion, on every call.</summary>
    public void EndGame()
    {
        _ending = true;
        EngineLog.Info("Game Ended: " + Name);
        onGameComplete.Raise();
        AnalyticsHandler.LogEvent(
            "mini_game_completed",
            ("time_taken", GetTimeGroups(Time.Now - miniGameStartTime)),
            ("game_name", AnalyticsHandler.CleanObjectName(Name))
        );
    }

    public void EndGame(float delay) => this.Invoke(EndGame, delay);

    public void PlaySound(Sound clip) => PluginManager.Instance.PlaySound(clip);

    public void PlayBgSound(Sound clip) => PluginManager.Instance.ChangeBgSound(clip);

    public void ShowLoadingTransition(LoadingTransitionType type) => LoadingSceneHandler.Instance?.StartLoading(type);

    public void StopLoadingTransition() => LoadingSceneHandler.Instance?.StopLoading();

    protected sealed override void OnCreated() => Setup();

    /// <summary>The creation step. An override calls this first.</summary>
    protected virtual void Setup()
    {
        gameSequenceHandler = Object.GetInParents<GameSequenceHandler>();
        miniGameStartTime = Time.Now;
        AdsHandler.Instance.SetBannerVisibility(showBannerAd);
    }

    private static string GetTimeGroups(float seconds) =>
        seconds switch
        {
            < 5 => "0-5 seconds",
            < 45 when (int)seconds / 5 * 5 is var from => $"{from + 1}-{from + 5} seconds",
            < 60 => "46-60 seconds",
            _ => "1+ minute",
        };
}
