using Rumblo.Shell.Look;

namespace Rumblo.Coloring.Desk;

/// <summary>The column of buttons at the left of a painting screen, clear of the banner's strip. They make no sound.</summary>
public sealed class SideButtons
{
    private const float X = 124;
    private const float SmallSize = 120;

    private readonly SceneObject _column;

    public SideButtons(SceneObject canvas)
    {
        _column = canvas.AddBox("SideButtons");
        Back = _column.AddBackButton().Place(Anchor.TopLeft, X, -175);
        Undo = Add("Undo", "undo", Palette.Violet, -368);
        Redo = Add("Redo", "redo", Palette.Violet, -510);
        Delete = Add("Delete", "trash", Palette.Orange, -652);
        Camera = Add("Camera", "camera", Palette.Blue, -968, Widgets.ButtonSize);
    }

    public Button Back { get; }
    public Button Undo { get; }
    public Button Redo { get; }
    public Button Delete { get; }
    public Button Camera { get; }

    /// <summary>Adds a button in the one free place, above the camera.</summary>
    public Button AddExtra(string name, string icon, Color color) => Add(name, icon, color, -794);

    /// <summary>Adds a button for the times when back is hidden.</summary>
    public Button AddInPlaceOfBack(string name, string icon, Color color) =>
        Add(name, icon, color, Back.Transform.Box.AnchoredPosition.Y, Back.Transform.Box.Size.X);

    private Button Add(string name, string icon, Color color, float y, float size = SmallSize) =>
        _column.AddRoundButton(name, icon, color, size: size).Place(Anchor.TopLeft, X, y);
}
