/*
 * Builds the triangles of flat bands in world space. Begin empties the lists and sets the plane
 * the bands lie in, so it comes before the first AddBand; further bands add to the same lists.
 * AddBand walks the knots and lays rungs, pairs of a left and a right vertex: AddJoin where two
 * legs meet, AddBand itself at open ends, with AddFan for round caps. AddRung ties each rung to
 * the one before it through _openEnd, so the order of calls shapes the mesh.
 */
using System.Runtime.InteropServices;

namespace Rumblo.Engine.Rendering;

/// <summary>
/// The triangles of a band through points, flat to a camera. Its texture coordinate v runs from 0 to 1 across the
/// band and is 0 or 1 all round the rim, caps included, which is how a shader finds the edge.
/// </summary>
internal sealed class RibbonMesh
{
    private const float ArcStep = 15;

    private readonly List<Vertex> _vertices = [];
    private readonly List<int> _indices = [];
    private Vector3 _right;
    private Vector3 _up;
    /// <summary>
    /// The vertex indices of the last rung, which the next rung joins to; null makes the next one
    /// start a new strip.
    /// </summary>
    private (int Left, int Right)? _openEnd;

    /// <summary>
    /// The spans look into the lists' own storage, so take them after the last AddBand: a list that
    /// grows may move.
    /// </summary>
    public ReadOnlySpan<Vertex> Vertices => CollectionsMarshal.AsSpan(_vertices);
    public ReadOnlySpan<int> Indices => CollectionsMarshal.AsSpan(_indices);

    public void Begin(Quaternion facing)
    {
        _vertices.Clear();
        _indices.Clear();
        (_right, _up) = (Vector3.Transform(Vector3.UnitX, facing), Vector3.Transform(Vector3.UnitY, facing));
    }

    /// <summary>A closed band must end on the point it began at. A single knot with caps is a dot.</summary>
    public void AddBand(ReadOnlySpan<Knot> knots, bool closed, bool roundCaps)
    {
        _openEnd = null;
        for (var i = 0; i < knots.Length; i++)
        {
            var (first, last) = (i == 0, i == knots.Length - 1);
            // A closed band repeats its first point as its last, so both take the last leg as
            // before and the first leg as after.
            var before =
                !first ? Leg(knots[i - 1], knots[i])
                : closed ? Leg(knots[^2], knots[^1])
                : default;
            var after =
                !last ? Leg(knots[i], knots[i + 1])
                : closed ? Leg(knots[0], knots[1])
                : default;
            if (closed || !(first || last))
            {
                AddJoin(knots[i], before, after, endsBand: last);
                continue;
            }

            // At an open end one leg is zero, so the sum is the other. A lone knot has neither and
            // takes a fixed direction; its two half-turn caps make a full circle.
            var side = (first && last ? Vector2.UnitX : before + after).Normalized.Perpendicular;
            var (left, right) = AddRung(knots[i], side, -side);
            if (roundCaps && first)
                AddFan(knots[i], side, 180, left, right);
            if (roundCaps && last)
                AddFan(knots[i], side, -180, left, right);
        }
    }

    /// <summary>
    /// Drops the depth, so that corners are judged as the camera sees them; the vertices keep it.
    /// </summary>
    private Vector2 Leg(in Knot from, in Knot to) =>
        new(Vector3.Dot(to.Position - from.Position, _right), Vector3.Dot(to.Position - from.Position, _up));

    private void AddJoin(in Knot knot, Vector2 before, Vector2 after, bool endsBand)
    {
        var (sideIn, sideOut) = (before.Normalized.Perpendicular, after.Normalized.Perpendicular);
        var cosine = Vector2.Dot(sideIn, sideOut);
        // Reaches the point where the edges of both legs cross: at a right angle it is 1.41 half
        // widths long. The floor avoids a division by zero when the band turns straight back.
        var mitre = (sideIn + sideOut) / MathF.Max(1 + cosine, 1e-4f);
        if (cosine > 0.95f)
        {
            AddRung(knot, mitre, -mitre);
            return;
        }

        // Sharing the inner corner keeps a translucent band from covering itself, but takes room on both legs.
        var turn = Scalar.DeltaAngle(sideIn.Angle, sideOut.Angle);
        // A right angle needs one half width of each leg. The test doubles it, since a leg can
        // have a corner at both ends, and 179 keeps the tangent finite.
        var roomNeeded = knot.HalfWidth * MathF.Tan(MathF.Min(MathF.Abs(turn), 179) / 2 * Scalar.ToRadians);
        if (2 * roomNeeded <= MathF.Min(before.Length(), after.Length()))
        {
            var steps = StepsFor(turn);
            // The inner corner stays put while the outer side sweeps round, in 7 rungs for 90
            // degrees. The last knot of a closed band lays just the first of them, as the first
            // knot has made the corner.
            for (var step = 0; step <= (endsBand ? 0 : steps); step++)
            {
                var side = sideIn.Rotated(turn * step / steps);
                AddRung(knot, turn > 0 ? mitre : side, turn > 0 ? -side : -mitre);
            }
            return;
        }

        var (left, right) = AddRung(knot, sideIn, -sideIn);
        if (endsBand)
            return;
        AddFan(knot, turn > 0 ? -sideIn : sideIn, turn, left, right);
        // The fan has filled the outer side, so the next leg starts afresh instead of being
        // bridged to this rung.
        _openEnd = null;
        AddRung(knot, sideOut, -sideOut);
    }

    private (int Left, int Right) AddRung(in Knot knot, Vector2 toLeft, Vector2 toRight)
    {
        var (left, right) = (AddVertex(knot, toLeft, 1), AddVertex(knot, toRight, 0));
        if (_openEnd is var (lastLeft, lastRight))
            _indices.AddRange(lastLeft, left, right, right, lastRight, lastLeft);
        _openEnd = (left, right);
        return (left, right);
    }

    private void AddFan(in Knot knot, Vector2 from, float degrees, int left, int right)
    {
        // The sliver closes the crack that rounding can open between the rung and the fan's centre.
        var center = AddVertex(knot, Vector2.Zero, 0.5f);
        _indices.AddRange(left, center, right);

        var steps = StepsFor(degrees);
        AddVertex(knot, from, 1);
        for (var step = 1; step <= steps; step++)
        {
            // A half turn ends on the exact opposite of its start, so that rounding leaves no gap
            // to the rung's other corner.
            var rim = AddVertex(
                knot,
                step == steps && MathF.Abs(degrees) == 180 ? -from : from.Rotated(degrees * step / steps),
                1
            );
            _indices.AddRange(center, rim - 1, rim);
        }
    }

    private static int StepsFor(float degrees) => Math.Max(1, Scalar.Ceiling(MathF.Abs(degrees) / ArcStep));

    private int AddVertex(in Knot knot, Vector2 offset, float v)
    {
        // Offsets count in half widths, so 1 is the rim of a straight stretch.
        var position = knot.Position + (_right * offset.X + _up * offset.Y) * knot.HalfWidth;
        _vertices.Add(new Vertex(position, new Vector2(knot.U, v), knot.Color));
        return _vertices.Count - 1;
    }

    public readonly record struct Knot(Vector3 Position, float HalfWidth, float U, Color32 Color);
}
