/*
 * Turns contact on and off between a given collider and the fixtures of the active category. The
 * fixtures are picked once, on the first frame, and SoftBodyDragHandler2D then comes through
 * Instance with the hub's collider and each bone's, at pick-up and again after release.
 */
namespace Rumblo.Lab.SoftBodies;

/// <summary>The fixtures that a soft body passes through while it is held, so that it is never torn on one.</summary>
public sealed class SoftBodyColliders : Component
{
    public readonly record struct ColliderDataHolder(AvailableCategories categoryType, Collider2D[] colliders);

    private static readonly RunLocal<PerRun> Runs = new(static () => new());
    private static PerRun Ours => Runs.Value;

    public static SoftBodyColliders? Instance
    {
        get => Ours.Instance;
        private set => Ours.Instance = value;
    }

    public IReadOnlyList<ColliderDataHolder> colliderDataHolder { get; init; } = [];

    private Collider2D[]? activeColliders;

    protected override void OnCreated()
    {
        // While a living instance exists, a newcomer destroys its own object; a dead one is
        // replaced.
        if (Instance.IsAlive())
            Object.Destroy();
        else
            Instance = this;
    }

    protected override void OnFirstFrame() => activeColliders = GetActiveColliders();

    /// <summary>
    /// With no entry for the category, FirstOrDefault gives a default struct whose colliders are
    /// null, which the caller treats as an empty list.
    /// </summary>
    public Collider2D[]? GetActiveColliders() =>
        colliderDataHolder
            .FirstOrDefault(entry => entry.categoryType == CategoryDataHolder.Instance.ActiveCategory)
            .colliders;

    public void SetAllColliderEnableForDragCharacter(Collider2D? characterCollider, bool ignore)
    {
        foreach (var fixture in activeColliders ?? [])
            characterCollider?.Ignore(fixture, ignore);
    }

    private sealed class PerRun
    {
        public SoftBodyColliders? Instance;
    }
}
