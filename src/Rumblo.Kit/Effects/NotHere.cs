namespace Rumblo.Kit.Effects;

/// <summary>The gentle answer to a tap that found nothing: a soft cross pops up under the finger and fades.</summary>
public static class NotHere
{
    private const float Side = 1;

    /// <summary>Shows the cross at a world position. It belongs to <paramref name="owner"/>, and goes with it.</summary>
    public static void ShowNotHere(this SceneObject owner, Vector3 position)
    {
        var cross = owner
            .AddChild("Not Here")
            .Add(new SpriteRenderer { Sprite = Art.Sprite("kit/not-here"), SortingLayer = SortingLayer.Overlay });
        cross.Transform.Position = position;
        cross.Transform.ScaleTo(Side, 0.2f).From(0).Ease(Ease.OutBack);
        cross.ColorTo(Color.White.WithAlpha(0), 0.3f).Delay(0.5f).Then(cross.Object.Destroy);
    }
}
