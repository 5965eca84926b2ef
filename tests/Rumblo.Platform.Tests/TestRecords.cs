/*
 * Hands Json the generated metadata for a list of notifications, fields included, when the test
 * module loads, so that tests can read the stored file back.
 */
using System.Runtime.CompilerServices;
using System.Text.Json.Serialization;
using Rumblo.Platform.Notifications;

namespace Rumblo.Platform.Tests;

/// <summary>The records that the tests read.</summary>
[JsonSourceGenerationOptions(IncludeFields = true, GenerationMode = JsonSourceGenerationMode.Metadata)]
[JsonSerializable(typeof(List<Notification>))]
internal sealed partial class TestRecords : JsonSerializerContext
{
    [ModuleInitializer]
    internal static void Know() => Json.Know(Default);
}
