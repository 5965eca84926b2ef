namespace Rumblo.Pottery.Shop;

/// <summary>Shows the coins in the first label under it. Without a shop it destroys its object.</summary>
public sealed class ShopBalanceUI : Component
{
    public SceneObject? AdConfirmationPopUp { get; init; }

    public void Init()
    {
        if (ShopManager.Instance is { } shop)
        {
            shop.RegisterShopBalanceUI(this);
            UpdateUI();
        }
        else
            Object.Destroy();
    }

    public void UpdateUI() => Object.GetInChildren<Label>()?.Text = $"${ShopManager.GetBalance()}";

    public void CloseAdConfirmationPopUp() => AdConfirmationPopUp?.Active = false;

    protected override void OnEnabled() => Init();

    protected override void OnDestroyed() => ShopManager.Instance?.UnRegisterShopBalanceUI(this);
}
