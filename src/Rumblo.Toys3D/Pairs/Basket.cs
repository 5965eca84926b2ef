namespace Rumblo.Toys3D.Pairs;

/// <summary>
/// A basket of two slots. The first piece held into it takes its slot; its twin completes the pair, and a piece of
/// another pair makes the basket throw back every piece in it.
/// </summary>
public sealed class Basket : Component, ITriggerEnter3D
{
    private static readonly RunLocal<PerRun> Runs = new(static () => new());
    private static PerRun Ours => Runs.Value;

    public static Basket? Instance
    {
        get => Ours.Instance;
        private set => Ours.Instance = value;
    }

    public required Transform _leftPart { get; init; }
    public required Transform _rightPart { get; init; }

    public EventList AfterPairMatched { get; } = new();

    private readonly List<Objects> _collectedObjects = [];
    private Objects? _tempObject;
    private bool _shouldCollide = true;

    public IReadOnlyList<Objects> CollectedObjects => _collectedObjects;

    public bool IsSlot(SceneObject? node) => node == _leftPart.Object || node == _rightPart.Object;

    /// <summary>Whether the node is one of the slots or the basket itself, where a piece lies in the basket.</summary>
    public bool Holds(SceneObject? node) => IsSlot(node) || node == Object;

    public void OnTriggerEnter(Collider3D other)
    {
        if (other.Object.Get<Objects>() is { } piece)
            Offer(piece);
    }

    /// <summary>
    /// Takes a piece that the child holds over the basket. Besides the moment it comes in, it is offered as it is let
    /// go, for a piece picked up where it already lay inside never comes in.
    /// </summary>
    public void Offer(Objects piece)
    {
        if (piece.ObjectsState != Objects.States.selected)
            return;
        // A piece already lying here was picked up and brought back: it is no twin of itself.
        if (_collectedObjects.Contains(piece))
            return;
        if (!_shouldCollide)
        {
            piece.InCorrectAnswer.Raise();
            return;
        }

        if (_collectedObjects.Count == 0)
        {
            _collectedObjects.Add(piece);
            _tempObject = piece;
            piece.Object.SetParent(piece.ObjectsSide == Objects.side.Right ? _rightPart.Object : _leftPart.Object);
            piece.CorrectAnswer.Raise();
            piece.ObjectsState = Objects.States.Unselected;
        }
        else if (_collectedObjects.Count == 1 && _collectedObjects[0]._objectsTag == piece._objectsTag)
        {
            _collectedObjects.Add(piece);
            piece.Object.SetParent(piece.ObjectsSide == Objects.side.Left ? _leftPart.Object : _rightPart.Object);
            piece.CorrectAnswer.Raise();
            AfterPairMatched.Raise();
        }
        else
        {
            _collectedObjects.Add(piece);
            foreach (var each in _collectedObjects.ToList())
            {
                each.InCorrectAnswer.Raise();
                StartRoutine(Reset(each));
            }
        }
    }

    /// <summary>Gives a piece back to the blanket.</summary>
    public void ResetBasketObject(Objects piece) => StartRoutine(Reset(piece));

    /// <summary>Whether the basket takes pieces at all.</summary>
    public void CheckCollision(bool accept) => _shouldCollide = accept;

    public void FirstObjectDragablitiy()
    {
        if (_tempObject is { IsDestroyed: false } first)
            first.Handler.IsDraggable = true;
    }

    /// <summary>Puts away the pieces in the basket.</summary>
    public void ClearListElements()
    {
        foreach (var piece in _collectedObjects)
            piece.Object.Active = false;
        _collectedObjects.Clear();
    }

    protected override void OnCreated() => Instance = this;

    protected override void OnDestroyed()
    {
        if (Instance == this)
            Instance = null;
    }

    private IEnumerator<Wait> Reset(Objects piece)
    {
        piece.Handler.IsDraggable = false;
        yield return Wait.Seconds(0.2f);
        if (MatchingPairGameManager.Instance is { IsDestroyed: false } manager)
            piece.Object.SetParent(manager.Object);
        piece.ObjectsState = Objects.States.none;
        _collectedObjects.Clear();
    }

    private sealed class PerRun
    {
        public Basket? Instance;
    }
}
