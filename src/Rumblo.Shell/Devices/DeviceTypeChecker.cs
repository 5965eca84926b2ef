namespace Rumblo.Shell.Devices;

/// <summary>Tells a tablet from a phone by a stored setting. A desktop stores none, and so is neither.</summary>
public sealed class DeviceTypeChecker : SingletonComponent<DeviceTypeChecker>
{
    private const string Tablet = "ipad";
    private const string Phone = "iphone";

    protected override void OnFirstFrame() => EngineLog.Info("This is not an iOS device or running in Editor.");

    public bool IsIpad() => StoredTypeIs(Tablet);

    public bool IsIphone() => StoredTypeIs(Phone);

    public static bool IsIpad(string model) => model.Contains(Tablet, StringComparison.OrdinalIgnoreCase);

    public static bool IsIphone(string model) => model.Contains(Phone, StringComparison.OrdinalIgnoreCase);

    /// <returns>The type that was stored, which here is none.</returns>
    public string SetDeviceSetting()
    {
        EngineLog.Info("Not an iOS device.");
        return "";
    }

    private static bool StoredTypeIs(string type)
    {
        EngineLog.Info("Not an iOS device.");
        return StoredSettings.GetString("DeviceType") == type;
    }
}
