namespace Rumblo.Lab.Things;

/// <summary>Pulls or pushes the bodies inside its trigger, all equally hard.</summary>
public sealed class Magnet2D : Component, ITriggerEnter2D, ITriggerExit2D
{
    public enum Polarity
    {
        North,
        South,
    }

    public Polarity polarity { get; init; }

    /// <summary>For all but magnets of its own polarity. Less than 0 pulls, and more pushes.</summary>
    public float attractMultiplier { get; init; }

    /// <summary>For magnets of its own polarity.</summary>
    public float repelMultiplier { get; init; }

    public float forceFactor { get; init; } = 200;
    public IReadOnlyList<string> validTags { get; init; } = [];

    private readonly List<Body2D> _rgBalls = [];

    public void OnTriggerEnter(Collider2D other)
    {
        if (validTags.Contains(other.Object.Tag) && other.Body is { } body && !_rgBalls.Contains(body))
            _rgBalls.Add(body);
    }

    public void OnTriggerExit(Collider2D other) =>
        _rgBalls.RemoveAll(body => !body.IsAlive() || (body == other.Body && validTags.Contains(other.Object.Tag)));

    protected override void PhysicsStep()
    {
        foreach (var body in _rgBalls)
        {
            if (!body.IsAlive())
                continue;
            var multiplier = body.Object.Get<Magnet2D>()?.polarity == polarity ? repelMultiplier : attractMultiplier;
            body.AddForce((body.Transform.Position2D - Transform.Position2D).Normalized * multiplier * forceFactor);
        }
    }
}
