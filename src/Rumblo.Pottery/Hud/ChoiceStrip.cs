/*
 * Builds one button for each choice and lights the one that is clicked. Rebuild throws the old row
 * away, and the new one starts with nothing lit.
 */
namespace Rumblo.Pottery.Hud;

/// <summary>A row of buttons made from one template, of which at most one is lit. A button's second image shows its choice.</summary>
public sealed class ChoiceStrip(Template template, SceneObject parent, ScrollView? scrollView = null)
{
    private readonly List<Button> _buttons = [];

    public IReadOnlyList<Button> Buttons => _buttons;

    /// <summary>
    /// Inactive images are counted too, so hiding one doesn't shift the index.
    /// </summary>
    public static Image FaceOf(Button button) => button.Object.GetAllInChildren<Image>(includeInactive: true)[1];

    public void Rebuild<T>(IEnumerable<T> choices, Action<Image, T> show, Action<T> choose)
    {
        _buttons.ForEach(button => button.Object.DestroyNow());
        _buttons.Clear();
        foreach (var choice in choices)
        {
            var button = template.Instantiate(parent).Require<Button>();
            show(FaceOf(button), choice);
            // Added ahead of the choice's own action, which can then still change the lighting.
            button.OnClicked.Add(() => Light(button));
            button.OnClicked.Add(() => choose(choice));
            _buttons.Add(button);
        }
        Light(null);
    }

    /// <summary>
    /// Null matches no button, so the whole row goes dark.
    /// </summary>
    public void Light(Button? chosen) =>
        _buttons.ForEach(button => MainUIManager.Current.TintButton(button, button == chosen));

    public void ScrollToStart() => scrollView?.Progress = 0;
}
