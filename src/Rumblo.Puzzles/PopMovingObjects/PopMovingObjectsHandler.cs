namespace Rumblo.Puzzles.PopMovingObjects;

/// <summary>Sets its objects drifting, and counts a star for each one popped.</summary>
public sealed class PopMovingObjectsHandler : MiniGame
{
    public Transform[] movingObjects { get; set; } = [];

    /// <summary>Units a second, both ends included.</summary>
    public required Vector2 minMaxSpeed { get; init; }

    public required StarProgressPanel starProgressPanel { get; init; }

    /// <summary>Adds a star. The objects add theirs by themselves.</summary>
    public void OnTap() => starProgressPanel.IncreaseProgress();

    /// <summary>A new speed in a new direction.</summary>
    public void Push(Body2D body)
    {
        var speed = Rng.Range(minMaxSpeed.X, minMaxSpeed.Y);
        var direction = Rng.InsideCircle();
        direction = direction.Length() <= 0.00001f ? Vector2.Zero : Vector2.Normalize(direction);
        body.Velocity = direction * speed;
    }

    protected override void OnFirstFrame()
    {
        if (movingObjects.Length == 0)
        {
            EngineLog.Error("No moving objects assigned");
            return;
        }

        foreach (var moving in movingObjects)
            Push(moving.Object.Require<Body2D>());
        starProgressPanel.TargetStars = movingObjects.Length;
        starProgressPanel.ResetProgress();
    }
}
