/*
 * Runs one endless routine, started at the first frame, that waits, picks a point and a template
 * at random, and throws the copy at the aim point.
 */
namespace Rumblo.Arcade.FruitSlice;

/// <summary>Tosses fruit from its points towards an aim point, spinning, one after another for as long as it runs.</summary>
public sealed class BladeFruitSpawner : Component
{
    public required Template[] fruitTemplate { get; init; }
    public required Transform[] spawnPoints { get; init; }
    public required Transform direction { get; init; }
    public float minDelay { get; init; } = 0.1f;
    public float maxDelay { get; init; } = 1;
    public float startForce { get; init; } = 13;

    public EventList<SceneObject> OnTossed { get; } = new();

    protected override void OnFirstFrame() => StartRoutine(Toss());

    private IEnumerator<Wait> Toss()
    {
        yield return Wait.Seconds(1);
        while (true)
        {
            yield return Wait.Seconds(Rng.Range(minDelay, maxDelay));
            var point = spawnPoints[Rng.Range(0, spawnPoints.Length)];
            var template = fruitTemplate[Rng.Range(0, fruitTemplate.Length)];
            var fruit = template.Instantiate(point.Position, Object);
            fruit.Transform.Rotation = point.Rotation;

            // Only the direction counts, not the distance. From (-5.5, -6.6) to an aim at (0, 3.5)
            // it is about (0.48, 0.88), which a force of 13 makes an impulse of (6.2, 11.4).
            var d = (direction.Position - point.Position).Normalized.XY;
            var body = fruit.Require<Body2D>();
            body.AddImpulse(d * startForce);
            body.AddAngularImpulse(Rng.Range(-0.3f, 0.3f) * startForce);
            // Clears away fruit that nobody cut, which would otherwise pile up under this object.
            fruit.DestroyAfter(5);
            OnTossed.Raise(fruit);
        }
    }
}
