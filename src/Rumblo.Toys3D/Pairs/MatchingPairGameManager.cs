/*
 * Spawns the pieces as its own children, spreads them out and reports when none is left. The child
 * count is the test: the basket takes a piece by giving it a new parent, and hands a refused one
 * back through Instance. OnGameStart needs _collectingObject set beforehand, since it copies it
 * into each piece's handler. CheckForResult looks only when it is called, after a pair has been
 * put away, and RestartGame reuses the pieces already made.
 */
namespace Rumblo.Toys3D.Pairs;

/// <summary>
/// Lays the pieces out on the blanket and finishes once none is left with it. Pieces are its children while they lie
/// about, and leave it for the basket.
/// </summary>
public sealed class MatchingPairGameManager : Component
{
    private static readonly string[] LayersOffThePointer = ["Interaction Layer", "TouchInputLayer"];

    private static readonly RunLocal<PerRun> Runs = new(static () => new());
    private static PerRun Ours => Runs.Value;

    public static MatchingPairGameManager? Instance
    {
        get => Ours.Instance;
        private set => Ours.Instance = value;
    }

    /// <summary>The basket, that every piece is dropped on.</summary>
    public DragDropHandler? _collectingObject { get; set; }

    /// <summary>Pairs of each template; once started, the copies of each.</summary>
    public int _noOfPairsToSpawn { get; set; } = 1;

    /// <summary>Its templates are the two halves of each pair, made once each.</summary>
    public bool _halfPieces { get; init; }
    public bool _shouldSpawnAtFixedPosition { get; init; }
    public required Template[] _objectsToSpawn { get; init; }
    public Transform[] _spawnPosition { get; init; } = [];

    public EventList OnGameComplete { get; } = new();
    public EventList OnGameRestart { get; } = new();

    private readonly List<SceneObject> _instantiatedObject = [];
    private readonly List<Transform> _tempPositionToSpawn = [];
    private SceneObject? _spawnedObject;
    private int _managerChildCount;

    public IReadOnlyList<SceneObject> Pieces => _instantiatedObject;

    public void OnGameStart()
    {
        // Until this runs, the far and side walls that PairsGame makes stand at the origin, so it
        // comes before any piece.
        AdjustColliderToSafeArea.Instance?.AdjustSafeArea();
        var camera = Camera.Main;
        camera.PointerLayers = camera.PointerLayers.Without(LayerSet.Of(Layer.Interaction, Layer.TouchInput));

        // Halves come as two templates, so one copy of each makes a pair; a toy is its own twin,
        // so 1 pair becomes 2 copies. The result is written back, so a further call would start
        // from the doubled count.
        _noOfPairsToSpawn = _halfPieces ? 1 : _noOfPairsToSpawn * 2;
        if (_shouldSpawnAtFixedPosition)
            _tempPositionToSpawn.AddRange(_spawnPosition);
        foreach (var template in _objectsToSpawn)
            for (var copy = 0; copy < _noOfPairsToSpawn; copy++)
            {
                Vector3 at;
                if (_shouldSpawnAtFixedPosition)
                {
                    // A drawn spot leaves the pool, which is refilled only when empty: with eight
                    // spots, the ninth piece is the first to share one. There must be at least one
                    // spot, as indexing an empty list throws.
                    var spot = Rng.Range(0, _tempPositionToSpawn.Count);
                    at = _tempPositionToSpawn[spot].Position + InsideUnitSphere() * 1.5f;
                    _tempPositionToSpawn.RemoveAt(spot);
                    if (_tempPositionToSpawn.Count == 0)
                        _tempPositionToSpawn.AddRange(_spawnPosition);
                }
                else
                    at = Transform.Position + InsideUnitSphere();

                var piece = _spawnedObject = template.Instantiate(Object);
                (piece.Transform.Position, piece.Transform.Rotation) = (at, Quaternion.Identity);
                var handler = piece.Require<DragDropHandler>();
                (handler.DropTarget, handler.IsDraggable) = (_collectingObject, true);
                _instantiatedObject.Add(piece);
            }
    }

    /// <summary>Gives the main camera's pointer every layer again.</summary>
    public void DefaultPhysicRaycaster() => Camera.Main.PointerLayers = LayerSet.All;

    public void CheckForResult()
    {
        // A piece in a slot is not counted, nor is one put away, which stays under the basket
        // though inactive.
        _managerChildCount = Object.Children.Count;
        if (_managerChildCount == 0)
            OnGameComplete.Raise();
    }

    public void RestartGame()
    {
        foreach (var piece in _instantiatedObject)
        {
            piece.SetParent(Object);
            if (_shouldSpawnAtFixedPosition)
            {
                _tempPositionToSpawn.AddRange(_spawnPosition);
                var spot = Rng.Range(0, _tempPositionToSpawn.Count);
                piece.Transform.Position = _tempPositionToSpawn[spot].Position + InsideUnitSphere() * 1.5f;
                _tempPositionToSpawn.RemoveAt(spot);
                if (_tempPositionToSpawn.Count == 0)
                    _tempPositionToSpawn.AddRange(_spawnPosition);
            }
            else
                piece.Transform.Position = Transform.Position;
            // A paired piece can still be kinematic from being held, and ClearListElements made it
            // inactive; both are undone so that it falls and shows again.
            piece.Get<RigidBody3D>()?.IsKinematic = false;
            piece.Active = true;
        }
        OnGameRestart.Raise();
    }

    protected override void OnFirstFrame() => Instance = this;

    protected override void OnDestroyed()
    {
        if (Instance == this)
            Instance = null;
    }

    private static Vector3 InsideUnitSphere()
    {
        // Points of the cube outside the ball are drawn again, which leaves the kept ones evenly
        // spread: (0.9, 0.9, 0) has a squared length of 1.62 and is refused, (0.5, 0.5, 0.5) has
        // 0.75 and is kept.
        while (true)
        {
            var point = new Vector3(Rng.Range(-1f, 1f), Rng.Range(-1f, 1f), Rng.Range(-1f, 1f));
            if (point.LengthSquared() <= 1)
                return point;
        }
    }

    private sealed class PerRun
    {
        public MatchingPairGameManager? Instance;
    }
}
