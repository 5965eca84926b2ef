/*
 * Runs a round of the matching game, from hidden cards to the last pair. OnCreated makes the boxes
 * invisible, and OnFirstFrame starts the loader found on the same object. The cards fade in once
 * the loader has set AllDataLoaded and, where there is a MiniGame, its onGameInit has been raised.
 * From then on the boxes report each result here, which is counted, raised as an event and given a
 * sound.
 */
namespace Rumblo.Puzzles.Matching;

/// <summary>Two columns of boxes that the child joins with lines, pair by pair. A content loader sits beside it.</summary>
public sealed class MatchingMiniGame : SingletonComponent<MatchingMiniGame>
{
    /// <summary>Makes an object with a line renderer.</summary>
    public required Template ConnectorTemplate { get; init; }

    /// <summary>In pair order: the template decides where a box's partner stands.</summary>
    public required MatchingGameBox[] LeftColumnBoxes { get; init; }

    /// <inheritdoc cref="LeftColumnBoxes"/>
    public required MatchingGameBox[] RightColumnBoxes { get; init; }

    public Sound? correctPairMatchedClip { get; init; }
    public Sound? wrongPairMatchedClip { get; init; }
    public Sound? allPairsMatchedClip { get; init; }

    public EventList correctPairMatchedEvent { get; } = new();
    public EventList wrongPairMatchedEvent { get; } = new();
    public EventList allPairsMatchedEvent { get; } = new();

    /// <summary>
    /// The right column needs at least as many boxes, since the loader fills both by the same
    /// index.
    /// </summary>
    public int TotalNumberOfPairs => LeftColumnBoxes.Length;
    public bool AllDataLoaded { get; set; }

    /// <summary>The box that a line is being drawn from.</summary>
    public MatchingGameBox? SelectedBox { get; set; }
    /// <summary>
    /// Empty without a selection, which the boxes take to mean that no line is being drawn.
    /// </summary>
    public string SelectedConnectorId => SelectedBox?.id ?? "";

    private readonly AudioSource _audioSource = new();
    private List<SpriteRendererGroup> _spriteRendererGroups = [];
    private int _numberOfPairsMatched;

    protected override void OnCreated()
    {
        base.OnCreated();
        correctPairMatchedEvent.Add(() => EngineLog.Info("Pair matched"));
        allPairsMatchedEvent.Add(() => EngineLog.Info("All pairs matched"));
        _spriteRendererGroups = Object.GetAllInChildren<SpriteRendererGroup>();
        // Hidden by alpha while the objects stay active, so loading can go on behind the scenes.
        _spriteRendererGroups.ForEach(group => group.Alpha = 0);
        Object.Add(_audioSource);
    }

    protected override void OnFirstFrame()
    {
        StartRoutine(Object.Require<MatchingGameTypeLoader>().InitializeColumnContents());
        if (Object.Get<MiniGame>() is not { } game)
        {
            ShowWhenLoaded();
            return;
        }

        game.onGameInit.Add(ShowWhenLoaded);
        // Only a MiniGame can be ended; without one the event still goes out to its other
        // listeners.
        allPairsMatchedEvent.Add(() => game.EndOnce(delay: 1));
    }

    public void OnGameInit() => this.Invoke(() => _spriteRendererGroups.ForEach(group => group.FadeIn(1)), delay: 1);

    public void OnCorrectPairMatched()
    {
        // Settled before any listener runs. The last pair raises both events but plays only the
        // closing sound.
        var isLast = ++_numberOfPairsMatched == TotalNumberOfPairs;
        correctPairMatchedEvent.Raise();
        if (isLast)
            allPairsMatchedEvent.Raise();
        Play(isLast ? allPairsMatchedClip : correctPairMatchedClip);
    }

    public void OnWrongPairMatched()
    {
        wrongPairMatchedEvent.Raise();
        Play(wrongPairMatchedClip);
    }

    private void ShowWhenLoaded() => this.WaitUntilAndInvoke(() => AllDataLoaded, OnGameInit);

    private void Play(Sound? clip)
    {
        if (PluginManager.Instance.IsSfxEnabled)
            _audioSource.PlayOnce(clip);
    }
}
