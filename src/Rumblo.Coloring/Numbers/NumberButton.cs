namespace Rumblo.Coloring.Numbers;

/// <summary>A numbered colour to pick. Its object has an image, a button and a label, and its first child is the frame.</summary>
public sealed class NumberButton(SceneObject button)
{
    public bool IsShown => button.IsActiveInScene;

    public bool IsSelected
    {
        set => button.Children[0].Require<Image>().Color = value ? Color.Black : Color.White;
    }

    public static NumberButton Make(Template template, SceneObject parent, Color color, string number, Action onClick)
    {
        var made = template.Instantiate(parent);
        made.Name = "Color " + number;
        made.Require<Image>().Color = color;
        made.GetAllInChildren<Label>()[0].Text = number;
        made.Require<Button>().OnClicked.Add(onClick);
        return new NumberButton(made);
    }

    /// <summary>Its colour is finished.</summary>
    public void Retire() => button.Active = false;
}
