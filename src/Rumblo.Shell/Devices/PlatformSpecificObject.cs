namespace Rumblo.Shell.Devices;

/// <summary>Keeps its object only on some platforms. The desktop app is the Android edition in this.</summary>
public sealed class PlatformSpecificObject : Component
{
    public bool showOnAndroid { get; set; }
    public bool showOnIOS { get; set; }
    public bool showOnAmazon { get; set; }

    protected override void OnCreated() => UpdateState();

    public void UpdateState() => Object.Active = showOnAndroid;
}
