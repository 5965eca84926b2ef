namespace Rumblo.Platform;

/// <summary>How the app names itself to the outside.</summary>
public static class AppInfo
{
    public const string ProductName = "Rumblo Coloring";
    public const string InstallerName = "desktop";
    public const string InstallMode = "Standalone";

    public static string Version { get; } = typeof(AppInfo).Assembly.GetName().Version!.ToString(3);
}
