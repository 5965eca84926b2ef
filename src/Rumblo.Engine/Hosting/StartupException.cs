namespace Rumblo.Engine.Hosting;

/// <summary>The app can't start, for a reason that the message tells the user in one line.</summary>
public sealed class StartupException(string message, Exception? cause = null) : Exception(message, cause);
