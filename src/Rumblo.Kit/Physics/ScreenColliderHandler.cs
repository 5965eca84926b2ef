using Rumblo.Kit.Placement;

namespace Rumblo.Kit.Physics;

/// <summary>Four unseen walls whose inner faces lie on the edges of the screen, so that bodies stay in view.</summary>
public sealed class ScreenColliderHandler : SingletonComponent<ScreenColliderHandler>
{
    public const string WALL_TAG = "Wall";

    /// <summary>How thick each wall is. The side walls reach this far past the top and the bottom, closing the corners.</summary>
    private const float Thickness = 4;

    public enum Side
    {
        Top,
        Bottom,
        Right,
        Left,
    }

    /// <summary>The tag that the walls' <see cref="RigidBody2DCollisions"/> carry.</summary>
    public string tagOnColliders { get; init; } = "";

    /// <summary>Given to the walls as they are made; later, <see cref="SetScreenBoundariesColliderMaterial"/>.</summary>
    public PhysicsMaterial2D? material { get; init; }

    /// <summary>How far below the top edge the top wall starts, to keep bodies clear of the buttons there.</summary>
    public float topMargin { get; init; }

    public IReadOnlyDictionary<Side, BoxCollider2D> Colliders => _colliderDict;

    private readonly Dictionary<Side, BoxCollider2D> _colliderDict = [];
    private float _screenXDistance;
    private float _screenYDistance;

    public void SetScreenBoundariesColliderMaterial(PhysicsMaterial2D material)
    {
        foreach (var wall in _colliderDict.Values)
            material.ApplyTo(wall);
    }

    public void SetColliderActive(Side side, bool active) => _colliderDict[side].Enabled = active;

    /// <summary>Moves a side wall along x, or the top or bottom along y.</summary>
    public void MoveCollider(Side side, float distance) =>
        _colliderDict[side].Transform.Position += side is Side.Left or Side.Right
            ? new Vector3(distance, 0, 0)
            : new Vector3(0, distance, 0);

    /// <summary>The world point under a screen point, kept a unit inside the edges.</summary>
    public Vector3 GetInputPositionWithinScreenBounds(Vector2 screen)
    {
        var point = Camera.MainIfAny?.ScreenToWorld(screen) ?? Vector2.Zero;
        return new Vector3(
            Scalar.Clamp(point.X, -(_screenXDistance - 1), _screenXDistance - 1),
            Scalar.Clamp(point.Y, -(_screenYDistance - 1), _screenYDistance - 1),
            0
        );
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        var parent = Object.AddChild("Walls Parent");
        parent.Transform.Position = Vector3.Zero;

        _screenXDistance = ScreenBoundsManager.GetScreenHalfWidth();
        _screenYDistance = ScreenBoundsManager.CameraOrthographicSize;
        EngineLog.Info($"Screen X Distance = {_screenXDistance}");
        EngineLog.Info($"Screen Y Distance = {_screenYDistance}");

        var (x, y) = (_screenXDistance + Thickness / 2, _screenYDistance + Thickness / 2);
        var across = new Vector2(2 * _screenXDistance, Thickness);
        var upright = new Vector2(Thickness, 2 * _screenYDistance + 2 * Thickness);
        AddWall(parent, Side.Top, "Top Edge", new Vector2(0, y), across);
        AddWall(parent, Side.Bottom, "Bottom Edge", new Vector2(0, -y), across);
        AddWall(parent, Side.Left, "Left Edge", new Vector2(-x, 0), upright);
        AddWall(parent, Side.Right, "Right Edge", new Vector2(x, 0), upright);

        MoveCollider(Side.Top, -topMargin);
        if (material is not null)
            SetScreenBoundariesColliderMaterial(material);
    }

    private void AddWall(SceneObject parent, Side side, string name, Vector2 middle, Vector2 size)
    {
        var wall = parent.AddChild(name);
        wall.Transform.Position = middle.WithZ();
        wall.Tag = WALL_TAG;
        _colliderDict[side] = wall.Add(new BoxCollider2D { Size = size });
        wall.Add(new RigidBody2DCollisions { _tagToCompare = tagOnColliders });
    }
}
