using Rumblo.Shell.Navigation;

namespace Rumblo.Shell.Promotion.Store;

/// <summary>What a scene gives the store to be shown on.</summary>
public sealed class WobbinStoreCanvas : Component
{
    /// <summary>Starts hidden, and appears once there are tiles.</summary>
    public required Button showButton { get; init; }

    /// <summary>Closing the panel is its own action.</summary>
    public required Button hideButton { get; init; }
    public required SceneObject canvas { get; init; }
    public required SceneObject content { get; init; }

    protected override void OnCreated()
    {
        WobbinStoreHandler.Current.LoadStore();
        WobbinStoreHandler.Current.SetStoreCanvas(this);
    }

    protected override void OnDestroyed()
    {
        if (WobbinStoreHandler.Instance is not { } store)
            return;

        if (SystemBackHandler.CurrentPopUp == SystemBackHandler.PopUps.WobbinStore)
            store.HideWobbinStore();
        store.DestroyStore();
        store.RemoveStoreCanvas();
    }
}
