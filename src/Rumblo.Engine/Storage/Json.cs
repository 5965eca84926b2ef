using System.Numerics;
using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;

namespace Rumblo.Engine.Storage;

/// <summary>
/// Records as JSON, the same in every culture: public fields and properties under their own names, vectors and
/// rotations as {"x", "y", ...}, colours as {"r", "g", "b", "a"}. Unknown keys are skipped; missing ones keep
/// their defaults. A document is refused when it is no record of the kind asked for: an object that names none of
/// the record's members, a number too large for its field, a colour that isn't finite, or an
/// <see cref="IUsableRecord"/> that can't be used. Other fields take "NaN", "Infinity" and "-Infinity", which is
/// how they are written.
/// </summary>
/// <remarks>
/// Only the kinds that an assembly has made known, by giving <see cref="Know"/> its source-generated context, can be
/// written or read: asking for another is a fault of the program, which throws <see cref="NotSupportedException"/>
/// and is never taken for a damaged file.
/// </remarks>
[KeptBetweenRuns("the record kinds made known, which every run knows alike")]
public static class Json
{
    private static readonly Type[] ChannelTypes =
    [
        typeof(Vector2),
        typeof(Vector3),
        typeof(Vector4),
        typeof(Quaternion),
        typeof(Color),
        typeof(Color32),
    ];

    private static readonly KnownRecords Known = new();

    private static readonly JsonSerializerOptions Compact = new()
    {
        IncludeFields = true,
        RespectNullableAnnotations = true,
        NumberHandling = JsonNumberHandling.AllowNamedFloatingPointLiterals,
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
        NewLine = "\n",
        TypeInfoResolver = Known.WithAddedModifier(KeepOnlyChannels),
        Converters = { new Held<float>(), new Held<double>(), new FiniteColor() },
    };

    private static readonly JsonSerializerOptions Indented = new(Compact) { WriteIndented = true };

    /// <summary>
    /// Makes the record kinds of an assembly known: its <see cref="JsonSerializerContext"/>, which names each kind
    /// that it writes or reads, and which takes <c>IncludeFields = true</c> and the <c>Metadata</c> mode, so that the
    /// converters and names here apply. Each assembly that has records calls this from its module initializer,
    /// before any of its code runs.
    /// </summary>
    /// <remarks>
    /// A member that a file may lack is <c>set</c>, not <c>init</c>: the generated reader gives an init-only member
    /// that the file doesn't name the default of its type, not the value that it begins with.
    /// </remarks>
    public static void Know(IJsonTypeInfoResolver records) => Known.Add(records);

    public static string Write<T>(T value, bool indented = false) =>
        JsonSerializer.Serialize(value, KindOf<T>(indented ? Indented : Compact));

    /// <exception cref="JsonException">The text is not a <typeparamref name="T"/>.</exception>
    public static T Parse<T>(string text)
    {
        using var document = JsonDocument.Parse(text);
        var kind = KindOf<T>(Compact);
        if (!IsOfShape(document.RootElement, kind))
            throw new JsonException($"The document names none of the members of {typeof(T).Name}.");

        var record = document.RootElement.Deserialize(kind) ?? throw new JsonException("The document is null.");
        return record is IUsableRecord usable && !usable.IsUsable()
            ? throw new JsonException($"The document's values can't be those of a {typeof(T).Name}.")
            : record;
    }

    /// <summary>
    /// A file's record, or null when it is missing or can't be used. A file that is damaged, of another shape or
    /// with values out of their range is logged and set aside.
    /// </summary>
    public static T? Load<T>(string path)
        where T : class => SafeFile.ReadText(path, Parse<T>);

    /// <inheritdoc cref="SafeFile.TryWrite(string, string)"/>
    public static bool TrySave<T>(string path, T value, bool indented = false) =>
        SafeFile.TryWrite(path, Write(value, indented));

    /// <exception cref="NotSupportedException">No known context names <typeparamref name="T"/>.</exception>
    private static JsonTypeInfo<T> KindOf<T>(JsonSerializerOptions options) =>
        (JsonTypeInfo<T>)options.GetTypeInfo(typeof(T));

