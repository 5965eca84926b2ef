namespace Rumblo.Toys3D.Planet;

/// <summary>A pick-up that shows up a while after it is placed, and starts its power-up when collected.</summary>
public sealed class PowerUpCollectible : Collectible
{
    /// <summary>It appears after one to three times this.</summary>
    public float _basePowerUpDuration { get; init; } = 1;

    public override void OnInitialize()
    {
        IsCollected = false;
        StartTask(Appear);
    }

    private async Task Appear()
    {
        await Seconds(Rng.Range(1f, 3f) * _basePowerUpDuration);
        Object.Active = true;
    }
}
