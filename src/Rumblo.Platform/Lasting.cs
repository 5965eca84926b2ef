namespace Rumblo.Platform;

internal static class Lasting
{
    /// <summary>A new object that outlives scene changes.</summary>
    public static SceneObject Object(string name)
    {
        var lasting = new SceneObject(name);
        lasting.KeepAcrossScenes();
        return lasting;
    }
}
