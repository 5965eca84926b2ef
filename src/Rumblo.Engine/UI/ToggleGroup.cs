namespace Rumblo.Engine.UI;

/// <summary>Toggles of which at most one is on.</summary>
public sealed class ToggleGroup
{
    private readonly List<Toggle> _toggles = [];

    /// <summary>Whether a tap may switch off the toggle that is on.</summary>
    public bool AllowsNone { get; init; }

    public Toggle? Chosen => _toggles.Find(static toggle => toggle is { IsOn: true, IsDestroyed: false });

    public void SwitchAllOff() => SwitchOthersOff(null);

    internal void Add(Toggle toggle) => _toggles.Add(toggle);

    internal void SwitchOthersOff(Toggle? chosen)
    {
        foreach (var toggle in _toggles.Where(other => other != chosen && other.IsAlive()).ToList())
            toggle.IsOn = false;
    }
}
