namespace Rumblo.Kit.Events;

/// <summary>Lets an event write a line to the log.</summary>
public sealed class ComponentLogger : Component
{
    public void Log(string message) => EngineLog.Info(message);
}
