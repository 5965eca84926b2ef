/*
 * Turns the first touch into edits of the voxel map. Each Update casts a ray from the touch,
 * converts the hit to map coordinates measured from the lower left corner, and passes it to
 * EditVoxels, which applies the active stencil chunk by chunk and then raises OnEdited. The
 * stencil's size and mode are set through InitializeStencil, which has to run again after the
 * radius, the mode or the stencil changes. OnFirstFrame selects the stencil and its outline, so a
 * radius set before then is still used.
 */
namespace Rumblo.Puzzles.Digging;

/// <summary>
/// Digs with the finger: wherever the first touch meets the soil, the active stencil is applied there every frame,
/// in every chunk it reaches, and its outline follows the finger.
/// </summary>
public sealed class VoxelEditor : Component
{
    private const float RayLength = 20;

    public required LayerSet _boxLayerMask { get; init; }
    public required VoxelMap _voxelMap { get; init; }
    public bool _isErasing { get; private set; } = true;
    public int _radius { get; private set; } = 5;
    public int _stencilIndex { get; init; }
    public bool _isSnapping { get; init; }

    /// <summary>One outline for each stencil, in the same order.</summary>
    public required Transform[] _stencilVisuals { get; init; }

    /// <summary>Raised after the stencil has been applied, with its middle in map coordinates.</summary>
    public EventList<Vector2> OnEdited { get; } = new();

    public VoxelStencil _activeStencil { get; private set; }
    public Transform? _activeStencilVisual { get; private set; }

    /// <summary>A finger is on the soil now.</summary>
    public bool IsDigging { get; private set; }

    /// <summary>
    /// The index is shared with _stencilVisuals, so both need the same order and an entry for each
    /// stencil.
    /// </summary>
    private readonly VoxelStencil[] _stencils = [new VoxelStencil(), new VoxelStencil_Circle()];
    private Camera? _camera;

    /// <summary>
    /// The init properties are not set yet at this point; this only lets calls such as SetRadius
    /// work before OnFirstFrame picks the wanted stencil.
    /// </summary>
    public VoxelEditor() => _activeStencil = _stencils[0];

    public void SwitchStencil(int index)
    {
        // A bad index leaves the current stencil and outline as they were.
        if (index >= _stencils.Length || index < 0)
        {
            EngineLog.Error("Stencil Index out of range");
            return;
        }

        _activeStencil = _stencils[index];
        InitializeStencil();
        foreach (var visual in _stencilVisuals)
            visual.Object.Active = false;
        _activeStencilVisual = _stencilVisuals[index];
    }

    public void SetIsErasing(bool value)
    {
        _isErasing = value;
        InitializeStencil();
    }

    public void SetRadius(int value)
    {
        _radius = value;
        InitializeStencil();
    }

    /// <param name="x">From the map's left edge.</param>
    /// <param name="y">From the map's lower edge.</param>
    public void EditVoxels(float x, float y)
    {
        _activeStencil.SetCenter(x, y);
        // One voxel beyond the stencil, because a chunk also draws the gap up to its neighbour's
        // first voxels. With chunks of 3.8 and voxels of 0.475, a stencil starting at 4.01 changes
        // only the right chunk's voxels, yet the left chunk must be rebuilt too.
        var reach = _activeStencil.Radius + _voxelMap.VoxelSize;
        var chunkSize = _voxelMap.ChunkSize;
        var last = _voxelMap.ChunkResolution - 1;
        var xStart = Math.Max(0, (int)((x - reach) / chunkSize));
        var xEnd = Math.Min(last, (int)((x + reach) / chunkSize));
        var yStart = Math.Max(0, (int)((y - reach) / chunkSize));
        var yEnd = Math.Min(last, (int)((y + reach) / chunkSize));

        // From the top right backwards, so that a chunk's gap cells read neighbours that are already changed.
        for (var row = yEnd; row >= yStart; row--)
        for (var column = xEnd; column >= xStart; column--)
        {
            var index = row * _voxelMap.ChunkResolution + column;
            // Chunks work in their own coordinates: x = 7.1 is 3.3 in the second column of 3.8
            // wide chunks.
            _activeStencil.SetCenter(x - column * chunkSize, y - row * chunkSize);
            EngineLog.Info(index.ToString(System.Globalization.CultureInfo.InvariantCulture));
            _voxelMap.Chunks[index].Apply(_activeStencil);
            EngineLog.Info(
                string.Format(
                    System.Globalization.CultureInfo.InvariantCulture,
                    "Chunk: {0}, {1}\n Voxel: {2}, {3}",
                    column,
                    row,
                    x,
                    y
                )
            );
        }
        // Raised after the last chunk, so listeners see the whole edit, and also when no voxel
        // changed.
        OnEdited.Raise(new Vector2(x, y));
    }

    /// <summary>
    /// The extra half voxel carries the edge past the last voxel's middle: from a voxel's middle,
    /// radius 5 reaches 5.5 voxels each way and spans 11.
    /// </summary>
    public void InitializeStencil() => _activeStencil.Initialize(_isErasing, (_radius + 0.5f) * _voxelMap.VoxelSize);

    protected override void OnFirstFrame()
    {
        _camera = Camera.Main;
        SwitchStencil(_stencilIndex);
    }

    protected override void Update()
    {
        // Cleared first, so that a missing touch or a miss leaves it false for this frame.
        IsDigging = false;
        if (Touches.First is not { } touch || Hit(touch.Position) is not { } point)
        {
            _activeStencilVisual?.Object.Active = false;
            return;
        }

        IsDigging = true;
        _activeStencilVisual?.Object.Active = true;
        var local = _voxelMap.Transform.ToLocal(point);
        // From the map's middle to its lower left corner; the outline is moved back below.
        var (x, y) = (local.X + _voxelMap.HalfSize, local.Y + _voxelMap.HalfSize);
        if (_isSnapping)
            (x, y) = (Snap(x), Snap(y));
        EditVoxels(x, y);

        if (_activeStencilVisual is { } visual)
        {
            visual.LocalPosition = new Vector3(x - _voxelMap.HalfSize, y - _voxelMap.HalfSize, 0);
            visual.Scale = new Vector3(2 * _activeStencil.Radius, 2 * _activeStencil.Radius, 1);
        }
    }

    private Vector3? Hit(Vector2 screen)
    {
        var camera = _camera ?? Camera.Main;
        var from = camera.ScreenToWorld(screen, 0);
        var hit = Query3D.Raycast(new Ray(from, Vector3.UnitZ), _boxLayerMask);
        return hit is { Distance: <= RayLength } ? hit.Value.Point : null;
    }

    /// <summary>
    /// To the middle of the voxel that holds the value: with voxels of 0.475, 1.0 lies in voxel 2
    /// and becomes 1.1875.
    /// </summary>
    private float Snap(float value) => ((int)(value / _voxelMap.VoxelSize) + 0.5f) * _voxelMap.VoxelSize;
}
