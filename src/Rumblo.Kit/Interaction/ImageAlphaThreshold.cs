namespace Rumblo.Kit.Interaction;

/// <summary>Lets touches pass through the clear parts of its object's image.</summary>
public sealed class ImageAlphaThreshold : Component
{
    protected override void OnFirstFrame() => Object.Require<Image>().AlphaThreshold = 0.1f;
}
