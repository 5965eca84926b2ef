namespace Rumblo.Shell.Controls;

/// <summary>Passes on the clicks on its object's 2D collider.</summary>
public sealed class ClickHandler : Component, IClick
{
    public Action<SceneObject>? OnClick { get; set; }

    public void EnableClick() => Object.Require<Collider2D>().Enabled = true;

    public void DisableClick() => Object.Require<Collider2D>().Enabled = false;

    void IClick.OnClick(Pointer pointer) => OnClick?.Invoke(Object);
}
