/*
 * Plays sounds through the shell and checks the list of sounds heard or the state of the audio
 * sources behind it. The volume and pitch of the effects source outlast a single sound, which is
 * why the tests look at what one sound leaves for the next.
 */
using Rumblo.Shell.Sounds;

namespace Rumblo.Shell.Tests.Sounds;

public sealed class AudioTests
{
    private static PluginManager Shell => PluginManager.Instance;
    private static AudioSource Effects => AudioHandler.Current.Effects;

    [Fact]
    public void Every_common_sound_plays_and_none_while_sounds_are_off()
    {
        using var app = TestApp.Start();
        var all = Enum.GetValues<CommonSound>();
        // Sounds from the start of the app would spoil the exact comparison below.
        app.Heard.Clear();

        Array.ForEach(all, Shell.PlaySound);
        StoredSettingsHandler.SetPrefValue(StoredSettingsHandler.PrefsAttribute.SoundsStatus, 0);
        // Three ways to play a sound, each of which would add an entry to the list if it ignored
        // the setting.
        Shell.PlaySound(CommonSound.Error);
        Shell.PlaySound(app.Heard[0], fadeInDuration: 1);
        Shell.PlaySoundWithVariation(app.Heard[0]);

        Assert.Equal(all.Select(name => $"common/{name}"), app.Heard.Select(sound => sound.Name));
    }

    [Fact]
    public void Fades_end_at_full_volume_and_never_take_a_later_sound_with_them()
    {
        using var app = TestApp.Start();
        var tune = Sound.Named("common/InGameBGMusic");

        Shell.PlaySound(tune, fadeInDuration: 1);
        // Partway into the fade.
        app.Wait(0.3f);
        Assert.InRange(Effects.Volume, 0.1f, 0.9f);
        Shell.StopSound(fadeDuration: 0.5f);
        app.Until(() => !Effects.IsPlaying);
        // The fade ends in silence, but the volume must be back at 1 for the next sound.
        Assert.Equal((false, 1), (Effects.IsPlaying, Effects.Volume));

        Shell.PlaySoundWithVariation(tune);
        Shell.StopSound(fadeDuration: 0.5f);
        // No frame passes between the stop and this sound, so the fade has only just been asked
        // for. It must not go on to silence the new sound, and the varied pitch must be back at 1.
        Shell.PlaySound(tune);
        // Longer than the fade that must not reach the later sound.
        app.Wait(1);
        Assert.Equal((true, 1, 1), (Effects.IsPlaying, Effects.Volume, Effects.Pitch));
    }

    [Fact]
    public void Music_changed_while_it_is_off_is_what_plays_when_it_comes_on()
    {
        using var app = TestApp.Open("Settings").Tap("Music");

        Shell.ChangeBgSound(CommonSound.InGameBGMusic);
        // A change of tune must not start music that is switched off.
        Assert.False(AudioHandler.Current.Music.IsPlaying);
        app.Tap("Music");

        Assert.True(AudioHandler.Current.Music is { IsPlaying: true, Clip.Name: "common/InGameBGMusic" });
    }
}
