namespace Rumblo.Engine.Splines;

public static class SplineLines
{
    /// <summary>Draws the spline with the line: its points become the spline's samples, in world space.</summary>
    public static void Show(this LineRenderer line, Spline spline, float spacing = 0.1f)
    {
        line.InWorldSpace = true;
        line.Points = spline.Count == 0 ? [] : spline.Samples(spacing);
    }
}
