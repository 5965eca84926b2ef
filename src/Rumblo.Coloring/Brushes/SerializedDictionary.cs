namespace Rumblo.Coloring.Brushes;

/// <summary>A dictionary that can be stored as two parallel lists. They mean something only around storing and loading.</summary>
public class SerializedDictionary<TKey, TValue> : Dictionary<TKey, TValue>
    where TKey : notnull
{
    public List<TKey> keyData { get; init; } = [];
    public List<TValue> valueData { get; init; } = [];

    public void OnBeforeSerialize()
    {
        keyData.Clear();
        valueData.Clear();
        keyData.AddRange(Keys);
        valueData.AddRange(Values);
    }

    /// <summary>Of two equal keys the later holds, and what one list has beyond the other is ignored.</summary>
    public void OnAfterDeserialize()
    {
        Clear();
        foreach (var (key, value) in keyData.Zip(valueData))
            this[key] = value;
    }
}
