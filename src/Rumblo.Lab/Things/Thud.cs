namespace Rumblo.Lab.Things;

/// <summary>Sounds when its body is struck hard.</summary>
public sealed class Thud : Component, IContactEnter2D
{
    private const float HardSpeed = 3.5f;

    // Shared, so that a heap that tumbles doesn't rattle.
    private static readonly RunLocal<PerRun> Runs = new(static () => new());
    private static PerRun Ours => Runs.Value;

    public string SoundName { get; init; } = "Bump";

    public void OnContactEnter(Contact2D contact)
    {
        if (contact.Speed < HardSpeed || Time.Now < Ours.QuietUntil || contact.Other.Object.Layer == AppLayer.Water)
            return;
        Ours.QuietUntil = Time.Now + 0.25f;
        LabSounds.Play(SoundName);
    }

    private sealed class PerRun
    {
        public float QuietUntil;
    }
}
