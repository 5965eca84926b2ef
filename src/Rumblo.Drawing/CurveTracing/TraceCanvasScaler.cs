/*
 * Watches the canvas's scale and the container's position and, when either has changed, rescales
 * its own object and resamples the path. The order matters: the scale must be set before the
 * segments are sampled, and the filler's lengths and the brush's place are then taken from the new
 * points.
 */
namespace Rumblo.Drawing.CurveTracing;

/// <summary>Keeps a path on a canvas in step with that canvas's scale. It belongs on the container's own object.</summary>
public sealed class TraceCanvasScaler : Component
{
    /// <summary>
    /// Compared with squared distances, so it stands for a change of 1e-5.
    /// </summary>
    private const float Unchanged = 1e-10f;

    public Canvas? Canvas { get; init; }
    public GeometryContainer? Container { get; init; }
    public TraceInput? Input { get; init; }
    public TraceFiller? Filler { get; set; }
    public float PixelsPerUnit { get; init; } = 100;

    private Vector3 previousCanvasScale;
    private Vector3 previousGeometryPosition;

    /// <summary>
    /// Zero differs from the scale of a visible canvas, so the first Update after enabling
    /// resamples the path.
    /// </summary>
    protected override void OnEnabled() => previousCanvasScale = previousGeometryPosition = Vector3.Zero;

    protected override void Update()
    {
        if (Canvas is null || Container is null)
            return;

        var (scale, position) = (Canvas.Transform.Scale, Container.Transform.Position);
        if (
            Vector3.DistanceSquared(scale, previousCanvasScale) < Unchanged
            && Vector3.DistanceSquared(position, previousGeometryPosition) < Unchanged
        )
            return;

        (previousCanvasScale, previousGeometryPosition) = (scale, position);
        Transform.Scale = scale * PixelsPerUnit;
        Container.UpdateSegmentsData = false;
        Container.UpdateSegments();

        if (Filler is null)
            EngineLog.Warning("Can't find TraceFiller Component!");
        Filler?.Init();
        if (Input is null)
            EngineLog.Warning("Can't find TraceInput Component!");
        Input?.SetBrushPosition();
    }
}
