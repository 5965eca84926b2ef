using System.Diagnostics.CodeAnalysis;

namespace Rumblo.Lab.SoftBodies;

/// <summary>A blob of jelly water, whose children are its drops.</summary>
[SuppressMessage("Naming", "IDE1006", Justification = "Known by this name")]
public sealed class destroyChildren : Component
{
    // Jelly poured on and on would otherwise swell until it burst the page.
    private const float LargestRadius = 0.6f;

    private bool _settled;
    private bool _swallowed;

    /// <summary>Leaves each drop only its first spring and its round shape, and ready to swallow other blobs.</summary>
    public void DestroyChild()
    {
        if (_settled)
            return;

        (_settled, CreateWaterRadius.WaterRadius) = (true, 0);
        foreach (var drop in Object.Children)
        {
            foreach (var spring in drop.Components.OfType<SpringJoint2D>().Skip(1).Take(2))
                spring.Remove();
            drop.Get<CreateJoints>()?.Remove();
            drop.Get<PolygonCollider2D>()?.Remove();
            drop.Add(new CreateWaterRadius());
        }
    }

    /// <summary>Both of two blobs hear of their contact, and only the first may act on it.</summary>
    public void Swallow(SceneObject blob)
    {
        if (_swallowed || blob.Get<destroyChildren>() is not { _swallowed: false } other)
            return;

        other._swallowed = true;
        blob.Destroy();
        increaseRadius();
    }

    [SuppressMessage("Naming", "IDE1006", Justification = "Known by this name")]
    public void increaseRadius()
    {
        CreateWaterRadius.WaterRadius = MathF.Min(CreateWaterRadius.WaterRadius + 0.05f, LargestRadius);
        foreach (var drop in Object.Children)
            drop.Require<CircleCollider2D>().Radius = CreateWaterRadius.WaterRadius;
    }
}
