/*
 * Turns the figures of a path into world-space points that can be followed one by one. Update
 * samples only when UpdateSegmentsData is set, while UpdateSegments does so at once; moving the
 * object or changing Objects doesn't set the flag by itself. PointAfter and PointBefore then step
 * along the samples as one path, and need at least one sampled figure.
 */
namespace Rumblo.Drawing.CurveTracing;

/// <summary>Owns a path's figures, and samples them when asked to.</summary>
public sealed class GeometryContainer : Component
{
    public List<Geometry?> Objects { get; init; } = [];
    /// <summary>
    /// Figures that are null, destroyed or of type None are left out, so an index here may differ
    /// from the one in Objects. Each sampling puts a new list in place.
    /// </summary>
    public List<GeometryData> SegmentsData { get; private set; } = [];

    /// <summary>Asks for new samples in the next frame.</summary>
    public bool UpdateSegmentsData { get; set; } = true;

    public void UpdateSegments()
    {
        var (rotation, scale, position) = (
            Transform.Rotation,
            MathHelper.GetNonZeroVector(Transform.Scale),
            Transform.Position
        );
        SegmentsData = [];
        foreach (var figure in Objects)
            if (figure is { IsDestroyed: false, CurveType: not Geometry.Type.None })
                SegmentsData.Add(
                    new GeometryData(
                        figure,
                        figure is Curve curve ? Sample(curve) : [Map(figure.Start), Map(figure.End)]
                    )
                );

        Vector3 Map(Vector3 point) => MathHelper.TransformPoint(point, rotation, scale, position);

        Vector3[] Sample(Curve curve)
        {
            // A count of 4 gives five points, at 0, 0.25, 0.5, 0.75 and 1 along the curve, so both
            // ends are included.
            var count = MathHelper.GetCurveSegmentsCount(curve);
            var (p0, p1, p2, p3) = (Map(curve.Start), Map(curve.StartTangent), Map(curve.EndTangent), Map(curve.End));
            return
            [
                .. Enumerable
                    .Range(0, count + 1)
                    .Select(i => MathHelper.CalculateCubicBezierPoint((float)i / count, p0, p1, p2, p3)),
            ];
        }
    }

    /// <summary>Across a joint it skips the point that the two figures share. The very last point is its own next.</summary>
    public Vector3 PointAfter(int figure, int point) =>
        point + 1 < SegmentsData[figure].Points.Length ? SegmentsData[figure].Points[point + 1]
        : figure + 1 < SegmentsData.Count ? SegmentsData[figure + 1].Points[1]
        : SegmentsData[^1].Points[^1];

    /// <summary>The mirror image of <see cref="PointAfter"/>.</summary>
    public Vector3 PointBefore(int figure, int point) =>
        point > 0 ? SegmentsData[figure].Points[point - 1]
        : figure > 0 ? SegmentsData[figure - 1].Points[^2]
        : SegmentsData[0].Points[0];

    protected override void OnCreated() => UpdateSegmentsData = true;

    protected override void Update()
    {
        if (!UpdateSegmentsData)
            return;

        // Cleared before sampling, so that a request made meanwhile still holds for the next
        // frame.
        UpdateSegmentsData = false;
        UpdateSegments();
    }
}
