/*
 * Takes the stored state on its first frame, as the handler may have announced it earlier, and
 * follows the handler's events after that.
 */
namespace Rumblo.Shell.Snow;

/// <summary>Keeps its object active only while it snows.</summary>
public sealed class ChristmasSnowObject : Component
{
    protected override void OnFirstFrame()
    {
        ChristmasSnowHandler.Instance?.onSnowEnabled.Add(EnableSnow);
        ChristmasSnowHandler.Instance?.onSnowDisabled.Add(DisableSnow);
        Object.Active = ChristmasSnowHandler.IsSnowing;
    }

    protected override void OnDestroyed()
    {
        // The handler outlives scene objects, so it would otherwise go on calling this one after
        // its destruction.
        ChristmasSnowHandler.Instance?.onSnowEnabled.Remove(EnableSnow);
        ChristmasSnowHandler.Instance?.onSnowDisabled.Remove(DisableSnow);
    }

    public void EnableSnow() => Object.Active = true;

    public void DisableSnow() => Object.Active = false;
}
