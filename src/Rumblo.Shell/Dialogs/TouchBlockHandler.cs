namespace Rumblo.Shell.Dialogs;

/// <summary>Keeps every touch, and the back key, from the app.</summary>
public sealed class TouchBlockHandler : Component
{
    public required SceneObject touchBlockPanel { get; init; }

    public bool IsTouchEnabled => !touchBlockPanel.Active;

    protected override void OnCreated() => BlockTouch(false);

    /// <summary>One switch for all callers: blocks are not counted, and the last call wins.</summary>
    public void BlockTouch(bool value)
    {
        touchBlockPanel.Active = value;
        Touches.Hide(this, value);
    }
}
