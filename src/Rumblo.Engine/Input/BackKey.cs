namespace Rumblo.Engine.Input;

/// <summary>Escape, or the mouse's back button.</summary>
public static class BackKey
{
    /// <summary>The key was let go in this frame.</summary>
    public static bool Released => Own.Released;

    /// <summary>While something that covers the whole app has set this, it gets the key and nothing else sees it.</summary>
    public static Action? Catcher
    {
        get => Own.Catcher;
        set => Own.Catcher = value;
    }

    private static State Own => Run.Current.BackKey;

    internal static void Report(bool released)
    {
        Own.Released = released && Catcher is null;
        if (released && Catcher is { } catcher)
            EngineLog.Guard(catcher);
    }

    internal sealed class State
    {
        public bool Released;
        public Action? Catcher;
    }
}