    // What the app writes names every member, so that an object naming none is of another kind, or empty.
    private static bool IsOfShape(JsonElement root, JsonTypeInfo type) =>
        type is not { Kind: JsonTypeInfoKind.Object, Properties.Count: > 0 }
        || root.ValueKind != JsonValueKind.Object
        || root.EnumerateObject().Any(member => type.Properties.Any(known => known.Name == member.Name));

    /// <summary>
    /// A floating-point field, which refuses a number that it can't hold, such as 1e308 in a float, rather than take
    /// it as infinite.
    /// </summary>
    private sealed class Held<T> : JsonConverter<T>
        where T : struct, IFloatingPointIeee754<T>
    {
        public override T Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
        {
            if (reader.TokenType == JsonTokenType.String)
                return reader.GetString() switch
                {
                    "NaN" => T.NaN,
                    "Infinity" => T.PositiveInfinity,
                    "-Infinity" => T.NegativeInfinity,
                    var text => throw new JsonException($"\"{text}\" is no number."),
                };

            var number = T.CreateTruncating(reader.TryGetDouble(out var read) ? read : double.PositiveInfinity);
            return T.IsFinite(number)
                ? number
                : throw new JsonException(
                    $"A {typeof(T).Name} can't hold {Encoding.UTF8.GetString(reader.ValueSpan)}."
                );
        }

        public override void Write(Utf8JsonWriter writer, T value, JsonSerializerOptions options)
        {
            // As the serializer writes a finite number: the shortest text that reads back as the same value.
            if (T.IsFinite(value) && typeof(T) == typeof(float))
                writer.WriteNumberValue(float.CreateTruncating(value));
            else if (T.IsFinite(value))
                writer.WriteNumberValue(double.CreateTruncating(value));
            else
                writer.WriteStringValue(
                    T.IsNaN(value) ? "NaN"
                    : T.IsPositive(value) ? "Infinity"
                    : "-Infinity"
                );
        }
    }

    /// <summary>A colour, whose channels are finite.</summary>
    private sealed class FiniteColor : JsonConverter<Color>
    {
        public override Color Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
        {
            var color = JsonSerializer.Deserialize(
                ref reader,
                (JsonTypeInfo<Channels>)options.GetTypeInfo(typeof(Channels))
            )!;
            return float.IsFinite(color.r + color.g + color.b + color.a)
                ? new Color(color.r, color.g, color.b, color.a)
                : throw new JsonException("A colour's channels must be finite.");
        }

        public override void Write(Utf8JsonWriter writer, Color value, JsonSerializerOptions options) =>
            JsonSerializer.Serialize(
                writer,
                new Channels
                {
                    r = value.R,
                    g = value.G,
                    b = value.B,
                    a = value.A,
                },
                (JsonTypeInfo<Channels>)options.GetTypeInfo(typeof(Channels))
            );
    }

    /// <summary>A colour as it is written.</summary>
    internal sealed class Channels
    {
        public float r;
        public float g;
        public float b;
        public float a = 1;
    }

    /// <summary>The records of every context made known, the first that names a kind giving it.</summary>
    private sealed class KnownRecords : IJsonTypeInfoResolver
    {
        private readonly Lock _adding = new();
        private volatile IJsonTypeInfoResolver[] _contexts = [EngineRecords.Default];

        public void Add(IJsonTypeInfoResolver context)
        {
            lock (_adding)
                if (!_contexts.Contains(context))
                    _contexts = [.. _contexts, context];
        }

        public JsonTypeInfo? GetTypeInfo(Type type, JsonSerializerOptions options)
        {
            foreach (var context in _contexts)
                if (context.GetTypeInfo(type, options) is { } kind)
                    return kind;
            return null;
        }
    }

    private static void KeepOnlyChannels(JsonTypeInfo type)
    {
        if (!ChannelTypes.Contains(type.Type))
            return;

        foreach (var member in type.Properties.ToArray())
        {
            if (member.Name.Length == 1)
                member.Name = member.Name.ToLowerInvariant();
            else
                type.Properties.Remove(member);
        }
    }
}
