/*
 * Checks the level-editing tools: how a grid numbers its vertices and cells, which modes of the
 * spawner place objects in those cells, how a placed object snaps to a surface, and how a row of
 * children is spaced. The small tests build a bare scene in code, Room adding a floor where one is
 * needed, and call the component directly. The last one opens the finished toolkit scene and uses
 * its Spawn button.
 */
using Rumblo.Lab.Toolkit.LevelEditors;

namespace Rumblo.Lab.Tests;

public sealed class ToolkitGridTests
{
    /// <summary>
    /// An object with nothing added to it and no turn, so its level rays pass over the floor.
    /// </summary>
    private static readonly Template Plain = new("Plain", _ => { });

    /// <summary>Leaning back, so that both rays of a snap go down.</summary>
    private static readonly Template Leaning = new("Leaning", prop => prop.Transform.Angles = new Vector3(-45, 0, 0));

    /// <summary>
    /// The floor box is 1 high and centred at -0.5, so its top lies at height 0, which the snap
    /// heights rely on.
    /// </summary>
    private static TestApp Room(Action<SceneObject> build) =>
        TestApp.Run(root =>
        {
            var floor = root.AddChild("Floor", 0, -0.5f, 0);
            floor.Add(new BoxCollider3D { Size = new Vector3(40, 1, 40) });
            build(root);
        });

    [Fact]
    public void A_grid_numbers_its_vertices_along_z_and_its_cells_by_x_then_z()
    {
        GridManager grid = null!;
        using var app = TestApp.Run(root => grid = root.AddChild("Grid").Add(new GridManager()));
        // Ten vertices a side give 100, and cells lie between vertices, so there are 9 by 9 of
        // them.
        Assert.Equal(100, grid.gridVertices!.Length);
        Assert.Equal(81, grid.cells.Count);
        // With ten vertices along z, the index is x * 10 + z, so 13 is x = 1 and z = 3.
        Assert.Equal(new Vector3(1, 0, 3), grid.gridVertices[13]);
        // Cells count nine along z, so cell 9 is the first at x = 1, where the vertex index is
        // already 10. The two numberings drift apart by one with each step in x.
        Assert.Equal(grid.gridVertices[10], grid.cells[9].bottomLeft);
        Assert.Equal(new Vector3(1.5f, 0, 0.5f), grid.cells[9].midPos);

        // Height is not asked, and half a cell away is too far.
        Assert.Equal(9, grid.GetNearestCellIndex(new Vector3(1.7f, 50, 0.6f)));
        // This point lies on the border of two cells, exactly 0.5 from the middle of each, and
        // belongs to neither.
        Assert.Equal(-1, grid.GetNearestCellIndex(new Vector3(2, 0, 0.5f)));

        // The sign of a size is dropped: 4 by 3 vertices make 12, with 3 by 2 cells between them.
        grid.SetGridSize(-4, 3);
        Assert.Equal((4u, 3u, 12, 6), (grid.xSize, grid.zSize, grid.gridVertices.Length, grid.cells.Count));
        // One vertex across leaves no room for a cell, though the five vertices are still made.
        grid.SetGridSize(1, 5);
        Assert.Equal((5, 0), (grid.gridVertices.Length, grid.cells.Count));
        var kept = grid.gridVertices;
        // Clearing zeroes the sizes and empties the cells but leaves the vertex array in place, so
        // an old array alone doesn't mean that there is a grid.
        grid.ClearGrid();
        Assert.Equal((0u, 0u, 0), (grid.xSize, grid.zSize, grid.cells.Count));
        Assert.Same(kept, grid.GetVerticeData());

        // The grid is built even when the room has no floors to choose from, and the lack is only
        // logged.
        var room = app.Find("Grid")
            .AddChild("Room")
            .Add(new RoomGenerator { gridXSize = 3, gridYSize = -2 })
            .GenerateRoom();
        Assert.Equal((3u, 2u, 2), (room.xSize, room.zSize, room.cells.Count));
        Assert.Contains("No floor data available! Check Available floors list", app.Log);
    }

    /// <summary>
    /// Three by three vertices make four cells, so four objects fill the grid once. With skipping
    /// on, only the first one finds room.
    /// </summary>
    [Theory]
    [InlineData(AvailableGenerationModes.OrderedGrid, false, 4)]
    [InlineData(AvailableGenerationModes.RandomGrid, false, 4)]
    [InlineData(AvailableGenerationModes.RandomGrid, true, 1)]
    [InlineData(AvailableGenerationModes.RandomInRadius, false, 0)]
    [InlineData(AvailableGenerationModes.RandomBetweenVectors, false, 0)]
    [InlineData(AvailableGenerationModes.RemoveRandomObjects, false, 0)]
    public void Only_the_grid_modes_place_and_a_cell_that_finds_no_room_still_gets_one_unless_it_skips(
        AvailableGenerationModes mode,
        bool skip,
        int placed
    )
    {
        ObjectSpwaner spawner = null!;
        using var app = Room(root =>
            spawner = root.AddChild("Spawner", 0, 1, 0)
                .Add(
                    new ObjectSpwaner
                    {
                        GenerationMode = mode,
                        GridXSize = 3,
                        GridZSize = 3,
                        MaxObjectsToGenerate = 4,
                        AvoidObjectOverlaps = true,
                        SkipOnOverlap = skip,
                        SpwanableTemplates = [new(Plain, 100)],
                    }
                )
        );
        spawner.GenerateObjects();
        Assert.Equal(placed, spawner.CurtActiveObjects.Count);
        Assert.Equal(placed, app.FindAll("Plain(Clone)").Count);
        // Only the ordered mode promises which cell comes next, so the order isn't checked for the
        // random one.
        if (mode == AvailableGenerationModes.OrderedGrid)
            Assert.Equal(
                [0, 1, 2, 3],
                spawner.CurtActiveObjects.Select(made =>
                    spawner.gridMang!.GetNearestCellIndex(made.TargetObj.Transform.Position)
                )
            );
    }

