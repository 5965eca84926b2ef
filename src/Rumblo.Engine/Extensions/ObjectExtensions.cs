using System.Runtime.CompilerServices;

namespace Rumblo.Engine.Extensions;

public enum LogType
{
    Log,
    Warning,
    Error,
}

public static class ObjectExtensions
{
    /// <summary>Marks a remark meant for authoring tools. The app keeps it out of its log.</summary>
    public static void LogInEditor(
        this IDestructible source,
        string message,
        LogType logType = LogType.Log,
        [CallerMemberName] string caller = "",
        [CallerFilePath] string path = ""
    ) { }
}
