using Rumblo.Coloring.Tools;
using Rumblo.Shell;
using Rumblo.Shell.Sounds;

namespace Rumblo.Coloring.DressUp;

/// <summary>One tab of the wardrobe with its list. A garment is put on when it is tapped, or comes to rest under the ring.</summary>
public sealed class GarmentRack
{
    private const string Wardrobe = "wardrobe";
    private const int Garments = 6;

    private readonly ToolBar _bar;
    private readonly SnapStrip _scroll;
    private readonly SceneObject _indicator;
    private readonly List<Sprite> _garments = [];
    private SpriteRenderer? _renderer;

    /// <param name="kind">"Top", "Bottom" or "Shoes".</param>
    public GarmentRack(ToolBar bar, string kind, ToggleGroup tabs)
    {
        _bar = bar;
        Tab = bar.AddTab(kind + "Tab", WardrobeBuilding.Icon(Wardrobe, kind + "_1"));
        Tab.Group = tabs;
        Tab.OnChanged.Add(HandleToggle);

        _scroll = bar.AddStrip(kind + "List", WardrobeBuilding.CardSize, indent: 66);
        _scroll.OnCentered.Add(PutOn);
        foreach (var index in Enumerable.Range(0, Garments))
        {
            var picture = _scroll.Object.AddGarmentCard($"{kind}_{index + 1}");
            _garments.Add(picture.Sprite = GarmentOf(kind, index));
            _scroll.Panels[index].Require<Button>().OnClicked.Add(() => OnSelect(index));
        }
        _indicator = _scroll.Panels[0].AddWornMark();
    }

    public Toggle Tab { get; }

    public static Sprite GarmentOf(string kind, int index) => WardrobeBuilding.Garment(Wardrobe, $"{kind}_{index + 1}");

    /// <summary>From now on it dresses that part of a figure, first in the garment that is marked.</summary>
    public void Dress(SpriteRenderer renderer)
    {
        _renderer = renderer;
        PutOn(_scroll.Centered);
    }

    private void HandleToggle(bool on)
    {
        PluginManager.Instance.PlaySound(CommonSound.PencilPick);
        if (on)
            _bar.Show(_scroll);
        DressingRoom.PlayScrollAnim(_scroll.Transform.Box, on);
    }

    private void OnSelect(int index)
    {
        PluginManager.Instance.PlaySound(CommonSound.PencilPick);
        PutOn(index);
        _scroll.GoTo(index);
    }

    private void PutOn(int index)
    {
        _renderer?.Sprite = _garments[index];
        var corner = _indicator.Transform.Box.AnchoredPosition;
        _indicator.SetParent(_scroll.Panels[index], keepWorldPose: false);
        _indicator.Transform.Box.AnchoredPosition = corner;
    }
}
