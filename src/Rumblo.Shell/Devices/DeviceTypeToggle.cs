namespace Rumblo.Shell.Devices;

/// <summary>Shows the objects made for this kind of device. With no kind known, the scene stays as it was built.</summary>
public sealed class DeviceTypeToggle : Component
{
    public IReadOnlyList<SceneObject> iPadObjects { get; init; } = [];
    public IReadOnlyList<SceneObject> iPhoneObjects { get; init; } = [];

    protected override void OnFirstFrame()
    {
        if (DeviceTypeChecker.Current.IsIpad())
            Swap(shown: iPadObjects, hidden: iPhoneObjects);
        if (DeviceTypeChecker.Current.IsIphone())
            Swap(shown: iPhoneObjects, hidden: iPadObjects);
    }

    private static void Swap(IReadOnlyList<SceneObject> shown, IReadOnlyList<SceneObject> hidden)
    {
        foreach (var each in shown)
            each.Active = true;
        foreach (var each in hidden)
            each.Active = false;
    }
}
