namespace Rumblo.Lab.Toolkit.LevelEditors;

public enum FloorPlacementOptions
{
    Centere,
    Sides,
    Fill,
}

/// <summary>Sizes a grid on its own object for a room's floor.</summary>
public sealed class RoomGenerator : Component
{
    public sealed record FloorDataHolder(Template FloorTemplate, FloorPlacementOptions PlacementType);

    public int gridXSize { get; init; } = 5;
    public int gridYSize { get; init; } = 5;
    public float floorSize { get; init; } = 1;
    public IReadOnlyList<FloorDataHolder> AvailableFloors { get; init; } = [];

    public GridManager GenerateRoom()
    {
        var grid = Object.Get<GridManager>() ?? Object.Add(new GridManager());
        grid.SetCellSize(floorSize);
        grid.SetGridSize(gridXSize, gridYSize);
        grid.GenerateGrid();
        GenerateFloor(grid);
        return grid;
    }

    /// <summary>The floors themselves are laid by whoever builds the room, from the grid's cells.</summary>
    public void GenerateFloor(GridManager grid)
    {
        if (AvailableFloors.Count == 0)
            EngineLog.Warning("No floor data available! Check Available floors list");
    }
}
