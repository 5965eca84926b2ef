namespace Rumblo.Toys3D.Farms;

/// <summary>
/// What a farm's cart or train shares: the pieces it has taken this trip, its loading runs, and giving the pieces back
/// when it has gone. Each farm says how a piece is loaded and when the load is full.
/// </summary>
public abstract class FarmCollector : Component
{
    /// <summary>Raised once a trip, when the load is full.</summary>
    public EventList OnFull { get; } = new();

    /// <summary>Raised when a piece arrives after a pause in loading.</summary>
    public EventList OnCollectingStart { get; } = new();

    /// <summary>Raised with the part of the load that is in, from 0 to 1, whenever a piece is loaded or the load is emptied.</summary>
    public EventList<float> OnLoadChanged { get; } = new();

    private List<Transform> _loadedItems = [];
    private float _CollectingCooldown;

    public IReadOnlyList<Transform> LoadedItems => _loadedItems;

    /// <summary>How many pieces make a full load.</summary>
    public abstract int Capacity { get; }

    protected override void OnFirstFrame() => _loadedItems = [];

    protected override void Update() => HandleCollectingCooldown();

    /// <summary>Loads the top piece of the hands when it can go, and takes it from them.</summary>
    public abstract void LoadFrom(PlayerHands hands);

    /// <summary>Empties the load, for the next trip.</summary>
    public virtual void Reset()
    {
        ShiftCorns();
        _loadedItems = [];
        OnLoadChanged.Raise(0);
    }

    /// <summary>Gives every loaded piece back to the pool.</summary>
    public void ShiftCorns()
    {
        foreach (var piece in _loadedItems.Where(piece => !piece.IsDestroyed))
        {
            piece.Object.SetParent(ObjectPool.Instance?.Object);
            piece.Object.Active = false;
        }
    }

    public void HandleCollectingCooldown()
    {
        if (_CollectingCooldown >= 0)
            _CollectingCooldown -= Time.Delta;
    }

    /// <summary>Flies a piece onto a section's pile and counts it loaded.</summary>
    protected void Stack(Transform piece, Transform point, int below, PlayerHands hands)
    {
        piece.Object.SetParent(point.Object);
        var distance = piece.Object.Get<ItemObject>()?.CartStackingDistance ?? 0;
        piece.LocalMoveTo(new Vector3(0, below * distance, 0), 0.5f);
        piece.LocalRotateTo(Quaternion.Identity, 0.5f);
        _loadedItems.Add(piece);
        hands.UpdateStackPoint(piece);
        OnLoadChanged.Raise(Math.Min(1, _loadedItems.Count / (float)Math.Max(1, Capacity)));
    }

    /// <summary>Marks a loading run: a piece after a pause of more than about four tenths of a second begins a new one.</summary>
    protected void CountRun()
    {
        if (_CollectingCooldown <= 0)
            OnCollectingStart.Raise();
        if (_CollectingCooldown < 0.3f)
            _CollectingCooldown += 0.1f;
    }

    /// <summary>Sends the full load on its way.</summary>
    protected void Leave()
    {
        var states = Object.Require<CollectorStateManager>();
        states.SwitchState(states.LeaveState);
        OnFull.Raise();
    }
}
