using System.Diagnostics.CodeAnalysis;
using Rumblo.Shell.Navigation;

namespace Rumblo.Lab.Menu;

/// <summary>The title screen's play button, which opens the modes; the title runs its frames at a rate of its own.</summary>
public sealed class OnClickPlay : Component
{
    public int target_framerate { get; init; } = 65;

    /// <summary>The screen that play opens.</summary>
    public required Template Next { get; init; }

    private int _usualRate;

    protected override void OnFirstFrame()
    {
        // The desktop draws as the display does: there is no vertical sync to turn off.
        _usualRate = App.TargetFrameRate;
        App.TargetFrameRate = target_framerate;
    }

    protected override void OnDestroyed()
    {
        if (_usualRate > 0)
            App.TargetFrameRate = _usualRate;
    }

    [SuppressMessage("Naming", "IDE1006", Justification = "Known by this name")]
    public void onclickplay()
    {
        PluginManager.Instance.PlaySound(CommonSound.ButtonClick);
        WayHome.OpenByName(Next);
    }
}
