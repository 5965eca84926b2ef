using System.Runtime.CompilerServices;

namespace Rumblo.Shell;

/// <summary>The shell's lines in the run's log.</summary>
public static class Log
{
    /// <summary>Writes only while there is a facade and its <see cref="PluginManager.showLog"/> is on.</summary>
    public static void Print(string message)
    {
        if (PluginManager.Exists && PluginManager.Instance.showLog)
            EngineLog.Info("Plugin Manager: " + message);
    }

    /// <inheritdoc cref="Print"/>
    public static void PrintError(string message) => Print(message);

    /// <summary>Always writes, behind the name of the caller's source file.</summary>
    public static void ToConsole(string message, [CallerFilePath] string filePath = "") =>
        EngineLog.Info($"[{Path.GetFileNameWithoutExtension(filePath.Replace('\\', '/'))}] {message}");
}
