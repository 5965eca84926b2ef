namespace Rumblo.Arcade.PathDodge;

/// <summary>
/// Scatters pickups and obstacles over free places on the screen, and sends the rider along each stroke drawn from
/// it. A place is free when no collider of any kind lies within two units; a crowded screen gives up on an object
/// after a hundred tries, rather than trying for ever.
/// </summary>
public sealed class EvadeAndCollectPathTracingGameHandler : SingletonComponent<EvadeAndCollectPathTracingGameHandler>
{
    public const int MaxPlacementDraws = 100;
    public const float ClearRadius = 2;

    public required SceneObject tracingObject { get; init; }
    public required Template[] pickupTemplates { get; init; }
    public required Template[] obstacleTemplates { get; init; }
    public int maxPickupsToSpawn { get; init; } = 5;
    public int maxObstaclesToSpawn { get; init; } = 5;

    /// <summary>Red in its picture, and clear until a hit flashes it.</summary>
    public SpriteRenderer? screenFlashObject { get; init; }

    public EventList<Transform> pickUpParticle { get; } = new();
    public EventList onCharacterSpawnEvent { get; } = new();
    public EventList onCharacterEndReachedEvent { get; } = new();

    /// <summary>Raised with each pickup and obstacle as it is placed.</summary>
    public EventList<SceneObject> OnPlaced { get; } = new();

    /// <summary>Raised each time the screen flashes red.</summary>
    public EventList OnFlash { get; } = new();

    public Rect Screen { get; private set; }

    private SceneObject? _currentTracingObject;
    private bool _subscribed;

    public void InitializeGame()
    {
        GetScreenBoundaries();
        SpawnCharacter();
        GenerateLevel();
        if (Object.Get<EvadeAndCollectDrawSwipeHandler>() is { } drawing)
            drawing.PointerUpAction += MoveCharacter;
    }

    public void GetScreenBoundaries()
    {
        var camera = Camera.Main;
        var (low, high) = (
            camera.ScreenToWorld(Vector2.Zero, camera.Near),
            camera.ScreenToWorld(View.Size, camera.Near)
        );
        Screen = Rect.Between(low.XY, high.XY);
    }

    /// <summary>
    /// Pickups come first: a round waits for every one of them, so on a crowded screen it is an obstacle that is left
    /// out, never a pickup.
    /// </summary>
    public void GenerateLevel()
    {
        for (var i = 0; i < maxPickupsToSpawn; i++)
            SpawnObject(pickupTemplates[Rng.Range(0, pickupTemplates.Length)]);
        for (var i = 0; i < maxObstaclesToSpawn; i++)
            SpawnObject(obstacleTemplates[Rng.Range(0, obstacleTemplates.Length)]);
    }

    public SceneObject? SpawnObject(Template template)
    {
        for (var draw = 0; draw < MaxPlacementDraws; draw++)
        {
            var at = new Vector2(Rng.Range(Screen.Min.X, Screen.Max.X), Rng.Range(Screen.Min.Y, Screen.Max.Y));
            if (CheckForOverlap(at))
                continue;

            var placed = template.Instantiate(at.WithZ(), Object);
            if (placed.Get<PathTracingObstacle>() is { } obstacle)
                obstacle.HitAction += () => Rider?.onInCorrectPickup.Raise();
            OnPlaced.Raise(placed);
            return placed;
        }
        EngineLog.Info($"No free place for {template.Name} after {MaxPlacementDraws} tries; it is left out.");
        return null;
    }

    /// <summary>Whether any collider, of any layer and triggers too, lies within the clear radius.</summary>
    public static bool CheckForOverlap(Vector2 point) => Query2D.Circle(point, ClearRadius, LayerSet.All).Length > 0;

    public void MoveCharacter(List<Vector3> points, LineRenderer line)
    {
        if (Rider is not { } rider)
            return;

        rider.Initialize(points, line);
        if (_subscribed)
            return;
        _subscribed = true;
        rider.onReachingEnd.Add(onCharacterEndReachedEvent.Raise);
        rider.onInCorrectPickup.Add(PlayIncorrectFlash);
        rider.onCorrectPickup.Add(() => PlayPickupParticle(rider.Transform));
    }

    public void SpawnCharacter()
    {
        _currentTracingObject = tracingObject;
        onCharacterSpawnEvent.Raise();
    }

    public void PlayPickupParticle(Transform at) => pickUpParticle.Raise(at);

    /// <summary>Red in at once, held long enough for a child to see it, then out.</summary>
    public void PlayIncorrectFlash()
    {
        if (screenFlashObject is not { IsDestroyed: false } flash)
            return;
        OnFlash.Raise();
        var red = flash.Color.WithAlpha(0.9f);
        this.Sequence()
            .Append(flash.ColorTo(red, 0.1f))
            .AppendInterval(0.4f)
            .Append(flash.ColorTo(red.WithAlpha(0), 0.35f).Ease(Ease.InQuad));
    }

    protected override void OnFirstFrame() => InitializeGame();

    private EvadeAndCollectTracingCharacterController? Rider =>
        _currentTracingObject?.GetInChildren<EvadeAndCollectTracingCharacterController>();
}
