namespace Rumblo.Arcade.CarTrack;

/// <summary>
/// Lays an endless road around the car: tiles whose ends join, chosen by weight or because they are due, so that a
/// stretch of road always lies on both sides. Tiles far behind go, and the whole world moves back by 500 units whenever
/// the car has come that far from the origin, so that numbers stay small.
/// </summary>
public sealed class TrackGenerator : Component
{
    public const float ShiftDistance = 500;

    public enum Direction
    {
        Forward,
        Backward,
    }

    /// <summary>One entry of the palette. Its counter is shared by both directions.</summary>
    public sealed class TileData
    {
        public required Template[] TileGroup { get; init; }
        public ConnectionData Connections { get; init; }
        public int OccurenceFactor { get; init; }

        /// <summary>The entry is laid once it has been a candidate this many times since it was last laid.</summary>
        public int GuaranteedSpawn { get; init; } = int.MaxValue;
        public int CurrentSpawn { get; set; }
    }

    public readonly record struct SectionData(
        Section Section,
        SortingLayer SortingLayerOverride,
        int SortOrder,
        float DistanceFromCamera
    );

    /// <summary>The parent of every tile, at the origin, unturned and unscaled.</summary>
    public required Transform _trackParentTransform { get; init; }
    public bool _autoGenerateTrack { get; init; } = true;
    public float _trackBufferDistance { get; init; } = 100;
    public List<TileData> _tilePalette { get; init; } = [];
    public SectionData[] _sectionOverrides { get; init; } = [];

    /// <summary>x: the left end of the road laid, y: its right end.</summary>
    public Vector2 _trackScope { get; set; }

    /// <summary>The connection ids open at the left end and at the right end.</summary>
    public (int Left, int Right) _trackScopeConnections { get; set; }

    /// <summary>The tiles laid, from left to right.</summary>
    public IReadOnlyList<TrackTile> ActiveTracks => _activeTrackList;

    private readonly List<TrackTile> _activeTrackList = [];
    private bool _hasLoggedDeadEnd;

    /// <summary>Lays one tile at an end; false when the palette has nothing that fits there.</summary>
    public bool PlaceTile(Direction direction)
    {
        var forward = direction == Direction.Forward;
        var open = forward ? _trackScopeConnections.Right : _trackScopeConnections.Left;
        var candidates = _tilePalette
            .Where(entry => (forward ? entry.Connections.Start : entry.Connections.End) == open)
            .ToList();
        if (candidates.Count == 0)
            return DeadEnd($"The road has no tile for the connection {open}.");

        var total = candidates.Sum(entry => entry.OccurenceFactor);
        var roll = total > 0 ? Rng.Range(0, total) : 0;
        TileData? chosen = null;
        foreach (var entry in candidates)
            if (++entry.CurrentSpawn >= entry.GuaranteedSpawn)
                chosen ??= entry;
        chosen ??= Weighted(candidates, roll);
        chosen.CurrentSpawn = 0;

        var template = chosen.TileGroup[Rng.Range(0, chosen.TileGroup.Length)];
        var edge = forward ? _trackScope.Y : _trackScope.X;
        var instance = template.Instantiate(
            _trackParentTransform.Object,
            made =>
            {
                var width = made.Require<TrackTile>().TileWidth;
                made.Transform.LocalPosition = new Vector3(edge + (forward ? 0.5f : -0.5f) * width, 0, 0);
            }
        );
        var tile = instance.Require<TrackTile>();
        if (tile.TileWidth <= 0)
        {
            instance.DestroyNow();
            return DeadEnd($"The road tile {template.Name} has no width.");
        }

        tile.Connections = chosen.Connections;
        ApplySectionOverrides(tile);
        if (forward)
        {
            _trackScope = _trackScope with { Y = _trackScope.Y + tile.TileWidth };
            _trackScopeConnections = _trackScopeConnections with { Right = tile.Connections.End };
            _activeTrackList.Add(tile);
        }
        else
        {
            _trackScope = _trackScope with { X = _trackScope.X - tile.TileWidth };
            _trackScopeConnections = _trackScopeConnections with { Left = tile.Connections.Start };
            _activeTrackList.Insert(0, tile);
        }
        instance.Active = true;
        return true;
    }

