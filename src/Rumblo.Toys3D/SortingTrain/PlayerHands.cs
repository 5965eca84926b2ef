namespace Rumblo.Toys3D.SortingTrain;

/// <summary>
/// The pile of pieces in the farmer's hands. A piece hops up in front of the pile and then settles on its top. When
/// the train is full the farmer dances.
/// </summary>
public sealed class PlayerHands : Component
{
    /// <summary>The hands count as full from this many pieces on.</summary>
    public required int _holdingLimit { get; init; }

    /// <summary>Shown while the hands are full.</summary>
    public required SceneObject _indicator { get; init; }

    /// <summary>Parent of every piece held.</summary>
    public required Transform Hands { get; init; }

    /// <summary>The farmer's animator, which the dance takes over.</summary>
    public required Animator _animator { get; init; }

    /// <summary>Raised when a piece arrives that fills the hands.</summary>
    public EventList OnHandsFull { get; } = new();

    /// <summary>Raised when a piece has settled on the pile.</summary>
    public EventList NewItemStack { get; } = new();

    private readonly Stack<Transform> _holdingItems = new();
    private Vector3 _newStackPoint;
    private bool _isHandsFull;

    /// <summary>The height of the top piece of the pile.</summary>
    public float StackHeight => _newStackPoint.Y;

    protected override void OnFirstFrame() => Refresh();

    protected override void Update() => Refresh();

    public bool isStackFull() => _isHandsFull;

    public Stack<Transform> GetCollectedItems() => _holdingItems;

    public void AddItem(Transform piece) => StartRoutine(AddItemRutine(piece));

    /// <summary>Flies a piece onto the pile: up in front of it, then, half a second later, onto whatever is the top by then.</summary>
    public IEnumerator<Wait> AddItemRutine(Transform piece)
    {
        piece.Object.SetParent(Hands.Object);
        if (Hands.Object.Children.Count >= _holdingLimit)
            OnHandsFull.Raise();
        var a = _holdingItems.TryPeek(out var top)
            ? (_newStackPoint.Y + top.Object.Require<ItemObject>().HandStackingDistance) * 0.5f
            : 0;
        piece.LocalMoveTo(new Vector3(0, a, -1), 0.5f);
        piece.LocalRotateTo(Quaternion.Identity, 0.5f);
        yield return Wait.Seconds(0.5f);

        SoundEffectsManager.Instance?.PlayAudioOnceForce("CropIntoHands");
        var y = 0f;
        if (_holdingItems.TryPeek(out top))
        {
            _newStackPoint = new Vector3(
                0,
                _newStackPoint.Y + top.Object.Require<ItemObject>().HandStackingDistance,
                0
            );
            y = _newStackPoint.Y;
        }
        piece.LocalMoveTo(new Vector3(0, y, 0), 0.5f);
        _holdingItems.Push(piece);
        NewItemStack.Raise();
    }

    /// <summary>The pile is lower by the piece that left it, never below 0 nor above 150.</summary>
    public void UpdateStackPoint(Transform piece)
    {
        var distance = piece.Object.Get<ItemObject>()?.HandStackingDistance ?? 0;
        _newStackPoint = new Vector3(0, Math.Clamp(_newStackPoint.Y - distance, 0, 150), 0);
    }

    public void StartDance(string trigger) => StartRoutine(DanceRutine(trigger));

    /// <summary>The farmer stops walking and dances, moving as the dance takes him, and then stands where he was.</summary>
    public IEnumerator<Wait> DanceRutine(string trigger)
    {
        yield return Wait.Seconds(0.5f);
        var walking = Object.Get<Farms.PlayerControler>();
        if (walking is not null)
            walking.Enabled = false;
        _animator.ApplyRootMotion = true;
        _animator.SetTrigger(trigger);
        yield return Wait.Seconds(3);
        _animator.ApplyRootMotion = false;
        (_animator.Transform.LocalPosition, _animator.Transform.LocalRotation) = (Vector3.Zero, Quaternion.Identity);
        if (walking is not null)
            walking.Enabled = true;
    }

    private void Refresh()
    {
        _isHandsFull = Hands.Object.Children.Count >= _holdingLimit;
        if (_indicator.Active != _isHandsFull)
            _indicator.Active = _isHandsFull;
    }
}
