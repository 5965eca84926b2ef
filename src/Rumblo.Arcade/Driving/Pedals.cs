namespace Rumblo.Arcade.Driving;

/// <summary>The two pedals of a car game, in the bottom corners: back on the left, forward on the right.</summary>
public static class Pedals
{
    private const float Size = 190;
    private const float Margin = 70;

    /// <returns>The object that holds both, to be hidden while the car may not drive.</returns>
    public static SceneObject AddPedals(this SceneObject root, Action forward, Action back, Action release)
    {
        var pedals = root.Hud().AddBox("Pedals");
        Add(pedals, "Back Pedal", Anchor.BottomLeft, Margin, back, release, flipped: true);
        Add(pedals, "Forward Pedal", Anchor.BottomRight, -Margin, forward, release, flipped: false);
        return pedals;
    }

    private static void Add(
        SceneObject pedals,
        string name,
        Vector2 corner,
        float x,
        Action press,
        Action release,
        bool flipped
    )
    {
        var face = pedals
            .AddImage(name, HouseArt.ButtonFace(flipped ? Palette.Orange : Palette.Green, Size, Size))
            .Object;
        face.Transform.Box.Pivot = corner;
        face.Place(corner, x, Margin, Size, Size);
        var arrow = face.AddImage("Arrow", HouseArt.Icon("next"));
        arrow.Place(Anchor.Center, 0, Size * HouseArt.FaceLift, Size * 0.6f, Size * 0.6f);
        if (flipped)
            arrow.Transform.Scale = new Vector3(-1, 1, 1);

        var hold = face.Add(new HoldButton());
        hold.OnPressed.Add(press);
        hold.OnPressed.Add(() => face.Transform.ScaleTo(0.9f, 0.08f));
        hold.OnReleased.Add(release);
        hold.OnReleased.Add(() => face.Transform.ScaleTo(1, 0.12f));
    }
}
