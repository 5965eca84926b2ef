namespace Rumblo.Puzzles.TapPaths;

/// <summary>A traveller along a way, at a speed of its own.</summary>
public abstract class PathFollower : Component
{
    public required SplineController spline { get; init; }

    public virtual void SetUpTheFollower(Spline way)
    {
        spline.Spline = way;
        spline.Speed = Rng.Range(6f, 10f);
        spline.Distance = 0;
        spline.Play();
    }

    /// <summary>Stops at the point of its way that is nearest to a spot, until its spline plays again.</summary>
    public void WaitNear(Vector2 spot)
    {
        if (spline.Spline is not { } way)
            return;

        const int Samples = 64;
        spline.Distance = Enumerable
            .Range(0, Samples + 1)
            .Select(i => way.Length * i / Samples)
            .MinBy(distance => Vector2.DistanceSquared(way.PointAtDistance(distance).XY, spot));
        spline.Stop();
    }
}
