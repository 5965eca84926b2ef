using Rumblo.Kit.Games;
using Rumblo.Shell;
using Rumblo.Shell.Look;
using Rumblo.Shell.Sounds;

namespace Rumblo.Coloring.Numbers;

/// <summary>What both games of colouring by number are built from.</summary>
public static class NumberBuilding
{
    private const float ButtonSize = 124;

    public static Template ColorButton { get; } = new("Color Button", BuildColorButton);

    extension(SceneObject parent)
    {
        /// <summary>A column at the right, for up to five colour buttons.</summary>
        public SceneObject AddNumberPalette()
        {
            var column = parent.Hud().AddBox("Colors").Place(Anchor.Right, -310, -85, 160, 0);
            column.Add(
                new StackLayout
                {
                    Vertical = true,
                    Spacing = 40,
                    FitsHeight = true,
                }
            );
            return column;
        }

        /// <summary>A number among the sprites of the world. Its size is in their pixels.</summary>
        public Label AddNumber(string number, float fontSize)
        {
            var label = parent
                .AddLabel("Number", number, fontSize, Palette.Ink)
                .Place(Anchor.Center, 0, 0, 2 * fontSize, 2 * fontSize);
            (label.Heavy, label.Transform.Scale) = (true, new Vector3(1 / Sprite.UsualPixelsPerUnit));
            return label;
        }
    }

    private static void BuildColorButton(SceneObject button)
    {
        button
            .Add(new Image { Sprite = Shapes.Circle(ButtonSize + 8) })
            .Place(Anchor.Center, 0, 0, ButtonSize, ButtonSize);
        button.AddImage("Frame", Shapes.Circle(ButtonSize + 26, Color.Clear, Color.White, 15));
        button.AddTitle("Number", "", 72);
        button.MakeButton(() => PluginManager.Instance.PlaySound(CommonSound.PencilPick));
    }
}
