namespace Rumblo.Drawing.CurveTracing;

/// <summary>Where a figure lies along the length of its path.</summary>
public sealed record GeometryRange(float Start, float End, Geometry Geometry)
{
    public static GeometryRange[] Of(IEnumerable<GeometryData> path)
    {
        var end = 0f;
        return
        [
            .. path.Select(figure => new GeometryRange(
                end,
                end += figure.LengthTo(figure.Points.Length - 1),
                figure.Object
            )),
        ];
    }
}
