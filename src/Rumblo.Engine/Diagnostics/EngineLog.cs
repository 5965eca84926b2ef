using System.Globalization;

namespace Rumblo.Engine.Diagnostics;

/// <summary>The run's log. Any thread may write to it.</summary>
public static class EngineLog
{
    private static State Own => Run.Current.Log;

    /// <summary>Where lines go; the host points it at the log file.</summary>
    public static TextWriter Output
    {
        get => Own.Output;
        set => Own.Output = value;
    }

    /// <summary>Raised for an exception that nothing handled. Tests fail on it.</summary>
    public static event Action<Exception>? Faulted
    {
        add => Own.Faulted += value;
        remove => Own.Faulted -= value;
    }

    public static void Info(string message) => Write("info ", message);

    public static void Warning(string message) => Write("warn ", message);

    public static void Error(string message) => Write("error", message);

    /// <summary>Reports a bug: an exception that escaped a callback.</summary>
    public static void Fault(Exception exception)
    {
        Write("fault", exception.ToString());
        Own.Faulted?.Invoke(exception);
    }

    /// <summary>Closes the log. What a full disk kept from being written is lost, and that ends nothing.</summary>
    public static void Close()
    {
        var own = Own;
        lock (own.Gate)
        {
            try
            {
                own.Output.Dispose();
            }
            catch (Exception exception) when (exception is IOException or ObjectDisposedException)
            {
                // The lines still waiting to be written have nowhere to go.
            }
            own.Output = TextWriter.Null;
        }
    }

    /// <summary>Runs a callback so that its failure is logged and the frame goes on.</summary>
    public static void Guard<T>(T target, Action<T> callback)
    {
        try
        {
            callback(target);
        }
        catch (Exception exception)
        {
            Fault(exception);
        }
    }

    /// <inheritdoc cref="Guard{T}"/>
    public static void Guard(Action callback) => Guard(callback, static run => run());

    private static void Write(string level, string message)
    {
        var own = Own;
        lock (own.Gate)
        {
            try
            {
                own.Output.WriteLine(
                    $"{Time.Calendar.GetLocalNow().ToString("HH:mm:ss.fff", CultureInfo.InvariantCulture)} {level} {message}"
                );
            }
            catch (Exception exception) when (exception is IOException or ObjectDisposedException)
            {
                // A full disk must not stop the game, and there is nowhere left to say so.
            }
        }
    }

    internal sealed class State
    {
        public readonly Lock Gate = new();
        public TextWriter Output = TextWriter.Null;
        public Action<Exception>? Faulted;
    }
}
