namespace Rumblo.Toys3D.Farms;

/// <summary>
/// A crop on a field: it grows, stands ripe until the farmer walks into it, gives him its pieces and is gone until its
/// field grows it again. Its first child is the visible crop, with the growth tween whose end calls <see cref="OnGrown"/>.
/// </summary>
public sealed class ItemStateManager : Component, ITriggerEnter3D, ITriggerStay3D
{
    /// <summary>Pieces every harvest gives, whatever the crop; when not set, each crop gives its own count.</summary>
    public int? PiecesPerHarvest { get; init; }

    public ProductionState ProductionState { get; } = new();
    public CollectableState CollectableState { get; } = new();
    public PostCollectionState PostCollectionState { get; } = new();

    private Transform? _productionRoot;
    private ItemData? _itemData;
    private int _currentItemIndex;
    private ItemBaseState? _currentState;

    public ItemBaseState? CurrentState => _currentState;

    /// <summary>The record this crop shows.</summary>
    public Item? Record =>
        _itemData is { } data && _currentItemIndex < data.Items.Count ? data.Items[_currentItemIndex] : null;

    /// <summary>How many pieces the next harvest gives.</summary>
    public int Pieces => PiecesPerHarvest ?? Record?.CollectionCount ?? 0;

    public MeshRenderer Renderer => GetRootTranfrom().Object.Require<MeshRenderer>();

    protected override void OnCreated() => TakeRoot();

    protected override void OnFirstFrame() => TakeRoot().Scale = Vector3.One;

    protected override void Update() => _currentState?.UpdaterState(this);

    public void OnTriggerEnter(Collider3D other) => _currentState?.OnZoneEnter(this, other);

    public void OnTriggerStay(Collider3D other) => _currentState?.OnZoneStay(this, other);

    public void SwitchState(ItemBaseState state)
    {
        _currentState?.ExitState(this);
        _currentState = state;
        state.EnterState(this);
    }

    /// <summary>The end of the growth tween: the crop is ripe, and bounces to say so.</summary>
    public void OnGrown()
    {
        SwitchState(CollectableState);
        // A bounce of a third again its size reads as ripe without hiding its neighbours.
        GetRootTranfrom().PunchScale(new Vector3(0.35f), 0.5f, vibrato: 5, elasticity: 1);
    }

    public void SetItemIndex(int index) => _currentItemIndex = index;

    public int GetItemIndex() => _currentItemIndex;

    public void SetItemData(ItemData data) => _itemData = data;

    public ItemData? GetItemData() => _itemData;

    public Transform GetRootTranfrom() => TakeRoot();

    public bool IsHarvested() => _currentState == PostCollectionState;

    /// <summary>Shows a mesh on the crop, with its own looks when it has them.</summary>
    internal void Show(Mesh? mesh, IReadOnlyList<MeshMaterial> looks)
    {
        var renderer = Renderer;
        renderer.Mesh = mesh;
        if (looks.Count > 0)
            renderer.Looks = looks;
    }

    private Transform TakeRoot() => _productionRoot ??= Object.Children[0].Transform;
}
