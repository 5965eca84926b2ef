/*
 * Builds a drawn line point by point, keeping its picture, colliders and mass in step. Width and
 * spacing should be set before the first AddPoint, because points already added keep the circle
 * radius they were given. UsePhysics then lets the line move or holds it still.
 */
namespace Rumblo.Lab.Lines;

/// <summary>A drawn line. Its object starts at the world's origin, so that its own points are the finger's.</summary>
public sealed class Line : Component, IContactEnter2D
{
    public bool isMagnet { get; init; }
    public required LineRenderer lineRenderer { get; init; }
    public required EdgeCollider2D edgeCollider { get; init; }
    public required Body2D rigidBody { get; init; }

    public int pointsCount => points.Count;

    private readonly List<Vector2> points = [];
    private float gravity;
    private float pointsMinDistance = 0.1f;
    private float circleColliderRadius;

    public void AddPoint(Vector2 point)
    {
        // The first point is always taken, as there is no last one to measure from; later ones
        // closer than the minimum are dropped.
        if (pointsCount > 0 && Vector2.Distance(point, GetLastPoint()) < pointsMinDistance)
            return;

        points.Add(point);
        rigidBody.Mass += 0.01f;
        Object.Add(new CircleCollider2D { Offset = point, Radius = circleColliderRadius });
        lineRenderer.AddPoint(point.WithZ());
        // An edge needs two points, so a single dot collides by its circle alone.
        if (pointsCount >= 2)
            edgeCollider.Points = points;
    }

    public Vector2 GetLastPoint() => lineRenderer.Points[^1].XY;

    public void UsePhysics(bool use)
    {
        rigidBody.Kind = use ? Body2D.Kinds.Dynamic : Body2D.Kinds.Kinematic;
        // Remembered for OnContactEnter, which sets the scale back to this value at each new
        // contact.
        gravity = rigidBody.GravityScale;
        if (isMagnet)
            Object.GetOrAddComponent<Magnet>();
    }

    public void SetLineColor(Gradient gradient) => lineRenderer.Gradient = gradient;

    public void SetPointsMinDistance(float distance) => pointsMinDistance = distance;

    public void SetLineWidth(float width)
    {
        lineRenderer.Width = width;
        edgeCollider.Radius = circleColliderRadius = width / 2;
    }

    public void OnContactEnter(Contact2D contact) => rigidBody.GravityScale = gravity;
}
