namespace Rumblo.Lab;

public static class LabSounds
{
    /// <summary>A page that is being restored or saved stands still, and is silent too.</summary>
    public static void Play(string name)
    {
        if (Time.Scale > 0)
            PluginManager.Instance.PlaySoundWithVariation(Sound.Named("lab/" + name));
    }
}
