namespace Rumblo.Puzzles.CashPayment;

/// <summary>The till's drawer: every note it takes brings out the next thing inside it.</summary>
public sealed class CashContainer : Container
{
    public required List<SceneObject> innerObjectList { get; init; }

    /// <summary>Things brought out so far.</summary>
    public int Revealed => _innerIndexCount;

    private int _innerIndexCount;

    public override bool OnHandlingObject(Draggable piece)
    {
        if (!acceptObjects || piece.tagToCompare != tagToCompare)
            return false;

        Log.ToConsole($"Entity {piece.Name} interacted with {Name}");

        // More notes than things to bring out bring out nothing more.
        if (_innerIndexCount < innerObjectList.Count)
        {
            var inner = innerObjectList[_innerIndexCount++];
            inner.Active = true;
            inner.Transform.ScaleTo(inner.Transform.Scale, 1).From(Vector3.Zero).Ease(Ease.OutBack);
        }
        onHandleInteraction.Raise(piece.Transform);
        return true;
    }

    protected override void Setup()
    {
        base.Setup();
        innerObjectList.ForEach(inner => inner.Active = false);
    }
}
