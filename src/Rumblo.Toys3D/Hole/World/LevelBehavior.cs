namespace Rumblo.Toys3D.Hole.World;

/// <summary>
/// A level of the hole: the playable rectangle, the props on it and the ground under them. It counts the props that
/// are eaten and tells when the last one has gone.
/// </summary>
public sealed class LevelBehavior : Component
{
    public required MeshMaterial groundMaterial { get; init; }
    public required MeshMaterial voidMaterial { get; init; }
    public Vector2 _levelCenter { get; init; }
    public Vector2 _levelSize { get; init; } = new(50, 50);

    /// <summary>Every prop of the level with its resting pose.</summary>
    public List<(PropBehavior Prop, Vector3 Position, Quaternion Rotation)> props { get; } = [];

    /// <summary>Hears the weight of each prop eaten.</summary>
    public EventList<float> OnAnyPropEaten { get; } = new();
    public EventList OnLevelComplete { get; } = new();

    public GroundBehavior? groundBehavior { get; private set; }
    public int propCount { get; private set; }
    public int collectedCount { get; private set; }

    private static readonly RunLocal<PerRun> Runs = new(static () => new());
    private static PerRun Ours => Runs.Value;

    public static Vector2 LevelSize
    {
        get => Ours.LevelSize;
        set => Ours.LevelSize = value;
    }
    public static Vector2 LevelCenter
    {
        get => Ours.LevelCenter;
        set => Ours.LevelCenter = value;
    }
    public static LevelBounds LevelBounds
    {
        get => Ours.LevelBounds;
        set => Ours.LevelBounds = value;
    }

    protected override void OnCreated()
    {
        (LevelCenter, LevelSize) = (_levelCenter, _levelSize);
        var (center, half) = (_levelCenter, _levelSize / 2);
        LevelBounds = new LevelBounds(center.X - half.X, center.X + half.X, center.Y - half.Y, center.Y + half.Y);
    }

    public void Init()
    {
        InitProp();
        var ground = new SceneObject("Ground Behavior");
        groundBehavior = ground.Add(new GroundBehavior());
        groundBehavior.Init(5, groundMaterial, voidMaterial);
        ground.SetParent(Object, keepWorldPose: true);
    }

    public void InitProp()
    {
        propCount = 0;
        foreach (var (prop, position, rotation) in props)
        {
            prop.Init(position, rotation);
            propCount++;
            prop.OnFallCallback.Add(OnPropEaten);
        }
        collectedCount = 0;
    }

    public void OnPropEaten(float propWeight)
    {
        collectedCount++;
        OnAnyPropEaten.Raise(propWeight);
        if (collectedCount >= propCount)
            OnLevelComplete.Raise();
    }

    private sealed class PerRun
    {
        public Vector2 LevelSize;
        public Vector2 LevelCenter;
        public LevelBounds LevelBounds;
    }
}
