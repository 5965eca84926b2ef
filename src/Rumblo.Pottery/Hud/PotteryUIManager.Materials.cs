/*
 * Fills the strip of clays from the shop's list and passes the chosen one to the pot generator.
 * The list is loaded on demand: FirstMaterial asks for it whenever a default is needed, until the
 * shop has something to give. From then on buttons and materials pair up by index, which
 * TickMaterial relies on.
 */
namespace Rumblo.Pottery.Hud;

// The clays to choose from. Whoever asks for one gets a copy.
public sealed partial class PotteryUIManager
{
    private readonly List<Button> _matBtns = [];
    private IReadOnlyList<PotMaterial> _potMaterialList = [];

    /// <summary>A button with the children "Icon" and "CheckImage".</summary>
    public required Template materialButtonTemplate { get; init; }

    public required SceneObject materialBtnsParent { get; init; }

    private PotMaterial FirstMaterial
    {
        get
        {
            GenerateMaterialButtons();
            // With no shop or an empty list, a blank material steps in, so that the default
            // getters still have something to copy.
            return _potMaterialList.FirstOrDefault() ?? new PotMaterial { material = new MeshMaterial() };
        }
    }

    public MeshMaterial GetDefaultMaterial() => FirstMaterial.material with { };

    public string GetDefaultMaterialName() => FirstMaterial.Name;

    /// <summary>The first material when none has that name.</summary>
    public MeshMaterial GetMaterialFromName(string name) =>
        (_potMaterialList.FirstOrDefault(entry => entry.Name == name) ?? FirstMaterial).material with
        { };

    public int GetMaterialWidth() => FirstMaterial.material.Texture?.Width ?? 2048;

    /// <summary>
    /// Does nothing while there is no generator, so the buttons can be built before one exists.
    /// </summary>
    public void SetSelectedMaterial(MeshMaterial material) => PotGenerator.Instance?.SelectMaterial(material);

    public void SetSelectedMaterial_color(Color color) => Generator.SelectMaterial_color(color);

    public void SetSelectedMaterial_Texture(Texture texture) => Generator.SelectMaterial_albedo(texture);

    public void SetPotMaterialToDefault()
    {
        SetSelectedMaterial(FirstMaterial.material);
        TickMaterial(FirstMaterial.Name);
    }

    public void TickMaterial(string name)
    {
        // Goes by name, so a name that is not in the list clears every tick.
        for (var i = 0; i < _matBtns.Count; i++)
            _matBtns[i].Object.Find("CheckImage")?.Active = _potMaterialList[i].Name == name;
    }

    /// <summary>Only the first call builds anything.</summary>
    public void GenerateMaterialButtons()
    {
        // A missing or empty list leaves the buttons unbuilt, and a later call tries again.
        if (_matBtns.Count > 0 || ShopManager.Instance?.GetPotMaterialList() is not { Count: > 0 } materials)
            return;

        _potMaterialList = materials;
        foreach (var entry in materials)
        {
            var button = materialButtonTemplate.Instantiate(materialBtnsParent).Require<Button>();
            button.Object.Name = entry.Name;
            if (entry.iconTexture is { } icon)
                button.Object.Find("Icon")?.Require<Image>().Sprite = icon;
            button.OnClicked.Add(() => ChooseMaterial(entry));
            _matBtns.Add(button);
        }
        // Has to follow the loop: it reads FirstMaterial, which calls this method again, and only
        // the filled _matBtns makes that inner call return at once.
        SetPotMaterialToDefault();
    }

    private void ChooseMaterial(PotMaterial entry)
    {
        TickMaterial(entry.Name);
        SetSelectedMaterial(entry.material);
        // Only a choice by button tells the live painter; SetPotMaterialToDefault does not.
        LivePotPainter.Current.UpdateMaterial();
        PotterySoundManager.Current.PlaySoundEffect(SoundState.MaterialColorSelect);
        TutorialManager.Instance?.PotMaterialSelected();
    }
}
