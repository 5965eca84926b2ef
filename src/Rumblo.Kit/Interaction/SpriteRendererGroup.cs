namespace Rumblo.Kit.Interaction;

/// <summary>Treats several sprites as one. Reading asks the first; writing goes to all.</summary>
public sealed class SpriteRendererGroup : Component
{
    public SpriteRenderer[] spriteRenderers { get; set; } = [];
    public bool populateOnStart { get; init; }

    public Color Color
    {
        get => First?.Color ?? Color.White;
        // Flashes set it in every frame: a loop, for a lambda would take the colour along in a new closure each time.
        set
        {
            foreach (var member in spriteRenderers)
                member.Color = value;
        }
    }

    public float Alpha
    {
        get => Color.A;
        set => ForEach(member => member.Color = member.Color.WithAlpha(value));
    }

    public SortingLayer SortingLayer
    {
        get => First?.SortingLayer ?? default;
        set => SetSortingLayer(value);
    }

    public int SortingOrder
    {
        get => First?.SortingOrder ?? 0;
        set => SetSortingOrder(value);
    }

    /// <summary>Whether the members are drawn. The group has no work of its own to switch off.</summary>
    public new bool Enabled
    {
        get => First?.Enabled ?? false;
        set => ForEach(member => member.Enabled = value);
    }

    private SpriteRenderer? First => spriteRenderers.Length > 0 ? spriteRenderers[0] : null;

    /// <summary>The object's group; one that has none gets a group of all its sprites.</summary>
    public static SpriteRendererGroup Of(SceneObject owner) =>
        owner.GetOrAddComponent<SpriteRendererGroup>(static group => group.PopulateSpriteRenderersWithChildren());

    public void PopulateSpriteRenderersWithChildren()
    {
        Transform.GetAllComponentsInDeepChildren(out SpriteRenderer[] found, checkParent: true);
        spriteRenderers = found;
    }

    public void SetSortingLayer(SortingLayer layer)
    {
        ForEach(member => member.SortingLayer = layer);
        Object.Get<SortingGroup>()?.SortingLayer = layer;
    }

    public void SetSortingOrder(int order) => ForEach(member => member.SortingOrder = order);

    public void FadeIn(float duration) => ForEach(member => member.FadeTo(1, duration));

    public void FadeIn(float duration, float from, float to) =>
        ForEach(member => member.FadeTo(to, duration).From(from));

    public void FadeOut(float duration) => ForEach(member => member.FadeTo(0, duration));

    public void DoColor(Color color, float duration) => ForEach(member => member.ColorTo(color, duration));

    protected override void OnCreated()
    {
        if (populateOnStart)
            PopulateSpriteRenderersWithChildren();
    }

    private void ForEach(Action<SpriteRenderer> change) => Array.ForEach(spriteRenderers, change);
}
