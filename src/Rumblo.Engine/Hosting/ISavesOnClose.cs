namespace Rumblo.Engine.Hosting;

/// <summary>A running component with work that must not be lost when the window is closed.</summary>
public interface ISavesOnClose
{
    /// <summary>
    /// Saves as going back would, or waits for the save that is already under way. Frames go on until it ends, and
    /// the child can touch nothing.
    /// </summary>
    IEnumerator<Wait> SaveBeforeClose();
}
