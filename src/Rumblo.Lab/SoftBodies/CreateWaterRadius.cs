namespace Rumblo.Lab.SoftBodies;

/// <summary>On each drop of a settled blob: swallows any other blob that it touches.</summary>
public sealed class CreateWaterRadius : Component, IContactEnter2D
{
    /// <summary>The size that the drops of a blob take when it swallows another. All blobs share it.</summary>
    public static float WaterRadius { get; set; } = 0.25f;

    public void OnContactEnter(Contact2D contact)
    {
        if (contact.Other.Object.Parent is { Tag: Tags.Water } other && other != Object.Parent)
            Object.Parent?.Get<destroyChildren>()?.Swallow(other);
    }
}
