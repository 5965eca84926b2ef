namespace Rumblo.Toys3D.Cutting;

/// <summary>Arithmetic of the mesh cut.</summary>
public static class MathExtensions
{
    /// <summary>Flat polygons: their area, what lies inside them, and how to cut them into triangles.</summary>
    public static class Geometry
    {
        private const float ToDegrees = 57.29578f;

        public static float Cross(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;

        /// <summary>Positive when the points run clockwise with y up, negative anticlockwise, 0 when they enclose nothing.</summary>
        public static float GetPolygonSignedArea(IReadOnlyList<Vector2> polygon)
        {
            var sum = 0f;
            for (var i = 0; i < polygon.Count; i++)
            {
                var (point, next) = (polygon[i], polygon[(i + 1) % polygon.Count]);
                sum += (point.X + next.X) * (point.Y - next.Y);
            }
            return sum / 2;
        }

        public static bool IsPolygonClockwiseOrientated(IReadOnlyList<Vector2> polygon) =>
            GetPolygonSignedArea(polygon) > 0;

        /// <summary>
        /// Whether the angles that the polygon's edges span, seen from the point, add up to a turn rather than to
        /// nothing. A point on a corner counts as inside.
        /// </summary>
        public static bool IsPointInPolygon(IReadOnlyList<Vector2> polygon, Vector2 point)
        {
            var sum = 0f;
            for (var i = 0; i < polygon.Count; i++)
                sum += SignedAngle(polygon[i] - point, polygon[(i + 1) % polygon.Count] - point);
            return MathF.Abs(sum) > 1;
        }

        /// <summary>
        /// Cuts a simple polygon of three or more points, which may be concave, into triangles by clipping ears,
        /// always walking clockwise. Three indices into the polygon a triangle.
        /// </summary>
        public static Task<int[]> TriangulateNonConvexPolygonAsync(
            Vector2[] polygon,
            CancellationToken cancellationToken
        )
        {
            if (cancellationToken.IsCancellationRequested)
                return Task.FromCanceled<int[]>(cancellationToken);
            return Task.Run(() => Triangulate(polygon, cancellationToken), cancellationToken);
        }

        /// <summary>The angle from one direction to another in degrees, negative when it turns clockwise.</summary>
        private static float SignedAngle(Vector2 a, Vector2 b)
        {
            var lengths = MathF.Sqrt(a.LengthSquared() * b.LengthSquared());
            if (lengths < 1e-15f)
                return 0;
            var angle = MathF.Acos(Math.Clamp(Vector2.Dot(a, b) / lengths, -1, 1)) * ToDegrees;
            return Cross(a, b) >= 0 ? angle : -angle;
        }

        private static int[] Triangulate(Vector2[] points, CancellationToken cancellationToken)
        {
            var n = points.Length;
            List<int> corners =
                GetPolygonSignedArea(points) > 0 ? [.. Enumerable.Range(0, n)] : [.. Enumerable.Range(0, n).Reverse()];
            var result = new List<int>(Math.Max(0, 3 * n - 6));
            var candidate = new Vector2[3];

            // A pass that finds no ear counts too, so the walk always ends.
            for (var pass = 0; pass < n - 3; pass++)
            {
                cancellationToken.ThrowIfCancellationRequested();
                for (var i = 0; i < corners.Count; i++)
                {
                    cancellationToken.ThrowIfCancellationRequested();
                    var j = (i + 1) % corners.Count;
                    var k = (j + 1) % corners.Count;
                    var (a, b, c) = (corners[i], corners[j], corners[k]);
                    (candidate[0], candidate[1], candidate[2]) = (points[a], points[b], points[c]);
                    if (SignedAngle(points[a] - points[b], points[c] - points[b]) < 0)
                        continue;
                    if (HoldsAnother(corners, a, b, c))
                        continue;

                    result.AddRange([a, b, c]);
                    corners.RemoveAt(j);
                    break;
                }
            }
            result.AddRange(corners.Take(3));
            return [.. result];

            bool HoldsAnother(List<int> corners, int a, int b, int c)
            {
                foreach (var x in corners)
                {
                    cancellationToken.ThrowIfCancellationRequested();
                    if (x != a && x != b && x != c && IsPointInPolygon(candidate, points[x]))
                        return true;
                }
                return false;
            }
        }
    }
}
