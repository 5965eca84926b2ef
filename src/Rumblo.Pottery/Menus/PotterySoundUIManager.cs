/*
 * Keeps two switches in step with PotterySoundManager, which holds the settings. UpdateUI copies
 * the settings to the switches; a change of a switch goes the other way, is saved and then
 * applied.
 */
namespace Rumblo.Pottery.Menus;

/// <summary>The switches for music and for sounds.</summary>
public sealed class PotterySoundUIManager : FirstInstanceComponent<PotterySoundUIManager>
{
    public required Toggle musicToggle { get; init; }
    public required Toggle soundsToggle { get; init; }

    private static PotterySoundManager Sounds => PotterySoundManager.Current;

    public void UpdateUI() => (musicToggle.IsOn, soundsToggle.IsOn) = (Sounds.IsMusicOn, Sounds.IsSoundsOn);

    public void MusicChanged()
    {
        Sounds.IsMusicOn = musicToggle.IsOn;
        Sounds.SaveSettings();
        Sounds.UpdateMusicSounds();
    }

    public void SfxChanged()
    {
        Sounds.IsSoundsOn = soundsToggle.IsOn;
        Sounds.SaveSettings();
        Sounds.UpdateSfxSounds();
    }

    protected override void OnFirstFrame()
    {
        // Done before the handlers are added, so showing the stored settings neither saves them
        // again nor plays a sound.
        UpdateUI();
        musicToggle.OnChanged.Add(_ => Confirm(MusicChanged));
        soundsToggle.OnChanged.Add(_ => Confirm(SfxChanged));
    }

    private static void Confirm(Action change)
    {
        // The change goes first, so the confirming sound is requested under the new setting.
        change();
        Sounds.PlaySoundEffect(SoundState.ModeSelect);
    }
}
