using System.Diagnostics.CodeAnalysis;
using Rumblo.Kit.Placement;

namespace Rumblo.Toys3D.Farms;

/// <summary>
/// The pile of pieces in the farmer's hands. A piece hops up beside the pile and then settles on its top. The follow
/// camera may rise a little with every piece, leaves may fly as pieces come in, and the farmer may dance.
/// </summary>
public sealed class PlayerHands : Component
{
    /// <summary>The hands count as full from this many pieces on.</summary>
    public required int _holdingLimit { get; init; }

    /// <summary>Shown while the hands are full.</summary>
    public required SceneObject _indicator { get; init; }

    /// <summary>Parent of every piece held.</summary>
    public required Transform Hands { get; init; }

    /// <summary>Where a piece hops first, beside the pile, before it settles; its height is the pile's own.</summary>
    public Vector3 HopOffset { get; init; } = new(-1, 0, 0);

    /// <summary>The follow camera rises with the pile.</summary>
    public bool _dynamicCamera { get; init; }

    public FollowCamera3D? _cam { get; init; }

    /// <summary>Leaves that fly while pieces come in.</summary>
    public ParticleEmitter? _leafes { get; init; }

    /// <summary>The farmer's animator, which a dance takes over.</summary>
    public Animator? _animator { get; init; }

    /// <summary>Raised when a piece has settled on the pile.</summary>
    public EventList NewItemStack { get; } = new();

    /// <summary>Raised when a piece arrives that fills the hands.</summary>
    public EventList OnHandsFull { get; } = new();

    private readonly Stack<Transform> _holdingItems = new();
    private Vector3? _cameraRest;
    private Vector3 _newStackPoint;
    private bool _isHandsFull;

    /// <summary>The height of the top piece of the pile.</summary>
    public float StackHeight => _newStackPoint.Y;

    protected override void OnFirstFrame() => Refresh();

    protected override void Update() => Refresh();

    [SuppressMessage("Naming", "IDE1006", Justification = "Known by this name")]
    public bool isStackFull() => _isHandsFull;

    public Stack<Transform> GetCollectedItems() => _holdingItems;

    public void AddItem(Transform piece)
    {
        _leafes?.Emit(2);
        StartRoutine(AddItemRutine(piece));
    }

    /// <summary>Flies a piece onto the pile: up beside it, then, half a second later, onto whatever is the top by then.</summary>
    public IEnumerator<Wait> AddItemRutine(Transform piece)
    {
        piece.Object.SetParent(Hands.Object);
        if (Hands.Object.Children.Count >= _holdingLimit)
            OnHandsFull.Raise();
        var a = _holdingItems.TryPeek(out var top)
            ? (_newStackPoint.Y + top.Object.Require<ItemObject>().HandStackingDistance) * 0.5f
            : 0;
        piece.LocalMoveTo(HopOffset with { Y = HopOffset.Y + a }, 0.5f);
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
        if (!_dynamicCamera || _cam is not { } camera)
            return;
        _cameraRest ??= camera.Offset;
        camera.Offset = _cameraRest.Value + new Vector3(0, _holdingItems.Count, 0);
    }

    public void StartDance(string trigger) => StartRoutine(DanceRutine(trigger));

    /// <summary>The farmer stops walking and dances, moving as the dance takes him, and then stands where he was.</summary>
    public IEnumerator<Wait> DanceRutine(string trigger)
    {
        yield return Wait.Seconds(0.5f);
        if (_animator is not { } animator)
            yield break;
        var walking = Object.Get<PlayerControler>();
        walking?.Enabled = false;
        animator.ApplyRootMotion = true;
        animator.SetTrigger(trigger);
        yield return Wait.Seconds(3);
        animator.ApplyRootMotion = false;
        (animator.Transform.LocalPosition, animator.Transform.LocalRotation) = (Vector3.Zero, Quaternion.Identity);
        walking?.Enabled = true;
    }

    private void Refresh()
    {
        _isHandsFull = Hands.Object.Children.Count >= _holdingLimit;
        if (_indicator.Active != _isHandsFull)
            _indicator.Active = _isHandsFull;
    }
}
