namespace Rumblo.Engine.Scenes;

/// <summary>Holds components asleep while a template is being built, and wakes them together when it is done.</summary>
internal static class Waking
{
    private static int _depth;
    private static readonly List<Component> Sleepers = [];

    public static void Request(Component component)
    {
        if (_depth > 0)
            Sleepers.Add(component);
        else
            Wake([component]);
    }

    public static void After(Action build)
    {
        _depth++;
        try
        {
            build();
        }
        catch when (_depth == 1)
        {
            Sleepers.Clear();
            throw;
        }
        finally
        {
            _depth--;
        }

        if (_depth == 0)
            Wake(TakeSleepersInTreeOrder());
    }

    private static Component[] TakeSleepersInTreeOrder()
    {
        var sleepers = Sleepers.ToHashSet();
        Sleepers.Clear();
        return [.. Scene.FindAll<Component>(includeInactive: true).Where(sleepers.Contains)];
    }

    private static void Wake(Component[] components)
    {
        foreach (var component in components)
            component.Create();
        foreach (var component in components)
            component.SyncRunning();
    }
}
