namespace Rumblo.Toys3D.SortingTrain;

/// <summary>A train of coloured carts. A piece goes to the cart of its colour, and when every cart is full the train leaves.</summary>
public sealed class Collector : Component
{
    public required IReadOnlyList<Container> _containers { get; init; }

    /// <summary>The look of a cart for each colour code.</summary>
    public required IReadOnlyList<ContainerSetups> _containerSetup { get; init; }

    /// <summary>Raised once a trip, when every container is full.</summary>
    public EventList OnFull { get; } = new();

    /// <summary>Raised when a piece arrives after a pause in loading.</summary>
    public EventList OnCollectingStart { get; } = new();

    private readonly Dictionary<string, ContainerDictionary> _cartDictionary = [];
    private List<Transform> _loadedItems = [];
    private float _CollectingCooldown;
    private bool _invoke;

    public IReadOnlyList<Transform> LoadedItems => _loadedItems;

    protected override void OnCreated()
    {
        foreach (var setup in _containerSetup)
            _cartDictionary[setup.ClassificationCode] = new ContainerDictionary(setup.Mesh, setup.Materials);
        foreach (var container in _containers)
            container.setupSections();
    }

    protected override void OnFirstFrame() => _loadedItems = [];

    protected override void Update() => HandleCollectingCooldown();

    /// <summary>Colours the containers in train order from the codes on the stack.</summary>
    public void SetCarts(Stack<string> codes)
    {
        foreach (var container in _containers)
        {
            if (!codes.TryPeek(out var code))
                return;
            if (!_cartDictionary.TryGetValue(code, out var look))
            {
                Log.ToConsole("Color with the Tag:" + code + " not found!");
                return;
            }
            var renderer = container.Cart.Object.Require<MeshRenderer>();
            renderer.Mesh = look.Mesh;
            if (look.Materials.Count > 0)
                renderer.Looks = look.Materials;
            container.SetClassificationCode(codes.Pop());
        }
    }

    public void AddItem(Transform piece, PlayerHands hands) => ItemAddRutine(piece, hands);

    /// <summary>Loads the top piece of the hands into the container of its colour, unless that one is full.</summary>
    public void ItemAddRutine(Transform piece, PlayerHands hands)
    {
        if (piece.Object.Get<ItemObject>() is not { } item)
        {
            Log.ToConsole("itemObject Component messing");
            return;
        }
        var container = _containers.FirstOrDefault(each => each.GetClassificationCode() == item.ColorCode);
        if (container is null)
        {
            Log.ToConsole("Cotanier not Set ");
            return;
        }
        if (container.IsFull())
            return;

        SoundEffectsManager.Instance?.PlayAudioOnceForce("ItemIntoCart");
        var section = container.GetSections()[container.GetSectionIndex()];
        var n = section.CollectedItems.Count;
        piece.Object.SetParent(section.Point.Object);
        piece.LocalMoveTo(new Vector3(0, n * item.CartStackingDistance, 0), 0.5f);
        piece.LocalRotateTo(Quaternion.Identity, 0.5f);
        section.CollectedItems.Push(piece);

        if (section.CollectedItems.Count >= container.StackingLimit)
        {
            container.SetSectionIndex(container.GetSectionIndex() + 1);
            if (container.GetSectionIndex() >= container.GetSections().Count)
                container.SetFull(true);
        }
        hands.UpdateStackPoint(piece);
        hands.GetCollectedItems().Pop();
        _loadedItems.Add(piece);

        if (isTrainFull() && !_invoke)
        {
            var states = Object.Require<CollectorStateManager>();
            states.SwitchState(states.LeaveState);
            OnFull.Raise();
            Log.ToConsole("trainFull");
            _invoke = true;
        }
        if (container.Cart.Object.Get<TweenAnimation>() is { } bounce)
        {
            bounce.Enabled = true;
            bounce.Play();
        }
        if (_CollectingCooldown <= 0)
            OnCollectingStart.Raise();
        if (_CollectingCooldown < 0.3f)
            _CollectingCooldown += 0.1f;
    }

    public bool isTrainFull() => _containers.All(container => container.IsFull());

    public void Reset()
    {
        ShiftCorns();
        _invoke = false;
        _loadedItems = [];
        foreach (var container in _containers)
        {
            foreach (var section in container.GetSections())
                section.CollectedItems = new Stack<Transform>();
            container.SetSectionIndex(0);
            container.SetFull(false);
        }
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
