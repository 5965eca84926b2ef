namespace Rumblo.Arcade.Racing;

/// <summary>Something on the course to jump over: the racers it stands in the way of, and where around it things happen.</summary>
public sealed class RacingObstacle : Component
{
    public required CharacterController[] CharacterList { get; init; }

    /// <summary>From the obstacle's x: a racer past this may jump (usually before it).</summary>
    public float JumpRange { get; init; } = -3;

    /// <summary>From the obstacle's x: a racer past this that has not jumped runs into it.</summary>
    public float HitRange { get; init; } = 0.3f;

    /// <summary>From the obstacle's x: where a jump lands.</summary>
    public float EndRange { get; init; } = 2.5f;

    public EventList OnBumped { get; } = new();
}
