namespace Rumblo.Lab.FluidTap;

/// <summary>One of the seven colours that a particle from a tap can have: its tag, and the layer it is drawn by.</summary>
public sealed record LiquidColor(string Tag, Layer Layer)
{
    public static LiquidColor First { get; } = new("FirstColor", AppLayer.FirstColor);
    public static LiquidColor Second { get; } = new("SecondColor", AppLayer.SecondColor);
    public static LiquidColor Third { get; } = new("ThirdColor", AppLayer.ThirdColor);
    public static LiquidColor Mix01 { get; } = new("MixColor_01", AppLayer.GeneralLayer4);
    public static LiquidColor Mix12 { get; } = new("MixColor_12", AppLayer.GeneralLayer5);
    public static LiquidColor Mix02 { get; } = new("MixColor_02", AppLayer.FluidLayer6);
    public static LiquidColor Final { get; } = new("FinalMixColor", AppLayer.FluidLayer7);

    public static IReadOnlyList<LiquidColor> All { get; } = [First, Second, Third, Mix01, Mix12, Mix02, Final];

    private static readonly Dictionary<string, LiquidColor> ByTag = All.ToDictionary(color => color.Tag);

    /// <summary>What the three taps pour.</summary>
    public static IReadOnlyList<LiquidColor> Bases { get; } = [First, Second, Third];

    private bool IsBase => this == First || this == Second || this == Third;

    public static LiquidColor? Of(SceneObject particle) => ByTag.GetValueOrDefault(particle.Tag);

    /// <summary>Two bases give their mix, and a mix with any base the final one. Null for a pair that doesn't mix.</summary>
    public LiquidColor? MixedWith(LiquidColor other) =>
        other == this || this == Final || other == Final || !(IsBase || other.IsBase) ? null
        : !(IsBase && other.IsBase) ? Final
        : this != Third && other != Third ? Mix01
        : this != First && other != First ? Mix12
        : Mix02;

    public void Dye(SceneObject particle)
    {
        (particle.Tag, particle.Layer) = (Tag, Layer);

        // A mix lets its own two colours sink through it. If they touched it, two taps would give nothing but brown.
        particle.Require<Collider2D>().Meets =
            this == Mix01 ? AllBut(First, Second)
            : this == Mix12 ? AllBut(Second, Third)
            : this == Mix02 ? AllBut(First, Third)
            : LayerSet.All;
    }

    private static LayerSet AllBut(LiquidColor one, LiquidColor other) =>
        LayerSet.All.Without(one.Layer).Without(other.Layer);
}
