namespace Rumblo.Puzzles.TapPaths;

/// <summary>
/// The shape of a way across the screen, laid between wherever a traveller appears and a point beyond the far side.
/// Each bend is a share of the way along and a sideways step in world units, to the left of the way.
/// </summary>
public sealed record PathCurve(params (float Along, float Aside)[] Bends)
{
    public Spline Between(Vector3 from, Vector3 to)
    {
        var way = to - from;
        var left = Vector3.Normalize(new Vector3(-way.Y, way.X, 0));
        return new Spline([from, .. Bends.Select(bend => from + way * bend.Along + left * bend.Aside), to]);
    }
}