    public void RemoveTile(Direction direction)
    {
        if (_activeTrackList.Count == 0)
            return;

        TrackTile tile;
        if (direction == Direction.Backward)
        {
            tile = _activeTrackList[0];
            _activeTrackList.RemoveAt(0);
            _trackScope = _trackScope with { X = _trackScope.X + tile.TileWidth };
            if (_activeTrackList.Count > 0)
                _trackScopeConnections = _trackScopeConnections with { Left = _activeTrackList[0].Connections.Start };
        }
        else
        {
            tile = _activeTrackList[^1];
            _activeTrackList.RemoveAt(_activeTrackList.Count - 1);
            _trackScope = _trackScope with { Y = _trackScope.Y - tile.TileWidth };
            if (_activeTrackList.Count > 0)
                _trackScopeConnections = _trackScopeConnections with { Right = _activeTrackList[^1].Connections.End };
        }
        tile.Object.Destroy();
    }

    /// <summary>Moves the road, the car and its view along x; a running halt is measured from the moved place.</summary>
    public void ShiftOrigin(float shift)
    {
        foreach (var tile in _activeTrackList)
            tile.Transform.LocalPosition += new Vector3(shift, 0, 0);
        if (CarGameCameraController.CarCamera is { } view)
            view.Warp(view.Transform.Position + new Vector3(shift, 0, 0));
        if (CarController.Instance is { } car)
        {
            car.Transform.LocalPosition += new Vector3(shift, 0, 0);
            car.ShiftOrigin(shift);
        }
        _trackScope += new Vector2(shift, shift);
    }

    protected override void LateUpdate()
    {
        if (!_autoGenerateTrack || CarController.Instance is not { } car)
            return;

        var x = car.LastX;
        var buffer = _trackBufferDistance;
        if (MathF.Abs(x) > ShiftDistance)
        {
            var shift = -ShiftDistance * (x >= 0 ? 1 : -1);
            ShiftOrigin(shift);
            // The car's x is read again only next frame: the rest of this one works from where it now is.
            x += shift;
        }

        while (_trackScope.Y - x < buffer && PlaceTile(Direction.Forward)) { }
        while (x - _trackScope.X < buffer && PlaceTile(Direction.Backward)) { }
        if (car.SpeedFactor > 0.01f && x - _trackScope.X > 1.5f * buffer)
            RemoveTile(Direction.Backward);
        if (car.SpeedFactor < -0.01f && _trackScope.Y - x > 1.5f * buffer)
            RemoveTile(Direction.Forward);
    }

    private static TileData Weighted(List<TileData> candidates, int roll)
    {
        foreach (var entry in candidates)
        {
            if (roll < entry.OccurenceFactor)
                return entry;
            roll -= entry.OccurenceFactor;
        }
        return candidates[0];
    }

    private void ApplySectionOverrides(TrackTile tile)
    {
        var cameraZ = CarGameCameraController.CarCamera?.Transform.Position.Z ?? -60;
        foreach (var section in _sectionOverrides)
        {
            if (tile.Layers.FirstOrDefault(layer => layer.Section == section.Section) is not { } layer)
                continue;
            (layer.SortingGroup.SortingLayer, layer.SortingGroup.SortingOrder) = (
                section.SortingLayerOverride,
                section.SortOrder
            );
            layer.SortingGroup.Transform.LocalPosition = new Vector3(0, 0, section.DistanceFromCamera + cameraZ);
        }
    }

    /// <summary>A palette that offers nothing for an end leaves that end as it is for this frame.</summary>
    private bool DeadEnd(string why)
    {
        if (!_hasLoggedDeadEnd)
            EngineLog.Error(why);
        _hasLoggedDeadEnd = true;
        return false;
    }
}
