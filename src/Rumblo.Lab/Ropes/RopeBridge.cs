namespace Rumblo.Lab.Ropes;

/// <summary>A rope that is drawn out between two anchors, and then hangs there for things to rest on.</summary>
public sealed class RopeBridge : Component
{
    private const float PointsPerUnit = 3.5f;

    public required Transform m_StartPoint { get; init; }
    public required Transform m_EndPoint { get; init; }
    public required LineRenderer m_LineRenderer { get; init; }
    public required EdgeCollider2D m_EdgeCollider { get; init; }
    public float m_RopeSegLen { get; init; } = 0.25f;
    public float m_LineWidth { get; init; } = 0.25f;

    /// <summary>False while the finger is still drawing it out.</summary>
    public bool m_RopeDrawn => _chain is not null;

    public int m_SegmentLength => _chain?.Points.Count ?? 0;

    private VerletChain? _chain;
    private Vector2 StartPosition;

    protected override void OnFirstFrame()
    {
        Object.GetInParents<LinesDrawer>()?.Ropes.Add(this);
        m_LineRenderer.Width = m_LineWidth;
        if (m_RopeDrawn)
            return;

        StartPosition = Transform.Position2D;
        LetAnchorsMove(false);
        m_StartPoint.Position = m_EndPoint.Position = StartPosition.WithZ(1);
    }

    protected override void PhysicsStep() => _chain?.Step(m_StartPoint.Position2D, m_EndPoint.Position2D);

    protected override void Update()
    {
        if (_chain is null)
            DrawOut();
        else if (HasMoved(_chain.Points))
            Show(_chain.Points);
    }

    /// <summary>Makes it a finished rope between two points.</summary>
    public void GenerateRope(Vector3 startPos, Vector3 endPos)
    {
        (m_StartPoint.Position, m_EndPoint.Position) = (startPos, endPos);
        LetAnchorsMove(true);
        _chain = new VerletChain(
            startPos.XY,
            (int)(PointsPerUnit * Vector2.Distance(startPos.XY, endPos.XY)),
            m_RopeSegLen
        );
        m_LineRenderer.Clear();
    }

    private void DrawOut()
    {
        // An anchor under the controls could never be reached again.
        if (Touches.First is { } touch && !HitTest.IsOverUi(touch.Position))
            m_EndPoint.Position2D = BoundingBox2d.KeepInside(
                Camera.Main.ScreenToWorld(touch.Position),
                MoveAnchor.Reach
            );

        if (Touches.Held)
            m_LineRenderer.Points = [StartPosition.WithZ(), m_EndPoint.Position.SetZ(0)];
        else if (Vector2.Distance(m_EndPoint.Position2D, StartPosition) < 1e-4f)
            Object.Destroy();
        else
            GenerateRope(m_StartPoint.Position, m_EndPoint.Position);
    }

    /// <summary>A new collider wakes all that lies on it, so a rope at rest keeps the one it has.</summary>
    private bool HasMoved(IReadOnlyList<Vector2> points)
    {
        var shown = m_LineRenderer.Points;
        for (var i = 0; i < points.Count; i++)
            if (i >= shown.Count || Vector2.Distance(points[i], shown[i].XY) > 0.005f)
                return true;
        return false;
    }

    private void Show(IReadOnlyList<Vector2> points)
    {
        m_LineRenderer.Points = [.. points.Select(point => point.WithZ())];
        m_EdgeCollider.Points = [.. points.Skip(2).SkipLast(2)];
        m_EdgeCollider.Offset = -Transform.Position2D;
    }

    private void LetAnchorsMove(bool canMove)
    {
        foreach (var anchor in Object.GetAllInChildren<MoveAnchor>())
            anchor.canMove = canMove;
    }
}
