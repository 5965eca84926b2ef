namespace Rumblo.Puzzles.ScrollMatcher;

/// <summary>Reacts when the match it waits for is made: at once, and again after a delay.</summary>
public sealed class MatchObject : Component
{
    public required string TagToCompare { get; init; }
    public float DelayAfterMatching { get; init; }

    public EventList OnObjectMatched { get; } = new();
    public EventList OnObjectMatchedWithDelay { get; } = new();

    public void CheckTagMatches(string tag)
    {
        if (tag != TagToCompare)
            return;
        OnObjectMatched.Raise();
        StartRoutine(Later());
    }

    private IEnumerator<Wait> Later()
    {
        yield return Wait.Seconds(DelayAfterMatching);
        OnObjectMatchedWithDelay.Raise();
    }
}
