namespace Rumblo.Puzzles.VialPouring;

/// <summary>One layer of fluid in a vial, as a share of the vial's capacity.</summary>
public sealed class FluidData
{
    /// <summary>A layer this thin has run out.</summary>
    public const float Drained = 0.0001f;

    /// <summary>The layer's picture; its colour is the fluid's.</summary>
    public SpriteRenderer? Fluid { get; init; }

    public float FillAmount { get; set; } = 0.1f;

    /// <summary>The height of the layer's top, as a share of the vial: its own fill and all below it.</summary>
    public float FillLevel { get; set; }

    public Vial? VialReference { get; set; }

    /// <summary>Raised with each change of the fill; negative while the layer drains.</summary>
    public Action<float>? OnFillAmountChanged { get; set; }
    public Action? OnFluidDestroyed { get; set; }

    public Color Color => Fluid?.Color ?? Color.Clear;

    private bool _leaving;

    /// <summary>Changes the fill. A layer that has run out goes once its vial is pouring, at a later frame.</summary>
    public void AdjustFill(float amount)
    {
        FillAmount += amount;
        FillLevel += amount;
        OnFillAmountChanged?.Invoke(amount);
        if (FillAmount <= Drained && !_leaving && VialReference is { } vial)
        {
            _leaving = true;
            vial.RemoveWhenPouring(this);
        }
    }

    /// <summary>Takes the layer out of its vial, and lets go of whoever was listening.</summary>
    internal void Destroy()
    {
        Fluid?.Object.Destroy();
        OnFluidDestroyed?.Invoke();
        (OnFillAmountChanged, OnFluidDestroyed) = (null, null);
        VialReference?.VialData.Remove(this);
    }
}
