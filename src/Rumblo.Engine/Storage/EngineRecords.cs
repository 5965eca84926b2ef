using System.Text.Json.Serialization;

namespace Rumblo.Engine.Storage;

/// <summary>
/// The engine's own records, and the plain values that a record of <c>object</c> may hold. It needs no
/// <see cref="Json.Know"/>: <see cref="Json"/> always knows it.
/// </summary>
[JsonSourceGenerationOptions(IncludeFields = true, GenerationMode = JsonSourceGenerationMode.Metadata)]
[JsonSerializable(typeof(Json.Channels))]
[JsonSerializable(typeof(StoredSettings.SettingsFile))]
[JsonSerializable(typeof(SortedDictionary<string, object>))]
[JsonSerializable(typeof(object))]
[JsonSerializable(typeof(string))]
[JsonSerializable(typeof(double))]
[JsonSerializable(typeof(float))]
[JsonSerializable(typeof(long))]
[JsonSerializable(typeof(int))]
[JsonSerializable(typeof(bool))]
internal sealed partial class EngineRecords : JsonSerializerContext;
