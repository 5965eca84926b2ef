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
}
