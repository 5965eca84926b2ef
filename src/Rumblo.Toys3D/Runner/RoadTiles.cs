namespace Rumblo.Toys3D.Runner;

/// <summary>
/// Keeps a road of equal tiles under and ahead of a runner: a tile left behind is laid again at the far end, and is
/// told so that it can be dressed anew.
/// </summary>
public sealed class RoadTiles : Component
{
    public required Transform _runner { get; init; }

    /// <summary>From the back of the road to the front, each <see cref="_tileLength"/> long along +z.</summary>
    public required IReadOnlyList<SceneObject> _tiles { get; init; }

    public required float _tileLength { get; init; }

    /// <summary>How far behind the runner a tile's middle may fall before it is laid ahead.</summary>
    public float _behind { get; init; } = 12;

    /// <summary>Raised with a tile as it is laid, and how many tiles were laid before it, from 0.</summary>
    public EventList<(SceneObject Tile, int Number)> OnLaid { get; } = new();

    private readonly Queue<SceneObject> _order = new();
    private int _laid;

    protected override void OnFirstFrame()
    {
        foreach (var tile in _tiles)
        {
            _order.Enqueue(tile);
            OnLaid.Raise((tile, _laid++));
        }
    }

    protected override void Update()
    {
        while (_order.Count > 0 && _runner.Position.Z - _order.Peek().Transform.Position.Z > _behind)
        {
            var tile = _order.Dequeue();
            var front = tile.Transform.Position with { Z = tile.Transform.Position.Z + _tileLength * _tiles.Count };
            tile.Transform.Position = front;
            _order.Enqueue(tile);
            OnLaid.Raise((tile, _laid++));
        }
    }
}
