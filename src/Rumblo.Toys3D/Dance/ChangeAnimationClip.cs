namespace Rumblo.Toys3D.Dance;

/// <summary>
/// On the dancer: its animator's second state plays whatever move was put in it last, started by the trigger
/// "MakeMove"; the first state sways while it waits.
/// </summary>
public sealed class ChangeAnimationClip : Component
{
    public const string Trigger = "MakeMove";
    public const string MoveState = "Move";

    private static readonly RunLocal<PerRun> Runs = new(static () => new());
    private static PerRun Ours => Runs.Value;

    public static ChangeAnimationClip? Instance
    {
        get => Ours.Instance;
        private set => Ours.Instance = value;
    }

    public required Animator animator { get; init; }

    public DanceClip? Playing { get; private set; }

    public EventList<DanceClip> OnMove { get; } = new();

    public void ChangeClip(DanceClip clip)
    {
        Playing = clip;
        animator.SetTrigger(Trigger);
        OnMove.Raise(clip);
    }

    /// <summary>The second slot's pose: the move put in it last.</summary>
    public void PoseMove(float t) => Playing?.Pose(t);

    protected override void OnFirstFrame() => Instance = this;

    protected override void OnDestroyed()
    {
        if (Instance == this)
            Instance = null;
    }

    private sealed class PerRun
    {
        public ChangeAnimationClip? Instance;
    }
}
