namespace Rumblo.Engine.Tweening;

/// <summary>Moves the run's tweens, oldest first, so that a later one has the last word.</summary>
internal static class TweenRunner
{
    private static readonly List<Tween> Tweens = [];

    public static IReadOnlyList<Tween> All => Tweens;

    public static void Add(Tween tween)
    {
        if (!tween.IsScheduled)
            Tweens.Add(tween);
        tween.IsScheduled = true;
    }

    public static void Advance()
    {
        // Those made meanwhile wait for the next frame.
        for (int i = 0, count = Tweens.Count; i < count; i++)
        {
            try
            {
                Tweens[i].Advance();
            }
            catch (Exception exception)
            {
                Tweens[i].Kill();
                EngineLog.Fault(exception);
            }
        }
        Tweens.RemoveAll(static tween => !(tween.IsScheduled = tween.IsActive && tween.Parent is null));
    }

    public static void MakeWayFor(PropertyTween later)
    {
        var root = later.Root;
        foreach (var earlier in Tweens)
        {
            if (earlier == root)
                return;
            if (earlier is { HasStarted: true, IsEndless: false, IsActive: true, Parent: null })
                earlier.GiveWayTo(later);
        }
    }
}
