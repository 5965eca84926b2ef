/*
 * Marks outline points as the finger passes them and announces the verdict through a static event
 * shared by all parts. PaintInput drives it: UpdateProgess during a stroke, StartCheckProgress at
 * its end, and StopCheckProgess when the next one begins.
 */
namespace Rumblo.Coloring.Brushes;

/// <summary>Tells, a moment after a stroke, whether a part has been coloured all along its outline. Once done, it stays done.</summary>
public sealed class ProgressController : Component
{
    private const float RestSeconds = 2;

    private bool m_IsPaintingComplete;
    private Routine? _check;

    private static readonly RunLocal<PerRun> Runs = new(static () => new());
    private static PerRun Ours => Runs.Value;

    public static EventList<bool> PaintingComplete => Ours.PaintingComplete;

    public List<BorderPoint> m_BorderPoints { private get; init; } = [];

    public List<BorderPoint> GetBorderPoints() => m_BorderPoints;

    public void UpdateProgess(Vector3 touch)
    {
        foreach (var point in m_BorderPoints)
            point.CheckStatus(touch);
    }

    /// <summary>
    /// Clears the points only; a part already found complete still reports true.
    /// </summary>
    public void ResetProgress() => m_BorderPoints.ForEach(static point => point.Reset());

    public void StartCheckProgress() => _check = StartRoutine(CheckProgress());

    /// <summary>
    /// Stopping during the wait drops the announcement but keeps the verdict for the next check.
    /// </summary>
    public void StopCheckProgess()
    {
        _check?.Stop();
        _check = null;
    }

    public IEnumerator<Wait> CheckProgress()
    {
        // Judged before the wait, so later touches don't count. An empty list counts as complete.
        m_IsPaintingComplete = m_IsPaintingComplete || m_BorderPoints.TrueForAll(static point => point.HasBeenPainted);
        yield return Wait.Seconds(RestSeconds);
        PaintingComplete.Raise(m_IsPaintingComplete);
    }

    private sealed class PerRun
    {
        public readonly EventList<bool> PaintingComplete = new();
    }
}
