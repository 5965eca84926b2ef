using Rumblo.Shell.Look;

namespace Rumblo.Coloring.Tools;

/// <summary>One of a row of buttons of which the chosen one is large and lit.</summary>
public sealed class ToolButton : Component, IPointerDown
{
    public const float Size = 112;

    private const float ChosenScale = 1.2f;
    private const float GrowSeconds = 0.5f;

    public required Image Face { get; init; }
    public required Image Icon { get; init; }
    public required Button Button { get; init; }

    public EventList OnClicked => Button.OnClicked;

    public static Sprite FaceOf(bool chosen) => HouseArt.ButtonFace(chosen ? Palette.Yellow : Color.White, Size, Size);

    /// <summary>Grows this button, and shrinks its siblings back.</summary>
    public void Choose()
    {
        foreach (var sibling in Object.Parent?.Children ?? [])
            sibling.Get<ToolButton>()?.Show(chosen: sibling == Object);
    }

    public void OnPointerDown(Pointer pointer)
    {
        Icon.Transform.CompleteTweens();
        Icon.Transform.PunchRotation(18, 0.4f);
    }

    private void Show(bool chosen)
    {
        Face.Sprite = FaceOf(chosen);
        Transform.ScaleTo(chosen ? ChosenScale : 1, GrowSeconds).Ease(chosen ? Ease.OutBack : Ease.OutQuad);
    }
}
