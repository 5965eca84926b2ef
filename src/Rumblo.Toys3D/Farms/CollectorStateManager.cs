namespace Rumblo.Toys3D.Farms;

/// <summary>A cart's driving: it comes up to the loading point, waits to be loaded, and drives off when it is full.</summary>
public sealed class CollectorStateManager : Component
{
    /// <summary>Units a second.</summary>
    public float _topSpeed { get; init; } = 55;

    /// <summary>How long a full cart stands before it drives off.</summary>
    public float LeaveWait { get; init; } = 1;

    /// <summary>The part of its top speed at which a full cart drives off.</summary>
    public float LeaveSpeed { get; init; } = 0.5f;

    public CollectorApproachState ApproachState { get; } = new();
    public CollectorLoadingState LoadingState { get; } = new();
    public CollectorLeaveState LeaveState { get; } = new();

    public EventList OnCollectorMovementStart { get; } = new();
    public EventList OnCollectorMovementStop { get; } = new();
    public EventList OnCollectorReadyToCollect { get; } = new();
    public EventList OnCollectorDisable { get; } = new();

    /// <summary>Raised as a full cart begins to leave.</summary>
    public EventList OnCollectorLeave { get; } = new();

    private Transform? _loadingPosition;
    private CollectorBaseState? _currentState;

    public CollectorBaseState? CurrentState => _currentState;

    protected override void OnFirstFrame()
    {
        _currentState = ApproachState;
        ApproachState.EnterState(this);
    }

    protected override void Update() => _currentState?.UpdaterState(this);

    public void SwitchState(CollectorBaseState state)
    {
        _currentState?.ExitState(this);
        _currentState = state;
        state.EnterState(this);
    }

    /// <summary>Ready for its next trip: approaching again, without the leaving state's goodbye, and emptied.</summary>
    public void Reset()
    {
        _currentState = ApproachState;
        ApproachState.EnterState(this);
        Object.Require<FarmCollector>().Reset();
    }

    /// <summary>Takes the next cart from the pool, at the place and turn of <paramref name="spawn"/>, and sends it to <paramref name="load"/>.</summary>
    public static SceneObject? Bring(Transform spawn, Transform load)
    {
        if (ObjectPool.Instance?.SpwanFromPool("Collector", spawn.Position, spawn.Rotation) is not { } cart)
            return null;
        cart.Require<CollectorStateManager>().SetLoadPoint(load);
        cart.Active = true;
        return cart;
    }

    public void SetLoadPoint(Transform point) => _loadingPosition = point;

    public Vector3 GetLoadingPoint() => _loadingPosition?.Position ?? Transform.Position;

    public float TopSpeed() => _topSpeed;

    public bool IsLoading() => _currentState == LoadingState;
}
