namespace Rumblo.Pottery.Hud;

/// <summary>Lets a button's face grow while its halo is lit, so that the choice shows by size as well as by tint.</summary>
public sealed class SwellsWhenChosen : Component
{
    public required Image Halo { get; init; }

    /// <summary>For a white face, the colour that it takes meanwhile.</summary>
    public Color? Tint { get; set; }

    protected override void LateUpdate()
    {
        var chosen = Halo.Color.A > 0;
        Transform.Scale = Transform.Scale.MovedTowards(new Vector3(chosen ? 1.1f : 0.94f), 3 * Time.RealDelta);
        if (Tint is { } tint)
            Object.Require<Image>().Color = chosen ? tint : Color.White;
    }
}
