namespace Rumblo.Kit.Interaction;

/// <summary>
/// Something that takes part in a game's play. Its own collider takes touches; a copy on a child, on a layer of its
/// own, meets other entities. Two entities have to do with each other only when their tags are equal.
/// </summary>
public class Entity : Component
{
    public const string InteractionColliderName = "Interaction Collider";

    public string tagToCompare { get; set; } = "";

    public Transform thisTransform => Transform;
    public LayerSet InteractionFilter => Layer.Interaction;

    private Collider2D? _touchCollider2D;
    private Collider2D? _interactionCollider2D;

    public Collider2D GetTouchCollider() => _touchCollider2D ??= Object.Get<Collider2D>() ?? GetInteractionCollider();

    public Collider2D GetInteractionCollider() => _interactionCollider2D ??= AddInteractionCollider();

    public virtual void SetColliderActive(bool active) =>
        GetTouchCollider().Enabled = GetInteractionCollider().Enabled = active;

    public void SetTagToCompare(string tag) => tagToCompare = tag;

    public void SelfDestroy() => Object.Destroy();

    protected sealed override void OnCreated() => Setup();

    /// <summary>The creation step. An override calls this first.</summary>
    protected virtual void Setup() => GetInteractionCollider();

    /// <summary>The colliders of the entities that this one lies on now.</summary>
    protected Collider2D[] Overlapping() => Query2D.Overlapping(GetInteractionCollider(), InteractionFilter);

    private Collider2D AddInteractionCollider()
    {
        // One made by hand stays, unless it is that of an entity further down.
        var collider =
            Object
                .GetAllInChildren<Collider2D>(includeInactive: true)
                .Find(each =>
                    each.Name == InteractionColliderName && each.Object.GetInParents<Entity>()?.Object == Object
                )
            ?? Object.AddChild(InteractionColliderName).Add(CopyOf(Object.Require<Collider2D>()));
        collider.Object.Layer = Layer.Interaction;
        return collider;
    }

    private static Collider2D CopyOf(Collider2D own)
    {
        Collider2D copy = own switch
        {
            BoxCollider2D => new BoxCollider2D(),
            CircleCollider2D => new CircleCollider2D(),
            PolygonCollider2D => new PolygonCollider2D(),
            _ => throw new InvalidOperationException($"An entity needs a box, a circle or a polygon, not {own}."),
        };
        copy.CopyFrom(own);

        // On an object with a body, the copy must not hold anything back.
        copy.IsTrigger = true;
        return copy;
    }
}
