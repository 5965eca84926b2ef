namespace Rumblo.Shell.Packs;

/// <summary>The facade's loader. Whoever loads through it releases the handle.</summary>
public sealed class PackedAssetHandler(IReadOnlyDictionary<string, Type> labels)
{
    /// <summary>Loads the asset of that name, or else the first whose address holds it. With none, the handle is invalid.</summary>
    public LoadHandle<T> Load<T>(string assetName)
        where T : class
    {
        if (!HasLabel<T>())
            return new();
        if (PackedAssetCatalogue.Locate<T>(assetName) is not { } address)
        {
            Log.PrintError("No asset found: " + assetName);
            return new();
        }

        Log.Print($"Loading asset: {address}");
        return new(PackedAssetCatalogue.Make<T>(address));
    }

    /// <summary>Loads, for each name in turn, every asset whose address holds it.</summary>
    public LoadHandle<IReadOnlyList<T>> Load<T>(IEnumerable<string> names)
        where T : class =>
        HasLabel<T>()
            ? new([
                .. names.SelectMany(PackedAssetCatalogue.Matching<T>).Select(PackedAssetCatalogue.Make<T>).OfType<T>(),
            ])
            : new();

    private bool HasLabel<T>()
    {
        var found = labels.Values.Contains(typeof(T));
        if (!found)
            Log.PrintError($"No label found: {typeof(T)}");
        return found;
    }
}
