/*
 * Shows the shop's canvas in the ShopMenu state and hides it in every other, so a change of state
 * opens or closes the shop.
 */
namespace Rumblo.Pottery.Screens;

public sealed class ShopScreenManager : ScreenManager
{
    public static ShopScreenManager? Instance => Sole<ShopScreenManager>.Instance;

    public required SceneObject shopMenuCanvas { get; init; }

    public override void ShowScreen(UIState currentUI, bool isLevelEditorMode) =>
        shopMenuCanvas.Active = currentUI == UIState.ShopMenu;

    public void HideAll() => shopMenuCanvas.Active = false;

    protected override void OnCreated() => Sole<ShopScreenManager>.Claim(this);
}
