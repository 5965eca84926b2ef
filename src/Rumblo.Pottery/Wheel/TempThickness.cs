/*
 * Ties a toggle and a slider to the wall settings in GameManager.Current, which holds the values,
 * so nothing is stored here. Flipping the toggle saves the flag and then shows or hides the slider
 * to match.
 */
namespace Rumblo.Pottery.Wheel;

/// <summary>The switch for the inner wall, and the slider for its thickness.</summary>
public sealed class TempThickness : Component
{
    public required Toggle thicknessToggle { get; init; }
    public required Slider thicknessSlider { get; init; }

    public static bool GetDoubleMesh() => GameManager.Current.DoubleMesh;

    public static float GetPotThickness() => GameManager.Current.PotThickness;

    public static void SetPotThickness(float value) => GameManager.Current.PotThickness = value;

    public void SetDoubleMesh(bool value)
    {
        GameManager.Current.DoubleMesh = value;
        UpdateUI();
    }

    public void UpdateUI() => thicknessSlider.Object.Active = GetDoubleMesh();

    protected override void OnCreated()
    {
        // The stored flag is shown before SetDoubleMesh is listening.
        thicknessToggle.SetQuietly(GetDoubleMesh());
        thicknessToggle.OnChanged.Add(SetDoubleMesh);
        (thicknessSlider.Min, thicknessSlider.Max) = (GameManager.ThinnestWall, GameManager.ThickestWall);
        // Set before SetPotThickness is added, so loading the value does not write it back.
        thicknessSlider.Value = GetPotThickness();
        thicknessSlider.OnChanged.Add(SetPotThickness);
        UpdateUI();
    }
}
