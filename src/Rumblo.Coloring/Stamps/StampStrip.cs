/*
 * Shows eight stamps in an endless vertical strip and reports which one is chosen. AddTo renders
 * the drawings and adds a panel for each; a panel passing in the strip and a tap on one both lead
 * to Choose, which moves the colour to the new stamp and raises OnChosen. Add fills the image and
 * picture lists together, so one index serves both.
 */
using Rumblo.Coloring.Sheets;
using Rumblo.Coloring.Tools;
using Rumblo.Shell.Look;
using Rumblo.Shell.Sounds;

namespace Rumblo.Coloring.Stamps;

/// <summary>A page's stamps, in a strip in the place of the tools. The one in the middle is chosen, and wears the colour.</summary>
public sealed class StampStrip
{
    private const int Count = 8;
    private const float Side = 128;

    private readonly List<Image> stamp_imgs = [];
    private readonly List<Picture> _stamps = [];
    private int selectedIndex;

    private StampStrip() { }

    public EventList<Picture> OnChosen { get; } = new();
    public Picture Chosen => _stamps[selectedIndex];

    /// <param name="artFolder">Holds the drawings 1 to 8, in white and greys.</param>
    public static StampStrip AddTo(ToolBar bar, string artFolder)
    {
        var (stamps, window) = (new StampStrip(), bar.AddBesideTray("Stamps"));
        window
            .AddImage("Indicator", HouseArt.Panel(Palette.Yellow, 36))
            .Place(Anchor.Center, 0, 0, Side + 16, Side + 16);
        var panels = window.AddBox("List");
        panels.Add(new Mask());
        var strip = panels.Add(
            new SnapStrip
            {
                Vertical = true,
                Endless = true,
                PanelSize = new Vector2(Side),
                Spacing = 0.14f,
            }
        );
        strip.OnPassing.Add(stamps.Choose);
        for (var i = 0; i < Count; i++)
            stamps.Add(strip, VectorDrawing.Load($"{artFolder}/{i + 1}").Render());
        return stamps;
    }

    public void Tint(Color color)
    {
        for (var i = 0; i < stamp_imgs.Count; i++)
            stamp_imgs[i].Color = i == selectedIndex ? color : Color.White;
    }

    private void Add(SnapStrip strip, Picture stamp)
    {
        // Taken before the lists grow, so the first stamp gets index 0 and the name Stamp_1. Each
        // button's handler captures its own value.
        var index = _stamps.Count;
        var panel = strip.Object.AddBox($"Stamp_{index + 1}").Place(Anchor.Center, 0, 0, Side, Side);
        panel.MakeButton(() =>
        {
            Choose(index);
            strip.GoTo(index);
        });
        stamp_imgs.Add(panel.AddImage("Icon", new Sprite(new Texture(stamp) { ShrinksSmoothly = true })).Fill(8));
        _stamps.Add(stamp);
    }

    private void Choose(int index)
    {
        SheetBar.Play(CommonSound.PencilPick);
        // Read before selectedIndex moves, because the current colour is kept only on the chosen
        // image. Going from stamp 2 to 5, a red on 2 is carried to 5, and Tint turns 2 white.
        var color = stamp_imgs[selectedIndex].Color;
        selectedIndex = index;
        Tint(color);
        OnChosen.Raise(Chosen);
    }
}
