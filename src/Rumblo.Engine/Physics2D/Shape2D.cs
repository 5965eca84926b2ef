/*
 * Keeps a shape as placed edges and answers containment, distance, overlap and ray questions about
 * it. Begin must come first: it empties the shape and sets the placement through which AddEdge
 * passes the points of the Add methods. Points are stored transformed, but Radius stays as given,
 * one for the whole shape, set by the last AddLine. An instance is refilled in place, so its edges
 * hold only until the next Begin.
 */
namespace Rumblo.Engine.Physics2D;

/// <summary>
/// The one form that every collider and query takes: edges, thickened by a radius, and the area they enclose when
/// they are closed. A circle is a single edge of no length.
/// </summary>
internal sealed class Shape2D
{
    private readonly List<Segment> _edges = [];
    private Matrix4x4 _placement;
    private Vector2 _min;
    private Vector2 _max;

    public float Radius { get; private set; }
    public bool IsFilled { get; private set; }
    public IReadOnlyList<Segment> Edges => _edges;

    /// <summary>
    /// Without edges, _min and _max still hold their inverted starting values, so an empty shape
    /// gets a box of no size at its placement instead.
    /// </summary>
    public Rect Extent =>
        _edges.Count == 0 ? Rect.Around(_placement.Translation.XY, default) : Rect.Between(_min, _max).Grown(Radius);

    /// <summary>Empties the shape. The points added from now on pass through <paramref name="placement"/>.</summary>
    public Shape2D Begin(in Matrix4x4 placement)
    {
        _edges.Clear();
        (_placement, IsFilled, Radius) = (placement, false, 0);
        (_min, _max) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        return this;
    }

    public Shape2D AddCircle(Vector2 center, float radius) => AddLine([center], radius);

    public Shape2D AddBox(Rect box) => AddLoop([box.Min, box.At(Anchor.BottomRight), box.Max, box.At(Anchor.TopLeft)]);

    /// <summary>A loop inside another is a hole.</summary>
    public Shape2D AddLoop(ReadOnlySpan<Vector2> points)
    {
        IsFilled = true;
        for (var i = 0; i < points.Length; i++)
            AddEdge(points[i], points[(i + 1) % points.Length]);
        return this;
    }

    public Shape2D AddLine(ReadOnlySpan<Vector2> points, float radius)
    {
        Radius = radius;
        // A lone point becomes an edge from itself to itself, because the loop below starts at the
        // second point and would add nothing.
        if (points is [var only])
            AddEdge(only, only);
        for (var i = 1; i < points.Length; i++)
            AddEdge(points[i - 1], points[i]);
        return this;
    }

    public bool Contains(Vector2 point) =>
        Extent.Contains(point)
        && (Encloses(point) || (Radius > 0 && Vector2.Distance(point, ClosestOnEdges(point)) <= Radius));

    public Vector2 ClosestPoint(Vector2 point) =>
        Encloses(point) ? point : ClosestOnEdges(point).MovedTowards(point, Radius);

    /// <summary>Shapes that only touch count as overlapping.</summary>
    public bool Overlaps(Shape2D other)
    {
        if (!Bounds.Of(Extent).Intersects(Bounds.Of(other.Extent)))
            return false;

        var reach = Radius + other.Radius;
        foreach (var mine in _edges)
        {
            // Spares the pairwise tests for an edge whose thickened box misses the other shape.
            // The other's Extent already includes its own radius.
            var (min, max) = (Vector2.Min(mine.From, mine.To), Vector2.Max(mine.From, mine.To));
            if (!Bounds.Of(Rect.Between(min, max).Grown(Radius)).Intersects(Bounds.Of(other.Extent)))
                continue;
            foreach (var theirs in other._edges)
                if (mine.DistanceTo(theirs) <= reach)
                    return true;
        }
        // With no edges within reach, one shape may still lie wholly inside the other, which a
        // single corner of it then shows.
        return EnclosesPartOf(other) || other.EnclosesPartOf(this);
    }

    /// <summary>Where a ray with a direction of length 1, or none, first meets the shape. From inside, at once.</summary>
    public (float Distance, Vector2 Normal)? Cast(Vector2 origin, Vector2 direction, float length)
    {
        if (Contains(origin))
            return (0, -direction);
        if (direction == Vector2.Zero)
            return null;

        // An endless ray has no end point to compute with, and nothing lies beyond the far side of the extent.
        length = MathF.Min(length, Vector2.Distance(origin, Extent.Center) + Extent.Size.Length());
        var ray = new Segment(origin, origin + direction * length);
        (float Distance, Vector2 Normal)? nearest = null;
        foreach (var edge in _edges)
        {
            // The normal is turned against the ray, so that the edge is shifted by Radius to the
            // side that the ray meets first. A ray going right from x = 0 to an upright edge at x
            // = 5 with Radius 0.5 hits at 4.5.
            var normal = edge.Span.Perpendicular.Normalized;
            if (Vector2.Dot(normal, direction) > 0)
                normal = -normal;
            if (ray.Crossing(new Segment(edge.From + normal * Radius, edge.To + normal * Radius)) is { } fraction)
                Consider(fraction * length, normal);
            if (Radius > 0)
            {
                ConsiderRoundEnd(edge.From);
                ConsiderRoundEnd(edge.To);
            }
        }
        return nearest;

        void ConsiderRoundEnd(Vector2 center)
        {
            // How far the ray's line passes from the centre. Half the chord it cuts is then the
            // root: with Radius 5, aside 3 and the centre 10 ahead, that is 4, so the ray enters
            // at 6.
            var aside = Vector2.Dot(center - origin, direction.Perpendicular);
            if (MathF.Abs(aside) > Radius)
                return;
            var distance = Vector2.Dot(center - origin, direction) - MathF.Sqrt(Radius * Radius - aside * aside);
            Consider(distance, (origin + direction * distance - center).Normalized);
        }

        void Consider(float distance, Vector2 normal)
        {
            // Drops hits behind the origin, beyond the ray's end or farther than the best so far.
            if (distance >= 0 && distance <= (nearest?.Distance ?? length))
                nearest = (distance, normal);
        }
    }

    private void AddEdge(Vector2 from, Vector2 to)
    {
        (from, to) = (Vector2.Transform(from, _placement), Vector2.Transform(to, _placement));
        _edges.Add(new Segment(from, to));
        _min = Vector2.Min(_min, Vector2.Min(from, to));
        _max = Vector2.Max(_max, Vector2.Max(from, to));
    }

    private bool Encloses(Vector2 point)
    {
        if (!IsFilled || !Extent.Contains(point))
            return false;

        // Counts the edges to the right of the point; an odd number means inside. In a square from
        // 0 to 4 with a hole from 1 to 3, the point (2, 2) has two, at x = 3 and x = 4, and is
        // outside. Level edges fail the test on Y, so the division is never by zero.
        var inside = false;
        foreach (var (from, to) in _edges)
            if (from.Y > point.Y != to.Y > point.Y)
                inside ^= point.X < float.Lerp(from.X, to.X, (point.Y - from.Y) / (to.Y - from.Y));
        return inside;
    }

    private bool EnclosesPartOf(Shape2D other)
    {
        foreach (var edge in other._edges)
            if (Encloses(edge.From))
                return true;
        return false;
    }

    private Vector2 ClosestOnEdges(Vector2 point)
    {
        var (closest, least) = (Extent.Center, float.MaxValue);
        foreach (var edge in _edges)
            if (edge.DistanceTo(point) is var distance && distance < least)
                (closest, least) = (edge.ClosestPoint(point), distance);
        return closest;
    }
}
