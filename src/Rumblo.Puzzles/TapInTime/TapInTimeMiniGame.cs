/*
 * Runs a timing game in which each level sets an arrow swinging and a tap stops it to be judged.
 * OnFirstFrame readies the star row and waits for onGameInit; StartFirstLevel then draws the
 * values and calls StartLevel, which hands them to the panel. OnTap leads to StopLevel, which asks
 * the panel whether the stop was inside, plays a mood, raises OnStopped, adds a star on success
 * and, if the game goes on, starts the next level.
 */
namespace Rumblo.Puzzles.TapInTime;

/// <summary>Levels of stopping a swinging arrow in a green zone: a star for each stop inside, until the row is full.</summary>
public sealed class TapInTimeMiniGame : MiniGame
{
    public required Animator animator { get; init; }
    public required string[] correctAnimations { get; init; }
    public required string[] wrongAnimations { get; init; }
    public int gamesLength { get; init; } = 5;
    public required StarProgressPanel starProgressPanel { get; init; }
    public bool continuesGamePlay { get; init; } = true;

    public float currentSpeed { get; private set; } = 1;
    public float currentGreenAreaSize { get; private set; } = 0.5f;
    public float currentGreenAreaPosition { get; private set; } = 0.5f;

    public required TapInTimeDifficulty[] difficulties { get; init; }
    public int selectedDifficulty { get; init; }
    public required TapInTimePanel tapInTimePanel { get; init; }
    public bool randomSpeedPerLevel { get; init; } = true;
    public bool randomGreenAreaSizePerLevel { get; init; } = true;
    public bool randomGreenAreaPositionPerLevel { get; init; } = true;

    /// <summary>Raised after each stop, with whether it was inside.</summary>
    public EventList<bool> OnStopped { get; } = new();

    private TapInTimeDifficulty Difficulty => difficulties[selectedDifficulty];

    private bool _levelsBegun;

    /// <summary>The child's tap. Before the first level, and once the row is full, it judges nothing.</summary>
    public void OnTap()
    {
        if (_levelsBegun && IsInPlay)
            StopLevel();
    }

    public void StartLevel()
    {
        if (randomSpeedPerLevel)
            currentSpeed = Difficulty.GetRandomSpeed();
        if (randomGreenAreaSizePerLevel)
            currentGreenAreaSize = Difficulty.GetRandomGreenAreaSize();
        // The position is drawn for the size as it now stands, so this must come after the size
        // draw.
        if (randomGreenAreaPositionPerLevel)
            currentGreenAreaPosition = TapInTimeDifficulty.GetRandomGreenAreaPosition(currentGreenAreaSize);

        tapInTimePanel.StartMoving(currentSpeed);
        tapInTimePanel.SetGreenAreaSizeAndPosition(currentGreenAreaSize, currentGreenAreaPosition);
    }

    public bool StopLevel()
    {
        var inside = tapInTimePanel.StopMoving();
        var moods = inside ? correctAnimations : wrongAnimations;
        // Both arrays need at least one name, since one is picked by index: with three names, 0, 1
        // or 2.
        animator.Play(moods[Rng.Range(0, moods.Length)]);
        OnStopped.Raise(inside);
        if (inside)
            starProgressPanel.IncreaseProgress();

        // Checked after the star is given, so that a star that ends play starts no further level.
        // A miss leads on to a new level too.
        if (continuesGamePlay && IsInPlay)
            StartLevel();
        return inside;
    }

    public void OnTargetReached() => EngineLog.Info("Target reached : " + starProgressPanel.CurrentProgress);

    protected override void Setup()
    {
        base.Setup();
        if (selectedDifficulty < 0 || selectedDifficulty >= difficulties.Length)
            EngineLog.Error("Selected difficulty is out of range");
    }

    protected override void OnFirstFrame()
    {
        starProgressPanel.TargetStars = gamesLength;
        starProgressPanel.ResetProgress();
        starProgressPanel.onTargetReached.Add(OnTargetReached);
        onGameInit.Add(StartFirstLevel);
    }

    /// <summary>The first level draws all three values, whatever the flags say.</summary>
    private void StartFirstLevel()
    {
        _levelsBegun = true;
        // StartLevel draws again each value whose flag is on. A value whose flag is off keeps what
        // is drawn here for the later levels, in place of its default, such as 1 for the speed.
        currentSpeed = Difficulty.GetRandomSpeed();
        currentGreenAreaSize = Difficulty.GetRandomGreenAreaSize();
        currentGreenAreaPosition = TapInTimeDifficulty.GetRandomGreenAreaPosition(currentGreenAreaSize);
        StartLevel();
    }
}
