using Rumblo.Kit.Placement;

namespace Rumblo.Toys3D.StackingFarm;

/// <summary>
/// The pile of pieces in the farmer's hands. A piece hops up beside the pile and then settles on its top; the camera
/// rises a little with every piece added.
/// </summary>
public sealed class PlayerHands : Component
{
    /// <summary>The hands count as full from this many pieces on.</summary>
    public required int _holdingLimit { get; init; }

    /// <summary>Shown while the hands are full.</summary>
    public required SceneObject _indicator { get; init; }

    /// <summary>Parent of every piece held.</summary>
    public required Transform Hands { get; init; }

    /// <summary>The follow camera rises with the pile.</summary>
    public bool _dynamicCamera { get; init; }

    /// <summary>Leaves that fly while pieces come in.</summary>
    public required ParticleEmitter _leafes { get; init; }

    public FollowCamera3D? _cam { get; init; }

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

    public void AddItem(Transform piece)
    {
        _leafes.Emit(2);
        StartRoutine(AddItemRutine(piece));
    }

    /// <summary>Flies a piece onto the pile: up beside it, then, half a second later, onto whatever is the top by then.</summary>
    public IEnumerator<Wait> AddItemRutine(Transform piece)
    {
        var a = _holdingItems.TryPeek(out var top)
            ? (_newStackPoint.Y + top.Object.Require<ItemObject>().HandStackingDistance) * 0.5f
            : 0;
        piece.LocalMoveTo(new Vector3(-1, a, 0), 0.5f);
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
        UpdateCameraOffset();
        NewItemStack.Raise();
    }

    /// <summary>The pile is lower by the piece that left it, never below 0 nor above 150.</summary>
    public void UpdateStackPoint(Transform piece)
    {
        var distance = piece.Object.Get<ItemObject>()?.HandStackingDistance ?? 0;
        _newStackPoint = new Vector3(0, Math.Clamp(_newStackPoint.Y - distance, 0, 150), 0);
    }

    /// <summary>Raises the camera by the pile's count; it stays put while pieces are unloaded.</summary>
    public void UpdateCameraOffset()
    {
        if (_dynamicCamera && _cam is { } camera)
            camera.Offset = new Vector3(0, _holdingItems.Count + 55, 70);
    }

    private void Refresh()
    {
        _isHandsFull = Hands.Object.Children.Count >= _holdingLimit;
        if (_indicator.Active != _isHandsFull)
            _indicator.Active = _isHandsFull;
    }
}
