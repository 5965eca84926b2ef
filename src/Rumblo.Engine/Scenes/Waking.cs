namespace Rumblo.Engine.Scenes;

/// <summary>Holds components asleep while a template is being built, and wakes them together when it is done.</summary>
internal static class Waking
{
    private static State Own => Run.Current.Waking;

    public static void Request(Component component)
    {
        if (Own.Depth > 0)
            Own.Sleepers.Add(component);
        else
            Wake([component]);
    }

    public static void After(Action build)
    {
        Own.Depth++;
        try
        {
            build();
        }
        catch when (Own.Depth == 1)
        {
            Own.Sleepers.Clear();
            throw;
        }
        finally
        {
            Own.Depth--;
        }

        if (Own.Depth == 0)
            Wake(TakeSleepersInTreeOrder());
    }

    /// <summary>
    /// Walks only the smallest subtree that holds them all, usually the new instance, so that building one more
    /// object doesn't cost a walk over every object already in the scene.
    /// </summary>
    private static Component[] TakeSleepersInTreeOrder()
    {
        var sleepers = Own.Sleepers.ToHashSet();
        var top = CommonAncestor(Own.Sleepers);
        Own.Sleepers.Clear();

        List<Component> inOrder = [];
        if (top is not null && IsInScene(top))
            top.Collect(inOrder, includeInactive: true);
        else
            inOrder = Scene.FindAll<Component>(includeInactive: true);
        return [.. inOrder.Where(sleepers.Contains)];
    }

    /// <summary>The lowest object that is or holds the objects of all of them; null when they have none in common.</summary>
    private static SceneObject? CommonAncestor(List<Component> components)
    {
        var common = components.Count > 0 ? components[0].Object : null;
        SceneObject? last = null;
        foreach (var component in components)
        {
            if (component.Object == last)
                continue;
            last = component.Object;
            while (common is not null && !IsSelfOrAncestor(common, last))
                common = common.Parent;
        }
        return common;
    }

    private static bool IsSelfOrAncestor(SceneObject ancestor, SceneObject? of)
    {
        for (; of is not null; of = of.Parent)
            if (of == ancestor)
                return true;
        return false;
    }

    private static bool IsInScene(SceneObject item)
    {
        while (item.Parent is { } parent)
            item = parent;
        return Scene.TopObjects.Contains(item);
    }

    private static void Wake(Component[] components)
    {
        foreach (var component in components)
            component.Create();
        foreach (var component in components)
            component.SyncRunning();
    }

    internal sealed class State
    {
        public readonly List<Component> Sleepers = [];
        public int Depth;
    }
}
