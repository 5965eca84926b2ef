namespace Rumblo.Toys3D.StackingFarm;

/// <summary>A tractor's cart, loaded section by section. When its last section is full it drives off.</summary>
public sealed class Collector : Component
{
    public required IReadOnlyList<Sections> Sections { get; init; }

    /// <summary>Raised when the last section is full.</summary>
    public EventList OnFull { get; } = new();

    /// <summary>Raised when a piece arrives after a pause in loading.</summary>
    public EventList OnCollectingStart { get; } = new();

    private List<Transform> _loadedItems = [];
    private int _sectionIndex;
    private float _CollectingCooldown;

    public int Capacity => Sections.Sum(section => section.StackingLimit);
    public IReadOnlyList<Transform> LoadedItems => _loadedItems;

    protected override void Update() => HandleCollectingCooldown();

    /// <summary>Puts one piece, already taken from the hands, on the section being filled.</summary>
    public void AddItem(Transform piece, PlayerHands hands)
    {
        if (_CollectingCooldown <= 0)
            OnCollectingStart.Raise();
        if (_CollectingCooldown < 0.3f)
            _CollectingCooldown += 0.1f;

        SoundEffectsManager.Instance?.PlayAudioOnce("CropIntoCart");
        var section = Sections[_sectionIndex];
        var n = section.CollectedItems.Count;
        piece.Object.SetParent(section.Point.Object);
        var distance = piece.Object.Get<ItemObject>()?.CartStackingDistance ?? 0;
        piece.LocalMoveTo(new Vector3(0, n * distance, 0), 0.5f);
        piece.LocalRotateTo(Quaternion.Identity, 0.5f);
        section.CollectedItems.Push(piece);

        if (section.CollectedItems.Count >= section.StackingLimit)
            _sectionIndex++;
        if (_sectionIndex >= Sections.Count)
        {
            var states = Object.Require<CollectorStateManager>();
            states.SwitchState(states.LeaveState);
            OnFull.Raise();
        }
        _loadedItems.Add(piece);
        hands.UpdateStackPoint(piece);
    }

    public void Reset()
    {
        ShiftCorns();
        _sectionIndex = 0;
        _loadedItems = [];
        foreach (var section in Sections)
            section.CollectedItems = new Stack<Transform>();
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
}

/// <summary>One stacking slot of a cart.</summary>
public sealed class Sections
{
    public Stack<Transform> CollectedItems { get; set; } = new();

    /// <summary>The base on which the section's pieces pile up.</summary>
    public required Transform Point { get; init; }

    public int StackingLimit { get; init; } = 4;
}
