namespace Rumblo.Pottery.Hud;

/// <summary>Shows one of two pictures, by the state of the toggle on its object.</summary>
public sealed class ToogleSpriteChange : Component
{
    public SceneObject? offImage { get; init; }
    public SceneObject? onImage { get; init; }

    public void UpdateUI(bool on)
    {
        offImage?.Active = !on;
        onImage?.Active = on;
    }

    protected override void OnCreated() => Object.Get<Toggle>()?.OnChanged.Add(UpdateUI);

    // Not when it is created: the toggle's owner may yet set it without an event.
    protected override void OnEnabled()
    {
        if (Object.Get<Toggle>() is { } toggle)
            UpdateUI(toggle.IsOn);
    }
}
