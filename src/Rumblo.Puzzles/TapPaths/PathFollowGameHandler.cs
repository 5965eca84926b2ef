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

    /// <summary>
    /// The height, in world units, that travellers keep above where they can: balloons and bubbles keep out of the
    /// sea. They may rise out of it from the bottom edge, but they leave by a side rather than dive into it.
    /// </summary>
    public float? seaLevel { get; init; }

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
        var middle = Middle;
        var across = middle - start.XY;
        var direction = across.LengthSquared() < 0.0001f ? Vector2.UnitX : Vector2.Normalize(across);
        var end = middle + across + direction * Overshoot;
        if (seaLevel is { } sea && end.Y < sea)
        {
            var side =
                start.X > middle.X ? -1
                : start.X < middle.X ? 1
                : Rng.Range(0, 2) * 2 - 1;
            end = new Vector2(middle.X + side * (Corner.X - middle.X + Overshoot), Rng.Range(sea + 1, Corner.Y - 1));
        }
        return RandomOf(curves).Between(start, end.WithZ());
    }

    /// <summary>A straight way across through <see cref="Middle"/>, from one side to the other.</summary>
    public Spline WayAcrossTheMiddle()
    {
        var middle = Middle;
        var reach = new Vector2((Corner.X - middle.X + Overshoot) * (Rng.Range(0, 2) * 2 - 1), 0);
        return new PathCurve().Between((middle - reach).WithZ(), (middle + reach).WithZ());
    }

    /// <summary>The middle of where travellers go: the view's, or the sky's where they keep above the sea.</summary>
    public Vector2 Middle
    {
        get
        {
            var middle = camera?.ScreenToWorld(View.Center) ?? Vector2.Zero;
            return seaLevel is { } sea ? middle with { Y = (sea + Corner.Y) / 2 } : middle;
        }
    }

    /// <summary>The top right corner of the view, in the world.</summary>
    private Vector2 Corner => camera?.ScreenToWorld(View.Size) ?? new Vector2(10.24f, 5.76f);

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
