namespace Rumblo.Puzzles.SlidePuzzle;

/// <summary>Makes room for a dropped strip by sliding the others along, and ends the game when the three are in order.</summary>
public sealed class SlidePuzzleManager : Component
{
    private const float MoveSeconds = 0.3333f;

    /// <summary>The local positions of the three places.</summary>
    public static IReadOnlyList<Vector3> _positions { get; } = [new(-3.39f, 0, 0), Vector3.Zero, new(3.39f, 0, 0)];

    public required Sprite _sprite { get; init; }

    /// <summary>In the picture's order. Each one's first child shows the picture.</summary>
    public required Draggable[] _draggables { get; init; }

    /// <summary>One for each place.</summary>
    public required Container[] _containers { get; init; }
    public required SpriteRenderer _shadow { get; init; }
    public required SceneObject _finalImage { get; init; }
    public required SceneObject _sparkleEffect { get; init; }

    public EventList OnSolved { get; } = new();

    private int _draggableIndex;
    private int _startContainerIndex;

    public void SetupSprites()
    {
        foreach (var strip in _draggables)
            strip.Object.Children[0].Require<SpriteRenderer>().Sprite = _sprite;
        _shadow.Sprite = _finalImage.Require<SpriteRenderer>().Sprite = _sprite;
    }

    /// <summary>The place that a strip is nearest to.</summary>
    public int PlaceOf(int strip) =>
        _positions
            .Index()
            .MinBy(place => Vector3.Distance(place.Item, _draggables[strip].Transform.LocalPosition))
            .Index;

    public void Draggable_OnPointerDown(int draggableIndex)
    {
        (_draggableIndex, _startContainerIndex) = (draggableIndex, PlaceOf(draggableIndex));
        foreach (var (place, slot) in _containers.Index())
            slot.Object.Active = place != _startContainerIndex;
    }

    public void Container_OnHandle(int containerIndex)
    {
        SetDraggable(false);
        var dropped = _draggables[_draggableIndex];
        var step = Math.Sign(containerIndex - _startContainerIndex);
        for (var place = _startContainerIndex; place != containerIndex; place += step)
            Slide(StandingAt(place + step, but: dropped), _containers[place].Transform.LocalPosition);
        Slide(dropped, _positions[containerIndex]).Then(Judge);
    }

    private static Tween Slide(Draggable strip, Vector3 to)
    {
        // One that is still on its way back from a miss would otherwise unlock itself in the middle of this move.
        strip.Transform.KillTweens();
        return strip.Transform.LocalMoveTo(to, MoveSeconds).Ease(Ease.Linear);
    }

    /// <param name="but">The dropped strip, which may lie right on top of the one that has to make room.</param>
    private Draggable StandingAt(int place, Draggable but) =>
        _draggables
            .Where(strip => strip != but)
            .OrderBy(strip => Vector3.Distance(strip.Transform.LocalPosition, _positions[place]))
            .First();

    private void Judge()
    {
        foreach (var strip in _draggables)
            strip.SpriteRendererGroup.SetSortingLayer(SortingLayer.Default);
        if (PlaceOf(0) != 0 || PlaceOf(2) != 2)
        {
            SetDraggable(true);
            return;
        }

        _sparkleEffect.Active = true;
        _draggables[0].Transform.Parent?.PunchScale(0.1f, seconds: 0.6666f, vibrato: 1, elasticity: 0);
        this.Invoke(() => _finalImage.Active = true, MoveSeconds);
        OnSolved.Raise();
        Object.Require<MiniGame>().EndOnce(delay: 1);
    }

    private void SetDraggable(bool value) => Array.ForEach(_draggables, strip => strip.isDraggable = value);
}