    /// <summary>
    /// Two by two vertices make one cell, with its middle at (0.5, 0.5) and the spawner at height
    /// 1. Plain's ray runs level and misses, so it stays at height 1 and z 0.5. Leaning's ray
    /// behind goes down at 45 degrees: it falls 1 to the floor and goes 1 back, to z = 0.5 - 1 =
    /// -0.5.
    /// </summary>
    [Theory]
    [InlineData("Plain", 1)]
    [InlineData("Leaning", 0)]
    public void A_snap_lands_where_the_ray_behind_meets_the_floor_and_keeps_the_object_when_it_misses(
        string template,
        float height
    )
    {
        ObjectSpwaner spawner = null!;
        using var app = Room(root =>
            spawner = root.AddChild("Spawner", 0, 1, 0)
                .Add(
                    new ObjectSpwaner
                    {
                        GenerationMode = AvailableGenerationModes.OrderedGrid,
                        GridXSize = 2,
                        GridZSize = 2,
                        MaxObjectsToGenerate = 1,
                        MatchSurfaceHeight = true,
                        SpwanableTemplates = [new(template == "Plain" ? Plain : Leaning, 0)],
                    }
                )
        );
        app.Step();
        spawner.GenerateObjects();
        var made = Assert.Single(spawner.CurtActiveObjects).TargetObj.Transform.Position;
        Assert.Equal(height, made.Y, 0.001f);
        Assert.Equal(height == 0 ? -0.5f : 0.5f, made.Z, 0.001f);
    }

    [Fact]
    public void A_centred_row_puts_its_first_child_on_the_positive_side_and_stays_centred()
    {
        SceneObject row = null!;
        HirearchyManager arranger = null!;
        using var app = TestApp.Run(root =>
        {
            // The row stands away from the origin, so a mix-up of local and world places would
            // show in the numbers below.
            row = root.AddChild("Row", 10, 0, 0);
            for (var i = 0; i < 3; i++)
                row.AddChild("Child", 0, i, 0);
            arranger = root.Add(new HirearchyManager { AutoAlignInCenter = true, ObjectsToActOn = [row] });
        });
        arranger.SortChildrenSpacing();
        // Three children 2 apart are centred on 0. The heights given above stay as they were,
        // since only x is arranged.
        Assert.Equal([2, 0, -2], row.Children.Select(child => child.Transform.LocalPosition.X));
        Assert.Equal([0, 1, 2], row.Children.Select(child => child.Transform.LocalPosition.Y));
        Assert.True(arranger is { ArrangeChildInLocalSpace: true, UseNegetiveAxis: true });
        // Unlike the sorting, this clears the heights too.
        arranger.ResetChildPos();
        Assert.All(row.Children, child => Assert.Equal(Vector3.Zero, child.Transform.LocalPosition));
    }

    [Fact]
    public void The_walk_lays_its_props_on_the_floor_beside_the_marked_room_grid_and_lays_them_again()
    {
        using var app = TestApp.Open("LabToolkit").Tap("Station Walk").Settle();
        var spawners = Scene.FindAll<ObjectSpwaner>();
        Assert.All(
            spawners.SelectMany(spawner => spawner.CurtActiveObjects),
            made => Assert.Equal(0, made.TargetObj.Transform.Position.Y, 0.01f)
        );
        Assert.Equal(6, spawners[0].CurtActiveObjects.Count);
        var room = app.Find("RoomGrid").Require<GridManager>();
        // Fifteen by nine vertices make 135, and the cells between them are 14 by 8, which is 112.
        Assert.Equal((135, 112), (room.gridVertices!.Length, room.cells.Count));
        // One marker for each vertex and one for each cell.
        Assert.Equal(135 + 112, app.Find("RoomGrid/Markers").Children.Count);

        // Kept from before the tap, to show that laying again destroys the old props and doesn't
        // move them.
        var first = spawners[0].CurtActiveObjects[0].TargetObj;
        // A sound heard before this point would end the wait below before the button has done
        // anything.
        app.Heard.Clear();
        app.Tap("Spawn").UntilHeard("lab/Place").Step();
        Assert.True(first.IsDestroyed);
        Assert.Equal(6, spawners[0].CurtActiveObjects.Count);
    }
}
