namespace Rumblo.Platform.Analytics;

/// <summary>A named text, integer or double. Senders write it as a pair: <c>("category_name", name)</c>.</summary>
public readonly record struct AnalyticsParameter
{
    private AnalyticsParameter(string name, object value) => (Name, Value) = (name, value);

    public string Name { get; }
    public object Value { get; }

    public static implicit operator AnalyticsParameter((string Name, string Value) pair) => new(pair.Name, pair.Value);

    public static implicit operator AnalyticsParameter((string Name, int Value) pair) =>
        new(pair.Name, (long)pair.Value);

    public static implicit operator AnalyticsParameter((string Name, double Value) pair) => new(pair.Name, pair.Value);
}
