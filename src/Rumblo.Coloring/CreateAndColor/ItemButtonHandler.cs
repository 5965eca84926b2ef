namespace Rumblo.Coloring.CreateAndColor;

/// <summary>The card of one item.</summary>
public sealed class ItemButtonHandler : Component
{
    public Button? button { get; init; }
    public required Toggle toggle { get; init; }
    public required Image buttonImage { get; init; }
    public required SceneObject selectionIndicator { get; init; }

    public void AddListener(Action action)
    {
        button?.OnClicked.Add(action);
        ToggleAddListener(action);
    }

    /// <summary>It runs when the toggle goes off as well; the item that comes on then has the last word.</summary>
    public void ToggleAddListener(Action action) =>
        toggle.OnChanged.Add(on =>
        {
            action();
            ToggleSelection(on);
        });

    public void SetImage(Sprite? sprite) => buttonImage.Sprite = sprite;

    public void SetButtonSize(float width, float height) => Transform.Box.Size = new Vector2(width, height);

    public void SetToggleGroup(ToggleGroup group) => toggle.Group = group;

    /// <summary>Only the mark: the toggle stays as it is.</summary>
    public void ToggleSelection(bool selected) => selectionIndicator.Active = selected;
}
