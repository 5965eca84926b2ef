namespace Rumblo.Lab.Toolkit.LevelEditors;

public enum AvailableGenerationModes
{
    RandomGrid,
    OrderedGrid,
    RandomInRadius,
    RandomBetweenVectors,
    RemoveRandomObjects,
}

public enum ObjectGenrationFilters
{
    /// <summary>In the middle of the cell.</summary>
    FixedInRadius,

    /// <summary>Anywhere in the cell.</summary>
    RandomInRadius,
}

/// <summary>
/// Fills the cells of a grid on its own object, one after another, with copies of templates picked at random: kept
/// apart, snapped onto what lies below and turned as asked.
/// </summary>
public sealed class ObjectSpwaner : Component
{
    public sealed record SpwanableObjectHolder(Template ObjectTemplate, float ObjectAvoidanceRadius);

    public sealed record GeneratedObjectData(SceneObject TargetObj, Vector3 SpawnPos);

    /// <summary>Only the two grid modes place anything.</summary>
    public AvailableGenerationModes GenerationMode { get; set; }

    /// <summary>The grid's cell, and how far a copy may stray inside it.</summary>
    public float GridCellSize { get; init; } = 1;
    public int GridXSize { get; init; } = 10;
    public int GridZSize { get; init; } = 10;

    public bool MatchSurfaceHeight { get; init; }
    public bool AvoidObjectOverlaps { get; init; }

    /// <summary>Leaves a cell empty when every try was too near another, in place of putting one there anyway.</summary>
    public bool SkipOnOverlap { get; init; }

    public bool ApplyParentRotation { get; init; }
    public bool RotateAlongNormal { get; init; }
    public int MaxOverlapItteration { get; init; } = 10;
    public float SurfaceRayDist { get; init; } = 2;
    public required IReadOnlyList<SpwanableObjectHolder> SpwanableTemplates { get; init; }
    public bool ShowGrid { get; init; }
    public float GridVertSize { get; init; } = 0.1f;

    /// <summary>How many cells are visited, starting again from the first after the last.</summary>
    public int MaxObjectsToGenerate { get; init; } = 10;

    public bool RandomizeInsideCell { get; init; }
    public bool AdjustHeight { get; init; }
    public string HolderName { get; init; } = "Generated props";

    public List<GeneratedObjectData> CurtActiveObjects { get; private set; } = [];
    public GridManager? gridMang { get; private set; }

    /// <summary>Raised with each copy that stays.</summary>
    public EventList<SceneObject> OnSpawned { get; } = new();

    public void GenerateObjects()
    {
        Initalize();
        CurtActiveObjects = [];
        switch (GenerationMode)
        {
            case AvailableGenerationModes.OrderedGrid:
                GenerateGridBased(ObjectGenrationFilters.FixedInRadius);
                break;
            case AvailableGenerationModes.RandomGrid:
                GenerateGridBased(ObjectGenrationFilters.RandomInRadius);
                break;
        }
    }

    public void Initalize()
    {
        gridMang = Object.Get<GridManager>() ?? Object.Add(new GridManager { showInEditor = false });
        gridMang.vertColor = Palette.Red;
        gridMang.SetCellSize(GridCellSize);
        gridMang.SetGridSize(GridXSize, GridZSize);
        (gridMang.vertSize, gridMang.updateWithObjectTransform) = (GridVertSize, true);
        gridMang.GenerateGrid();
    }

    public void SetGridDebug()
    {
        Initalize();
        (gridMang!.showInEditor, gridMang.vertColor) = (ShowGrid, Palette.Red);
    }

    public void GenerateGridBased(ObjectGenrationFilters filter)
    {
        var cell = 0;
        for (var step = 0; step < MaxObjectsToGenerate; step++)
        {
            if (gridMang is not { cells.Count: > 0 } grid)
                return;

            if (!AvoidObjectOverlaps)
                GenerateSingleObject(filter, cell, false);
            else
            {
                var placed = false;
                for (var attempt = 0; attempt < MaxOverlapItteration && !placed; attempt++)
                    placed = GenerateSingleObject(filter, cell, true);
                if (!placed && !SkipOnOverlap)
                    GenerateSingleObject(filter, cell, false);
            }
            cell = (cell + 1) % grid.cells.Count;
        }
    }

    /// <returns>Whether the copy stayed.</returns>
    public bool GenerateSingleObject(ObjectGenrationFilters filter, int cellIndex, bool avoidOverlaps)
    {
        if (gridMang is null || SpwanableTemplates.Count == 0)
            return false;

        var picked = SpwanableTemplates[Rng.Range(0, SpwanableTemplates.Count)];
        var copy = picked.ObjectTemplate.Instantiate(gridMang.cells[cellIndex].midPos);
        if (ApplyParentRotation)
            copy.Transform.Angles = Transform.Angles;
        if (MatchSurfaceHeight)
            SnapToSurface(copy);
        if (filter == ObjectGenrationFilters.RandomInRadius)
        {
            var half = GridCellSize * 0.5f;
            copy.Transform.Position += new Vector3(Rng.Range(-half, half), 0, Rng.Range(-half, half));
            if (MatchSurfaceHeight)
                SnapToSurface(copy);
        }

        var position = copy.Transform.Position;
        if (
            avoidOverlaps
            && CurtActiveObjects.Exists(other =>
                Vector3.Distance(other.TargetObj.Transform.Position, position) < picked.ObjectAvoidanceRadius
            )
        )
        {
            copy.DestroyNow();
            return false;
        }

        CurtActiveObjects.Add(new GeneratedObjectData(copy, Vector3.Zero));
        OnSpawned.Raise(copy);
        return true;
    }

    /// <summary>A ray of <see cref="SurfaceRayDist"/> against the usual layers.</summary>
    public RayHit3D? GetCollidingSurface(Vector3 origin, Vector3 direction)
    {
        var hit = Query3D.Raycast(new Ray(origin, Vector3.Normalize(direction)), maxDistance: SurfaceRayDist);
        if (hit is not null)
            EngineLog.Info("yes");
        return hit;
    }

    /// <summary>
    /// Onto what lies behind the copy, once something lies below it. With nothing behind, the copy stays where it is.
    /// </summary>
    private void SnapToSurface(SceneObject copy)
    {
        var pose = copy.Transform;
        if (GetCollidingSurface(pose.Position, -pose.Up) is null)
            return;
        if (GetCollidingSurface(pose.Position, -pose.Forward) is not { } behind)
            return;
        if (RotateAlongNormal)
            pose.LookAt(pose.Position + (Transform.Position - behind.Point));
        pose.Position = behind.Point;
    }
}
