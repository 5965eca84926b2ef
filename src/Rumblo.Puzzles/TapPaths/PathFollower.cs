namespace Rumblo.Puzzles.TapPaths;

/// <summary>A traveller along a way, at a speed of its own.</summary>
public abstract class PathFollower : Component
{
    public required SplineController spline { get; init; }

    /// <summary>
    /// A way's stretch over the screen counts so many path units however long it is in the world, and a traveller
    /// goes 6 to 10 of them a second: even the fastest takes over 4 s to cross, slow enough for a small child's tap.
    /// </summary>
    public const float PathUnitsAcross = 42;

    public virtual void SetUpTheFollower(Spline way)
    {
        spline.Spline = way;
        spline.Speed = Rng.Range(6f, 10f) * LengthInView(way) / PathUnitsAcross;
        spline.Distance = 0;
        spline.Play();
    }

    private static float LengthInView(Spline way)
    {
        if (Camera.MainIfAny is not { } camera)
            return way.Length;

        const int Samples = 64;
        var (view, inView) = (camera.Visible, 0f);
        for (var i = 0; i < Samples; i++)
        {
            var (from, to) = (
                way.PointAtDistance(way.Length * i / Samples),
                way.PointAtDistance(way.Length * (i + 1) / Samples)
            );
            if (view.Contains((from.XY + to.XY) / 2))
                inView += Vector3.Distance(from, to);
        }
        return MathF.Max(inView, 1);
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
