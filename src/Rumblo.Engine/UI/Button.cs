namespace Rumblo.Engine.UI;

public sealed class Button : Component, IClick
{
    /// <summary>While off, the button still stops touches but does nothing.</summary>
    public bool Interactable { get; set; } = true;

    public EventList OnClicked { get; } = new();

    public void OnClick(Pointer pointer)
    {
        if (Interactable)
            OnClicked.Raise();
    }
}
