namespace Rumblo.Puzzles.WhackAMole;

/// <summary>Sends each character up out of a free hole, again and again, each on its own random timer.</summary>
public sealed class WhackAMoleManager : Component
{
    private static readonly Vector3 Parked = new(0, -100, 0);

    /// <summary>Where a character hides in each hole.</summary>
    public required Vector3[] _positions { get; init; }

    /// <summary>A character's sorting order in each hole, so that the holes in front draw over those behind.</summary>
    public required int[] _sortingOrders { get; init; }

    public required Character[] _characters { get; init; }
    public required float _yChange { get; init; }
    public required float _minInterval { get; init; }
    public required float _maxInterval { get; init; }
    public required float _tweenDuration { get; init; }

    public IReadOnlyList<int> PositionsOccupied => _positionsOccupied;

    private readonly List<int> _positionsOccupied = [];

    public void FreePosition(int hole) => _positionsOccupied.Remove(hole);

    protected override void OnFirstFrame()
    {
        foreach (var character in _characters)
        {
            character.Transform.Position = Parked;
            character.Manager = this;
            StartRoutine(Cycle(character));
        }
    }

    private IEnumerator<Wait> Cycle(Character character)
    {
        while (true)
        {
            yield return Wait.Seconds(RandomInterval());

            // With as many holes as characters one is always free; with fewer, the character waits its turn.
            int[] free;
            while ((free = [.. Enumerable.Range(0, _positions.Length).Except(_positionsOccupied)]).Length == 0)
                yield return Wait.Frame;
            var hole = free[Rng.Range(0, free.Length)];
            _positionsOccupied.Add(hole);
            character.PositionOccupied = hole;

            character._sortingGroup.SortingOrder = _sortingOrders[hole];
            character.OnShow.Raise();
            character.Transform.Position = _positions[hole];
            character.Transform.MoveYTo(_yChange, _tweenDuration).Relative();
            yield return Wait.Seconds(_tweenDuration);

            character.AcceptInput = true;
            yield return Wait.Seconds(RandomInterval());
            character.AcceptInput = false;
            if (character.IsClicked)
                yield break;

            character.OnHide.Raise();
            character.Transform.MoveYTo(-_yChange, _tweenDuration).Relative();
            yield return Wait.Seconds(_tweenDuration);
            FreePosition(hole);
        }
    }

    private float RandomInterval() => Rng.Range(_minInterval, _maxInterval);
}
