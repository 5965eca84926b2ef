namespace Rumblo.Puzzles.TapPaths;

/// <summary>
/// What the path games share: the traveller to spawn, the ways it can take, and its pictures. Travellers reach it
/// through <see cref="SingletonComponent{T}.Instance"/>.
/// </summary>
public abstract class PathFollowGameHandler : SingletonComponent<PathFollowGameHandler>
{
    /// <summary>How far past the far edge a way ends, so that a traveller leaves the screen before it goes.</summary>
    private const float Overshoot = 2;

    /// <summary>
    /// How far, in view pixels, a way comes onto the screen and leaves it from any button: a child reaching for a
    /// traveller there would press the button instead.
    /// </summary>
    private const float ButtonClearance = 250;

    /// <summary>How far inside the view, in world units, the bends of a way keep.</summary>
    private const float BendMargin = 1;

    /// <summary>Draws of a point that keeps clear of the buttons, before one is taken as it comes.</summary>
    private const int Tries = 32;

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

    /// <summary>
    /// A way across from a traveller's starting point, on one of the curves whose bends lie well inside the view: a
    /// bend past an edge would have it crawl along the edge, half out of sight.
    /// </summary>
    public Spline WayFrom(Vector3 start)
    {
        var end = EndFrom(start.XY).WithZ();
        var inside = (camera?.Visible ?? Rect.Around(Vector2.Zero, Corner * 2)).Grown(-BendMargin);
        List<PathCurve> shapes = [.. curves];
        shapes.Shuffle();
        foreach (var shape in shapes)
        {
            var way = shape.Between(start, end);
            if (way.Points.Skip(1).SkipLast(1).All(bend => inside.Contains(bend.XY)))
                return way;
        }
        return RandomOf(curves).Between(start, end);
    }

    /// <summary>A straight way across through <see cref="Middle"/>, from one side to the other.</summary>
    public Spline WayAcrossTheMiddle()
    {
        var middle = Middle;
        var reach = new Vector2((Corner.X - middle.X + Overshoot) * (Rng.Range(0, 2) * 2 - 1), 0);
        if (!IsClearOfButtons(middle + reach))
            reach = -reach;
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

    /// <summary>
    /// Where a way from this start ends: across the middle, turned about it a little where it would leave by a button;
    /// or, where it would sink, out by the far side.
    /// </summary>
    private Vector2 EndFrom(Vector2 start)
    {
        var (middle, across) = (Middle, MirrorOf(start));
        if (seaLevel is { } sea && across.Y < sea)
            return SideExit(start, sea);

        for (var degrees = 0; degrees <= 90; degrees += 5)
            foreach (var turn in new[] { degrees, -degrees })
            {
                var end =
                    middle + Vector2.Transform(across - middle, Matrix3x2.CreateRotation(float.DegreesToRadians(turn)));
                if ((seaLevel is not { } level || end.Y >= level) && IsClearOfButtons(end))
                    return end;
            }
        return across;
    }

    /// <summary>Out by the side away from the start, at a height above the sea and clear of the buttons.</summary>
    private Vector2 SideExit(Vector2 start, float sea)
    {
        var middle = Middle;
        var side =
            start.X > middle.X ? -1
            : start.X < middle.X ? 1
            : Rng.Range(0, 2) * 2 - 1;
        var x = middle.X + side * (Corner.X - middle.X + Overshoot);
        for (var i = 0; ; i++)
        {
            var end = new Vector2(x, Rng.Range(sea + 1, Corner.Y - 1));
            if (i == Tries || IsClearOfButtons(end))
                return end;
        }
    }

    /// <summary>The point as far beyond the middle as the start is before it, and a little more.</summary>
    private Vector2 MirrorOf(Vector2 start)
    {
        var middle = Middle;
        var across = middle - start;
        var direction = across.LengthSquared() < 0.0001f ? Vector2.UnitX : Vector2.Normalize(across);
        return middle + across + direction * Overshoot;
    }

    /// <summary>Whether a way that comes in or goes out at this point of the world keeps clear of every button.</summary>
    private bool IsClearOfButtons(Vector2 world)
    {
        var eye = camera ?? Camera.Main;
        var screen = Vector2.Clamp(eye.WorldToScreen(world.WithZ()), Vector2.Zero, View.Size);
        foreach (var button in Scene.FindAll<Button>())
        {
            if (button.Object.GetInParents<Canvas>() is not { } canvas)
                continue;
            var bounds = button.Transform.Box.WorldBounds;
            var (min, max) = (canvas.WorldToScreen(bounds.Min), canvas.WorldToScreen(bounds.Max));
            var nearest = Vector2.Clamp(screen, Vector2.Min(min, max), Vector2.Max(min, max));
            if (Vector2.Distance(nearest, screen) < ButtonClearance)
                return false;
        }
        return true;
    }

    /// <summary>The top right corner of the view, in the world.</summary>
    private Vector2 Corner => camera?.ScreenToWorld(View.Size) ?? new Vector2(10.24f, 5.76f);

    protected override void OnFirstFrame() => camera = Camera.MainIfAny;

    /// <summary>Makes a traveller at a random point of a random edge of the screen, as a child of this.</summary>
    /// <remarks>The point keeps clear of the buttons.</remarks>
    protected SceneObject SpawningLogicAtRandomEdge()
    {
        var (width, height) = (View.Width, View.Height);
        var eye = camera ?? Camera.Main;
        for (var i = 0; ; i++)
        {
            var screen = Rng.Range(0, 4) switch
            {
                0 => new Vector2(Rng.Range(0f, width), height),
                1 => new Vector2(Rng.Range(0f, width), 0),
                2 => new Vector2(0, Rng.Range(0f, height)),
                _ => new Vector2(width, Rng.Range(0f, height)),
            };
            var world = eye.ScreenToWorld(screen);
            if (i == Tries || IsClearOfButtons(world))
                return spawnableObject.Instantiate(world.WithZ(), Object);
        }
    }

    protected static T RandomOf<T>(IReadOnlyList<T> items) => items[Rng.Range(0, items.Count)];
}
