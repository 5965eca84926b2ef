namespace Rumblo.Arcade.FruitSlice;

/// <summary>Sends a piece on its way, with a spin, at its first frame.</summary>
public sealed class AngularVelocity2DAwakeSetter : Component
{
    /// <summary>Degrees a second.</summary>
    public float angularVelocity { get; init; }
    public Vector2 velocity { get; init; }
    public required Body2D rb { get; init; }

    protected override void OnFirstFrame() => (rb.AngularVelocity, rb.Velocity) = (angularVelocity, velocity);
}
