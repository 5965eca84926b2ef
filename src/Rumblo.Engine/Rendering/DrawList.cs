/*
 * Walks a tree of objects, collecting renderers with their sort keys and sprite masks apart, then
 * sorts and draws them. A canvas or running sorting group inside the tree becomes a single item,
 * and its children aren't walked here. Both lists are emptied after drawing, ready for the next
 * gathering.
 */
namespace Rumblo.Engine.Rendering;

/// <summary>Gathers the renderers of a scene or of one sorting group, sorts them and draws them.</summary>
internal sealed class DrawList
{
    private readonly List<(SortKey Key, Renderer Renderer)> _items = [];
    private readonly List<SpriteMask> _masks = [];

    public void DrawScene(Batch batch)
    {
        foreach (var top in Scene.TopObjects)
            Gather(top, batch);
        DrawGathered(batch);
    }

    /// <summary>
    /// Starts at the members, since Gather would only add the group itself again.
    /// </summary>
    public void DrawGroup(SceneObject group, Batch batch)
    {
        GatherMembers(group, batch);
        DrawGathered(batch);
    }

    private void Gather(SceneObject node, Batch batch)
    {
        if (!node.Active)
            return;

        // An overlay or stopped canvas is left out along with everything below it.
        if (node.Get<Canvas>() is { } canvas)
        {
            if (canvas is { IsRunning: true, IsOverlay: false })
                Add(canvas, batch);
        }
        else if (node.Get<SortingGroup>() is { IsRunning: true } group)
            Add(group, batch);
        else
            GatherMembers(node, batch);
    }

    private void GatherMembers(SceneObject node, Batch batch)
    {
        for (var i = 0; i < node.Components.Count; i++)
        {
            // Masks are taken whatever their layer; only renderers are filtered by it.
            if (node.Components[i] is SpriteMask { IsRunning: true } mask)
                _masks.Add(mask);
            else if (
                node.Components[i] is Renderer { IsRunning: true } renderer and not SortingGroup
                && batch.Layers.Contains(node.Layer)
            )
                Add(renderer, batch);
        }
        for (var i = 0; i < node.Children.Count; i++)
            Gather(node.Children[i], batch);
    }

    /// <summary>
    /// The count gives the key the gathering order, as List.Sort alone doesn't keep equal items in
    /// order.
    /// </summary>
    private void Add(Renderer renderer, Batch batch) =>
        _items.Add((SortKey.Of(renderer, batch.Eye, batch.Forward, _items.Count), renderer));

    private void DrawGathered(Batch batch)
    {
        var outerMasks = batch.SpriteMasks;
        // Without masks of its own, a group keeps those around it.
        if (_masks.Count > 0)
            batch.SpriteMasks = _masks;

        _items.Sort(static (a, b) => a.Key.CompareTo(b.Key));
        foreach (var (_, renderer) in _items)
        {
            if (!renderer.IsSolid && renderer.SortingOrder != MeshRenderer.ShadowOrder)
                batch.DrawFringes();
            batch.ShowOnly(renderer);
            EngineLog.Guard((renderer, batch), static it => it.renderer.Draw(it.batch));
        }

        // Put back before _masks is cleared, as the batch may hold that very list.
        batch.SpriteMasks = outerMasks;
        _items.Clear();
        _masks.Clear();
    }
}
