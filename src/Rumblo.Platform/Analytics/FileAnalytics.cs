/*
 * Appends each event to a file in the data folder, but only once CollectionEnabled has been
 * switched on. Log writes the line first and then checks the size, calling KeepNewest when the
 * file has grown past its limit. File errors are logged and not passed on to the caller.
 */
using System.Buffers;
using System.Text.Json;

namespace Rumblo.Platform.Analytics;

/// <summary>Keeps events on this machine, a JSON object a line. When the file is full its older half is dropped.</summary>
public sealed class FileAnalytics : IAnalytics
{
    public const string FileName = "analytics.jsonl";
    public const int MostBytes = 512 * 1024;

    public bool CollectionEnabled { get; set; }

    public Task<IAnalytics.Dependencies> CheckDependencies() => Task.FromResult(IAnalytics.Dependencies.Available);

    public void Log(string eventName, IReadOnlyList<AnalyticsParameter> parameters)
    {
        if (!CollectionEnabled)
            return;

        var path = DataFolder.PathOf(FileName);
        try
        {
            File.AppendAllBytes(path, Line(eventName, parameters));
            if (new FileInfo(path).Length > MostBytes)
                KeepNewest(path);
        }
        catch (Exception exception) when (SafeFile.IsFileError(exception))
        {
            EngineLog.Error($"Could not record the event \"{eventName}\": {exception.Message}");
        }
    }

    private static ReadOnlySpan<byte> Line(string eventName, IReadOnlyList<AnalyticsParameter> parameters)
    {
        var line = new ArrayBufferWriter<byte>();
        // Disposing the writer flushes it into the buffer, so this block has to end before the
        // newline is added.
        using (var json = new Utf8JsonWriter(line))
        {
            json.WriteStartObject();
            json.WriteString("event", eventName);
            json.WriteStartObject("parameters");
            foreach (var parameter in parameters)
            {
                json.WritePropertyName(parameter.Name);
                // Already JSON, so it goes in raw; written as a string, numbers would end up in
                // quotes.
                json.WriteRawValue(Json.Write(parameter.Value));
            }
            json.WriteEndObject();
            json.WriteEndObject();
        }
        line.Write("\n"u8);
        return line.WrittenSpan;
    }

    private static void KeepNewest(string path)
    {
        // The last 262,144 bytes probably begin in the middle of a line, so everything up to the
        // first newline is dropped too.
        var newest = File.ReadAllBytes(path).AsSpan()[^(MostBytes / 2)..];
        SafeFile.Write(path, newest[(newest.IndexOf((byte)'\n') + 1)..]);
    }
}
