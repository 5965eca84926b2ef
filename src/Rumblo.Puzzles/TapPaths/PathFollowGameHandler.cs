namespace Rumblo.Puzzles.TapPaths;

/// <summary>
/// What the path games share: the traveller to spawn, the ways it can take, and its pictures. Travellers reach it
/// through <see cref="SingletonComponent{T}.Instance"/>.
/// </summary>
public abstract class PathFollowGameHandler : SingletonComponent<PathFollowGameHandler>
{
    /// <summary>How far past the far edge a way ends, so that a traveller leaves the screen before it goes.</summary>
    private const float Overshoot = 2;

    public required Template spawnableObject { get; init; }
    public required PathCurve[] curves { get; init; }
    public required SpriteSet[] spriteSets { get; init; }

    /// <summary>Raised on every tap on a traveller, except the one that pops a soap bubble.</summary>
    public EventList onTapOnTheFollower { get; } = new();

    protected Camera? camera { get; private set; }

    public Sprite AssignRandomSprite() => RandomOf(RandomOf(spriteSets).sprites);

    /// <summary>Gives the renderer a picture of the set after the one that it shows.</summary>
    public void ChangeTheSprite(SpriteRenderer renderer)
    {
        var current = Array.FindIndex(spriteSets, set => set.sprites.Contains(renderer.Sprite));
        renderer.Sprite = RandomOf(spriteSets[(current + 1) % spriteSets.Length].sprites);
    }

    public void Tap() => EngineLog.Info("Tapped");

    /// <summary>A way across from a traveller's starting point, on one of the curves.</summary>
    public Spline WayFrom(Vector3 start)
    {
        var middle = camera?.ScreenToWorld(View.Center) ?? Vector2.Zero;
        var across = middle - start.XY;
        var direction = across.LengthSquared() < 0.0001f ? Vector2.UnitX : Vector2.Normalize(across);
        var end = middle + across + direction * Overshoot;
        return RandomOf(curves).Between(start, end.WithZ());
    }

    protected override void OnFirstFrame() => camera = Camera.MainIfAny;

    /// <summary>Makes a traveller at a random point of a random edge of the screen, as a child of this.</summary>
    protected SceneObject SpawningLogicAtRandomEdge()
    {
        var (width, height) = (View.Width, View.Height);
        var screen = Rng.Range(0, 4) switch
        {
            0 => new Vector2(Rng.Range(0f, width), height),
            1 => new Vector2(Rng.Range(0f, width), 0),
            2 => new Vector2(0, Rng.Range(0f, height)),
            _ => new Vector2(width, Rng.Range(0f, height)),
        };
        var world = (camera ?? Camera.Main).ScreenToWorld(screen);
        return spawnableObject.Instantiate(world.WithZ(), Object);
    }

    protected static T RandomOf<T>(IReadOnlyList<T> items) => items[Rng.Range(0, items.Count)];
}
