/*
 * Turns finished slots on a model into loose copies that the child drags home. Initialize makes a
 * hidden, wired copy of each part, and ShowNextBatch reveals as many as there are waiting places.
 * A right drop flies the copy onto its slot and ends in Placed, which swaps the slot's look,
 * destroys the copy, and either reveals the next batch or raises OnGameComplete. InputHandler's
 * shared RotateObject is off from the press until the flight ends, so the model holds still
 * meanwhile.
 */
namespace Rumblo.Toys3D.Builder;

/// <summary>Parts wait in a row beside the model, a few at a time, to be dragged onto their outlined slots.</summary>
public sealed class ObjectCreatorTypeA : Component
{
    public required PartInfo[] _partInfos { get; init; }

    /// <summary>The waiting row, in this object's space; as many parts wait at once.</summary>
    public required Vector3[] _spawnPositions { get; init; }

    public EventList OnGameComplete { get; } = new();
    public EventList OnPartPlaced { get; } = new();

    /// <summary>
    /// Holds the copies still hidden in the queue too, so InputHandler turns them with the model
    /// and a later batch appears at the model's current angle.
    /// </summary>
    public List<SceneObject> ActivePartsList { get; } = [];

    private readonly Queue<SceneObject> _allParts = new();
    private int _spawnIndex;
    private int _partsPlaced;

    public void Initialize()
    {
        foreach (var info in _partInfos)
        {
            var copy = info.Part.Copy(Object);
            // Places repeat in the same rhythm as the batches: with three places, parts 0 to 5
            // take 0, 1, 2, 0, 1, 2. At least one place is needed, or the remainder throws.
            copy.Transform.LocalPosition = _spawnPositions[_spawnIndex++ % _spawnPositions.Length];
            copy.Transform.Scale = info.ScaleInPanel;
            copy.Transform.LocalRotation = Quaternion.Identity;
            var slot = info.Part.Require<DragDropHandler>();
            var drag = copy.Require<DragDropHandler>();
            (drag.DropTarget, drag.IsDraggable) = (slot, true);
            drag.SetIsDropTarget(false);
            Wire(copy, drag, info);
            ActivePartsList.Add(copy);
            _allParts.Enqueue(copy);
            copy.Active = false;
        }
        ShowNextBatch();
    }

    private void Wire(SceneObject copy, DragDropHandler drag, PartInfo info)
    {
        // One variable per copy, shared by the handlers below: the press stores where the copy
        // lay, and a wrong drop flies it back there.
        var home = Vector3.Zero;
        drag.PointerDownEvent.Add(() =>
        {
            InputHandler.RotateObject = false;
            home = copy.Transform.Position;
            copy.Transform.ScaleTo(info.ScaleInScene, seconds: 0.5f);
        });
        drag.IncorrectEvent.Add(() =>
        {
            drag.IsDraggable = false;
            copy.Transform.MoveTo(home, seconds: 0.5f);
            copy.Transform.ScaleTo(info.ScaleInPanel, seconds: 0.5f)
                .Then(() =>
                {
                    InputHandler.RotateObject = true;
                    drag.IsDraggable = true;
                });
        });
        drag.CorrectEvent.Add(() =>
        {
            drag.IsDraggable = false;
            var slot = info.Part.Transform;
            copy.Transform.MoveTo(slot.Position, seconds: 0.5f);
            copy.Transform.ScaleTo(slot.WorldScale, seconds: 0.5f);
            copy.Transform.RotateTo(slot.Rotation, seconds: 0.5f).Then(() => Placed(copy, info));
        });
    }

    private void Placed(SceneObject copy, PartInfo info)
    {
        InputHandler.RotateObject = true;
        info.Part.Children[0].Active = false;
        info.Part.Children[1].Active = true;
        ActivePartsList.Remove(copy);
        copy.Destroy();
        _partsPlaced++;
        OnPartPlaced.Raise();
        // Five parts on three places: the third placed shows the last two, and the fifth ends the
        // game. With six, the sixth also fills a batch, but the queue is empty, so the end is
        // still reached.
        if (_partsPlaced % _spawnPositions.Length == 0 && _allParts.Count > 0)
            ShowNextBatch();
        else if (_partsPlaced == _partInfos.Length)
            OnGameComplete.Raise();
    }

    private void ShowNextBatch()
    {
        for (var i = 0; i < _spawnPositions.Length && _allParts.TryDequeue(out var copy); i++)
        {
            copy.Children[0].Active = false;
            copy.Children[1].Active = true;
            copy.Active = true;
            var scale = copy.Transform.Scale;
            copy.Transform.Scale = Vector3.Zero;
            copy.Transform.ScaleTo(scale, seconds: 0.5f);
        }
    }

    /// <param name="Part">The slot on the model: a drop target with its outline first and its finished look second.</param>
    public sealed record PartInfo(SceneObject Part, Vector3 ScaleInPanel, Vector3 ScaleInScene);
}
