namespace Rumblo.Kit.Progress;

/// <summary>A row of stars that light one by one.</summary>
public sealed class StarProgressPanel : Component
{
    public int TargetStars { get; set; }
    public required Template initialStarTemplate { get; init; }
    public required Template completedStarTemplate { get; init; }

    /// <summary>The row. All its children belong to the panel.</summary>
    public required Transform starsParent { get; init; }

    /// <summary>Raised by every increase that leaves the row full.</summary>
    public EventList onTargetReached { get; } = new();

    /// <summary>Setting it shows with the next increase, decrease or reset.</summary>
    public int CurrentProgress { get; set; }

    private readonly List<(SceneObject Empty, SceneObject Lit)> _stars = [];

    public void ResetProgress()
    {
        Rebuild();
        Show(0);
    }

    public void IncreaseProgress()
    {
        Show(CurrentProgress + 1);
        if (CurrentProgress == TargetStars)
            onTargetReached.Raise();
    }

    public void DecreaseProgress() => Show(CurrentProgress - 1);

    protected override void OnCreated() => ResetProgress();

    private void Show(int progress)
    {
        CurrentProgress = Math.Clamp(progress, 0, TargetStars);
        if (_stars.Count != TargetStars)
            Rebuild();
        foreach (var (i, (empty, lit)) in _stars.Index())
            (empty.Active, lit.Active) = (i >= CurrentProgress, i < CurrentProgress);
    }

    private void Rebuild()
    {
        while (starsParent.Object.Children is [var first, ..])
            first.DestroyNow();

        _stars.Clear();
        for (var number = 1; number <= TargetStars; number++)
            _stars.Add((AddStar(initialStarTemplate, number, true), AddStar(completedStarTemplate, number, false)));
    }

    private SceneObject AddStar(Template template, int number, bool active) =>
        template.Instantiate(starsParent.Object, star => (star.Name, star.Active) = ($"Star {number}", active));
}
