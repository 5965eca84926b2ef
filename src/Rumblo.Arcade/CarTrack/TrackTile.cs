namespace Rumblo.Arcade.CarTrack;

/// <summary>The depths of a road tile's scenery, from the far hills to the fence in front of the road.</summary>
public enum Section
{
    Background,
    Midground,
    Ground,
    Foreground,
}

/// <summary>The ids at a tile's two ends: a tile follows another to its right where its start is the other's end.</summary>
public readonly record struct ConnectionData(int Start, int End);

/// <summary>A piece of the endless road, centred on its root, with its scenery in layers of depth.</summary>
public abstract class TrackTile : Component
{
    /// <summary>Its length along x; it must be more than 0.</summary>
    public required float TileWidth { get; init; }

    /// <summary>Taken from its palette entry as it is laid.</summary>
    public ConnectionData Connections { get; set; }

    public IReadOnlyList<Layer> Layers { get; init; } = [];

    /// <summary>One depth of scenery: the sorting group at its root orders its pictures.</summary>
    public sealed record Layer(Section Section, SortingGroup SortingGroup);
}

/// <summary>A plain piece of road.</summary>
public sealed class FillerTile : TrackTile;
