namespace Rumblo.Shell.Packs;

/// <summary>The games' loader. It releases what it has loaded when the scene ends.</summary>
public sealed class PackedAssetHelper
{
    private static readonly RunLocal<PerRun> Runs = new(static () => new());
    private static PerRun Ours => Runs.Value;

    private readonly IReadOnlyDictionary<string, Type> _labels;
    private Action? _releases;

    private PackedAssetHelper(IReadOnlyDictionary<string, Type> labels) => _labels = labels;

    public static PackedAssetHelper Instance => Ours.Instance ?? Init(PackedAssetCatalogue.Labels);

    /// <summary>Ends once the loader is ready.</summary>
    public static Wait WaitForInit => Wait.Until(static () => Instance is not null);

    /// <summary>Starts over with a new loader. What the old one has loaded still goes with the scene.</summary>
    public static PackedAssetHelper Init(IReadOnlyDictionary<string, Type> labels)
    {
        if (Ours.Instance is null)
            Scene.OnUnloaded.Add(static () => Instance.OnSceneUnloaded());
        return Ours.Instance = new PackedAssetHelper(labels) { _releases = Ours.Instance?._releases };
    }

    /// <summary>Loads the asset of that name, or else the first whose address holds it.</summary>
    /// <param name="onComplete">Runs inside this call; with null when the load failed, and not at all when nothing matched.</param>
    /// <returns>Null when nothing matched. A routine may yield it either way.</returns>
    public LoadHandle<T>? LoadAsset<T>(string assetName, Action<T?>? onComplete = null, bool doNotDestroyOnLoad = false)
        where T : class
    {
        if (!_labels.Values.Contains(typeof(T)))
        {
            EngineLog.Error($"No asset found of type: {typeof(T)}");
            return null;
        }
        if (PackedAssetCatalogue.Locate<T>(assetName) is not { } address)
        {
            EngineLog.Error("No asset found matching: " + assetName);
            return null;
        }

        var handle = new LoadHandle<T>(PackedAssetCatalogue.Make<T>(address));
        if (!doNotDestroyOnLoad)
            _releases += handle.Release;
        onComplete?.Invoke(handle.Result);
        return handle;
    }

    private void OnSceneUnloaded()
    {
        _releases?.Invoke();
        _releases = null;
    }

    private sealed class PerRun
    {
        public PackedAssetHelper? Instance;
    }
}
