/*
 * Holds the run's tweens in order of adding: each adds itself when made or rewound, is advanced
 * once per pass, and is swept out when it ends or joins a sequence.
 */
namespace Rumblo.Engine.Tweening;

/// <summary>Moves the run's tweens, oldest first, so that a later one has the last word.</summary>
internal static class TweenRunner
{
    private static State Own => Run.Current.Tweens;

    public static IReadOnlyList<Tween> All => Own.Tweens;

    public static void Add(Tween tween)
    {
        if (!tween.IsScheduled)
            Own.Tweens.Add(tween);
        tween.IsScheduled = true;
    }

    public static void Advance()
    {
        // Those made meanwhile wait for the next frame.
        var tweens = Own.Tweens;
        for (int i = 0, count = tweens.Count; i < count; i++)
        {
            try
            {
                tweens[i].Advance();
            }
            catch (Exception exception)
            {
                // Ends it, so the sweep below drops it and it can't throw again next frame.
                tweens[i].Kill();
                EngineLog.Fault(exception);
            }
        }
        // The test also stores the flag, so a dropped tween can be added again by Rewind.
        tweens.RemoveAll(static tween => !(tween.IsScheduled = tween.IsActive && tween.Parent is null));
    }

    public static void MakeWayFor(PropertyTween later)
    {
        var root = later.Root;
        foreach (var earlier in Own.Tweens)
        {
            // Whatever follows the root was added after it, and so doesn't give way.
            if (earlier == root)
                return;
            if (earlier is { HasStarted: true, IsEndless: false, IsActive: true, Parent: null })
                earlier.GiveWayTo(later);
        }
    }

    internal sealed class State
    {
        public readonly List<Tween> Tweens = [];
    }
}
