/*
 * Hands the generated JSON metadata for UndoData to Json when the test assembly is loaded, before
 * any test can write or read such a record.
 */
using System.Runtime.CompilerServices;
using System.Text.Json.Serialization;
using Rumblo.Pottery.Paint;

namespace Rumblo.Pottery.Tests;

/// <summary>The records that the tests write and read.</summary>
[JsonSourceGenerationOptions(IncludeFields = true, GenerationMode = JsonSourceGenerationMode.Metadata)]
[JsonSerializable(typeof(UndoData))]
internal sealed partial class TestRecords : JsonSerializerContext
{
    [ModuleInitializer]
    internal static void Know() => Json.Know(Default);
}
