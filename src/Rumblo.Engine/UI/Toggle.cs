namespace Rumblo.Engine.UI;

/// <summary>An on/off switch. It raises its event on every real change, by touch or from code.</summary>
public sealed class Toggle : Component, IClick
{
    private bool _isOn;

    public bool Interactable { get; set; } = true;

    /// <summary>Active while the toggle is on.</summary>
    public SceneObject? Mark { get; init; }

    public ToggleGroup? Group
    {
        get;
        set => (field = value)?.Add(this);
    }

    public EventList<bool> OnChanged { get; } = new();

    public bool IsOn
    {
        get => _isOn;
        set
        {
            if (value == _isOn)
                return;

            SetQuietly(value);
            if (value)
                Group?.SwitchOthersOff(this);
            OnChanged.Raise(value);
        }
    }

    public void SetQuietly(bool on)
    {
        _isOn = on;
        Mark?.Active = on;
    }

    public void OnClick(Pointer pointer)
    {
        if (Interactable && (!IsOn || Group is not { AllowsNone: false }))
            IsOn = !IsOn;
    }

    protected override void OnCreated() => SetQuietly(_isOn);
}
