namespace Rumblo.Coloring.CreateAndColor;

/// <summary>The tab of one option. It is lit while its toggle is on.</summary>
public sealed class OptionButtonHandler : Component
{
    public required Toggle toggle { get; init; }
    public required Image buttonImage { get; init; }

    /// <summary>It runs when the toggle goes off as well.</summary>
    public void AddListener(Action action) => toggle.OnChanged.Add(_ => action());

    public void SetImage(Sprite? sprite) => buttonImage.Sprite = sprite;

    public void SetToggleGroup(ToggleGroup group) => toggle.Group = group;

    public void ToggleSelection(bool selected) => toggle.IsOn = selected;
}
