namespace Rumblo.Lab.SoftBodies;

/// <summary>On each drop of a settled blob: swallows any other blob that it touches.</summary>
public sealed class CreateWaterRadius : Component, IContactEnter2D
{
    private static readonly RunLocal<PerRun> Runs = new(static () => new());
    private static PerRun Ours => Runs.Value;

    /// <summary>The size that the drops of a blob take when it swallows another. All blobs share it.</summary>
    public static float WaterRadius
    {
        get => Ours.WaterRadius;
        set => Ours.WaterRadius = value;
    }

    public void OnContactEnter(Contact2D contact)
    {
        if (contact.Other.Object.Parent is { Tag: Tags.Water } other && other != Object.Parent)
            Object.Parent?.Get<destroyChildren>()?.Swallow(other);
    }

    private sealed class PerRun
    {
        public float WaterRadius = 0.25f;
    }
}
