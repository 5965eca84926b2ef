namespace Rumblo.Showrooms;

/// <summary>The way into a showroom and home again.</summary>
public static class Showroom
{
    /// <summary>Opens it behind the curtain, with a back button unless it has its own.</summary>
    public static void Open(Template room) => WayHome.Open(room);

    /// <summary>Opens it at once, with no curtain, as one screen of a menu opens the next by its name.</summary>
    public static void OpenByName(Template room) => WayHome.OpenByName(room);
}
