/*
 * Forwards sound calls to the plugin manager, and does nothing while there is none.
 */
namespace Rumblo.Kit.Games;

/// <summary>The gate that a game's sounds pass through, so that one switch mutes the game.</summary>
public sealed class MiniGameAudioHandler : Component
{
    public bool CanPlaySound { get; set; } = true;

    private static PluginManager? Facade => PluginManager.Exists ? PluginManager.Instance : null;

    /// <summary>
    /// Only the calls that start an effect go through here. Stopping and background music use
    /// Facade, so they still work while muted, and turning CanPlaySound off does not itself stop a
    /// sound.
    /// </summary>
    private PluginManager? Gate => CanPlaySound ? Facade : null;

    public void PlaySound(Sound clip) => Gate?.PlaySound(clip);

    public void PlaySoundWithVariation(Sound clip) => Gate?.PlaySoundWithVariation(clip);

    public void PlaySoundWithFading(Sound clip, float fadeIn = 0.5f) => Gate?.PlaySound(clip, fadeIn);

    public void StopSound() => Facade?.StopSound();

    public void StopSoundWithFading(float seconds) => Facade?.StopSound(seconds);

    public void PlayBgSound(Sound clip) => Facade?.ChangeBgSound(clip);
}
