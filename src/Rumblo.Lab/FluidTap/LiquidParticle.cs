namespace Rumblo.Lab.FluidTap;

/// <summary>A drop from a tap. It mixes with the drops that it meets, and ends in the drain.</summary>
public sealed class LiquidParticle : Component, IContactEnter2D
{
    /// <summary>The name of the wall that is the drain.</summary>
    public const string Drain = "BottomCollider";

    public required Body2D Body { get; init; }

    private bool _drained;

    protected override void OnFirstFrame()
    {
        if (Object.Get<DragTarget>() is not { } drag)
            return;
        drag.onPointerDownEvent.Add(() => LinesDrawer.Instance.chosingColor = true);
        drag.onPointerUpEvent.Add(() => LinesDrawer.Instance.chosingColor = false);
    }

    public void OnContactEnter(Contact2D contact)
    {
        var other = contact.OtherObject;
        if (other is { Tag: Tags.Unmovable, Name: Drain } && !_drained)
        {
            _drained = true;
            GameManager.Instance?.ParticleRemoved();
            Object.Destroy();
        }
        if (other is { Tag: Tags.Unmovable, Layer: not Layer.UI })
            GameManager.Instance?.ParticleStored();
        if (LiquidColor.Of(other) is not { } theirs)
            return;

        Body.AddForce(-Vector2.UnitX);

        // Another contact of this step may have just changed the colour of either.
        if (!contact.Own.Meets.Contains(other.Layer) || !contact.Other.Meets.Contains(Object.Layer))
            return;
        var mix = LiquidColor.Of(Object)?.MixedWith(theirs);
        mix?.Dye(Object);
        mix?.Dye(other);
    }
}
